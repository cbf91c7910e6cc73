using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Physics;
using Hearth.Testing;
using Railguard.Scenes;

namespace Railguard.Bench;

/// <summary>
/// The bullet pool under sustained fire: three players as the game builds them, one with each gun, each
/// firing every 0.05 s at a target in its fire range that bullets fly through (so every bullet lives its
/// whole lifetime), for 10,000 frames. Reports the pool's size over the run (it must stop at its high-water
/// mark), the time and the managed bytes per frame once warm; and, in the same run, the same number of
/// bullets made and destroyed one by one instead of pooled.
/// </summary>
public static class BulletPoolBench
{
    private const int Frames = 10_000;
    private const int WarmFrames = 600;
    private const float Dt = 1f / 60f;
    private const float Interval = 0.05f;
    private const string TargetTag = "Target";

    // A target that never dies: the guns aim and fire at it, bullets pass through it.
    private sealed class Target : Behaviour, IEnemy
    {
        public void TakeDamage(float damage)
        {
        }

        public void TakeDamage(Vector3 dir, float damage)
        {
        }
    }

    /// <summary>Runs the benchmark and prints its numbers; 1 when the pool grew after warming up or allocated.</summary>
    public static int Run()
    {
        string folder = HeadlessEngine.NewFolder("bench-bullets");
        (double pooledMs, long pooledBytes, int warmSize, int endSize, int inFlight, long shots) = Fire(folder, pooled: true);
        (double unpooledMs, long unpooledBytes, _, int made, _, _) = Fire(folder, pooled: false);
        (double againMs, long againBytes, _, _, _, _) = Fire(folder, pooled: true);
        Console.Out.WriteLine($"bullet pool: 3 guns (pistol, shotgun, AR) firing every {Interval} s for {Frames} frames of {Dt:F4} s, {shots} shots");
        Console.Out.WriteLine($"  pool size  : {warmSize} after {WarmFrames} warm-up frames, {endSize} at the end (high-water mark; it started at 3 x 20)");
        Console.Out.WriteLine($"  pooled     : {againMs:F4} ms/frame, {againBytes} bytes allocated/frame once warm (first run, code not yet optimised by the JIT: {pooledMs:F4} ms, {pooledBytes} bytes)");
        Console.Out.WriteLine($"  unpooled   : {unpooledMs:F4} ms/frame, {unpooledBytes} bytes allocated/frame (the same game, every returned bullet destroyed: {made} bullets made)");
        Console.Out.WriteLine($"  in flight  : {inFlight} bullets at the end; the pool is {unpooledMs / againMs:F1}x faster than making and destroying them");
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
        var goals = new Goals("bullets");
        goals.AtMost("pool growth after warming up", endSize - warmSize, 0, "bullets", "0");
        goals.AtMost("allocation once warm", againBytes, 0, "B/frame", "0");
        goals.AtMost("allocation in the first run", pooledBytes, 0, "B/frame", "0");
        return goals.Report();
    }

    private static Engine Game(string folder, out List<Player> players)
    {
        Engine engine = HeadlessEngine.Create(folder: Path.Combine(folder, Guid.NewGuid().ToString("N")), seed: 1);
        engine.Scenes.BeforeFirstSceneLoad(ServiceLocator.Init);
        var built = new List<Player>();
        engine.Scenes.Register(0, "Bench", _ =>
        {
            new GameObject("ServiceLocator").AddComponent<ServiceLocator>();
            new GameObject("InputManager").AddComponent<InputManager>();
            GameContent content = GameContent.BuiltIn();
            for (int i = 0; i < 3; i++)
            {
                Player p = PlayerBuilder.Build(content.Get<PlayerContent>(), content.Get<GunContent>(), content.Get<ArmorContent>());
                p.transform.position = new Vector3(i * 40f, 0f, 0f);
                p.fireRange!.AddTag(TargetTag);
                var target = new GameObject("Target") { tag = TargetTag };
                target.transform.position = new Vector3(i * 40f, 0f, 5f);
                CapsuleCollider body = target.AddComponent<CapsuleCollider>();
                body.center = new Vector3(0f, 1f, 0f);
                target.AddComponent<Target>();
                built.Add(p);
            }
        });
        engine.Scenes.LoadNow(0);
        engine.Step(Dt);
        GunType[] kinds = { GunType.Pistol, GunType.Shotgun, GunType.AR };
        for (int i = 0; i < 3; i++)
        {
            built[i].gun!.ChangeGun(kinds[i]);
            built[i].gun!.shootInterval = Interval;
        }
        players = built;
        return engine;
    }

    // The run; without the pool every bullet that comes back is destroyed, so each shot makes new ones.
    private static (double ms, long bytes, int warmSize, int endSize, int inFlight, long shots) Fire(string folder, bool pooled)
    {
        using Engine engine = Game(folder, out List<Player> players);
        var pools = new List<BulletManager>();
        engine.FindObjectsOfType(pools);
        for (int f = 0; f < WarmFrames; f++) Step(engine, pools, pooled);
        int warm = Total(pools);
        var sw = Stopwatch.StartNew();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = WarmFrames; f < Frames; f++) Step(engine, pools, pooled);
        long after = GC.GetAllocatedBytesForCurrentThread();
        sw.Stop();
        int inFlight = 0;
        foreach (BulletManager pool in pools) inFlight += pool.Created - pool.bulletPool.Count;
        long shots = 0;
        foreach (Player p in players) shots += p.gun!.ShotCount;
        int frames = Frames - WarmFrames;
        return (sw.Elapsed.TotalMilliseconds / frames, (after - before) / frames, warm, Total(pools), inFlight, shots);
    }

    private static void Step(Engine engine, List<BulletManager> pools, bool pooled)
    {
        engine.Step(Dt);
        if (pooled) return;
        foreach (BulletManager pool in pools)
        {
            while (pool.bulletPool.Count > 0) EngineObject.Destroy(pool.bulletPool.Dequeue());
        }
    }

    private static int Total(List<BulletManager> pools)
    {
        int n = 0;
        foreach (BulletManager pool in pools) n += pool.Created;
        return n;
    }

}
