using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Navigation;
using Hearth.Testing;
using Railguard.Scenes;

namespace Railguard.Bench;

/// <summary>
/// Crowds in the real room, headless: the game scene, a run started with the pistol, the player walking
/// beside the train as it rides the room's track (the train rides on while the player is near), and crowds
/// of 150 to 5,000 of the game's enemies (four melee species, every tenth an elite) on the room's walkable
/// ground, piling onto the train and the player and striking them, while the player's gun fires into the
/// crowd and 300 more of its bullets cross it. The engine step is timed once the crowd has closed in; each
/// size gets a scene of its own, all in one run.
/// </summary>
public static class CrowdBench
{
    private const float Dt = 1f / 60f;
    // Game seconds before timing: the crowd starts within 30 m and reaches its targets within about four.
    private const int WarmFrames = 300;
    private const int MeasuredFrames = 300;

    /// <summary>Crowd sizes, smallest first.</summary>
    public static readonly int[] Sizes = { 150, 300, 1000, 2000, 5000 };

    /// <summary>Goal: the step with 2,000 enemies, in ms.</summary>
    public const double Goal2000Ms = 4.0;

    /// <summary>Goal: the step with 5,000 enemies, in ms.</summary>
    public const double Goal5000Ms = 12.0;

    /// <summary>Goal: how much the step may grow from 1,000 to 5,000 enemies (a linear step grows 5 times).</summary>
    public const double GrowthGoal = 6.0;

    /// <summary>One crowd's figures.</summary>
    public readonly record struct Figures(int Enemies, double StepMs, double CpuMs, double P50Ms, double P95Ms, long BytesPerFrame, int Contacts, double StrikesPerSecond, float TrainMetres, int DeepOverlaps, int InTrain, float Spacing);

    /// <summary>How many times each size is measured by default; its figure is the median of them.</summary>
    public const int DefaultRounds = 3;

    // Frames of a 1,000-enemy scene stepped before any timing, so that the runtime has finished compiling the
    // hot code into its optimised form (timed while it still compiled, a round's processor time ran well above
    // its wall time and its smaller crowds read up to twice their later cost).
    private const int JitWarmFrames = 1500;

    /// <summary>
    /// Measures every size <paramref name="rounds"/> times, the sizes taking turns, prints each round and the
    /// median of each size's rounds, and the goals on those medians; 1 when a goal fails.
    /// </summary>
    public static int Run(int[] sizes, int rounds = DefaultRounds)
    {
        Console.Out.WriteLine($"crowd: the real room headless, 60 FPS frames; engine step timed over {MeasuredFrames} frames after {WarmFrames}, each size {rounds} times taking turns (load {Load()})");
        // Spacing: each enemy's nearest neighbour as a share of their two radii (1 = touching), the pairs
        // closer than half that, and the enemies standing inside a car of the train, once timing ends.
        // The processor time the process spent per frame beside the step's wall time: on a machine shared with
        // other work the wall time waits for the processor too, the processor time much less so; processor time
        // well above wall time means another thread (the runtime compiling, a collection) worked beside the step.
        Console.Out.WriteLine("  round  enemies  step ms  cpu ms  p50 ms  p95 ms  bytes/frame  contacts  strikes/s  train rode m  spacing  pairs < half  in a car");
        Measure(1000, JitWarmFrames, 1); // warms the runtime's compiled code; not counted
        var all = new Dictionary<int, List<Figures>>();
        for (int round = 1; round <= rounds; round++)
        {
            foreach (int n in sizes)
            {
                Figures f = Measure(n);
                if (!all.TryGetValue(n, out List<Figures>? list)) all[n] = list = new List<Figures>();
                list.Add(f);
                Print(round.ToString(System.Globalization.CultureInfo.InvariantCulture), f);
            }
        }
        var results = new Dictionary<int, Figures>();
        foreach (int n in sizes)
        {
            if (results.ContainsKey(n)) continue;
            results[n] = Median(all[n]);
            Print("median", results[n]);
        }
        var goals = new Goals("crowd");
        if (results.TryGetValue(2000, out Figures two)) goals.Below("step at 2000 enemies", two.StepMs, Goal2000Ms, "ms");
        if (results.TryGetValue(5000, out Figures five)) goals.Below("step at 5000 enemies", five.StepMs, Goal5000Ms, "ms");
        if (results.TryGetValue(1000, out Figures one) && results.ContainsKey(5000)) goals.AtMost("growth from 1000 to 5000 enemies", five.StepMs / one.StepMs, GrowthGoal, "x");
        foreach (Figures f in results.Values) goals.Holds($"train rides with {f.Enemies} enemies", f.TrainMetres > 1f, $"{f.TrainMetres:F1} m", "> 1 m");
        return goals.Report();
    }

