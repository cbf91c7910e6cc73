/*
 * Reads the soak options, runs Soak for the given game time and reports the outcome on the
 * terminal. The exit code is 0 for a pass, 1 when the report did not pass and 2 when an option
 * cannot be read, in which case no soak starts.
 */
#pragma warning disable RS0030 // a command of the simulator: it talks to the terminal and times itself
using System;
using System.Diagnostics;
using System.Globalization;
using Railguard.Bots;

namespace Railguard.Sim;

/// <summary><c>Railguard.Sim soak [--minutes M] [--seed S]</c>: the long random-input run; exit code 1 on any fault.</summary>
internal static class SoakCommand
{
    public const string Usage = "usage: Railguard.Sim soak [--minutes M] [--seed S] [--folder DIR]\n  plays M minutes of game time (default 30) with random input from seed S (default 1); fails on any fault.";

    public static int Run(string[] args)
    {
        float minutes = 30f;
        int seed = 1;
        string? folder = null;
        for (int i = 0; i < args.Length; i++)
        {
            bool hasValue = i + 1 < args.Length;
            // The ++i steps onto the value, so the loop carries on with the next option. Minutes
            // of zero or less are refused like unreadable text, and a repeated option keeps its
            // last value.
            if (args[i] == "--minutes" && hasValue && float.TryParse(args[++i], NumberStyles.Float, CultureInfo.InvariantCulture, out float m) && m > 0f) minutes = m;
            else if (args[i] == "--seed" && hasValue && int.TryParse(args[++i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int s)) seed = s;
            else if (args[i] == "--folder" && hasValue) folder = args[++i];
            else
            {
                Console.Error.WriteLine($"Cannot read the soak option '{args[i]}'.");
                Console.Error.WriteLine(Usage);
                return 2;
            }
        }
        // Measures real time, while minutes counts game time, so the two printed figures can
        // differ widely.
        var clock = Stopwatch.StartNew();
        var soak = new Soak(seed, folder) { Output = Console.WriteLine };
        Console.WriteLine($"Soak: {minutes} game minutes, seed {seed}, data folder {soak.Folder}");
        SoakReport report = soak.Run(minutes);
        Console.WriteLine($"Soak {(report.Passed ? "passed" : "FAILED")} after {clock.Elapsed.TotalSeconds:0} s: {report}");
        foreach (string fault in report.Faults) Console.WriteLine("  " + fault);
        return report.Passed ? 0 : 1;
    }
}
