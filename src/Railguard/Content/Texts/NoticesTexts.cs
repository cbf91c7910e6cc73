namespace Railguard;

/// <summary>The notices about saving, over every screen.</summary>
public sealed class NoticesTexts
{
    /// <summary>Saving fails, and why.</summary>
    public TextFormat saveFailed = new("Progress can't be saved: {reason}. Free some space or choose another folder (--data-dir).", "reason");

    /// <summary>What the failure adds when the log cannot be written either, and why.</summary>
    public TextFormat logFailed = new(" The log can't be written either: {reason}.", "reason");

    /// <summary>Saving works again.</summary>
    public string recovered = "Progress is being saved again.";
}
