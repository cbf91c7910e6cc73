using System;
using System.Diagnostics;
using System.IO;
using Hearth.Audio;
using VectorPicture = Hearth.UI.VectorPicture;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// The desktop window around one engine: opens a resizable portrait window, feeds the engine real
/// frame times, draws its world and interface, plays its sounds, and closes everything it opened.
/// Frames are capped at the engine's target frame rate but never above the monitor's refresh rate
/// (60 when the display reports none, as a virtual display does), unless <see cref="Uncapped"/>; with
/// <see cref="Stats"/> the times of each frame's parts are logged as percentiles every few seconds and at the end.
/// </summary>
public sealed unsafe class DesktopHost : IDisposable
{
    /// <summary>The window's width when it opens.</summary>
    public const int DefaultWidth = 540;

    /// <summary>The window's height when it opens.</summary>
    public const int DefaultHeight = 960;

    private readonly HostOptions options;
    private WorldRenderer? world;
    private UIRenderer? ui;
    private RaylibAudio? audio;
    private Engine? engine;
    private int appliedFps = -1;
    private readonly double[] parts = new double[FrameStats.PartNames.Length];
    private long lastFrameStart;
    private FrameMarks marks;
    private long nextFrameDue;
    private delegate* unmanaged<void> flush;
    private readonly OverlapChooser overlapChooser = new();
    private bool windowOpen;
    private bool disposed;

    /// <summary>Creates the host; nothing opens until <see cref="Open"/>. With <c>--frame-stats</c>, a report goes to the log every <paramref name="statsIntervalSeconds"/>.</summary>
    public DesktopHost(HostOptions options, double statsIntervalSeconds = 5.0)
    {
        this.options = options ?? throw new ArgumentNullException(nameof(options));
        Uncapped = options.Uncapped;
        Overlap = options.Overlap;
        if (options.FrameStats) Stats = new FrameStats(statsIntervalSeconds);
    }

    /// <summary>Frames drawn so far.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>Milliseconds from the start of the process to the end of the first presented frame.</summary>
    public double FirstFrameMilliseconds { get; private set; } = double.NaN;

    /// <summary>The frame rate the window is capped at.</summary>
    public int FrameRate => appliedFps;

    /// <summary>Whether a sound device plays the sounds.</summary>
    public bool SoundDeviceReady => audio?.DeviceReady ?? false;

    /// <summary>Draw calls of the last world pass.</summary>
    public int WorldDrawCalls => world?.DrawCalls ?? 0;

    /// <summary>The picture the window shows as its icon (in the title bar, the task bar, the window switcher); set before <see cref="Open"/>.</summary>
    public VectorPicture? WindowIcon { get; set; }

