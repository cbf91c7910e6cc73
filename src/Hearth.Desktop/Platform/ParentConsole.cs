using System;
using System.Runtime.InteropServices;

namespace Hearth.Desktop;

/// <summary>
/// On Windows the game is a windowed program, so no console opens beside it when it starts from a double
/// click. Started from a terminal, it joins that terminal's console instead, so what it prints (the usage,
/// the version, a bad option's message) still reaches the player. Elsewhere this does nothing.
/// </summary>
public static partial class ParentConsole
{
    private const int AttachParentProcess = -1;

    /// <summary>Joins the console of the process that started this one, if it has one (Windows only; call before anything prints).</summary>
    public static void Attach()
    {
        if (OperatingSystem.IsWindows()) AttachConsole(AttachParentProcess);
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
