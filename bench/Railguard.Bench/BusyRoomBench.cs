using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using Forgekit;
using Hearth;
using Hearth.Audio;
using Hearth.Desktop;

namespace Railguard.Bench;

/// <summary>
/// The real game in the real window (run it under xvfb-run -s "-screen 0 1280x1024x24") at 540×960, frames
/// uncapped: the game scene, a run started with the pistol, and a busy room (see <see cref="BusyRoom"/>).
/// Blocks of the game's own frames (engine step, world, interface, swap) alternate with blocks of a bare
/// Raylib loop drawing a snapshot of the same frame the same way (<see cref="BareRoomLoop"/>), so both see the
/// same machine state. Reports ms per frame, FPS, the ratio to the bare loop, managed bytes per game frame,
/// and the game's frame split from its own frame statistics.
/// </summary>
public static class BusyRoomBench
{
    private const int Warmup = 300;
    private const int BlockFrames = 100;
    private const int Blocks = 9;

    /// <summary>
    /// The frame rate a crowd of <paramref name="enemies"/> must hold: 100 FPS up to 150 enemies, 60 up to 1,000,
    /// 45 up to 2,000; none for a larger crowd.
    /// </summary>
    public static double FpsGoal(int enemies) => enemies <= 150 ? 100 : enemies <= 1000 ? 60 : enemies <= 2000 ? 45 : 0;

