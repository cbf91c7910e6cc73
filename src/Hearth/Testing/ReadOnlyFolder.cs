using System;
using System.Diagnostics;
using System.IO;

namespace Hearth.Testing;

/// <summary>
/// Makes a folder that nothing can be written into, for tests of a read-only data folder, and makes it
/// writable again on <see cref="Dispose"/>. A folder's mode stops an ordinary user; the administrator
/// writes through it, so for them the folder is marked immutable (<c>chattr +i</c>) instead.
/// </summary>
public sealed class ReadOnlyFolder : IDisposable
{
    private static readonly Lazy<string?> whyNot = new(Probe);
    private readonly UnixFileMode? oldMode;
    private readonly bool immutable;
    private bool disposed;

    /// <summary>Makes <paramref name="path"/> (an existing folder) read-only; throws when this machine cannot.</summary>
    public ReadOnlyFolder(string path)
    {
        Path = path;
        if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException("Read-only folders are made on Linux and macOS only.");
        oldMode = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        if (CanWrite(path) && OperatingSystem.IsLinux())
        {
            immutable = Chattr("+i", path);
        }
        if (CanWrite(path))
        {
            Dispose();
            throw new InvalidOperationException($"{path} stays writable: neither its mode nor chattr +i stops this user.");
        }
    }

    /// <summary>Why read-only folders cannot be made on this machine, or none when they can (probed once).</summary>
    public static string? WhyNotSupported => whyNot.Value;

    /// <summary>The folder.</summary>
    public string Path { get; }

    /// <summary>Makes the folder writable again.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (immutable) Chattr("-i", Path);
        if (oldMode is { } mode && !OperatingSystem.IsWindows()) File.SetUnixFileMode(Path, mode);
    }

    private static string? Probe()
    {
        string dir = HeadlessEngine.NewFolder("read-only-probe");
        try
        {
            using var folder = new ReadOnlyFolder(dir);
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or PlatformNotSupportedException or IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
        finally
        {
            try
            {
                Directory.Delete(dir, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The temporary folder's own clean-up takes it later.
            }
        }
    }

    private static bool CanWrite(string dir)
    {
        string probe = System.IO.Path.Combine(dir, ".write-probe");
        try
        {
            File.WriteAllText(probe, "x");
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool Chattr(string flag, string path)
    {
        try
        {
            var psi = new ProcessStartInfo("chattr") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            psi.ArgumentList.Add(flag);
            psi.ArgumentList.Add(path);
            using Process? p = Process.Start(psi);
            if (p is null) return false;
            p.WaitForExit(10_000);
            return p.HasExited && p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false; // no chattr on this machine
        }
    }
}
