using System;
using System.Globalization;
using System.IO;
using System.Text;

namespace Hearth;

/// <summary>
/// A lock file that one running program holds for a folder, so a second copy started on the same folder
/// can tell and step back. The operating system drops the lock when the holder ends, even by a crash, so
/// a file left behind never locks anyone out.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    private Stream? stream;

    private InstanceLock(Stream stream, string path)
    {
        this.stream = stream;
        FilePath = path;
    }

    /// <summary>The lock file.</summary>
    public string FilePath { get; }

    /// <summary>
    /// Takes the lock file <paramref name="fileName"/> in <paramref name="folder"/> (creating both as needed).
    /// Returns the held lock; none with <paramref name="heldElsewhere"/> set when another program holds it;
    /// none with a <paramref name="problem"/> when the file could not be made at all (a read-only folder).
    /// </summary>
    public static InstanceLock? TryAcquire(string folder, string fileName, out bool heldElsewhere, out string? problem)
    {
        heldElsewhere = false;
        problem = null;
        string path = Path.Combine(folder, fileName);
        try
        {
            Directory.CreateDirectory(folder);
            // Unbuffered: a note that fails to write (a full disk) must not stay behind in a buffer that the
            // release would try to write again.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
            return Hold(stream, path);
        }
        catch (IOException e) when (IsSharingViolation(e) && File.Exists(path))
        {
            heldElsewhere = true;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
            return null;
        }
    }

    // Writes who holds the lock into the open lock file and keeps it open; the note may fail, the lock holds all the same.
    internal static InstanceLock Hold(Stream stream, string path)
    {
        try
        {
            // Who holds it, for a person looking at the folder.
            stream.SetLength(0);
            stream.Write(Encoding.UTF8.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
            stream.Flush();
        }
        catch (IOException)
        {
            // The lock is what counts; the note inside is a courtesy.
        }
        return new InstanceLock(stream, path);
    }

    /// <summary>Lets the lock go. Never throws: it runs on the way out, where nothing could handle it.</summary>
    public void Dispose()
    {
        Stream? held = stream;
        stream = null;
        try
        {
            held?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ObjectDisposedException)
        {
            // The operating system drops the lock with the handle, or at the latest when the program ends.
        }
    }

    // Windows reports a sharing or lock violation; Unix the EWOULDBLOCK of a refused flock (11 on Linux, 35 on macOS).
    private static bool IsSharingViolation(IOException e)
        => e is not (FileNotFoundException or DirectoryNotFoundException or PathTooLongException)
           && e.HResult is unchecked((int)0x80070020) or unchecked((int)0x80070021) or 11 or 35;
}
