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
    /// On Linux, why the X display <paramref name="display"/> cannot be used (none when it answers). A local
    /// display (":0", "unix:0") is knocked on at its socket, without the X library: the window library must be
    /// the first in the process to use that (it sets it up for threads first).
    /// </summary>
    public static string? DisplayProblem(string display)
    {
        if (!NativeLibrary.TryLoad(X11, typeof(NativeChecks).Assembly, null, out IntPtr x11))
            return $"Could not open a window: the X11 library {X11} is not installed (on Debian or Ubuntu: apt-get install libx11-6).";
        NativeLibrary.Free(x11);
        if (LocalDisplayNumber(display) is not { } n) return null; // a display over the network: the window library tells
        // A busy server can refuse one knock now and then: only one that refuses thrice does not answer.
        for (int attempt = 0; attempt < 3; attempt++)
        {
            if (attempt > 0) System.Threading.Thread.Sleep(150);
            if (Answers("\0/tmp/.X11-unix/X" + n) || Answers("/tmp/.X11-unix/X" + n)) return null;
        }
        return $"Could not open a window: the display {display} does not answer (no X server runs there, or it has gone away). "
            + "Start the game from the desktop, or on a machine without a screen run it under xvfb-run.";
    }

    // ":0", ":0.1", "unix:0" -> 0; anything naming a host -> none.
    internal static int? LocalDisplayNumber(string display)
    {
        string rest = display.StartsWith("unix:", StringComparison.Ordinal) ? display[5..] : display.StartsWith(':') ? display[1..] : "";
        int dot = rest.IndexOf('.', StringComparison.Ordinal);
        if (dot >= 0) rest = rest[..dot];
        return int.TryParse(rest, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n) ? n : null;
    }

    private static bool Answers(string socketPath)
    {
        try
        {
            using var socket = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.Unix, System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Unspecified);
            socket.Connect(new System.Net.Sockets.UnixDomainSocketEndPoint(socketPath));
            return true;
        }
        catch (System.Net.Sockets.SocketException)
        {
            return false;
        }
    }
}
