using System;
using System.Runtime.InteropServices;

namespace Hearth.Desktop;

/// <summary>
/// Stops glibc from handing freed heap back to the kernel every frame. Without this the GL driver's
/// buffer copies page-fault on memory that was just trimmed, and a draw call costs several times more.
/// </summary>
public static partial class GlibcHeap
{
    private const int MTrimThreshold = -1;
    private const int MTopPad = -2;
    private const int MMmapThreshold = -3;

    /// <summary>Whether <see cref="Configure"/> changed the heap settings.</summary>
    public static bool Configured { get; private set; }

    /// <summary>Sets the heap's trim threshold, top pad and mmap threshold (Linux with glibc only; call before the window opens).</summary>
    public static bool Configure()
    {
        if (Configured) return true;
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            if (gnu_get_libc_version() == IntPtr.Zero) return false;
            bool ok = mallopt(MMmapThreshold, 64 << 20) == 1;
            ok &= mallopt(MTrimThreshold, 512 << 20) == 1;
            ok &= mallopt(MTopPad, 16 << 20) == 1;
            Configured = ok;
            return ok;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl): it has no such knobs.
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc", EntryPoint = "gnu_get_libc_version")]
    private static partial IntPtr gnu_get_libc_version();
}
