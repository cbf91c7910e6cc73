using System;

namespace Railguard.Bench;

/// <summary>Runs the benchmarks named on the command line.</summary>
public static class Program
{
    /// <summary>Entry point.</summary>
    public static int Main(string[] args)
    {
        switch (args.Length > 0 ? args[0] : "")
        {
            case "tweens": return TweenBench.Run();
        }
        Console.Error.WriteLine("usage: dotnet run -c Release --project bench/Railguard.Bench -- <benchmark>");
        return args.Length == 0 ? 2 : 0;
    }
}