    private static void SetIcon(VectorPicture icon)
    {
        Image image = PictureImage.Render(icon, 64, Color.white);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>
    /// Opens the window titled <paramref name="title"/> as <paramref name="window"/> asks (the player's mode, size,
    /// place and vsync; <c>--size</c> and <c>--fullscreen</c> win for this start), and loads the renderers'
    /// shaders and fonts. The window is made hidden and shown only once it has its size, place and mode, so it
    /// never opens at one size and jumps to another. A first start (no size) picks one that fits the monitor.
    /// </summary>
    public void Open(string title, bool withAudio = true, Logger? log = null, WindowSettings? window = null)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (windowOpen) return;
        GlibcHeap.Configure();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        WindowSettings want = window ?? new WindowSettings();
        bool keepSize = !options.SizeGiven && want.Width >= HostOptions.MinWidth && want.Height >= HostOptions.MinHeight;
        (int w, int h) = options.SizeGiven ? options.WindowSize : keepSize ? (want.Width, want.Height) : options.WindowSize;
        // A high-DPI window gets a frame buffer of the monitor's real pixels; the world and the interface are
        // laid out and drawn in those (the engine's screen is the render size), so nothing is upscaled.
        ConfigFlags flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.HiddenWindow;
        if (want.VSync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        // Raylib's window library crashes the process when it finds no X display, so look first.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new WindowUnavailableException("Could not open a window: no display is set (DISPLAY is empty). On a machine without a screen, run the game under xvfb-run.");
        Raylib.InitWindow(w, h, title);
        if (!Raylib.IsWindowReady())
            throw new WindowUnavailableException("Could not open a window: the graphics system refused it. Check that an OpenGL 3.3 driver is installed.");
        windowOpen = true;
        if (WindowIcon is not null) SetIcon(WindowIcon);
        Raylib.SetWindowMinSize(HostOptions.MinWidth, HostOptions.MinHeight);
        // Escape is the game's back key, not a way to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        PlaceWindow(want, w, h);
        vsync = want.VSync;
        playerCap = want.FrameCap;
        if (options.Fullscreen || (want.Borderless && !options.SizeGiven)) ToggleBorderless();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        ApplyFrameRate(60);
        flush = FindFlush();
        if (flush is null) log?.Warning("Desktop host: the graphics driver's flush was not found, so each frame steps the engine before drawing.");
        world = new WorldRenderer();
        if (!world.Ready) log?.Error("The world shaders did not compile; meshes will not show.");
        ui = new UIRenderer(log);
        if (withAudio) audio = new RaylibAudio(log);
    }

    /// <summary>Connects an engine: its screen size follows the window and its sounds go to the sound device.</summary>
    public void Attach(Engine target)
    {
        engine = target ?? throw new ArgumentNullException(nameof(target));
        if (audio is not null) AudioSystem.Of(target).Backend = audio;
        UpdateScreen(target);
        System.Numerics.Vector2 dpi = Raylib.GetWindowScaleDPI();
        target.Log.Info($"Desktop host: {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()} pixels (window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, DPI scale {dpi.X:0.##}), font {ui?.FontSource ?? "none"}, heap tuned: {GlibcHeap.Configured}, sound device: {SoundDeviceReady}.");
    }

    /// <summary>
    /// What steps the attached engine in place of the window's clock (a replay), or none. When it has nothing
    /// more to play it is cleared and <see cref="DriverFinished"/> is raised after the frame.
    /// </summary>
    public IFrameDriver? Driver { get; set; }

    /// <summary>Raised after the frame in which <see cref="Driver"/> finished, with it (it may attach another engine, or <see cref="Stop"/>).</summary>
    public event Action<IFrameDriver>? DriverFinished;

    /// <summary>The frames of a smoke run (<c>--smoke N</c>), or none.</summary>
    public int? SmokeFrames => options.SmokeFrames;

    /// <summary>Ends <see cref="Run"/> after the frame being drawn.</summary>
    public void Stop() => stopRequested = true;

    private bool stopRequested;
    private IFrameDriver? finishedDriver;

    /// <summary>Runs frames until the window closes, the game quits, or the smoke run's frames are done. Returns the exit code.</summary>
    public int Run()
    {
        _ = engine ?? throw new InvalidOperationException("Attach an engine before running.");
        int limit = options.SmokeFrames ?? int.MaxValue;
        int code = 0;
        // The engine is read each frame: a replay watched in the window is attached in the game's place for a while.
        while (engine is { } e && !e.QuitRequested && !stopRequested && FramesDrawn < limit)
        {
            // The close button asks the game first (it may hold the window to ask about a run in progress).
            if (Raylib.WindowShouldClose() && e.Input.AppFocus.RequestClose()) break;
            bool last = FramesDrawn + 1 == limit;
            string? shot = last ? options.ScreenshotPath : null;
            if (!Frame(shot)) code = 1;
            if (finishedDriver is { } done)
            {
                finishedDriver = null;
                DriverFinished?.Invoke(done);
            }
        }
        if (Stats is { Frames: > 0 } && engine is not null) engine.Log.Info(Stats.Report(wholeRun: true));
        return code;
    }

    /// <summary>
    /// One frame, its steps in the order they run: follow the window, read the frame time once, step the
    /// engine, draw the world and the interface, save a screenshot, present, then learn from the frame's
    /// times and wait for the frame cap. When frames overlap (<see cref="Overlap"/>) the frame drawn is the
    /// one the last step left, handed to the graphics driver before the engine steps, so the step runs while
    /// the driver rasterises; the first frame and a frame with <paramref name="screenshotPath"/> step first,
    /// so the screenshot shows that frame's own step. With <paramref name="screenshotPath"/> the frame is
    /// also saved as a PNG; false when that failed.
    /// </summary>
    public bool Frame(string? screenshotPath = null)
    {
        Engine e = engine ?? throw new InvalidOperationException("Attach an engine before drawing frames.");
        FollowWindow(e);

        marks.Start = Stopwatch.GetTimestamp();
        float dt = Raylib.GetFrameTime();
        bool overlap = ShouldOverlap(screenshotPath);
        if (!overlap) StepEngine(e, dt);
        marks.Stepped = Stopwatch.GetTimestamp();

        DrawWorld(e);
        DrawInterface(e);
        bool ok = TakeScreenshots(e, screenshotPath);
        marks.InterfaceDrawn = Stopwatch.GetTimestamp();

        if (overlap) StepWhileDriverDraws(e, dt);
        else marks.OverlapStart = marks.OverlapEnd = marks.InterfaceDrawn;
        Present(overlap);

        LearnOverlap(e);
        RecordStats(e);
        NoteFirstFrame(e);
        WaitForFrameCap(marks.Start);
        return ok;
    }

    // Window keys, then the engine's screen and frame rate follow the window.
    private void FollowWindow(Engine e)
    {
        HandleWindowKeys();
        // A replay gives the engine the window size it was recorded at.
        if (Driver is null) UpdateScreen(e);
        ApplyFrameRate(e.Time.targetFrameRate);
    }

    private bool ShouldOverlap(string? screenshotPath) =>
        flush is not null && screenshotPath is null && FramesDrawn > 0
        && (Overlap == FrameOverlap.Always || (Overlap == FrameOverlap.WhenBehind && overlapChooser.Overlapping));

    private void DrawWorld(Engine e)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(WorldRenderer.Background(e).ToRl());
        world!.Draw(e, e.Screen.width, e.Screen.height);
        marks.WorldDrawn = Stopwatch.GetTimestamp();
    }

