using Hearth;
using Hearth.UI;

namespace Forgekit;

/// <summary>An on-screen frame-rate label: the prefix followed by the smoothed frames per second.</summary>
public sealed class FpsView : Behaviour
{
    private string? shownFps;
    private string? shownPrefix;

    /// <summary>The label.</summary>
    [RequiredField]
    public TextLabel m_FpsTMP = null!;

    /// <summary>The counter, created on wake.</summary>
    public IFPS? fpsService;

    /// <summary>Text before the number.</summary>
    public string prefix = "FPS: ";

    /// <inheritdoc/>
    protected override void Awake() => fpsService = new FpsModule();

    /// <inheritdoc/>
    protected override void Update()
    {
        if (fpsService is FpsModule module)
        {
            // The number goes into the label's own buffer: a count that changes every frame makes no strings.
            m_FpsTMP.SetNumber(module.Sample(), prefix: prefix);
            return;
        }
        string fps = fpsService!.GetFps;
        // The module hands back the same text while the number holds, so steady frames build no strings.
        if (ReferenceEquals(fps, shownFps) && ReferenceEquals(prefix, shownPrefix)) return;
        shownFps = fps;
        shownPrefix = prefix;
        m_FpsTMP.text = prefix + fps;
    }
}
