using System;
using System.IO;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Hearth;

/// <summary>
/// A text file that is only ever appended to, one whole line per write, and that rotates: when it passes
/// <see cref="MaxBytes"/> it becomes ".1" (the older ones shift up, <see cref="Keep"/> are kept) and a new
/// one starts. Each line goes out in one write at the current end of the file, so another program writing
/// the same file never has its bytes overwritten, nor overwrites ours.
/// </summary>
public sealed partial class RotatingFile : IDisposable
{
    private FileStream? stream;

    /// <summary>Opens (or creates) <paramref name="fileName"/> in <paramref name="folder"/>, making the folder as needed.</summary>
    public RotatingFile(string folder, string fileName, long maxBytes = 1_000_000, int keep = 3)
    {
        Directory.CreateDirectory(folder);
        FilePath = Path.Combine(folder, fileName);
        MaxBytes = maxBytes;
        Keep = keep;
        Open();
    }

    /// <summary>The size at which the file rotates.</summary>
    public long MaxBytes { get; }

    /// <summary>How many old files are kept.</summary>
    public int Keep { get; }

    /// <summary>The file being written.</summary>
    public string FilePath { get; }

    /// <summary>Appends <paramref name="line"/> and a line break, then rotates when the file has grown past its size.</summary>
    public void AppendLine(string line)
    {
        if (stream is null) return;
        byte[] bytes = Encoding.UTF8.GetBytes(line + "\n");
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
        stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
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
        string path = FilePath;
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
            // Someone moved or locked the old files: keep writing into a fresh file all the same.
        }
        Open();
    }
}
