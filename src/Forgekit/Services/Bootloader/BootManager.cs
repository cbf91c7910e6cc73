using System;
using System.Globalization;
using Hearth;
using Hearth.UI;

namespace Forgekit;

/// <summary>The loading screen: loads the game scene in the background and shows a progress bar with a percentage.</summary>
public sealed class BootManager : Behaviour
{
    /// <summary>Build index of the scene to load.</summary>
    public int sceneIndex = 1;

    /// <summary>Minimum display time, seconds.</summary>
    public float dur = 1f;

    /// <summary>The progress bar.</summary>
    [RequiredField]
    public Image fillImage = null!;

    /// <summary>The percentage label.</summary>
    [RequiredField]
    public TextLabel fillTMP = null!;

    /// <summary>The loader, created on wake.</summary>
    public IBoot? boot;

    /// <inheritdoc/>
    protected override void Awake()
    {
        boot = new BootModule(this, dur);
        fillTMP.text = string.Empty;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        boot!.Load(sceneIndex);
        boot.GetElapsedTime += OnProgress;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (boot is not null) boot.GetElapsedTime -= OnProgress;
    }

    private void OnProgress(float e)
    {
        float fill = Mathf.Clamp01(e / dur);
        fillImage.fillAmount = fill;
        fillTMP.text = string.Format(CultureInfo.InvariantCulture, "{0}%", (int)Math.Round(fill * 100f, MidpointRounding.ToEven));
    }
}
