using System;
using System.IO;
using System.Numerics;
using Hearth.Replay;

namespace Hearth.Tests.Replay;

/// <summary>The recorder's frames come back exactly, across the blocks its buffer grows by and from one recording to the next.</summary>
public sealed class ReplayRecorderTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "hearth-replay-" + Guid.NewGuid().ToString("N"));
    private readonly Engine engine;

    public ReplayRecorderTests() => engine = new Engine(new EngineOptions { Paths = AppPaths.UnderFolder(folder), Seed = 1, FileLog = false });

    public void Dispose()
    {
        engine.Dispose();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    // Each frame says which it is: the mouse's x is the frame's number, and every seventh frame holds a key and
    // presses another, so frames are of two lengths and fall across the blocks' edges at odd places.
    private sealed class Numbered : IInputBackend
    {
        public int Frame;

        public void Poll(RawInput raw)
        {
            raw.MousePosition = new Vector2(Frame, -Frame);
            if (Frame % 7 == 0)
            {
                raw.SetKey(KeyCode.A, true);
                raw.PressKey(KeyCode.Space);
            }
            Frame++;
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3000)] // past one block
    [InlineData(40_000)] // past the room taken when the recording began
    public void Frames_come_back_as_fed_and_a_second_recording_holds_none_of_the_first(int frames)
    {
        var fed = new Numbered();
        engine.Input.Backend = fed;
        ReplayRecorder recorder = ReplayRecorder.Of(engine)!;
        for (int round = 0; round < 2; round++)
        {
            recorder.Begin();
            int first = fed.Frame;
            for (int i = 0; i < frames; i++) engine.Step(1f / 60f);
            ReplayFile file = recorder.End()!;
            Assert.Equal(frames, file.Frames.Count);
            for (int i = 0; i < frames; i++)
            {
                ReplayFrame f = file.Frames[i];
                Assert.Equal(new Vector2(first + i, -(first + i)), f.Mouse);
                Assert.Equal((first + i) % 7 == 0 ? 1 : 0, f.Held.Count);
                Assert.Equal((first + i) % 7 == 0 ? 1 : 0, f.Pressed.Count);
            }
            // The second round is shorter: a first round's leftover bytes would show as extra or wrong frames.
            frames = System.Math.Max(1, frames / 3);
        }
    }
}
