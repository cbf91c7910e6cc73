/*
 * Drives a real desktop window frame by frame to check how engine steps and drawing fit together.
 * Each test opens a display, an engine and a host, attaches the engine to the opened host, and
 * only then builds its scene. One test counts steps and reads a pixel of a screenshot, one makes a
 * step throw, and one draws by hand to change the scene between collecting and submitting. The
 * tests are skipped where no display is available, and each removes its folder once host, engine
 * and display are disposed.
 */
using System;
using System.IO;
using Hearth;
using Hearth.Desktop;
using Hearth.Rendering;
using Raylib_cs;
using Color = Hearth.Color;

namespace Railguard.Window.Tests;

/// <summary>
/// The host steps the engine while the driver draws the frame before, yet steps once per frame, and a
/// screenshot shows the step of its own frame, not the one before. A real window, so it runs with the art tests.
/// </summary>
[Collection(nameof(GameArtTests))]
public sealed class FrameOrderTests
{
    // Paints the camera's background red on odd steps and blue on even ones.
    private sealed class StepColours : Behaviour
    {
        /// <summary>
        /// Must be set before the first step, since Update uses it without a null check.
        /// </summary>
        public Camera? cam;
        public int steps;

        protected override void Update()
        {
            // Counted before the colour is chosen, so the first step is number 1 and paints red.
            steps++;
            cam!.backgroundColor = steps % 2 == 0 ? Color.blue : Color.red;
        }
    }

    /// <summary>
    /// xUnit skips a test whose Skip text is set and runs it when Skip stays null, so the check is
    /// made while the attribute is constructed. Tests with data rows need this one, as it derives
    /// from TheoryAttribute.
    /// </summary>
    public sealed class WindowTheoryAttribute : TheoryAttribute
    {
        public WindowTheoryAttribute()
        {
            if (!VirtualDisplay.Available) Skip = VirtualDisplay.Missing;
        }
    }

    public sealed class WindowFactAttribute : FactAttribute
    {
        public WindowFactAttribute()
        {
            if (!VirtualDisplay.Available) Skip = VirtualDisplay.Missing;
        }
    }

    /// <summary>
    /// With 3 frames before it the screenshot falls on step 4, blue; with 4 it falls on step 5,
    /// red. A picture one step behind would have the wrong colour in either case.
    /// </summary>
    [WindowTheory]
    [InlineData(true, 3)]
    [InlineData(true, 4)]
    [InlineData(false, 3)]
    public void Each_frame_steps_once_and_a_screenshot_shows_its_own_step(bool overlap, int framesBefore)
    {
        string folder = Hearth.Testing.HeadlessEngine.NewFolder("frame-order");
        string shot = Path.Combine(folder, "shot.png");
        // Disposal runs in reverse order: the host goes first, then the engine, and the display
        // last, while the window still needs it.
        using (VirtualDisplay display = VirtualDisplay.Open())
        using (var engine = new Engine(new EngineOptions { Paths = AppPaths.UnderFolder(folder), Seed = 1, FileLog = false }))
        using (var host = new DesktopHost(HostOptions.Parse(new[] { "--uncapped", "--overlap", overlap ? "always" : "never" })))
        {
            using LogCapture log = engine.Log.StartCapture();
            host.Open("frame order test", withAudio: false, log: engine.Log);
            host.Attach(engine);
            var go = new GameObject("camera") { tag = Camera.MainCameraTag };
            StepColours colours = go.AddComponent<StepColours>();
            colours.cam = go.AddComponent<Camera>();

            for (int i = 0; i < framesBefore; i++)
            {
                Assert.True(host.Frame());
                // The first frame has no earlier frame to draw, so it cannot overlap even when
                // overlap is set to always.
                Assert.Equal(overlap && i > 0, host.Overlapped);
            }
            Assert.Equal(framesBefore, colours.steps);
            Assert.True(host.Frame(shot));
            // A screenshot frame gives up the overlap even under "always": its step has to finish
            // before the drawing that is saved.
            Assert.False(host.Overlapped);
            Assert.Equal(framesBefore + 1, colours.steps);

            Image image = Raylib.LoadImage(shot);
            try
            {
                // The scene holds only a camera, so a pixel near the corner shows the plain
                // background colour.
                Raylib_cs.Color pixel = Raylib.GetImageColor(image, 10, 10);
                bool blue = (framesBefore + 1) % 2 == 0;
                Assert.True(blue ? pixel.B > 200 && pixel.R < 50 : pixel.R > 200 && pixel.B < 50,
                    $"after step {framesBefore + 1} the screenshot should be {(blue ? "blue" : "red")}, not {pixel.R},{pixel.G},{pixel.B}");
            }
            finally
            {
                // The image lives in native memory that the garbage collector does not free, so it
                // is released even when the assert fails.
                Raylib.UnloadImage(image);
            }
            Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning);
        }
        // A file still held open must not fail a test that has already passed, so the folder may
        // stay behind.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    // A driver whose step throws on its second frame, the first that steps beside the drawing.
    private sealed class FailingDriver : IFrameDriver
    {
        public int steps;

