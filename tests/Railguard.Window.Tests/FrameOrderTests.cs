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
        public Camera? cam;
        public int steps;

        protected override void Update()
        {
            steps++;
            cam!.backgroundColor = steps % 2 == 0 ? Color.blue : Color.red;
        }
    }

    public sealed class WindowTheoryAttribute : TheoryAttribute
    {
        public WindowTheoryAttribute()
        {
            if (!VirtualDisplay.Available) Skip = VirtualDisplay.Missing;
        }
    }

    [WindowTheory]
    [InlineData(true, 3)]
    [InlineData(true, 4)]
    [InlineData(false, 3)]
    public void Each_frame_steps_once_and_a_screenshot_shows_its_own_step(bool overlap, int framesBefore)
    {
        string folder = Hearth.Testing.HeadlessEngine.NewFolder("frame-order");
        string shot = Path.Combine(folder, "shot.png");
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
                Assert.Equal(overlap && i > 0, host.Overlapped);
            }
            Assert.Equal(framesBefore, colours.steps);
            Assert.True(host.Frame(shot));
            Assert.False(host.Overlapped);
            Assert.Equal(framesBefore + 1, colours.steps);

            Image image = Raylib.LoadImage(shot);
            try
            {
                Raylib_cs.Color pixel = Raylib.GetImageColor(image, 10, 10);
                bool blue = (framesBefore + 1) % 2 == 0;
                Assert.True(blue ? pixel.B > 200 && pixel.R < 50 : pixel.R > 200 && pixel.B < 50,
                    $"after step {framesBefore + 1} the screenshot should be {(blue ? "blue" : "red")}, not {pixel.R},{pixel.G},{pixel.B}");
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
            Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning);
        }
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
