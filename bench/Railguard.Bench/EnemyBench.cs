using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Navigation;
using Hearth.Physics;
using Hearth.Testing;
using Railguard.Scenes;

namespace Railguard.Bench;

/// <summary>
/// Enemies walking and striking, headless, measured side by side in one run: the standard room (a train,
/// the player, 9 enemies, 30 bullets, 20 coins) and stress rooms of 100, 500 and 2,000 enemies with as
/// many bullets in flight, contacts on. The enemies are the game's templates (melee kinds: the shooting
/// kinds make and destroy a bullet per shot, as the game does), with health that never runs out, striking
/// stand-in trains that never break; the bullets fly in lanes above the crowd and wrap round the arena.
/// Reports milliseconds and managed bytes per frame once warm, and, as the baseline of the same run, the
/// 2,000-enemy room with agent separation testing every pair instead of using its grid.
/// </summary>
public static class EnemyBench
{
    private const float Dt = 1f / 60f;
    // Frames before measuring: the standard room is warm at once; a stress crowd walks up to 80 m to
    // its trains and jostles its contact lists and sets to their high-water marks within a minute.
    private const int StandardWarm = 240;
    private const int StressWarm = 3600;
    private const float ArenaHalf = 90f;

    /// <summary>Goal: the standard room within 2 % of a 60 FPS frame.</summary>
    public const double StandardGoalMs = 0.33;

    /// <summary>Goal: the 2,000-enemy room.</summary>
    public const double StressGoalMs = 8.0;

    // A train that never breaks (the enemies' attack target).
    private sealed class Wagon : Behaviour, IDamageable, ITrain
    {
        public double taken;

        public void TakeDamage(float damage) => taken += damage;

        public void Enter()
        {
        }

        public void Exit()
        {
        }
    }

    // The player stand-in: it only takes hits.
    private sealed class Body : Behaviour, IPlayer
    {
        public void TakeDamage(float damage)
        {
        }
    }

    /// <summary>Runs the rooms and prints the table; 1 when a room allocates once warm or misses its goal.</summary>
    public static int Run()
    {
        string folder = HeadlessEngine.NewFolder("bench-enemies");
        Console.Out.WriteLine($"enemies: headless, 60 FPS frames, contacts on; ms and managed bytes per frame once warm ({StandardWarm} frames for the standard room, {StressWarm} for a stress room; load {CrowdBench.Load()})");
        Console.Out.WriteLine("  room                                  enemies  bullets  ms/frame  bytes/frame  strikes/s");
        var goals = new Goals("enemies");
        Measure(folder, "first run (JIT warm-up, not counted)", 9, 30, 20, 1, true, StandardWarm, 120);
        Result standard = Measure(folder, "standard (train, player, coins)", 9, 30, 20, 1, true, StandardWarm, 1200);
        goals.Below("standard room", standard.Ms, StandardGoalMs, "ms");
        goals.AtMost("standard room allocation", standard.Bytes, 0, "B/frame", "0");
        foreach (int n in new[] { 100, 500, 2000 })
        {
            Result r = Measure(folder, "stress", n, n, 20, 16, true, StressWarm, 600);
            goals.AtMost($"{n} enemies allocation", r.Bytes, 0, "B/frame", "0");
            if (n == 2000) goals.Below("2000 enemies", r.Ms, StressGoalMs, "ms");
        }
        // The baseline: the same crowd, each agent testing every other one (warmed only briefly: it is slow).
        Measure(folder, "stress, separation testing every pair", 2000, 2000, 20, 16, false, StandardWarm, 120);
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
        return goals.Report();
    }

    private readonly record struct Result(double Ms, long Bytes);

