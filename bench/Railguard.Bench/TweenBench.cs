/*
 * Measures what a large, constant load of endless tweens costs per frame. Run fills an engine with
 * objects and tweens, steps it until it has settled, then times two loops of equal length: whole
 * engine frames first, then the tween system's step alone. Both loops use the same engine and
 * tweens, so their figures can be compared.
 */
using System;
using System.Diagnostics;
using System.IO;
using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Hearth.Tweening;

namespace Railguard.Bench;

/// <summary>5,000 endless tweens of every kind stepped frame after frame: time and bytes allocated per frame.</summary>
public static class TweenBench
{
    private const int TweenCount = 5000;
    private const int WarmupFrames = 200;
    private const int MeasuredFrames = 600;
    /// <summary>
    /// A fixed step keeps simulated time independent of the machine's speed: 600 measured frames
    /// are always ten simulated seconds.
    /// </summary>
    private const float FrameSeconds = 1f / 60f;

    /// <summary>Runs the benchmark and prints its numbers.</summary>
    public static int Run()
    {
        // The process id keeps benches running at the same time out of each other's folders.
        string folder = Path.Combine(Path.GetTempPath(), "railguard-tweenbench-" + Environment.ProcessId);
        using var engine = new Engine(new EngineOptions { Paths = AppPaths.UnderFolder(folder), Seed = 1, FileLog = false });
        float sink = 0f;
        for (int i = 0; i < TweenCount; i++)
        {
            var go = new GameObject(engine, "t" + i);
            Transform t = go.transform;
            // Durations run from 0.5 to 2 seconds in seven steps. Seven and six share no factor,
            // so each tween kind meets each duration; i = 8, for example, is a rotation lasting
            // 0.75 seconds.
            float d = 0.5f + (i % 7) * 0.25f;
            switch (i % 6)
            {
                case 0: t.TweenMove(new Vector3(i, 1f, 2f), d).SetLoops(-1, LoopType.Yoyo); break;
                case 1: t.TweenScale(2f, d).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo); break;
                case 2: t.TweenRotate(new Vector3(0f, 360f, 0f), d, RotateMode.Beyond360).SetEase(Ease.Linear).SetLoops(-1); break;
                // The tween's target is a material, not an object, so SetLink ties it to this
                // iteration's object.
                case 3: new Material(Color.white).TweenColor(Color.red, d).SetLoops(-1, LoopType.Yoyo).SetLink(go); break;
                case 4: Tween.Float(0f, 1f, d, v => sink += v).SetEase(Ease.OutBack).SetLoops(-1).SetUpdate(unscaled: true); break;
                default:
                    Tween.Sequence()
                        .Append(t.TweenLocalMove(new Vector3(0f, 2f, 0f), d).SetEase(Ease.OutBounce))
                        .AppendInterval(0.1f)
                        .AppendCallback(() => sink += 1f)
                        .Join(t.TweenScale(0.5f, d))
                        .SetLoops(-1, LoopType.Restart);
                    break;
            }
        }
        TweenSystem system = TweenSystem.Of(engine);
        // 200 frames are about 3.3 simulated seconds, longer than the longest 2-second tween, so
        // first-time work and first loop restarts fall outside the measurement.
        for (int i = 0; i < WarmupFrames; i++) engine.Step(FrameSeconds);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection reclaims objects whose finalizers have just run, so setup garbage
        // does not weigh on the measured frames.
        GC.Collect();
        int gcBefore = GC.CollectionCount(0);
        // Counts this thread's allocations only; work on other threads would not show.
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < MeasuredFrames; i++) engine.Step(FrameSeconds);
        watch.Stop();
        long frameBytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        double frameMs = watch.Elapsed.TotalMilliseconds / MeasuredFrames;

        bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        watch.Restart();
        for (int i = 0; i < MeasuredFrames; i++) system.Step(engine);
        watch.Stop();
        long systemBytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        double systemMs = watch.Elapsed.TotalMilliseconds / MeasuredFrames;

        Console.Out.WriteLine($"tweens: {system.Count} live tweens ({TweenCount} objects), {MeasuredFrames} frames after {WarmupFrames} warm-up frames");
        Console.Out.WriteLine($"tweens: engine frame {frameMs:F3} ms, {(double)frameBytes / MeasuredFrames:F1} bytes allocated per frame, gen0 collections {GC.CollectionCount(0) - gcBefore}");
        Console.Out.WriteLine($"tweens: tween step alone {systemMs:F3} ms, {(double)systemBytes / MeasuredFrames:F1} bytes allocated per frame");
        // Uses the sum the callbacks build up, so their work has a visible result.
        GC.KeepAlive(sink);
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
        return 0;
    }
}