    private void DrawInterface(Engine e)
    {
        ui!.Draw(e, e.Screen.width, e.Screen.height);
        Driver?.DrawOverlay(Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()));
    }

    // The frame's own screenshot, or one numbered beside the log when F12 is pressed.
    private bool TakeScreenshots(Engine e, string? screenshotPath)
    {
        if (screenshotPath is not null) return SaveScreenshot(screenshotPath, e.Log);
        if (Raylib.IsKeyPressed(KeyboardKey.F12)) SaveScreenshot(NextScreenshotPath(e), e.Log);
        return true;
    }

    // Everything drawn goes to the driver now, so its threads rasterise while the engine steps.
    private void StepWhileDriverDraws(Engine e, float dt)
    {
        Rlgl.DrawRenderBatchActive();
        flush();
        marks.OverlapStart = Stopwatch.GetTimestamp();
        StepEngine(e, dt);
        marks.OverlapEnd = Stopwatch.GetTimestamp();
    }

    private void Present(bool overlapped)
    {
        Raylib.EndDrawing();
        marks.Swapped = Stopwatch.GetTimestamp();
        FramesDrawn++;
        Overlapped = overlapped;
    }

    // With overlap chosen by need, the frame's times decide whether the next frames overlap.
    private void LearnOverlap(Engine e)
    {
        if (Overlap != FrameOverlap.WhenBehind || flush is null) return;
        if (!overlapChooser.Record(marks.ThroughSwapMilliseconds, marks.StepMilliseconds, appliedFps > 0 ? 1000.0 / appliedFps : 0)) return;
        e.Log.Info(!overlapChooser.Overlapping ? "Frames fit the frame cap again: the game steps before it draws."
            : appliedFps > 0 ? "Frames run behind the frame cap: the game now steps while the driver draws the frame before."
            : "Frames are uncapped: the game steps while the driver draws the frame before.");
    }

    private void RecordStats(Engine e)
    {
        if (Stats is not null)
        {
            // The whole frame runs from this frame's start to the next one's, so it holds the wait for the frame cap.
            if (lastFrameStart != 0)
            {
                parts[FrameStats.Frame] = FrameMarks.Milliseconds(lastFrameStart, marks.Start);
                if (Stats.Record(parts)) e.Log.Info(Stats.Report());
            }
            parts[FrameStats.Engine] = marks.StepMilliseconds;
            parts[FrameStats.World] = marks.WorldMilliseconds;
            parts[FrameStats.Interface] = marks.InterfaceMilliseconds;
            parts[FrameStats.Swap] = marks.SwapMilliseconds;
        }
        lastFrameStart = marks.Start;
    }

    private void NoteFirstFrame(Engine e)
    {
        if (FramesDrawn != 1) return;
        FirstFrameMilliseconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        e.Log.Info($"First frame after {FirstFrameMilliseconds:0} ms.");
    }

    private void StepEngine(Engine e, float dt)
    {
        if (Driver is { } driver)
        {
            if (!driver.Step(e, dt))
            {
                Driver = null;
                finishedDriver = driver;
            }
        }
        else
        {
            e.Step(dt);
        }
        audio?.Update();
    }

    /// <summary>
    /// Draws <paramref name="picture"/> in <paramref name="color"/> on a transparent <paramref name="width"/> × <paramref name="height"/>
    /// image, as the interface would draw it on an element of that size; gives its RGBA pixels, rows top to bottom
    /// (tools and tests). Needs the open window.
    /// </summary>
    public byte[] Rasterise(VectorPicture picture, int width, int height, Color color)
    {
        ArgumentNullException.ThrowIfNull(picture);
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        if (!windowOpen) throw new InvalidOperationException("Open the window before drawing pictures.");
        RenderTexture2D target = Raylib.LoadRenderTexture(width, height);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
            Rlgl.DisableBackfaceCulling();
            ui!.Pictures.Draw(picture, new QuadMap(System.Numerics.Vector2.Zero, new System.Numerics.Vector2(width, 0f), new System.Numerics.Vector2(0f, height)), color);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
            Raylib.EndTextureMode();
            Image image = Raylib.LoadImageFromTexture(target.Texture);
            try
            {
                // Render textures are stored upside down.
                Raylib.ImageFlipVertical(ref image);
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                var rgba = new byte[width * height * 4];
                new ReadOnlySpan<byte>(image.Data, rgba.Length).CopyTo(rgba);
                return rgba;
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>
    /// How the interface lays <paramref name="text"/> out at <paramref name="size"/> pixels in a box <paramref name="wrapWidth"/>
    /// wide (0: one line per line break), with the font it draws with (tools and tests). Needs the open window.
    /// </summary>
    public TextMeasure MeasureText(ReadOnlySpan<char> text, float size, float wrapWidth, bool bold = false)
    {
        if (!windowOpen || ui is null) throw new InvalidOperationException("Open the window before measuring text.");
        return ui.Measure(text, size, wrapWidth, bold);
    }

    /// <summary>Whether an unchanged interface is reused from the last frame (on by default).</summary>
    public bool CacheInterface
    {
        get => ui?.CacheUnchanged ?? true;
        set { if (ui is not null) ui.CacheUnchanged = value; }
    }

    /// <summary>Whether the triangles of vector pictures are kept between frames (on by default).</summary>
    public bool CachePictures
    {
        get => ui?.Pictures.Cache ?? true;
        set { if (ui is not null) ui.Pictures.Cache = value; }
    }

    /// <summary>Picture meshes kept so far.</summary>
    public int CachedPictureMeshes => ui?.Pictures.CachedMeshes ?? 0;

    /// <summary>Frames whose interface came from the cache.</summary>
    public int CachedInterfaceFrames => ui?.CachedFrames ?? 0;

    /// <summary>Runs frames as fast as they come (benchmarks measure the frame itself); <c>--uncapped</c> sets it.</summary>
    public bool Uncapped { get; set; }

    /// <summary>
    /// When the engine steps while the graphics driver draws the frame just handed to it (<c>--overlap</c>;
    /// by default only while frames run behind the frame cap, see <see cref="OverlapChooser"/>). A frame then
    /// shows the state one step old, a frame later than stepping first would, and costs the longer of the
    /// step and the driver's drawing instead of both: under software GL, where the driver's threads rasterise
    /// a busy room for milliseconds, that keeps the frame rate. When the driver's flush is not found, every
    /// frame steps before it draws.
    /// </summary>
    public FrameOverlap Overlap { get; set; }

    /// <summary>Whether the last frame stepped while the driver drew.</summary>
    public bool Overlapped { get; private set; }

    /// <summary>The frame times of the parts of each frame, kept with <c>--frame-stats</c> (none otherwise).</summary>
    public FrameStats? Stats { get; }


    /// <inheritdoc/>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (engine is not null && audio is not null && ReferenceEquals(AudioSystem.Of(engine).Backend, audio))
            AudioSystem.Of(engine).Backend = AudioSystem.Of(engine).Headless;
        audio?.Dispose();
        ui?.Dispose();
        world?.Dispose();
        if (windowOpen) Raylib.CloseWindow();
        windowOpen = false;
    }

    // F12's pictures go beside the log, numbered on from the last one there.
    private static string NextScreenshotPath(Engine e)
    {
        for (int n = 1; ; n++)
        {
            string path = Path.Combine(e.Paths.LogFolder, "screenshot-" + n.ToString("000", System.Globalization.CultureInfo.InvariantCulture) + ".png");
            if (!File.Exists(path)) return path;
        }
    }

    private bool SaveScreenshot(string path, Logger log)
    {
        // Pending 2D drawing must reach the frame buffer before it is read back.
        Rlgl.DrawRenderBatchActive();
        try
        {
            string? dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not make the folder for the screenshot {path}: {ex.Message}");
            return false;
        }
        // Read the render size, not the window size LoadImageFromScreen would use: in full screen they differ.
        int w = Math.Max(1, Raylib.GetRenderWidth()), h = Math.Max(1, Raylib.GetRenderHeight());
        bool ok;
        unsafe
        {
            byte* pixels = Rlgl.ReadScreenPixels(w, h);
            var image = new Image { Data = pixels, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            ok = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
        }
        if (ok) log.Info($"Screenshot saved to {path}.");
        else log.Error($"Could not save the screenshot to {path}.");
        return ok;
    }

    private void HandleWindowKeys()
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (!Raylib.IsKeyPressed(KeyboardKey.F11) && !(alt && Raylib.IsKeyPressed(KeyboardKey.Enter))) return;
        ToggleBorderless();
        WindowChanged?.Invoke(CurrentWindow());
    }

    /// <summary>Raised when the player switches the window's mode with F11 or Alt+Enter, with the window as it is now.</summary>
    public event Action<WindowSettings>? WindowChanged;

    /// <summary>
    /// The window as it is: its mode, its windowed size and place (the ones it goes back to from borderless),
    /// vsync and the frame cap. What the program remembers for the next start.
    /// </summary>
    public WindowSettings CurrentWindow()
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
            VSync = vsync,
            FrameCap = playerCap,
        };
    }

    /// <summary>
    /// Applies the player's changed window settings at once: the mode (borderless or windowed, never a change of
    /// the monitor's own mode), vsync and the frame cap. Size and place are only taken when the window opens.
    /// </summary>
    public void ApplyWindow(WindowSettings window)
    {
        ArgumentNullException.ThrowIfNull(window);
        if (!windowOpen) return;
        if (window.Borderless != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) ToggleBorderless();
        if (window.VSync != vsync)
        {
            if (window.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            vsync = window.VSync;
        }
        playerCap = window.FrameCap;
    }

    /// <summary>Whether frames wait for the monitor's refresh, as applied.</summary>
    public bool VSync => vsync;

    /// <summary>The player's frame cap as applied (0: none).</summary>
    public int PlayerFrameCap => playerCap;

    private bool vsync = true;
    private int playerCap;
    private (int Width, int Height) windowedSize;
    private (int X, int Y) windowedPlace;
    private bool windowedPlaced;

    // Borderless over the monitor at the desktop's own resolution, and back; the windowed size and place are
    // kept first, so going back restores them.
    private void ToggleBorderless()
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
    private void PlaceWindow(WindowSettings want, int w, int h)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        (int fw, int fh) = options.SizeGiven ? (w, h) : FramePacing.FitToMonitor(w, h, mw, mh);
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

    private static void UpdateScreen(Engine e)
    {
        // The render size, not the window size: in full screen they can differ.
        e.Screen.width = Math.Max(1, Raylib.GetRenderWidth());
        e.Screen.height = Math.Max(1, Raylib.GetRenderHeight());
        e.Screen.fullScreen = Raylib.IsWindowState(ConfigFlags.FullscreenMode) || Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
    }

    private void ApplyFrameRate(int target)
    {
        int fps = Uncapped ? 0 : FramePacing.Choose(target, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()), playerCap, vsync);
        if (fps == appliedFps) return;
        // The host waits for the cap itself, after the swap, so the swap's time is the swap's alone.
        Raylib.SetTargetFPS(0);
        appliedFps = fps;
        nextFrameDue = 0;
    }

    // Waits until this frame's turn is over at the capped rate. The turns are counted from the first
    // frame, not from each frame's start, so a wait that oversleeps a little is made up by the next one
    // and the rate holds; frames that ran late wait nothing, and after a long stall the count starts again.
    private void WaitForFrameCap(long frameStart)
    {
        if (appliedFps <= 0)
        {
            nextFrameDue = 0;
            return;
        }
        long period = Stopwatch.Frequency / appliedFps;
        long now = Stopwatch.GetTimestamp();
        nextFrameDue = nextFrameDue == 0 || now - nextFrameDue > period ? frameStart + period : nextFrameDue + period;
        double left = (double)(nextFrameDue - now) / Stopwatch.Frequency;
        if (left > 0) Raylib.WaitTime(left);
    }

    // Raylib's GL loader keeps each GL entry point in an exported variable; glFlush is read from there
    // once the window (and so the GL context) is open.
    internal static delegate* unmanaged<void> FindFlush()
    {
        if (!System.Runtime.InteropServices.NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out IntPtr lib)) return null;
        if (!System.Runtime.InteropServices.NativeLibrary.TryGetExport(lib, "glad_glFlush", out IntPtr slot)) return null;
        return (delegate* unmanaged<void>)*(IntPtr*)slot;
    }

}