        public bool Step(Engine engine, float realDeltaSeconds)
        {
            // The count goes up before the throw, so the failed call is counted and the third call
            // gets past this line. The engine itself is not stepped in the failed call.
            if (++steps == 2) throw new InvalidOperationException("the step broke");
            engine.Step(realDeltaSeconds);
            return true;
        }

        public void DrawOverlay(int width, int height)
        {
        }
    }

    [WindowFact]
    public void A_step_beside_the_drawing_that_throws_fails_the_frame_and_the_next_frames_still_run()
    {
        string folder = Hearth.Testing.HeadlessEngine.NewFolder("frame-order-fail");
        using (VirtualDisplay display = VirtualDisplay.Open())
        using (var engine = new Engine(new EngineOptions { Paths = AppPaths.UnderFolder(folder), Seed = 1, FileLog = false }))
        using (var host = new DesktopHost(HostOptions.Parse(new[] { "--uncapped", "--overlap", "always" })))
        {
            host.Open("frame order test", withAudio: false, log: engine.Log);
            host.Attach(engine);
            new GameObject("camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
            var driver = new FailingDriver();
            host.Driver = driver;
            Assert.True(host.Frame());
            // The exception has to come out of Frame with its own type and message, not wrapped in
            // another one or lost beside the drawing.
            InvalidOperationException e = Assert.Throws<InvalidOperationException>(() => host.Frame());
            Assert.Equal("the step broke", e.Message);
            Assert.True(host.Frame());
            Assert.True(host.Overlapped);
            // Three frames, three calls: the failed step is not tried again.
            Assert.Equal(3, driver.steps);
        }
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    [WindowFact]
    public void What_is_drawn_is_what_was_collected_whatever_the_engine_does_before_it_is_drawn()
    {
        string folder = Hearth.Testing.HeadlessEngine.NewFolder("frame-order-collect");
        using (VirtualDisplay display = VirtualDisplay.Open())
        using (var engine = new Engine(new EngineOptions { Paths = AppPaths.UnderFolder(folder), Seed = 1, FileLog = false }))
        using (var host = new DesktopHost(HostOptions.Parse(new[] { "--uncapped" })))
        {
            host.Open("frame order test", withAudio: false, log: engine.Log);
            host.Attach(engine);
            var cam = new GameObject("camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
            cam.backgroundColor = Color.black;
            var cube = new GameObject("cube");
            // Straight ahead of the camera, which stays at the origin, so the cube covers the
            // middle pixel.
            cube.transform.position = new System.Numerics.Vector3(0f, 0f, 3f);
            MeshRenderer r = cube.AddComponent<MeshRenderer>();
            r.mesh = Hearth.Rendering.Mesh.cube;
            r.material = new Hearth.Rendering.Material(Color.red);
            host.Frame();
            using var renderer = new WorldRenderer();
            int w = engine.Screen.width, h = engine.Screen.height;
            // The frame is begun and ended by hand instead of through host.Frame, which leaves
            // room to change the scene between Collect and Submit.
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            // Collect has to take the colour and position as they are now. If it only kept
            // references, Submit would draw a blue cube 50 units to the side and leave the middle
            // black.
            renderer.Collect(engine, w, h);
            // The engine moves on before the drawing: the cube turns blue and leaves the view.
            r.material.color = Color.blue;
            cube.transform.position = new System.Numerics.Vector3(50f, 0f, 3f);
            renderer.Submit();
            // Raylib gathers draw calls into a batch; without this flush, draws still waiting in
            // it would be missing from the pixels read below.
            Rlgl.DrawRenderBatchActive();
            Raylib_cs.Color centre;
            unsafe
            {
                byte* pixels = Rlgl.ReadScreenPixels(w, h);
                // Four bytes a pixel, row after row: at 960x540 the middle is (270 * 960 + 480) *
                // 4 = 1038720.
                int at = (h / 2 * w + w / 2) * 4;
                centre = new Raylib_cs.Color(pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]);
                // Raylib allocated this buffer, so raylib must free it; the colour has already
                // been copied out.
                Raylib.MemFree(pixels);
            }
            Raylib.EndDrawing();
            // The black background would fail the red limit, and the cube's later blue would fail
            // both.
            Assert.True(centre.R > 100 && centre.B < 50, $"the collected red cube should fill the middle, not {centre.R},{centre.G},{centre.B}");
        }
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
