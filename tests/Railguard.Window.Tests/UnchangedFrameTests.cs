using System.Numerics;
using Hearth;
using Hearth.Desktop;
using Hearth.Rendering;

namespace Railguard.Window.Tests;

/// <summary>
/// While capped, the window draws a frame only when it would look different from the one on screen, or, on a
/// screen at rest, at the rest rate the game asks for; the engine steps every frame all the same.
/// </summary>
[Collection(nameof(GameArtTests))]
public sealed class UnchangedFrameTests
{
    private sealed class Steps : Behaviour
    {
        public int count;
        public bool move;

        protected override void Update()
        {
            count++;
            if (move) transform.position = new Vector3(count * 0.01f, 0f, 5f);
        }
    }

    // Stands in for a replay: steps nothing (paused) and says what its strip shows.
    private sealed class StillDriver : IFrameDriver
    {
        public ulong shows;

        public bool Step(Engine engine, float realDeltaSeconds) => true;

        public void DrawOverlay(int width, int height)
        {
        }

        public ulong OverlayFingerprint => shows;
    }

    [FrameOrderTests.WindowFact]
    public void A_still_frame_under_a_driver_is_drawn_again_when_only_the_drivers_overlay_changes()
    {
        string folder = Hearth.Testing.HeadlessEngine.NewFolder("unchanged-frames");
        using (VirtualDisplay display = VirtualDisplay.Open())
        using (var engine = new Engine(new EngineOptions { Paths = AppPaths.UnderFolder(folder), Seed = 1, FileLog = false }))
        using (var host = new DesktopHost(HostOptions.Parse(new[] { "--overlap", "never" })))
        {
            host.Open("unchanged frames test", withAudio: false, log: engine.Log);
            host.Attach(engine);
            engine.Time.targetFrameRate = 60;
            new GameObject("camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
            new GameObject("cube").AddComponent<MeshRenderer>().mesh = Mesh.cube;
            var driver = new StillDriver();
            host.Driver = driver;
            for (int i = 0; i < 5; i++) host.Frame();
            int drawn = host.FramesDrawn;
            host.Frame();
            Assert.Equal(drawn, host.FramesDrawn);

            // Paused (say): the engine stands still, the strip does not.
            driver.shows = 1;
            host.Frame();
            Assert.Equal(drawn + 1, host.FramesDrawn);
            host.Frame();
            Assert.Equal(drawn + 1, host.FramesDrawn);
        }
        try { System.IO.Directory.Delete(folder, true); } catch (System.IO.IOException) { }
    }

    [FrameOrderTests.WindowTheory]
    // the cube moves every frame, the game's rest rate -> frames drawn of 60 (at most, at least)
    [InlineData(false, 0, 0, 3)]
    [InlineData(true, 0, 60, 60)]
    [InlineData(true, 15, 10, 22)]
    public void A_capped_window_draws_only_what_changes_and_steps_every_frame(bool move, int restRate, int least, int most)
    {
        string folder = Hearth.Testing.HeadlessEngine.NewFolder("unchanged-frames");
        using (VirtualDisplay display = VirtualDisplay.Open())
        using (var engine = new Engine(new EngineOptions { Paths = AppPaths.UnderFolder(folder), Seed = 1, FileLog = false }))
        using (var host = new DesktopHost(HostOptions.Parse(new[] { "--overlap", "never" })))
        {
            host.Open("unchanged frames test", withAudio: false, log: engine.Log);
            host.Attach(engine);
            engine.Time.targetFrameRate = 60;
            engine.Time.restFrameRate = restRate;
            new GameObject("camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
            var cube = new GameObject("cube");
            cube.transform.position = new Vector3(0f, 0f, 5f);
            cube.AddComponent<MeshRenderer>().mesh = Mesh.cube;
            Steps steps = cube.AddComponent<Steps>();
            steps.move = move;
            host.Frame();
            host.Frame();
            int drawn = host.FramesDrawn, kept = host.FramesUnchanged, before = steps.count;

            for (int i = 0; i < 60; i++) Assert.True(host.Frame());

            Assert.Equal(before + 60, steps.count);
            int drew = host.FramesDrawn - drawn;
            Assert.InRange(drew, least, most);
            Assert.Equal(60 - drew, host.FramesUnchanged - kept);

            // Off the screen at rest, anything that changes the picture draws the very next frame.
            engine.Time.restFrameRate = 0;
            steps.move = false;
            cube.transform.position = new Vector3(-1f, 0f, 5f);
            int now = host.FramesDrawn;
            host.Frame();
            Assert.Equal(now + 1, host.FramesDrawn);
        }
        try { System.IO.Directory.Delete(folder, true); } catch (System.IO.IOException) { }
    }
}
