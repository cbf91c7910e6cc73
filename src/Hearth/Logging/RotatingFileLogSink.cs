using System;
using System.IO;
using System.Text;

namespace Hearth;

/// <summary>
/// Writes log lines to a file in the per-user state folder, so a player can send it with a report.
/// When the file passes <see cref="MaxBytes"/> it becomes ".1" (the older ones shift up) and a new one starts.
/// </summary>
public sealed class RotatingFileLogSink : ILogSink, IDisposable
{
    private readonly string path;
    private readonly Func<DateTime> clock;
    private StreamWriter? writer;
    private long written;

    /// <summary>Opens (or creates) <paramref name="fileName"/> in <paramref name="folder"/>.</summary>
    public RotatingFileLogSink(string folder, string fileName, Func<DateTime> clock, long maxBytes = 1_000_000, int keep = 3)
    {
        Directory.CreateDirectory(folder);
        path = Path.Combine(folder, fileName);
        this.clock = clock;
        MaxBytes = maxBytes;
        Keep = keep;
        Open();
    }

    /// <summary>The size at which the file rotates.</summary>
    public long MaxBytes { get; }

    /// <summary>How many old files are kept.</summary>
    public int Keep { get; }

    /// <summary>The file being written.</summary>
    public string FilePath => path;

    /// <inheritdoc/>
    public void Write(in LogEntry entry)
    {
        if (writer is null) return;
        string line = $"{clock():yyyy-MM-dd HH:mm:ss.fff} [{ConsoleLogSink.Tag(entry.Level)}] {entry.Message}";
        writer.WriteLine(line);
        written += Encoding.UTF8.GetByteCount(line) + 1;
        if (written >= MaxBytes) Rotate();
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        writer?.Dispose();
        writer = null;
    }

    private void Open()
    {
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        written = stream.Length;
        writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }

    private void Rotate()
    {
        writer?.Dispose();
        writer = null;
        try
        {
            for (int i = Keep - 1; i >= 1; i--)
            {
                string from = $"{path}.{i}";
                if (File.Exists(from)) File.Move(from, $"{path}.{i + 1}", true);
            }
            if (File.Exists(path))
            {
                if (Keep > 0) File.Move(path, $"{path}.1", true);
                else File.Delete(path);
            }
            string oldest = $"{path}.{Keep + 1}";
            if (File.Exists(oldest)) File.Delete(oldest);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Someone moved or locked the old files: keep logging into a fresh file all the same.
        }
        Open();
    }
}
