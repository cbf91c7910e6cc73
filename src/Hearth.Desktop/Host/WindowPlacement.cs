using System;
using Raylib_cs;
using VectorPicture = Hearth.UI.VectorPicture;

namespace Hearth.Desktop;

/// <summary>
/// The window's size, place and mode: fitted to the monitor when it opens, borderless over the desktop and
/// back (the windowed size and place kept to go back to), and the player's vsync and frame cap as applied.
/// </summary>
internal sealed class WindowPlacement
{
    /// <summary>
    /// The window size for a request of <paramref name="w"/> × <paramref name="h"/>: each side at most the
    /// screen's (when known, above 0) and at most <see cref="DesktopHost.MaxSide"/>.
    /// </summary>
    public static (int Width, int Height) CapSize(int w, int h, int screenW, int screenH)
    {
        int mw = screenW > 0 ? Math.Min(screenW, DesktopHost.MaxSide) : DesktopHost.MaxSide;
        int mh = screenH > 0 ? Math.Min(screenH, DesktopHost.MaxSide) : DesktopHost.MaxSide;
        return (Math.Min(w, mw), Math.Min(h, mh));
    }

    /// <summary>
    /// Opens the window, hidden, at the size, place and mode <paramref name="want"/> asks for (<c>--size</c> and
    /// <c>--fullscreen</c> win for this start; a first start picks a size that fits the monitor); the caller
    /// shows it once its renderers are loaded. Fails with <see cref="WindowUnavailableException"/> when there is
    /// no display or the graphics system refuses.
    /// </summary>
    public void Open(string title, WindowSettings want, HostOptions options, VectorPicture? icon, Logger? log)
    {
        bool keepSize = !options.SizeGiven && want.Width >= HostOptions.MinWidth && want.Height >= HostOptions.MinHeight;
        (int w, int h) = options.SizeGiven ? options.WindowSize : keepSize ? (want.Width, want.Height) : options.WindowSize;
        // A high-DPI window gets a frame buffer of the monitor's real pixels; the world and the interface are
        // laid out and drawn in those (the engine's screen is the render size), so nothing is upscaled.
        ConfigFlags flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.HiddenWindow;
        if (want.VSync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        // Raylib's window library crashes the process when it finds no X display, or one that does not
        // answer, so look first.
        if (OperatingSystem.IsLinux())
        {
            string? display = Environment.GetEnvironmentVariable("DISPLAY");
            if (string.IsNullOrEmpty(display))
                throw new WindowUnavailableException("Could not open a window: no display is set (DISPLAY is empty). On a machine without a screen, run the game under xvfb-run.");
            if (NativeChecks.DisplayProblem(display) is { } problem) throw new WindowUnavailableException(problem);
        }
        // Never wider or taller than the most a side may be; the monitor's size is known once the window library
        // runs, and the window, still hidden, is fitted to it below.
        (w, h) = CapSize(w, h, 0, 0);
        Raylib.InitWindow(w, h, title);
        if (!Raylib.IsWindowReady())
            throw new WindowUnavailableException("Could not open a window: the graphics system refused it. Check that an OpenGL 3.3 driver is installed.");
        if (icon is not null) SetIcon(icon);
        Raylib.SetWindowMinSize(HostOptions.MinWidth, HostOptions.MinHeight);
        // Escape is the game's back key, not a way to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Place(want, w, h, options);
        if (SizeCut is not null) log?.Warning(SizeCut);
        VSync = want.VSync;
        FrameCap = want.FrameCap;
        if (options.Fullscreen || (want.Borderless && !options.SizeGiven)) ToggleBorderless();
    }

    private static void SetIcon(VectorPicture icon)
    {
        Image image = PictureImage.Render(icon, 64, Color.white);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>
    /// The window as it is: its mode, its windowed size and place (the ones it goes back to from borderless),
    /// vsync and the frame cap. What the program remembers for the next start.
    /// </summary>
    public WindowSettings Current(bool windowOpen)
    {
        if (windowOpen && !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) RememberWindowed();
        return new WindowSettings
        {
            Borderless = windowOpen && Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode),
            Width = windowedSize.Width,
            Height = windowedSize.Height,
            Placed = windowedPlaced,
            X = windowedPlace.X,
            Y = windowedPlace.Y,
            VSync = VSync,
            FrameCap = FrameCap,
        };
    }

    /// <summary>
    /// Applies the player's changed window settings at once: the mode (borderless or windowed, never a change of
    /// the monitor's own mode), vsync and the frame cap. Size and place are only taken when the window opens.
    /// </summary>
    public void Apply(WindowSettings window)
    {
        if (window.Borderless != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) ToggleBorderless();
        if (window.VSync != VSync)
        {
            if (window.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            VSync = window.VSync;
        }
        FrameCap = window.FrameCap;
    }

    /// <summary>Whether frames wait for the monitor's refresh, as applied.</summary>
    public bool VSync { get; set; } = true;

    /// <summary>The player's frame cap as applied (0: none).</summary>
    public int FrameCap { get; set; }

    /// <summary>Settings asked for away from the window's thread, waiting for <see cref="ApplyPending"/>.</summary>
    public WindowSettings? Pending { get; set; }

    /// <summary>Applies the <see cref="Pending"/> settings, if any, on the window's thread.</summary>
    public void ApplyPending()
    {
        if (Pending is not { } w) return;
        Pending = null;
        Apply(w);
    }

    /// <summary>The engine's screen takes the window's render size (in full screen it can differ from the window's size) and mode.</summary>
    public static void FeedScreen(Engine e)
    {
        e.Screen.width = Math.Max(1, Raylib.GetRenderWidth());
        e.Screen.height = Math.Max(1, Raylib.GetRenderHeight());
        e.Screen.fullScreen = Raylib.IsWindowState(ConfigFlags.FullscreenMode) || Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
    }

    /// <summary>F11 or Alt+Enter switches between borderless and windowed; true when it did.</summary>
    public bool ToggleOnKeys()
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (!Raylib.IsKeyPressed(KeyboardKey.F11) && !(alt && Raylib.IsKeyPressed(KeyboardKey.Enter))) return false;
        ToggleBorderless();
        return true;
    }

    /// <summary>What was said when the asked-for window size was cut down to the screen, or none.</summary>
    public string? SizeCut { get; private set; }

    private (int Width, int Height) windowedSize;
    private (int X, int Y) windowedPlace;
    private bool windowedPlaced;

    // Borderless over the monitor at the desktop's own resolution, and back; the windowed size and place are
    // kept first, so going back restores them.
    public void ToggleBorderless()
    {
        if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) RememberWindowed();
        Raylib.ToggleBorderlessWindowed();
    }

