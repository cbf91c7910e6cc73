using System;
using System.Diagnostics;
using Forgekit;
using Hearth;
using Hearth.Testing;

namespace Railguard.Bench;

/// <summary>
/// The real game scene stepped headless: the menu, then the run after Play is pressed. Reports the time
/// and the managed bytes allocated per frame in each, which is what the game's own code costs the
/// frame before anything is drawn.
/// </summary>
public static class GameSceneBench
{
    /// <summary>Runs the benchmark and prints its results.</summary>
    public static int Run(int frames = 1_200)
    {
        using Engine engine = HeadlessEngine.Create(seed: 1);
        GameSetup.Configure(engine);
        engine.Scenes.LoadNow(GameSetup.GameScene);
        const float dt = 1f / 60f;
        engine.StepFrames(120, dt);
        Measure(engine, "menu", frames, dt);

        MainMenu menu = ServiceLocator.service.Get<MainMenu>();
        menu.menuData.play_b!.Press();
        engine.StepFrames(120, dt);
        Measure(engine, "run", frames, dt);
        return 0;
    }

    private static void Measure(Engine engine, string what, int frames, float dt)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) engine.Step(dt);
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"game scene, {what}: {sw.Elapsed.TotalMilliseconds / frames:F3} ms per frame, {(double)bytes / frames:F1} bytes allocated per frame ({engine.ObjectCount} objects)");
    }
}