    private static Result Measure(string folder, string label, int enemies, int bullets, int coins, int targets, bool grid, int warm, int frames)
    {
        using Engine engine = Room(folder, enemies, bullets, coins, targets, grid, out List<Wagon> wagons, out List<Transform> flying);
        for (int f = 0; f < warm; f++) Step(engine, flying);
        double before = Taken(wagons);
        var sw = Stopwatch.StartNew();
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < frames; f++) Step(engine, flying);
        long bytes1 = GC.GetAllocatedBytesForCurrentThread();
        sw.Stop();
        double ms = sw.Elapsed.TotalMilliseconds / frames;
        long perFrame = (bytes1 - bytes0) / frames;
        double strikes = (Taken(wagons) - before) / (frames * Dt);
        Console.Out.WriteLine($"  {label,-38}{enemies,7}  {bullets,7}  {ms,8:F4}  {perFrame,11}  {strikes,9:F0}");
        return new Result(ms, perFrame);
    }

    private static double Taken(List<Wagon> wagons)
    {
        double t = 0;
        foreach (Wagon w in wagons) t += w.taken;
        return t;
    }

    // Bullets wrap round the arena, so their number stays the same (the harness moves them, not the game).
    private static void Step(Engine engine, List<Transform> flying)
    {
        engine.Step(Dt);
        for (int i = 0; i < flying.Count; i++)
        {
            Transform t = flying[i];
            Vector3 p = t.position;
            if (p.Z > ArenaHalf) t.position = new Vector3(p.X, p.Y, -ArenaHalf);
        }
    }

    private static Engine Room(string folder, int enemies, int bullets, int coins, int targets, bool grid, out List<Wagon> wagons, out List<Transform> flying)
    {
        Engine engine = HeadlessEngine.Create(folder: Path.Combine(folder, Guid.NewGuid().ToString("N")), seed: 7);
        engine.Scenes.BeforeFirstSceneLoad(ServiceLocator.Init);
        var madeWagons = new List<Wagon>();
        var madeBullets = new List<Transform>();
        EnemyManager? manager = null;
        EnemyTemplates? templates = null;
        engine.Scenes.Register(0, "Bench", _ =>
        {
            new GameObject("ServiceLocator").AddComponent<ServiceLocator>();
            var content = new EnemyContent();
            templates = new EnemyTemplates(content);
            NavigationWorld.Of(Engine.Current).AddRectangle(Vector2.Zero, new Vector2(ArenaHalf * 2f, ArenaHalf * 2f));
            NavigationWorld.Of(Engine.Current).UseSeparationGrid = grid;
            EnemyBuilder.IgnoreContacts();

            var services = new GameObject("Enemies");
            services.SetActive(false);
            manager = services.AddComponent<EnemyManager>();
            EnemyBuilder.Configure(manager, content, new GameObject("EnemyField").transform);
            EnemyDamageProvider provider = services.AddComponent<EnemyDamageProvider>();
            EnemyBuilder.Configure(provider, content);
            manager.enemyDamageProvider = provider;

            var player = new GameObject("Player") { tag = EnemyBuilder.PlayerTag };
            player.transform.position = new Vector3(3f, 0f, 0f);
            player.AddComponent<CapsuleCollider>().center = new Vector3(0f, 1f, 0f);
            player.AddComponent<Body>();
            manager.player = player.transform;
            manager.attackTargets.Add(player.transform);

            int side = (int)MathF.Ceiling(MathF.Sqrt(targets));
            for (int i = 0; i < targets; i++)
            {
                var wagon = new GameObject("Train") { tag = EnemyBuilder.TrainTag };
                wagon.transform.position = targets == 1 ? Vector3.Zero : new Vector3(-60f + (i % side) * 120f / Math.Max(side - 1, 1), 0f, -60f + (i / side) * 120f / Math.Max(side - 1, 1));
                BoxCollider box = wagon.AddComponent<BoxCollider>();
                box.isTrigger = true;
                box.center = new Vector3(0f, 1f, 0f);
                box.size = new Vector3(1.6f, 2f, 2.8f);
                madeWagons.Add(wagon.AddComponent<Wagon>());
                manager.attackTargets.Add(wagon.transform);
            }

            var coinObject = new GameObject("Coins");
            coinObject.SetActive(false);
            CoinManager coinManager = coinObject.AddComponent<CoinManager>();
            coinManager.coinPrefab = TrackBuilder.CoinTemplate;
            coinManager.playerTarget = player.transform;
            coinObject.SetActive(true);
            services.SetActive(true);
            for (int i = 0; i < coins; i++) coinManager.CreateCoin(new Vector3(-10f + i, 0f, 8f));
        });
        engine.Scenes.LoadNow(0);
        engine.Step(Dt);

        RandomSource random = new(11);
        EnemyKind[] melee = { EnemyKind.MLadybug, EnemyKind.MSnail, EnemyKind.MSnake, EnemyKind.MWasp };
        var tough = new EnemyData(1e9f, 1f, 1f);
        for (int i = 0; i < enemies; i++)
        {
            float a = random.Range(0f, MathF.PI * 2f), r = enemies < 20 ? random.Range(10f, 16f) : random.Range(5f, 80f);
            Template template = templates!.Get(melee[i % melee.Length], elite: i % 10 == 0);
            (GameObject obj, EnemyBase? enemy) = manager!.CreatNewEnemey(template, new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r));
            enemy!.Init(manager, tough);
            manager.spawnedEnemiesToKill.Add(obj);
        }
        for (int i = 0; i < bullets; i++)
        {
            float x = -ArenaHalf + 2f * ArenaHalf * (i + 0.5f) / bullets;
            GameObject b = EngineObject.Instantiate(EnemyBuilder.BulletTemplate, new Vector3(x, 3.6f, random.Range(-ArenaHalf, ArenaHalf)), Quaternion.Identity);
            b.GetComponent<EnemyBullet>()!.Init(speed: 12f, dmg: 1f, lifetime: 1e6f);
            madeBullets.Add(b.transform);
        }
        wagons = madeWagons;
        flying = madeBullets;
        return engine;
    }
}
