using System;

namespace Hearth.Desktop;

/// <summary>
/// For <c>--shot-after TEXT</c>: watches the log for the first line containing the text, so a smoke run's screenshot
/// is taken of the frame after it instead of the last one. A moment that lasts a few real seconds (a notice) comes
/// at a different frame on a busy machine than on an idle one; its own log line says when it is on screen.
/// </summary>
internal sealed class ShotCue : ILogSink
{
    private readonly string text;
    private volatile bool seen;

    /// <summary>Watches for <paramref name="text"/> (compared as written, case and all).</summary>
    public ShotCue(string text) => this.text = text;

    /// <summary>The text watched for.</summary>
    public string Text => text;

    /// <summary>Whether a line containing the text has been logged (the step may log from its own thread).</summary>
    public bool Seen => seen;

    /// <summary>Whether the screenshot has been taken.</summary>
    public bool Taken { get; private set; }

    /// <inheritdoc/>
    public void Write(in LogEntry entry)
    {
        if (!seen && entry.Message.Contains(text, StringComparison.Ordinal)) seen = true;
    }

    /// <summary>
    /// Whether the frame about to be drawn is the one to save: the first after the line, or (the line never came)
    /// the <paramref name="last"/> frame, so a run always leaves its picture.
    /// </summary>
    public bool ShootNow(bool last)
    {
        if (Taken || !(seen || last)) return false;
        Taken = true;
        return true;
    }
}