    private void RememberWindowed()
    {
        windowedSize = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        System.Numerics.Vector2 at = Raylib.GetWindowPosition();
        windowedPlace = ((int)at.X, (int)at.Y);
        windowedPlaced = true;
    }

    // A first start fits the monitor; a remembered place is taken when it is still on a monitor, else the window is centred.
    public void Place(WindowSettings want, int w, int h, HostOptions options)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        (int fw, int fh) = options.SizeGiven ? CapSize(w, h, mw, mh) : FramePacing.FitToMonitor(w, h, mw, mh);
        // A window larger than the screen costs seconds a frame and gigabytes for nothing: it is cut down, and the player told.
        (int askedW, int askedH) = options.WindowSize;
        if (options.SizeGiven && (fw, fh) != (askedW, askedH))
        {
            string bound = mw > 0 && mh > 0 && (fw < Math.Min(askedW, DesktopHost.MaxSide) || fh < Math.Min(askedH, DesktopHost.MaxSide))
                ? $"the screen ({mw}x{mh})" : $"the largest window the game opens ({DesktopHost.MaxSide} pixels a side)";
            SizeCut = $"The window size {askedW}x{askedH} does not fit {bound}; it opens at {fw}x{fh}.";
        }
        if ((fw, fh) != (w, h)) Raylib.SetWindowSize(fw, fh);
        System.Numerics.Vector2 origin = Raylib.GetMonitorPosition(monitor);
        if (!options.SizeGiven && want.Placed && OnAMonitor(want.X, want.Y))
            Raylib.SetWindowPosition(want.X, want.Y);
        else if (mw > 0 && mh > 0)
            Raylib.SetWindowPosition((int)origin.X + Math.Max(0, (mw - fw) / 2), (int)origin.Y + Math.Max(0, (mh - fh) / 2));
        RememberWindowed();
    }

    // Whether the window's top-left corner, a little inside, lies on one of the monitors (one unplugged since would lose it).
    private static bool OnAMonitor(int x, int y)
    {
        for (int m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            System.Numerics.Vector2 at = Raylib.GetMonitorPosition(m);
            int mw = Raylib.GetMonitorWidth(m), mh = Raylib.GetMonitorHeight(m);
            if (x + 40 >= at.X && x + 40 < at.X + mw && y + 10 >= at.Y && y + 10 < at.Y + mh) return true;
        }
        return false;
    }
}
