using System;

namespace Railguard.Bench;

/// <summary>Runs the benchmarks named on the command line.</summary>
public static class Program
{
    /// <summary>Entry point.</summary>
    public static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine("usage: dotnet run -c Release --project bench/Railguard.Bench -- <benchmark>");
            return 2;
        }
        switch (args[0])
        {
            case "contacts":
                return ContactBench.Run();
            default:
                Console.Error.WriteLine($"unknown benchmark '{args[0]}'");
                return 2;
        }
    }
}
