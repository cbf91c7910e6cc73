using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>
/// Tells the player, on screen, when progress stops reaching the disk (a full disk, a read-only folder)
/// and again when it is saved once more, and what else the saves report (a record restored from its last
/// good copy, a clear that stopped part way): a player who started the game from an icon sees no console.
/// Each is told once, one at a time; a tap on the notice, or its time running out, puts it away.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    /// <summary>How long the failure notice stays, in real seconds, unless tapped away.</summary>
    public const float FailedSeconds = 15f;

    /// <summary>How long the notice that saving works again stays.</summary>
    public const float RecoveredSeconds = 4f;

    /// <summary>How long any other report of the saves stays.</summary>
    public const float ReportSeconds = 10f;

    /// <summary>The notice, shown and hidden as a whole.</summary>
    [RequiredField]
    public GameObject panel = null!;

    /// <summary>Its text.</summary>
    [RequiredField]
    public TextLabel message = null!;

    /// <summary>The notice itself as a button: a tap puts it away.</summary>
    [RequiredField]
    public Button closeButton = null!;

    private SaveHealth? health;
    private float secondsLeft;

    // The string table: the loaded content's (read when first needed).
    private TextsContent? texts;

    private TextsContent Texts => texts ??= TextsContent.Loaded();

    /// <summary>What the notice shows now, or none while it is hidden.</summary>
    public string? Shown => panel.activeSelf ? message.text : null;

    /// <inheritdoc/>
    protected override void Start()
    {
        health = SaveHealth.Of(Engine);
        panel.SetActive(false);
        closeButton.onClick.AddListener(Hide);
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (health!.TakeNotice())
        {
            string text = health.FailureReason is { } reason
                ? Texts.notices.saveFailed.Format(reason) + (health.LogProblem is { } log ? Texts.notices.logFailed.Format(log) : "")
                : Texts.notices.recovered;
            Show(text, health.Failing ? FailedSeconds : RecoveredSeconds, health.Failing);
            return;
        }
        if (!panel.activeSelf)
        {
            if (health.TryTakeReport(out string? report)) Show(report, ReportSeconds, warning: true);
            return;
        }
        secondsLeft -= Engine.Time.unscaledDeltaTime;
        if (secondsLeft <= 0f) Hide();
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => closeButton.onClick.RemoveListener(Hide);

    private void Show(string text, float seconds, bool warning)
    {
        message.text = text;
        secondsLeft = seconds;
        panel.SetActive(true);
        if (warning) Engine.Log.Warning("Told the player: " + text);
        else Engine.Log.Info("Told the player: " + text);
    }

    private void Hide() => panel.SetActive(false);
}