    /// <summary>The round whose step time is the median of <paramref name="rounds"/> (the lower middle one of an even count).</summary>
    public static Figures Median(List<Figures> rounds)
    {
        var sorted = new List<Figures>(rounds);
        sorted.Sort(static (a, b) => a.StepMs.CompareTo(b.StepMs));
        return sorted[(sorted.Count - 1) / 2];
    }

    private static void Print(string round, Figures f)
        => Console.Out.WriteLine($"  {round,5}  {f.Enemies,7}  {f.StepMs,7:F3}  {f.CpuMs,6:F3}  {f.P50Ms,6:F3}  {f.P95Ms,6:F3}  {f.BytesPerFrame,11}  {f.Contacts,8}  {f.StrikesPerSecond,9:F0}  {f.TrainMetres,12:F1}  {f.Spacing,7:F2}  {f.DeepOverlaps,12}  {f.InTrain,8}");

    /// <summary>Crowd sizes from "N,N,...": whole numbers from 1 to 20,000.</summary>
    public static int[] ParseSizes(string text)
    {
        string[] parts = text.Split(',');
        var sizes = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out sizes[i]) || sizes[i] < 1 || sizes[i] > 20_000)
                throw new OptionException($"--sizes needs whole numbers from 1 to 20000 parted by commas; '{parts[i]}' is not one.");
        }
        return sizes;
    }

    /// <summary>The machine's load averages (1, 5, 15 minutes), or "unknown".</summary>
    public static string Load()
    {
        try
        {
            string[] parts = File.ReadAllText("/proc/loadavg").Split(' ');
            return $"{parts[0]} {parts[1]} {parts[2]} on {Environment.ProcessorCount} cores";
        }
        catch (IOException)
        {
            return "unknown";
        }
        catch (UnauthorizedAccessException)
        {
            return "unknown";
        }
    }

    /// <summary>One crowd of <paramref name="enemies"/> in a fresh game scene.</summary>
    public static Figures Measure(int enemies) => Measure(enemies, WarmFrames, MeasuredFrames);

    private static Figures Measure(int enemies, int warmFrames, int measuredFrames)
    {
        // The scenes measured before this one are garbage now: collect them first, so that the collector does
        // not work through them beside this scene's timed frames.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        string folder = HeadlessEngine.NewFolder("bench-crowd");
        try
        {
            using CrowdRoom room = CrowdRoom.Start(folder, enemies, seed: 7);
            for (int i = 0; i < warmFrames; i++) room.Step();
            float trainFrom = room.TrainPosition.Z;
            double strikes0 = room.Strikes;
            var times = new double[measuredFrames];
            long bytes0 = GC.GetAllocatedBytesForCurrentThread();
            TimeSpan cpu0 = Process.GetCurrentProcess().TotalProcessorTime;
            var sw = new Stopwatch();
            double total = 0;
            for (int i = 0; i < measuredFrames; i++)
            {
                sw.Restart();
                room.Step();
                times[i] = sw.Elapsed.TotalMilliseconds;
                total += times[i];
            }
            long bytes = (GC.GetAllocatedBytesForCurrentThread() - bytes0) / measuredFrames;
            double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpu0).TotalMilliseconds / measuredFrames;
            Array.Sort(times);
            float rode = Vector3.Distance(room.TrainPosition, new Vector3(room.TrainPosition.X, room.TrainPosition.Y, trainFrom));
            (int deep, int inTrain, float spacing) = room.Spacing();
            return new Figures(enemies, total / measuredFrames, cpu, times[measuredFrames / 2], times[(int)(measuredFrames * 0.95)], bytes, room.Contacts, (room.Strikes - strikes0) / (measuredFrames * Dt), rode, deep, inTrain, spacing);
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }
}
