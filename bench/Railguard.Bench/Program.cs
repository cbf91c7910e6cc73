using System;

namespace Railguard.Bench;

/// <summary>Runs the benchmark named on the command line.</summary>
public static class Program
{
    /// <summary>Entry point.</summary>
    public static int Main(string[] args)
    {
        string name = args.Length > 0 ? args[0] : "";
        switch (name)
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
                return RenderBench.Run(args[1..]);
            case "pictures":
                return PictureBench.Run();
            case "busyroom":
                return BusyRoomBench.Run(args[1..]);
            case "bullets":
                return BulletPoolBench.Run();
            case "crowd":
                return CrowdBench.Run(args[1..]);
            case "enemies":
                return EnemyBench.Run();
            default:
                Console.Error.WriteLine("usage: dotnet run -c Release --project bench/Railguard.Bench -- <benchmark>");
                Console.Error.WriteLine("benchmarks: gamescene, frameloop, contacts, debugdraw, tweens, render, pictures, bullets, enemies, crowd, busyroom");
                return 2;
        }
    }
}
