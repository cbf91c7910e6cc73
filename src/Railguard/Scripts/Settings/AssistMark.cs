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

    // The string table: the loaded content's (read when first needed).
    private TextsContent? texts;

    private TextsContent Texts => texts ??= TextsContent.Loaded();

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        int slowest = ServiceLocator.service.Contains<SettingsEffects>() ? ServiceLocator.service.Get<SettingsEffects>().slowestSpeedThisRun : 100;
        bool assisted = slowest < 100;
        markTMP.gameObject.SetActive(assisted);
        if (!assisted) return;
        TextFormat mark = Texts.settings.assistUsed;
        if (mark.TrySplit(out string before, out string after)) markTMP.SetNumber(slowest, prefix: before, suffix: after);
        else markTMP.text = mark.Format(slowest);
    }
}
