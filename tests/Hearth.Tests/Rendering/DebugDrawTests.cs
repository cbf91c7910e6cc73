/*
 * Checks how long debug lines live, by drawing them, stepping a headless engine and counting what
 * DebugDraw still holds. Lines come either from a direct call or from Drawer, which draws one in
 * each Update, so a test controls their arrival by activating or deactivating its object.
 */
using System;
using System.IO;
using System.Numerics;

namespace Hearth.Tests.Rendering;

public sealed class DebugDrawTests : IDisposable
{
    private readonly string folder = Hearth.Testing.HeadlessEngine.NewFolder("debugdraw");
    private readonly Engine engine;

    public DebugDrawTests()
    {
        engine = new Engine(new EngineOptions { Paths = AppPaths.UnderFolder(folder), Seed = 1, FileLog = false });
    }

    public void Dispose()
    {
        engine.Dispose();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    private sealed class Drawer : Behaviour
    {
        /// <summary>
        /// Left at 0, the line belongs to its frame only; above 0 it is a lifetime in seconds.
        /// </summary>
        public float Duration;

        protected override void Update() => DebugDraw.Line(Vector3.Zero, Vector3.UnitX, Color.white, Duration);
    }

    [Fact]
    public void A_frame_line_is_there_for_the_frame_it_was_drawn_in_only()
    {
        DebugDraw lines = DebugDraw.Of(engine);
        var go = new GameObject("drawer");
        go.AddComponent<Drawer>();
        engine.Step(0.1f);
        Assert.Equal(1, lines.Count);
        engine.Step(0.1f);
        Assert.Equal(1, lines.Count); // last frame's line went, this frame's came
        // With the drawer inactive no new line replaces the old one, so the count shows the
        // removal by itself.
        go.SetActive(false);
        engine.Step(0.1f);
        Assert.Equal(0, lines.Count);
    }

    [Fact]
    public void A_line_with_a_duration_lasts_that_many_real_seconds_even_while_paused()
    {
        DebugDraw.Line(Vector3.Zero, Vector3.UnitZ, Color.red, 0.5f);
        engine.Time.timeScale = 0f;
        // Four steps make 0.4 s, short of the 0.5 s lifetime; the fifth reaches it. A time scale
        // of 0 must not stop that count.
        for (int i = 0; i < 4; i++) engine.Step(0.1f);
        Assert.Equal(1, DebugDraw.Of(engine).Count);
        Assert.Equal(Color.red, DebugDraw.Of(engine).Lines[0].Color);
        engine.Step(0.1f);
        Assert.Equal(0, DebugDraw.Of(engine).Count);
    }

    [Fact]
    public void Lines_drawn_every_frame_with_a_duration_reach_a_steady_count()
    {
        var go = new GameObject("drawer");
        go.AddComponent<Drawer>().Duration = 1f;
        for (int i = 0; i < 50; i++) engine.Step(0.1f);
        // Each frame adds one line that lives 1 s = 10 frames.
        Assert.InRange(DebugDraw.Of(engine).Count, 10, 11);
    }
}