    /// <summary>
    /// Runs the benchmark with <paramref name="enemies"/> enemies in the room, in a window of <paramref name="size"/>
    /// ("WxH", default 540x960); with <paramref name="shot"/> (a full path) it also saves one frame of the room.
    /// </summary>
    public static int Run(string? shot, int enemies = BusyRoom.DefaultEnemies, string? size = null)
    {
        GlibcHeap.Configure();
        string folder = Path.Combine(Path.GetTempPath(), "railguard-busy-bench", Guid.NewGuid().ToString("N"));
        int code = 0;
        var goals = new Goals("busyroom");
        string[] hostArgs = size is null ? new[] { "--uncapped", "--frame-stats" } : new[] { "--uncapped", "--frame-stats", "--size", size };
        using (var engine = new Engine(new EngineOptions { Paths = AppPaths.UnderFolder(folder), Seed = 7, FileLog = false }))
        // Frame statistics over the whole run, reported once at the end, so no report line falls in a measured block.
        using (var host = new DesktopHost(HostOptions.Parse(hostArgs), statsIntervalSeconds: 1e9))
        {
            host.Open("Railguard busy room bench", withAudio: false, log: engine.Log);
            host.Attach(engine);
            AudioSystem.Of(engine).Backend = new SilentAudio();
            GameSetup.Configure(engine);
            engine.Scenes.LoadNow(GameSetup.GameScene);
            if (!StartRun(host, engine)) return 1;
            Console.Out.WriteLine($"busy room: load {CrowdBench.Load()}");
            BusyRoom room = BusyRoom.Build(engine, enemies);
            // Long enough for the largest crowd's pools (hit numbers, the gun's bullets) to reach their high-water marks.
            // Both ways the timed blocks run frames (overlapped, and stepping first), three times over: the crowd
            // keeps closing in on the train, so its models keep trading near and far for a while.
            for (int round = 0; round < 3; round++)
            {
                for (int i = 0; i < Warmup + enemies / 4; i++) host.Frame();
                host.Overlap = FrameOverlap.Never;
                for (int i = 0; i < BlockFrames; i++) host.Frame();
                host.Overlap = FrameOverlap.WhenBehind;
            }
            if (shot is not null) host.Frame(shot);

            using var bare = new BareRoomLoop(engine);
            using LogCapture log = engine.Log.StartCapture();
            var ours = new List<double>(Blocks);
            var theirs = new List<double>(Blocks);
            var bytes = new List<double>(Blocks);
            var drawing = new List<double>(Blocks);
            var stepping = new List<double>(Blocks);
            var stepFirst = new List<double>(Blocks);
            var steppingFirst = new List<double>(Blocks);
            long allocated = 0;
            int cached = host.CachedInterfaceFrames;
            int gcs = GC.CollectionCount(0);
            var sw = new Stopwatch();
            for (int b = 0; b < Blocks; b++)
            {
                host.Stats!.StartStretch();
                // Every thread's bytes: an overlapped frame steps the engine on the step thread, not this one.
                long before = GC.GetTotalAllocatedBytes(precise: true);
                sw.Restart();
                for (int i = 0; i < BlockFrames; i++) host.Frame();
                ours.Add(sw.Elapsed.TotalMilliseconds / BlockFrames);
                stepping.Add(host.Stats.Mean(FrameStats.Engine));

                // The same frames stepping before they draw, as with --overlap never: what the overlap buys.
                host.Overlap = FrameOverlap.Never;
                host.Stats.StartStretch();
                sw.Restart();
                for (int i = 0; i < BlockFrames; i++) host.Frame();
                stepFirst.Add(sw.Elapsed.TotalMilliseconds / BlockFrames);
                // The drawing alone: the frame less the engine's step (the game's logic, which the bare loop has none of).
                drawing.Add(host.Stats.Mean(FrameStats.World) + host.Stats.Mean(FrameStats.Interface) + host.Stats.Mean(FrameStats.Swap));
                steppingFirst.Add(host.Stats.Mean(FrameStats.Engine));
                host.Overlap = FrameOverlap.WhenBehind;
                long block = GC.GetTotalAllocatedBytes(precise: true) - before;
                allocated += block;
                bytes.Add(block);

                bare.Snapshot();
                for (int i = 0; i < 5; i++) bare.Frame();
                sw.Restart();
                for (int i = 0; i < BlockFrames; i++) bare.Frame();
                theirs.Add(sw.Elapsed.TotalMilliseconds / BlockFrames);
            }
            gcs = GC.CollectionCount(0) - gcs;
            cached = host.CachedInterfaceFrames - cached;
            // Medians; the ratio is the median of the ratios of neighbouring blocks, which saw the same machine load.
            var ratios = new List<double>(Blocks);
            var drawRatios = new List<double>(Blocks);
            var stepFirstRatios = new List<double>(Blocks);
            for (int b = 0; b < Blocks; b++)
            {
                ratios.Add(ours[b] / theirs[b]);
                drawRatios.Add(drawing[b] / theirs[b]);
                stepFirstRatios.Add(stepFirst[b] / theirs[b]);
            }
            double o = Median(ours), t = Median(theirs), ratio = Median(ratios);
            int frames = 2 * Blocks * BlockFrames;
            Hearth.Rendering.RenderWorld world = Hearth.Rendering.RenderWorld.Of(engine);
            int particles = 0;
            foreach (Hearth.Rendering.ParticleSystem ps in world.ParticleSystems) particles += ps.particleCount;
            Console.Out.WriteLine($"busy room: {room.EnemyCount} enemies ({room.EnemyParts} parts), {BusyRoom.BulletCount} bullets, {particles} particles, {BusyRoom.Flashing} flashing, {room.ChangingLabels} labels changing every frame; {world.Renderers.Length} mesh renderers in all, at {engine.Screen.width}x{engine.Screen.height}");
            Console.Out.WriteLine($"busy room: game frame {o:0.00} ms ({1000.0 / o:0} FPS), world draw calls {host.WorldDrawCalls}; blocks {Join(ours)}");
            Console.Out.WriteLine($"busy room: bare Raylib frame {t:0.00} ms ({1000.0 / t:0} FPS), draw calls {bare.DrawCalls}, {bare.Geometry.Vertices} vertices, {bare.Geometry.Triangles} triangles; blocks {Join(theirs)}");
            Console.Out.WriteLine($"busy room: ratio game/bare {ratio:0.00} (goal <= 1.25); blocks {Join(ratios)}");
            Console.Out.WriteLine($"busy room: the engine step (game logic) {Median(stepping):0.00} ms a frame, run on a thread of its own while the frame before is handed to the driver");
            Console.Out.WriteLine($"busy room: stepping before drawing (--overlap never), game frame {Median(stepFirst):0.00} ms ({1000.0 / Median(stepFirst):0} FPS), ratio to the bare loop {Median(stepFirstRatios):0.00}; its drawing (world, interface, swap) {Median(drawing):0.00} ms, ratio of the drawing to the bare loop {Median(drawRatios):0.00}, the engine step {Median(steppingFirst):0.00} ms; blocks {Join(stepFirst)}");
            Console.Out.WriteLine($"busy room: objects in the scene {engine.ObjectCount}");
            var lods = new List<Hearth.Rendering.LodGroup>();
            engine.FindObjectsOfType(lods);
            Console.Out.WriteLine($"busy room: {lods.FindAll(l => l.IsFar).Count} of {lods.Count} models drawn with their far level of detail");
            // A frame whose interface came from the cache drew no interface at all: say how many there were.
            Console.Out.WriteLine($"busy room: interface cache hits {cached} of {frames} game frames (a hit draws the unchanged interface from its texture)");
            Console.Out.WriteLine($"busy room: managed allocation {(double)allocated / frames:0.0} B per game frame over {frames} frames, {gcs} gen-0 collections (goal 0); bytes per block {string.Join(" / ", bytes)}");
            var lines = new Dictionary<string, int>();
            foreach (LogEntry line in log.Entries) lines[$"[{line.Level}] {line.Message}"] = lines.GetValueOrDefault($"[{line.Level}] {line.Message}") + 1;
            foreach (KeyValuePair<string, int> line in lines) Console.Out.WriteLine($"busy room: game log during the blocks, {line.Value} times: {line.Key}");
            if (host.Stats is { } stats) Console.Out.WriteLine("busy room: " + stats.Report(wholeRun: true));
            if (FpsGoal(room.EnemyCount) > 0) goals.AtLeast($"frame rate with {room.EnemyCount} enemies", 1000.0 / o, FpsGoal(room.EnemyCount), "FPS", "0");
            goals.AtMost($"ratio to the bare loop with {room.EnemyCount} enemies", ratio, 1.25, "x");
            goals.AtMost($"allocation with {room.EnemyCount} enemies", (double)allocated / frames, 0, "B/frame", "0.0");
            code = goals.Report();
        }
        try { Directory.Delete(folder, true); } catch (IOException) { }
        return code;
    }

