using System;
using System.Diagnostics;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Testing;

namespace Railguard.Bench;

/// <summary>
/// Debug lines in steady state: the toolkit's grid sample (52 five-second lines a frame) plus 200
/// one-frame lines a frame. Reports time and managed bytes allocated per frame once the line list has grown.
/// </summary>
public static class DebugDrawBench
{
    private sealed class Scribbler : Behaviour
    {
        protected override void Update()
        {
            for (int i = 0; i < 200; i++) DebugDraw.Line(new Vector3(i, 0, 0), new Vector3(i, 1, 0), Color.green);
        }
    }

    /// <summary>Runs the benchmark and prints its results.</summary>
    public static void Run(int frames = 2_000)
    {
        using Engine engine = HeadlessEngine.Create(seed: 1);
        new GameObject("grid").AddComponent<GridTest>();
        new GameObject("scribbler").AddComponent<Scribbler>();

        const float dt = 1f / 60f;
        for (int i = 0; i < 400; i++) engine.Step(dt); // more than five seconds: the five-second lines now expire as fast as they come

        GC.Collect();
        GC.WaitForPendingFinalizers();
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) engine.Step(dt);
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

        Console.WriteLine($"debug lines: grid sample + 200 frame lines, {frames} frames, {DebugDraw.Of(engine).Count} lines held");
        Console.WriteLine($"  time per frame:      {sw.Elapsed.TotalMilliseconds / frames:F3} ms");
        Console.WriteLine($"  allocated per frame: {(double)bytes / frames:F1} bytes ({bytes} bytes in all)");
    }
}
