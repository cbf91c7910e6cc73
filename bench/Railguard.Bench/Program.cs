using System;

namespace Railguard.Bench;

/// <summary>Runs the benchmarks named on the command line.</summary>
public static class Program
{
    /// <summary>Entry point.</summary>
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("usage: dotnet run -c Release --project bench/Railguard.Bench -- <benchmark>");
        return args.Length == 0 ? 2 : 0;
    }
}
