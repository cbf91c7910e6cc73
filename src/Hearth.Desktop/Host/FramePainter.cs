using System;
using System.Diagnostics;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// Draws a frame into the window: the world from the main camera, the interface over it (and a driver's
/// overlay, such as a replay's bar, over that), then the frame's pictures. It owns the two renderers.
/// </summary>
internal sealed class FramePainter : IDisposable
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
