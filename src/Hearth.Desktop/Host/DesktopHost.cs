using System;
using System.Diagnostics;
using System.Threading;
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
    private FramePainter? painter;
    private RaylibAudio? audio;
    private Engine? engine;
    private readonly FrameCap frameCap = new();
    private long lastFrameStart;
    private FrameMarks marks;
    private delegate* unmanaged<void> flush;
    private readonly OverlapChooser overlapChooser = new();
    private readonly WindowPlacement placement = new();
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

    private volatile string? closeRequest;

    /// <summary>
    /// Asks <see cref="Run"/> to end after the frame in progress, for <paramref name="why"/> (a signal's name);
    /// safe from any thread. False when a close was asked for already.
    /// </summary>
    public bool RequestClose(string why)
    {
        ArgumentException.ThrowIfNullOrEmpty(why);
        return Interlocked.CompareExchange(ref closeRequest, why, null) is null;
    }

    /// <summary>The most pixels a side the window opens at, whatever the screen.</summary>
    public const int MaxSide = 8192;

    /// <summary>What was said when the asked-for window size was cut down to the screen, or none.</summary>
    public string? SizeCut => placement.SizeCut;

    /// <summary>Frames drawn so far (frames left undrawn because nothing changed not counted, see <see cref="FramesUnchanged"/>).</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>
    /// Frames that stepped the engine and read input but drew nothing, because the world and the interface
    /// would have looked exactly as in the frame on screen (see <see cref="RedrawOnlyOnChange"/>).
    /// </summary>
    public int FramesUnchanged { get; private set; }

    /// <summary>
    /// While frames are capped, a frame whose world and interface look as in the frame on screen is not drawn
    /// again: the engine steps and input is read as usual, and the window keeps its picture (redrawn at least
    /// once a second all the same). A menu at rest then costs the processor almost nothing instead of a
    /// software renderer drawing the same screen 60 times a second. True by default; uncapped frames (the
    /// benchmarks), screenshot frames and smoke runs always draw.
    /// </summary>
    public bool RedrawOnlyOnChange { get; set; } = true;

    private readonly RedrawGate redrawGate = new();
    private bool unchangedSincePresent;

    /// <summary>Milliseconds from the start of the process to the end of the first presented frame.</summary>
    public double FirstFrameMilliseconds { get; private set; } = double.NaN;

    /// <summary>The frame rate the window is capped at.</summary>
    public int FrameRate => frameCap.Rate;

    /// <summary>Whether a sound device plays the sounds.</summary>
    public bool SoundDeviceReady => audio?.DeviceReady ?? false;

    /// <summary>Draw calls of the last world pass.</summary>
    public int WorldDrawCalls => painter?.World.DrawCalls ?? 0;

    /// <summary>The picture the window shows as its icon (in the title bar, the task bar, the window switcher); set before <see cref="Open"/>.</summary>
    public VectorPicture? WindowIcon { get; set; }

    /// <summary>
    /// The folder the window's pictures go to (F12); set before <see cref="Open"/>. Raylib takes a picture of its
    /// own at F12, into the working directory it found when the window opened, so the window is opened from this
    /// folder: that copy lands beside the game's own instead of wherever the player started the game.
    /// </summary>
    public string? PictureFolder { get; set; }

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
        // Before the first call into it: a missing library is a message, not a loader's stack trace.
        if (NativeChecks.GraphicsLibraryProblem() is { } missing) throw new WindowUnavailableException(missing);
        GlibcHeap.Configure();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Screenshots.OpenFrom(PictureFolder, () => placement.Open(title, window ?? new WindowSettings(), options, WindowIcon, log));
        windowOpen = true;
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        ApplyFrameRate(60);
        flush = FindFlush();
        if (flush is null) log?.Warning("Desktop host: the graphics driver's flush was not found, so each frame steps the engine before drawing.");
        painter = new FramePainter(log);
        if (withAudio) audio = new RaylibAudio(log);
    }

    /// <summary>Connects an engine: its screen size follows the window and its sounds go to the sound device.</summary>
    public void Attach(Engine target)
    {
        engine = target ?? throw new ArgumentNullException(nameof(target));
        painter?.Forget();
        // F12's pictures go beside the first engine's log, also while a replay is attached in its place.
        if (painter is not null) painter.PictureFolder ??= target.Paths.LogFolder;
        if (audio is not null) AudioSystem.Of(target).Backend = audio;
        WindowPlacement.FeedScreen(target);
        System.Numerics.Vector2 dpi = Raylib.GetWindowScaleDPI();
        target.Log.Info($"Desktop host: {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()} pixels (window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, DPI scale {dpi.X:0.##}), font {painter?.Interface.FontSource ?? "none"}, heap tuned: {GlibcHeap.Configured}, sound device: {SoundDeviceReady}.");
        target.Log.Info($"Desktop host: window {(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? "borderless" : "windowed")} at {CurrentWindow().Width}x{CurrentWindow().Height}, vsync {(VSync ? "on" : "off")}, frame cap {(PlayerFrameCap > 0 ? PlayerFrameCap.ToString(System.Globalization.CultureInfo.InvariantCulture) : "none")}.");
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
        // A smoke run draws every one of its frames, so it lasts as long as its caller planned (a script typing
        // keys into it, a screenshot after so many frames) however still the screen stands.
        if (options.SmokeFrames is not null) RedrawOnlyOnChange = false;
        int code = 0;
        Logger? cueLog = engine.Log;
        ShotCue? cue = options.ScreenshotPath is not null && options.ScreenshotAfter is { Length: > 0 } after ? new ShotCue(after) : null;
        if (cue is not null) cueLog.AddSink(cue);
        // The engine is read each frame: a replay watched in the window is attached in the game's place for a while.
        while (engine is { } e && !e.QuitRequested && !stopRequested && FramesDrawn < limit)
        {
            // A signal (Ctrl+C, a shutdown, a launcher) closes as the close button does, without asking: nobody waits for an answer.
            if (closeRequest is { } why)
            {
                e.Log.Info($"Closing on {why}, as if the window's close button was pressed.");
                break;
            }
            // The close button asks the game first (it may hold the window to ask about a run in progress).
            if (Raylib.WindowShouldClose() && e.Input.AppFocus.RequestClose()) break;
            bool last = FramesDrawn + 1 == limit;
            string? shot = (cue is null ? last : cue.ShootNow(last)) ? options.ScreenshotPath : null;
            if (shot is not null && cue is { Seen: false }) e.Log.Warning($"--shot-after: no log line contained '{cue.Text}' in {limit} frames; the screenshot is of the last frame.");
            if (!Frame(shot)) code = 1;
            if (finishedDriver is { } done)
            {
                finishedDriver = null;
                DriverFinished?.Invoke(done);
            }
        }
        if (Stats is { Frames: > 0 } && engine is not null) engine.Log.Info(Stats.Report(wholeRun: true));
        if (cue is not null) cueLog.RemoveSink(cue);
        return code;
    }

    /// <summary>
    /// One frame, its steps in the order they run: follow the window, read the frame time once, step the engine,
    /// draw the world and the interface, save a screenshot, present, then learn from the frame's times and wait
    /// for the frame cap. When frames overlap (<see cref="Overlap"/>) the frame drawn is the one the last step
    /// left, handed to the driver while the engine steps on a thread of its own; the first frame and a frame with
    /// <paramref name="screenshotPath"/> (saved as a PNG; false when that failed) step first, so the picture shows its own step.
    /// </summary>
    public bool Frame(string? screenshotPath = null)
    {
        Engine e = engine ?? throw new InvalidOperationException("Attach an engine before drawing frames.");
        FollowWindow(e);

        marks.Start = Stopwatch.GetTimestamp();
        // Raylib times frames from swap to swap: after a frame that drew nothing, the host's own clock does.
        float dt = unchangedSincePresent && lastFrameStart != 0 ? (float)(FrameMarks.Milliseconds(lastFrameStart, marks.Start) / 1000.0) : Raylib.GetFrameTime();
        bool overlap = ShouldOverlap(screenshotPath);
        if (!overlap) StepEngine(e, dt);
        marks.Stepped = Stopwatch.GetTimestamp();
        // Only while capped, never for a screenshot or F12's: a frame that would look as the one on screen keeps it.
        redrawGate.Heard(e, marks.Start);
        if (RedrawOnlyOnChange && frameCap.Rate > 0 && screenshotPath is null && FramesDrawn > 0 && !Raylib.IsKeyPressed(KeyboardKey.F12)
            && redrawGate.Unchanged(e, marks.Start, frameCap.Rate, Driver?.OverlayFingerprint ?? 0UL))
        {
            // Overlapped, the step that was to run while the driver drew runs now.
            if (overlap) StepEngine(e, dt);
            KeepPicture(e);
            return true;
        }

        bool ok = true;
        marks.WorkerStart = marks.WorkerEnd = 0;
        if (overlap)
        {
            DrawWhileStepping(e, dt);
        }
        else
        {
            marks.WorldDrawn = painter!.DrawWorld(e);
            painter.DrawInterface(e, Driver);
            ok = painter.TakeScreenshots(e, screenshotPath);
            marks.InterfaceDrawn = marks.OverlapStart = marks.OverlapEnd = Stopwatch.GetTimestamp();
        }
        Present(overlap);

        LearnOverlap(e);
        RecordStats(e);
        NoteFirstFrame(e);
        frameCap.Wait(marks.Start);
        return ok;
    }

    // Window keys, then the engine's screen and frame rate follow the window.
    private void FollowWindow(Engine e)
    {
        if (placement.ToggleOnKeys()) WindowChanged?.Invoke(CurrentWindow());
        // A replay gives the engine the window size it was recorded at.
        if (Driver is null) WindowPlacement.FeedScreen(e);
        ApplyFrameRate(e.Time.targetFrameRate);
    }

    // A frame that draws nothing: the window keeps its picture, input is read as the swap would, and the frame cap holds.
    private void KeepPicture(Engine e)
    {
        Raylib.PollInputEvents();
        FramesUnchanged++;
        unchangedSincePresent = true;
        lastFrameStart = marks.Start;
        frameCap.Wait(marks.Start);
    }

    private bool ShouldOverlap(string? screenshotPath) =>
        flush is not null && screenshotPath is null && FramesDrawn > 0
        && (Overlap == FrameOverlap.Always || (Overlap == FrameOverlap.WhenBehind && overlapChooser.Overlapping));

    // The engine steps on a thread of its own while the frame the last step left goes to the driver (see
    // FramePainter); the sound, a window change asked for meanwhile and F12's picture (it logs) come after.
    private void DrawWhileStepping(Engine e, float dt)
    {
        worker ??= new StepWorker(StepAndTake);
        painter!.DrawWhileStepping(e, dt, worker, Driver, flush, ref marks);
        audio?.Update();
        placement.ApplyPending();
        painter.TakeScreenshots(e, null);
    }

    private StepWorker? worker;
    private readonly int windowThread = Environment.CurrentManagedThreadId;

    private void Present(bool overlapped)
    {
        Raylib.EndDrawing();
        marks.Swapped = Stopwatch.GetTimestamp();
        FramesDrawn++;
        redrawGate.Shown(marks.Start);
        unchangedSincePresent = false;
        Overlapped = overlapped;
    }

    // With overlap chosen by need, the frame's times decide whether the next frames overlap.
    private void LearnOverlap(Engine e)
    {
        if (Overlap != FrameOverlap.WhenBehind || flush is null) return;
        if (!overlapChooser.Record(marks.ThroughSwapMilliseconds, marks.StepMilliseconds, frameCap.Rate > 0 ? 1000.0 / frameCap.Rate : 0)) return;
        e.Log.Info(overlapChooser.Notice(capped: frameCap.Rate > 0));
    }

    private void RecordStats(Engine e)
    {
        if (Stats is not null && Stats.RecordFrame(marks, lastFrameStart)) e.Log.Info(Stats.Report());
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
        StepAlone(e, dt);
        painter?.Forget();
        audio?.Update();
    }

    // On the step thread: the step, then what the next frame is to show.
    private void StepAndTake(Engine e, float dt)
    {
        StepAlone(e, dt);
        painter!.TakeNext(e);
    }

    // The step of the engine, or of the driver in its place (let go once it has no more to play), without the window's own work.
    private void StepAlone(Engine e, float dt)
    {
        if (Driver is not { } driver) e.Step(dt);
        else if (!driver.Step(e, dt)) (Driver, finishedDriver) = (null, driver);
    }

    /// <summary>
    /// Draws <paramref name="picture"/> in <paramref name="color"/> on a transparent <paramref name="width"/> × <paramref name="height"/>
    /// image, as the interface would draw it on an element of that size; gives its RGBA pixels, rows top to bottom
    /// (tools and tests). Needs the open window.
    /// </summary>
    public byte[] Rasterise(VectorPicture picture, int width, int height, Color color)
    {
        PicturePainter.CheckRaster(picture, width, height);
        if (!windowOpen) throw new InvalidOperationException("Open the window before drawing pictures.");
        return painter!.Interface.Pictures.Rasterise(picture, width, height, color);
    }

    /// <summary>
    /// How the interface lays <paramref name="text"/> out at <paramref name="size"/> pixels in a box <paramref name="wrapWidth"/>
    /// wide (0: one line per line break), with the font it draws with (tools and tests). Needs the open window.
    /// </summary>
    public TextMeasure MeasureText(ReadOnlySpan<char> text, float size, float wrapWidth, bool bold = false)
    {
        if (!windowOpen || painter is null) throw new InvalidOperationException("Open the window before measuring text.");
        return painter.Interface.Measure(text, size, wrapWidth, bold);
    }

    /// <summary>Whether an unchanged interface is reused from the last frame (on by default).</summary>
    public bool CacheInterface
    {
        get => painter?.Interface.CacheUnchanged ?? true;
        set { if (painter is not null) painter.Interface.CacheUnchanged = value; }
    }

    /// <summary>Whether the triangles of vector pictures are kept between frames (on by default).</summary>
    public bool CachePictures
    {
        get => painter?.Interface.Pictures.Cache ?? true;
        set { if (painter is not null) painter.Interface.Pictures.Cache = value; }
    }

    /// <summary>Picture meshes kept so far.</summary>
    public int CachedPictureMeshes => painter?.Interface.Pictures.CachedMeshes ?? 0;

    /// <summary>Frames whose interface came from the cache.</summary>
    public int CachedInterfaceFrames => painter?.Interface.CachedFrames ?? 0;

    /// <summary>Runs frames as fast as they come (benchmarks measure the frame itself); <c>--uncapped</c> sets it.</summary>
    public bool Uncapped { get; set; }

    /// <summary>
    /// When the engine steps on a thread of its own while the frame the last step left is handed to the driver
    /// (<c>--overlap</c>; by default only while frames run behind the frame cap, see <see cref="OverlapChooser"/>).
    /// A frame then shows the state one step old and costs about the longer of the step and the drawing instead of
    /// both: under software GL, which works out a busy room's vertices on the drawing thread, that keeps the frame
    /// rate. When the driver's flush is not found, every frame steps before it draws.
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
        worker?.Dispose();
        audio?.Dispose();
        painter?.Dispose();
        if (windowOpen) Raylib.CloseWindow();
        windowOpen = false;
    }

    /// <summary>Raised when the player switches the window's mode with F11 or Alt+Enter, with the window as it is now.</summary>
    public event Action<WindowSettings>? WindowChanged;

    /// <summary>
    /// The window as it is: its mode, its windowed size and place (the ones it goes back to from borderless),
    /// vsync and the frame cap. What the program remembers for the next start.
    /// </summary>
    public WindowSettings CurrentWindow() => placement.Current(windowOpen);

    /// <summary>
    /// Applies the player's changed window settings at once: the mode (borderless or windowed, never a change of
    /// the monitor's own mode), vsync and the frame cap. Size and place are only taken when the window opens.
    /// </summary>
    public void ApplyWindow(WindowSettings window)
    {
        ArgumentNullException.ThrowIfNull(window);
        // Asked for by a step on its own thread (a settings page), the window takes it once that step is done.
        if (Environment.CurrentManagedThreadId != windowThread) placement.Pending = window;
        else if (windowOpen) placement.Apply(window);
    }

    /// <summary>Whether frames wait for the monitor's refresh, as applied.</summary>
    public bool VSync => placement.VSync;

    /// <summary>The player's frame cap as applied (0: none).</summary>
    public int PlayerFrameCap => placement.FrameCap;

    private void ApplyFrameRate(int target) =>
        frameCap.Apply(Uncapped ? 0 : FramePacing.Choose(target, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()), placement.FrameCap, placement.VSync));

    /// <summary>The graphics driver's glFlush (none when it cannot be found), once the window is open; benchmarks flush as the host does.</summary>
    public static delegate* unmanaged<void> FindFlush() => DriverFlush.Find();
}
