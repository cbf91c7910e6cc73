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
            case "frameloop":
                FrameLoopBench.Run();
                return 0;
            default:
                Console.Error.WriteLine("usage: dotnet run -c Release --project bench/Railguard.Bench -- <benchmark>");
                Console.Error.WriteLine("benchmarks: frameloop");
                return 2;
        }
    }
}
