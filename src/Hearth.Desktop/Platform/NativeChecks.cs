using System;
using System.IO;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// What the window needs from the machine, looked at before the first native call: the graphics library the
/// game ships, and on Linux an X display that answers. Without them raylib's first call throws a raw loader
/// error or its window library ends the process with a segmentation fault; with these checks the player
/// gets a message that says what is missing and what to do.
/// </summary>
internal static partial class NativeChecks
{
    private const string X11 = "libX11.so.6";

    /// <summary>The file the graphics library has on this system.</summary>
    public static string GraphicsLibraryFile
        => OperatingSystem.IsWindows() ? "raylib.dll" : OperatingSystem.IsMacOS() ? "libraylib.dylib" : "libraylib.so";

    /// <summary>Why the graphics library cannot be loaded, for the player; none when it loads.</summary>
    public static string? GraphicsLibraryProblem()
    {
        try
        {
            NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            return null;
        }
        catch (DllNotFoundException e)
        {
            return DescribeMissingLibrary(e.Message, AppContext.BaseDirectory, GraphicsLibraryFile);
        }
        catch (BadImageFormatException e)
        {
            return $"Could not open a window: the graphics library {GraphicsLibraryFile} beside the game is not one this machine can load ({e.Message}). Reinstall the game for this system.";
        }
    }

    /// <summary>
    /// The player's message for a loader error <paramref name="loaderMessage"/>: the library itself missing
    /// from <paramref name="gameFolder"/>, or present but needing a system library that is not installed.
    /// </summary>
    public static string DescribeMissingLibrary(string loaderMessage, string gameFolder, string file)
    {
        // The loader lists each place it tried, "path: reason"; a reason that names another library is the real one.
        foreach (string line in loaderMessage.Split('\n'))
        {
            int colon = line.IndexOf(": ", StringComparison.Ordinal);
            if (colon < 0) continue;
            string tried = Path.GetFileName(line[..colon].Trim());
            string reason = line[(colon + 2)..].Trim();
            // "…/libraylib.so: cannot open shared object file" is the library itself not being there.
            if (!string.Equals(tried, file, StringComparison.Ordinal) || reason.StartsWith("cannot open shared object file", StringComparison.Ordinal)) continue;
            return $"Could not open a window: the graphics library {file} is there but cannot be loaded: {reason}. "
                + "Install the system's graphics libraries (on Debian or Ubuntu: apt-get install libgl1 libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1).";
        }
        return $"Could not open a window: the graphics library {file} is missing. It comes with the game, in {Path.Combine(gameFolder, "runtimes")} "
            + "(or beside the program in a published build): copy it back there from the game's download, or reinstall the game.";
    }

    /// <summary>
    /// On Linux, why the X display <paramref name="display"/> cannot be used (none when it answers), and the
    /// size of its screen when it does.
    /// </summary>
    public static string? DisplayProblem(string display, out int screenWidth, out int screenHeight)
    {
        screenWidth = screenHeight = 0;
        IntPtr connection = IntPtr.Zero;
        try
        {
            // A busy server can refuse one connection now and then: only one that refuses thrice does not answer.
            for (int attempt = 0; attempt < 3 && connection == IntPtr.Zero; attempt++)
            {
                if (attempt > 0) System.Threading.Thread.Sleep(150);
                connection = XOpenDisplay(IntPtr.Zero);
            }
        }
        catch (DllNotFoundException)
        {
            return $"Could not open a window: the X11 library {X11} is not installed (on Debian or Ubuntu: apt-get install libx11-6).";
        }
        if (connection == IntPtr.Zero)
            return $"Could not open a window: the display {display} does not answer (no X server runs there, or it has gone away). "
                + "Start the game from the desktop, or on a machine without a screen run it under xvfb-run.";
        try
        {
            int screen = XDefaultScreen(connection);
            screenWidth = XDisplayWidth(connection, screen);
            screenHeight = XDisplayHeight(connection, screen);
        }
        finally
        {
            XCloseDisplay(connection);
        }
        return null;
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XDisplayWidth(IntPtr display, int screen);

    [LibraryImport(X11)]
    private static partial int XDisplayHeight(IntPtr display, int screen);
}
