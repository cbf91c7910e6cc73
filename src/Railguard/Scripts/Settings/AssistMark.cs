using Forgekit;
using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>
/// The result screens' mark of an assist: when the run was played (for any part of it) below full game speed,
/// the screen says so, with the slowest speed used.
/// </summary>
public sealed class AssistMark : Behaviour
{
    /// <summary>Where the mark shows.</summary>
    [RequiredField]
    public TextLabel markTMP = null!;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        int slowest = ServiceLocator.service.Contains<SettingsEffects>() ? ServiceLocator.service.Get<SettingsEffects>().slowestSpeedThisRun : 100;
        bool assisted = slowest < 100;
        markTMP.gameObject.SetActive(assisted);
        if (assisted) markTMP.SetNumber(slowest, prefix: "Assist used: game speed ", suffix: " %");
    }
}
