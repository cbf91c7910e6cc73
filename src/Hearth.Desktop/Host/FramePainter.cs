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
        // Through the same view an overlapped frame draws from, so going from one to the other warms nothing up anew.
        Forget();
        Raylib.BeginDrawing();
        BeginFrame(e.Screen.width, e.Screen.height);
        Raylib.ClearBackground(WorldRenderer.Background(e).ToRl());
        views[0].Take(e, e.Screen.width, e.Screen.height);
        World.Submit(views[0]);
        return Stopwatch.GetTimestamp();
    }

    /// <summary>Draws the interface, then the overlay of <paramref name="driver"/> (when one steps the engine).</summary>
    public void DrawInterface(Engine e, IFrameDriver? driver)
    {
        // In real pixels: on a high-DPI window Raylib's frame starts scaled by the monitor's DPI.
        Rlgl.LoadIdentity();
        Interface.Draw(e, e.Screen.width, e.Screen.height);
        EndFrame();
        driver?.DrawOverlay(Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()));
    }

    // Two frames' worth of what is to be shown: the window's thread draws one while the step thread fills the other.
    private readonly WorldView[] views = { new(), new() };
    private readonly InterfaceSnapshot[] faces = { new(), new() };
    private int ready = -1, next;

    /// <summary>
    /// Takes what the engine shows now into the frame the window's thread draws next; on the step thread, right
    /// after its step, so the taking runs beside the drawing too.
    /// </summary>
    public void TakeNext(Engine e) => Take(next, e);

    /// <summary>The engine moved on without <see cref="TakeNext"/> (a step on the window's thread, another engine): the next frame takes it afresh.</summary>
    public void Forget() => ready = -1;

    private void Take(int slot, Engine e)
    {
        views[slot].Take(e, e.Screen.width, e.Screen.height);
        faces[slot].Take(e);
    }

    /// <summary>
    /// Draws the frame the last step left while <paramref name="worker"/> steps the engine by <paramref name="dt"/>
    /// and takes the next frame on its own thread: this frame is handed to the driver (whose threads then rasterise
    /// it) and the step waited for before the swap. <paramref name="marks"/> get the moments.
    /// </summary>
    public void DrawWhileStepping(Engine e, float dt, StepWorker worker, IFrameDriver? driver, delegate* unmanaged<void> flush, ref FrameMarks marks)
    {
        int draw = ready;
        if (draw < 0) Take(draw = 0, e);
        next = 1 - draw;
        ready = -1;
        worker.Begin(e, dt);
        Raylib.BeginDrawing();
        InterfaceSnapshot face = faces[draw];
        BeginFrame(face.Width, face.Height);
        Raylib.ClearBackground(views[draw].Background.ToRl());
        World.Submit(views[draw]);
        marks.WorldDrawn = Stopwatch.GetTimestamp();
        // In real pixels: on a high-DPI window Raylib's frame starts scaled by the monitor's DPI.
        Rlgl.LoadIdentity();
        if (face.Present) Interface.Draw(face.Commands, face.Width, face.Height);
        EndFrame();
        driver?.DrawOverlay(Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()));
        marks.InterfaceDrawn = marks.OverlapStart = marks.OverlapEnd = Stopwatch.GetTimestamp();
        Rlgl.DrawRenderBatchActive();
        flush();
        worker.Wait();
        ready = next;
        marks.WorkerStart = worker.Started;
        marks.WorkerEnd = worker.Ended;
    }

    // A frame laid out for a screen of another shape than the window's (a replay at the size it was recorded at)
    // is drawn whole into a texture of its size and shown letterboxed; the interface's cache comes back to it.
    private readonly Letterbox letterbox = new();

    /// <summary>Where the last frame was shown in the window: all of it, or the letterboxed part.</summary>
    public Letterbox.Fit Shown => letterbox.Shown;

    private void BeginFrame(int width, int height)
    {
        Interface.Target = letterbox.Begin(width, height) ? letterbox.Target : default;
    }

    private void EndFrame()
    {
        letterbox.End();
        Interface.Target = default;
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
        letterbox.Dispose();
    }
}
