/*
 * Times PhysicsWorld.Step by itself, without the rest of an engine frame, on a field laid out from
 * a seeded random source. Run builds the scene once and hands the same world and arrays to Measure
 * three times: with the grid, with all pairs, then with the grid again. Bullet positions carry
 * over between those runs, so each starts from another layout of the same crowd. Frame moves the
 * bullets by hand and keeps that work out of the timing.
 */
using System;
using System.Diagnostics;
using System.IO;
using System.Numerics;
using Hearth;
using Hearth.Physics;

namespace Railguard.Bench;

/// <summary>
/// The contact step under a heavy fight: 2,000 moving trigger balls (bullets) over a 120 x 120 m field
/// against 200 solid enemies and one large trigger range. Measures the step per frame with the ground
/// grid and with testing every pair in the same run, and the bytes allocated per frame.
/// </summary>
public static class ContactBench
{
    private const int Bullets = 2000;
    private const int Enemies = 200;
    /// <summary>
    /// Half the side of the square field: X and Z run from -60 to 60.
    /// </summary>
    private const float Field = 60f;

    /// <summary>Runs the benchmark and prints its numbers.</summary>
    public static int Run()
    {
        string folder = Path.Combine(Path.GetTempPath(), "railguard-bench-" + Guid.NewGuid().ToString("N"));
        using Engine engine = new(new EngineOptions { Paths = AppPaths.UnderFolder(folder), Seed = 1, FileLog = false });
        RandomSource rnd = engine.Random;
        var bullets = new Transform[Bullets];
        var heading = new Vector3[Bullets];
        for (int i = 0; i < Bullets; i++)
        {
            GameObject go = new(engine, "bullet");
            go.transform.position = new Vector3(rnd.Range(-Field, Field), 0.5f, rnd.Range(-Field, Field));
            SphereCollider c = go.AddComponent<SphereCollider>();
            c.radius = 0.2f;
            c.isTrigger = true;
            bullets[i] = go.transform;
            float a = rnd.Range(0f, MathF.PI * 2f);
            // A unit direction scaled to the distance moved in one frame: 20 / 60 is a third of a
            // unit, or 20 units a second at 60 frames a second.
            heading[i] = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 20f / 60f;
        }
        for (int i = 0; i < Enemies; i++)
        {
            GameObject go = new(engine, "enemy");
            go.transform.position = new Vector3(rnd.Range(-Field, Field), 0.5f, rnd.Range(-Field, Field));
            go.AddComponent<CapsuleCollider>();
            go.AddComponent<Counter>();
        }
        GameObject rangeGo = new(engine, "range");
        rangeGo.transform.localScale = new Vector3(20, 1, 20);
        SphereCollider range = rangeGo.AddComponent<SphereCollider>();
        range.isTrigger = true;
        range.radius = 0.5f; // 10 m once scaled

        PhysicsWorld world = PhysicsWorld.Of(engine);

        double grid = Measure(engine, world, bullets, heading, broadPhase: true, frames: 600, out long gridBytes, out int gridContacts, out long gridTests);
        double every = Measure(engine, world, bullets, heading, broadPhase: false, frames: 60, out long everyBytes, out int everyContacts, out long everyTests);
        // Repeating the grid run after the slow one shows how far the machine drifted; the
        // speed-up divides by the faster of the two.
        double grid2 = Measure(engine, world, bullets, heading, broadPhase: true, frames: 600, out long gridBytes2, out _, out _);

        Console.Out.WriteLine($"contacts: {Bullets} moving trigger balls, {Enemies} solid capsules, 1 large range ({world.ColliderCount} volumes)");
        Console.Out.WriteLine($"  grid       : {grid * 1000:F3} ms/step (again: {grid2 * 1000:F3}), {gridTests} exact tests/step, {gridContacts} contacts, {gridBytes} bytes allocated/step (again: {gridBytes2})");
        Console.Out.WriteLine($"  every pair : {every * 1000:F3} ms/step, {everyTests} exact tests/step, {everyContacts} contacts, {everyBytes} bytes allocated/step");
        Console.Out.WriteLine($"  speed-up   : {every / Math.Min(grid, grid2):F1}x");
        try
        {
            // The engine is still alive here, since its using declaration ends with the method. An
            // IOException only leaves the folder behind and does not change the result.
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
        return 0;
    }

    // Seconds per contact step (averaged) and bytes allocated per step, after a warm-up.
    private static double Measure(Engine engine, PhysicsWorld world, Transform[] bullets, Vector3[] heading, bool broadPhase, int frames, out long bytesPerStep, out int contacts, out long testsPerStep)
    {
        // Set before the warm-up, so that the 120 untimed frames already run the path about to be
        // measured.
        world.UseBroadPhase = broadPhase;
        for (int f = 0; f < 120; f++) Frame(engine, world, bullets, heading, null);
        var sw = new Stopwatch();
        long tests = 0;
        // Counts this thread's allocations only. The span takes in the bullet moves as well as the
        // step, while the stopwatch sees the step alone.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < frames; f++)
        {
            Frame(engine, world, bullets, heading, sw);
            tests += world.LastPairTests;
        }
        long after = GC.GetAllocatedBytesForCurrentThread();
        // Integer division drops the remainder: 599 bytes over 600 frames come out as 0.
        bytesPerStep = (after - before) / frames;
        // The count left by the last frame, not an average like the pair tests.
        contacts = world.ContactCount;
        testsPerStep = tests / frames;
        return sw.Elapsed.TotalSeconds / frames;
    }

    private static void Frame(Engine engine, PhysicsWorld world, Transform[] bullets, Vector3[] heading, Stopwatch? sw)
    {
        for (int i = 0; i < bullets.Length; i++)
        {
            // One frame moves a bullet by at most a third of a unit, so a single correction of 120
            // is enough and keeps the overshoot: 60.2 becomes -59.8.
            Vector3 p = bullets[i].position + heading[i];
            // Wrap around the field so the density stays the same.
            if (p.X > Field) p.X -= 2 * Field;
            else if (p.X < -Field) p.X += 2 * Field;
            if (p.Z > Field) p.Z -= 2 * Field;
            else if (p.Z < -Field) p.Z += 2 * Field;
            bullets[i].position = p;
        }
        // Null during warm-up, so nothing is timed then. Start and Stop never reset the watch, so
        // it adds up the steps and Measure divides the total by the frame count.
        sw?.Start();
        world.Step(engine);
        sw?.Stop();
    }

    /// <summary>
    /// Gives each enemy a trigger handler that does no more than an increment, so the handler
    /// itself allocates nothing.
    /// </summary>
    private sealed class Counter : Behaviour
    {
        public int Hits;

        protected override void OnTriggerEnter(Collider other) => Hits++;
    }
}
