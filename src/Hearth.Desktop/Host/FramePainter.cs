using System;
using System.Diagnostics;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// Draws a frame into the window: the world from the main camera, the interface over it (and a driver's
/// overlay, such as a replay's bar, over that), then the frame's pictures. It owns the two renderers.
/// </summary>
internal sealed unsafe class FramePainter : IDisposable
{
    public FramePainter(Logger? log)
    {
        World = new WorldRenderer();
        if (!World.Ready) log?.Error("The world shaders did not compile; meshes will not show.");
        Interface = new UIRenderer(log);
    }

    /// <summary>The world's renderer.</summary>
    public WorldRenderer World { get; }

    /// <summary>The interface's renderer.</summary>
    public UIRenderer Interface { get; }

    /// <summary>Where F12's pictures go (the first engine's log folder), or none yet.</summary>
    public string? PictureFolder { get; set; }

    /// <summary>Starts the frame and draws the world; the moment it was done, as a stopwatch timestamp.</summary>
    public long DrawWorld(Engine e)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(WorldRenderer.Background(e).ToRl());
        World.Draw(e, e.Screen.width, e.Screen.height);
        return Stopwatch.GetTimestamp();
    }

    /// <summary>Draws the interface, then the overlay of <paramref name="driver"/> (when one steps the engine).</summary>
    public void DrawInterface(Engine e, IFrameDriver? driver)
    {
        // In real pixels: on a high-DPI window Raylib's frame starts scaled by the monitor's DPI.
        Rlgl.LoadIdentity();
        Interface.Draw(e, e.Screen.width, e.Screen.height);
        driver?.DrawOverlay(Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()));
    }

    private readonly InterfaceSnapshot face = new();

    /// <summary>
    /// Starts the frame and takes from the engine all it is to show (the world in view and a copy of the
    /// interface), so that <see cref="SubmitWorld"/> and <see cref="SubmitInterface"/> can draw it while the
    /// engine steps on.
    /// </summary>
    public void Collect(Engine e)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(WorldRenderer.Background(e).ToRl());
        World.Collect(e, e.Screen.width, e.Screen.height);
        face.Take(e);
        faceWidth = e.Screen.width;
        faceHeight = e.Screen.height;
    }

    private int faceWidth, faceHeight;

    /// <summary>Draws the world <see cref="Collect"/> took; the moment it was done, as a stopwatch timestamp.</summary>
    public long SubmitWorld()
    {
        World.Submit();
        return Stopwatch.GetTimestamp();
    }

    /// <summary>Draws the interface <see cref="Collect"/> took, then the overlay of <paramref name="driver"/>.</summary>
    public void SubmitInterface(IFrameDriver? driver)
    {
        Rlgl.LoadIdentity();
        if (face.Present) Interface.Draw(face.Commands, faceWidth, faceHeight);
        driver?.DrawOverlay(Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()));
    }

    /// <summary>
    /// Draws the frame the last step left while <paramref name="worker"/> steps the engine by <paramref name="dt"/>
    /// on its own thread: the frame is taken from the engine first, handed to the driver (whose threads then
    /// rasterise it) and the step waited for before the swap. <paramref name="marks"/> get the moments.
    /// </summary>
    public void DrawWhileStepping(Engine e, float dt, StepWorker worker, IFrameDriver? driver, delegate* unmanaged<void> flush, ref FrameMarks marks)
    {
        Collect(e);
        worker.Begin(e, dt);
        marks.WorldDrawn = SubmitWorld();
        SubmitInterface(driver);
        marks.InterfaceDrawn = marks.OverlapStart = marks.OverlapEnd = Stopwatch.GetTimestamp();
        Rlgl.DrawRenderBatchActive();
        flush();
        worker.Wait();
        marks.WorkerStart = worker.Started;
        marks.WorkerEnd = worker.Ended;
    }

    /// <summary>The frame's own screenshot at <paramref name="path"/>, or one numbered beside the log when F12 is pressed; false when the frame's own failed.</summary>
    public bool TakeScreenshots(Engine e, string? path)
    {
        if (path is not null) return Screenshots.Save(path, e.Log);
        if (Raylib.IsKeyPressed(KeyboardKey.F12)) Screenshots.Save(Screenshots.NextPath(PictureFolder ?? e.Paths.LogFolder), e.Log);
        return true;
    }

    public void Dispose()
    {
        Interface.Dispose();
        World.Dispose();
    }
}
