/*
 * Plays a long stretch of game time with random input and reports the faults found. Run parses the
 * options, builds a Soak from the seed and folder, and turns the report it returns into a result
 * line, one line per fault and the exit code.
 */
#pragma warning disable RS0030 // a command of the simulator: it talks to the terminal and times itself
using System;
using System.Diagnostics;
using Hearth;
using Railguard.Bots;

namespace Railguard.Sim;

/// <summary><c>Railguard.Sim soak [--minutes M] [--seed S]</c>: the long random-input run; exit code 1 on any fault.</summary>
internal static class SoakCommand
{
    /// <summary>The soak's options, one entry each.</summary>
    public static OptionTable Table() => new OptionTable("Railguard.Sim soak",
            "Plays M minutes of game time with random input from seed S; fails on any fault.")
        .Add(CommandOption.Number("--minutes", "M", "game minutes to play (default 30)", least: 0.01, most: 24 * 60))
        .Add(CommandOption.Whole("--seed", "S", "the random input's seed (default 1)"))
        .Add(CommandOption.Text("--folder", "DIR", "the data folder to play in (default a fresh one under the temporary folder)"));

    public static int Run(string[] args)
    {
        if (Table().ParseOrStop(args, Console.Out, Console.Error, out int stop) is not { } parsed) return stop;
        // Fractions are accepted, from 0.01 up to 1440 minutes, which is one day.
        float minutes = (float)parsed.Get("--minutes", 30.0);
        int seed = parsed.Get("--seed", 1);
        string? folder = parsed.Text("--folder");
        // This clock measures real time while the minutes count game time, so the two figures
        // printed need not agree.
        var clock = Stopwatch.StartNew();
        var soak = new Soak(seed, folder) { Output = Console.WriteLine };
        // The path comes from the Soak because the local folder is null when --folder was not
        // given.
        Console.WriteLine($"Soak: {minutes} game minutes, seed {seed}, data folder {soak.Folder}");
        SoakReport report = soak.Run(minutes);
        Console.WriteLine($"Soak {(report.Passed ? "passed" : "FAILED")} after {clock.Elapsed.TotalSeconds:0} s: {report}");
        foreach (string fault in report.Faults) Console.WriteLine("  " + fault);
        return report.Passed ? 0 : 1;
    }
}
