using System;
using System.IO;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Hearth;

/// <summary>
/// Writes log lines to a file in the per-user state folder, so a player can send it with a report.
/// When the file passes <see cref="MaxBytes"/> it becomes ".1" (the older ones shift up) and a new one starts.
/// </summary>
/// <remarks>
/// The file is only ever appended to: each line goes out in one write at the current end of the file,
/// so another program writing the same log (a second copy of the game that was turned away) never has
/// its bytes overwritten, nor overwrites ours.
/// </remarks>
public sealed partial class RotatingFileLogSink : ILogSink, IDisposable
{
    private readonly string path;
    private readonly Func<DateTime> clock;
    private FileStream? stream;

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
        if (stream is null) return;
        string line = $"{clock():yyyy-MM-dd HH:mm:ss.fff} [{ConsoleLogSink.Tag(entry.Level)}] {entry.Message}\n";
        byte[] bytes = Encoding.UTF8.GetBytes(line);
        // Whatever others appended since our last line stays before ours.
        long end = stream.Seek(0, SeekOrigin.End);
        stream.Write(bytes);
        if (end + bytes.Length >= MaxBytes) Rotate();
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        stream?.Dispose();
        stream = null;
    }

    private void Open()
    {
        // Unbuffered, so a line is one write and never split across two.
        stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        if (OperatingSystem.IsLinux()) SetAppendOnly(stream.SafeFileHandle);
    }

    // The file system then puts every write at the end itself, even when two programs write at once.
    private static void SetAppendOnly(SafeFileHandle handle)
    {
        const int GetFlags = 3, SetFlags = 4, Append = 0x400;
        try
        {
            int flags = fcntl(handle, GetFlags, 0);
            if (flags >= 0) fcntl(handle, SetFlags, flags | Append);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Seeking to the end before each line still keeps the lines whole.
        }
    }

    [LibraryImport("libc", EntryPoint = "fcntl")]
    private static partial int fcntl(SafeFileHandle fd, int cmd, int arg);

    private void Rotate()
    {
        stream?.Dispose();
        stream = null;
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