    private static double Median(List<double> xs)
    {
        var sorted = new List<double>(xs);
        sorted.Sort();
        return sorted[sorted.Count / 2];
    }

    private static string Join(List<double> xs) => string.Join(" / ", xs.ConvertAll(x => x.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)));

    // Presses Play, waits for the weapon cards to flip open (they run on real time) and takes the pistol.
    private static bool StartRun(DesktopHost host, Engine engine)
    {
        MainMenu? menu = null;
        for (int i = 0; i < 600 && menu is null; i++)
        {
            host.Frame();
            if (ServiceLocator.service.Contains<MainMenu>() && ServiceLocator.service.Get<MainMenu>() is { } m && m.current is not null && m.current == m.menu) menu = m;
        }
        if (menu?.menuData.play_b is not { } play)
        {
            Console.Error.WriteLine("busy room: the menu never showed.");
            return false;
        }
        play.Press();
        var open = new Stopwatch();
        for (int i = 0; i < 2000; i++)
        {
            host.Frame();
            GunSelectionManager? choice = engine.FindObjectOfType<GunSelectionManager>(false);
            if (choice is null || !choice.IsOpen) continue;
            if (!open.IsRunning) open.Start();
            if (open.Elapsed.TotalSeconds < 1.2) continue;
            foreach (GameObject card in choice.spawnedItems)
            {
                GunCardView? view = card.Exists() ? card.GetComponent<GunCardView>() : null;
                if (view?.data?.gunType != GunType.Pistol) continue;
                view.button?.Press();
                for (int k = 0; k < 30; k++) host.Frame();
                return true;
            }
        }
        Console.Error.WriteLine("busy room: the weapon choice never opened.");
        return false;
    }
}
