/*
 * Loads one engine with two kinds of behaviour and steps it at a fixed 1/60 s, timing whole engine
 * frames. Mover does its work in Update, while Waiter starts one endless routine that sleeps and
 * wakes. Run creates both crowds, lets them settle for 300 steps, then takes the clock, allocation
 * and collection readings around the measured steps.
 */
using System;
using System.Collections;
using System.Diagnostics;
using System.Numerics;
using Hearth;
using Hearth.Testing;

namespace Railguard.Bench;

/// <summary>
/// The engine's frame loop under load: 10,000 behaviours that each move their object every frame and
/// 5,000 routines looping on game-time waits. Reports time and managed bytes allocated per frame.
/// </summary>
public static class FrameLoopBench
{
    private sealed class Mover : Behaviour
    {
        public float speed = 1f;

        protected override void Update()
        {
            Vector3 p = transform.localPosition;
            p.X += speed * Time.deltaTime;
            // Jumps back to the left edge and drops the overshoot, so positions stay bounded
            // however many frames are run.
            if (p.X > 10f) p.X = -10f;
            transform.localPosition = p;
        }
    }

    private sealed class Waiter : Behaviour
    {
        public float period = 0.5f;
        public int woke;

        protected override void Start() => StartCoroutine(Loop());

        private IEnumerator Loop()
        {
            // One wait object serves the whole loop, so waking up creates no new one. The period
            // is read here once; a later change to the field has no effect.
            var wait = new WaitForSeconds(period);
            while (true)
            {
                yield return wait;
                woke++;
            }
        }
    }

    /// <summary>Runs the benchmark and prints its results.</summary>
    public static void Run(int behaviours = 10_000, int routines = 5_000, int frames = 2_000)
    {
        using Engine engine = HeadlessEngine.Create(seed: 1);
        for (int i = 0; i < behaviours; i++)
        {
            var go = new GameObject($"mover{i}");
            // Seven speeds, from 0.5 to 6.5 units a second.
            go.AddComponent<Mover>().speed = 0.5f + (i % 7);
        }
        for (int i = 0; i < routines; i++)
        {
            var go = new GameObject($"waiter{i}");
            // Ten periods, from 0.1 to 0.55 s, spread the wake-ups over different frames. Set
            // before the first step, ahead of the routine reading it.
            go.AddComponent<Waiter>().period = 0.1f + (i % 10) * 0.05f;
        }

        const float dt = 1f / 60f;
        for (int i = 0; i < 300; i++) engine.Step(dt); // warm up: starts, JIT, list growth

        // Clears set-up garbage first; the forced collection comes before the gen0 reading and so
        // is not counted.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        int gen0Before = GC.CollectionCount(0);
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) engine.Step(dt);
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

        double msPerFrame = sw.Elapsed.TotalMilliseconds / frames;
        Console.WriteLine($"frame loop: {behaviours} behaviours updating, {routines} routines on game-time waits, {frames} frames");
        Console.WriteLine($"  time per frame:      {msPerFrame:F3} ms");
        Console.WriteLine($"  allocated per frame: {(double)bytes / frames:F1} bytes ({bytes} bytes in all)");
        Console.WriteLine($"  gen0 collections:    {GC.CollectionCount(0) - gen0Before}");
    }
}
