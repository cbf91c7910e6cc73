using System;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>The graphics driver's glFlush, which hands everything drawn so far to the driver's threads.</summary>
internal static unsafe class DriverFlush
{
    /// <summary>
    /// The flush, or none when it cannot be found. Raylib's GL loader keeps each GL entry point in an exported
    /// variable; it is read from there, so call it once the window (and so the GL context) is open.
    /// </summary>
    public static delegate* unmanaged<void> Find()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out IntPtr lib)) return null;
        if (!NativeLibrary.TryGetExport(lib, "glad_glFlush", out IntPtr slot)) return null;
        return (delegate* unmanaged<void>)*(IntPtr*)slot;
    }
}
