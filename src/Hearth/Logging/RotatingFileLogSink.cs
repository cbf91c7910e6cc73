using System;

namespace Hearth;

/// <summary>
/// Writes log lines to a file in the per-user state folder, so a player can send it with a report.
/// When the file passes <see cref="MaxBytes"/> it becomes ".1" (the older ones shift up) and a new one starts.
/// The file is only ever appended to (see <see cref="RotatingFile"/>), so a second copy of the game that
/// was turned away can add its line without garbling ours.
/// </summary>
public sealed class RotatingFileLogSink : ILogSink, IDisposable
{
    private readonly RotatingFile file;
    private readonly Func<DateTime> clock;

    /// <summary>Opens (or creates) <paramref name="fileName"/> in <paramref name="folder"/>.</summary>
    public RotatingFileLogSink(string folder, string fileName, Func<DateTime> clock, long maxBytes = 1_000_000, int keep = 3)
    {
        file = new RotatingFile(folder, fileName, maxBytes, keep);
        this.clock = clock;
    }

    /// <summary>The size at which the file rotates.</summary>
    public long MaxBytes => file.MaxBytes;

    /// <summary>How many old files are kept.</summary>
    public int Keep => file.Keep;

    /// <summary>The file being written.</summary>
    public string FilePath => file.FilePath;

    /// <inheritdoc/>
    public void Write(in LogEntry entry)
        => file.AppendLine($"{clock():yyyy-MM-dd HH:mm:ss.fff} [{ConsoleLogSink.Tag(entry.Level)}] {entry.Message}");

    /// <inheritdoc/>
    public void Dispose() => file.Dispose();
}
