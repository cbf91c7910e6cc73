/*
 * Turns the command line into one benchmark run and its exit code. Main parses the arguments
 * against the options that Table builds, then switches on the benchmark's name and calls its Run,
 * handing over just the options that benchmark takes. Where Run returns a number, it becomes the
 * exit code, so a missed goal in enemies ends the process with 1; frameloop and debugdraw return
 * none and exit with 0.
 */
using System;
using System.IO;
using Hearth;

#pragma warning disable RS0030 // the bench's entry point talks to the terminal

namespace Railguard.Bench;

/// <summary>Runs the benchmark named on the command line.</summary>
public static class Program
{
    /// <summary>
    /// A name added here also needs a case in Main's switch, or choosing it ends in the default
    /// case's exception.
    /// </summary>
    private static readonly string[] Benchmarks = { "gamescene", "frameloop", "contacts", "debugdraw", "tweens", "render", "pictures", "bullets", "enemies", "crowd", "busyroom" };

    /// <summary>The bench's command line: which benchmark, and where the window benchmarks save a frame.</summary>
    public static OptionTable Table() => new OptionTable("dotnet run -c Release --project bench/Railguard.Bench --")
        .TakeArgument("BENCHMARK", "the benchmark to run", Benchmarks)
        .Add(CommandOption.Custom("--screenshot", "PATH", "render and busyroom: also save one frame as a PNG file at PATH", static v => Path.GetFullPath(v)))
        .Add(CommandOption.Custom("--sizes", "N,N,...", "crowd: the crowd sizes to measure (default 150,300,1000,2000,5000)", CrowdBench.ParseSizes))
        .Add(CommandOption.Whole("--rounds", "N", "crowd: how many times each size is measured, taking turns; the figure is the median (default 3)", 1, 15))
        .Add(CommandOption.Whole("--enemies", "N", "busyroom: enemies in the room (default 150)", 1, 20_000))
        .Add(CommandOption.Text("--size", "WxH", "busyroom: the window's size (default 540x960)"));

    /// <summary>Entry point.</summary>
    public static int Main(string[] args)
    {
        // A null result means nothing is to be run: the process ends with the code left in stop.
        if (Table().ParseOrStop(args, Console.Out, Console.Error, out int stop) is not { } parsed) return stop;
        string? shot = parsed.Text("--screenshot");
        switch (parsed.Argument)
        {
            case "gamescene":
                return GameSceneBench.Run();
            case "frameloop":
                FrameLoopBench.Run();
                return 0;
            case "contacts":
                return ContactBench.Run();
            case "debugdraw":
                DebugDrawBench.Run();
                return 0;
            case "tweens":
                return TweenBench.Run();
            case "render":
                return RenderBench.Run(shot);
            case "pictures":
                return PictureBench.Run();
            case "busyroom":
                // An absent --enemies falls back to BusyRoom.DefaultEnemies; the 150 in the help
                // text is written out separately, so change both together.
                return BusyRoomBench.Run(shot, parsed.Find<int>("--enemies") ?? BusyRoom.DefaultEnemies, parsed.Text("--size"));
            case "bullets":
                return BulletPoolBench.Run();
            case "crowd":
                return CrowdBench.Run(parsed.Get("--sizes", CrowdBench.Sizes), parsed.Find<int>("--rounds") ?? CrowdBench.DefaultRounds);
            case "enemies":
                return EnemyBench.Run();
            default:
                throw new InvalidOperationException($"The benchmark '{parsed.Argument}' is listed but not run.");
        }
    }
}
