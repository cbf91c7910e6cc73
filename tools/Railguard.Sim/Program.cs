/*
 * Runs the balance simulator from the command line: a first argument of soak or replay hands the
 * rest to that command, and otherwise each combination of level, upgrade choice, bot and seed is
 * played. The case list is built in full, then played in parallel into a shared bag, and only
 * after that loop are the results reduced to the rows that feed the table, the goals line and the
 * chart. Once the runs are played, the exit code depends on the errors they logged, so missed
 * goals alone still give 0.
 */
#pragma warning disable RS0030 // the simulator's entry point talks to the terminal and times itself
using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Threading.Tasks;
using Railguard.Sim;

if (args.Length > 0 && args[0] == "soak") return SoakCommand.Run(args[1..]);
if (args.Length > 0 && args[0] == "replay") return ReplayCommand.Run(args[1..]);

if (SimOptions.Table().ParseOrStop(args, Console.Out, Console.Error, out int stop) is not { } parsed) return stop;
SimOptions options = SimOptions.From(parsed);

var cases = new List<SimCase>();
for (int level = options.FirstLevel; level <= options.LastLevel; level++)
{
    foreach (bool upgrades in new[] { false, true })
    {
        foreach (string bot in options.Bots)
        {
            for (int i = 0; i < options.Runs; i++) cases.Add(new SimCase(level, bot, upgrades, options.FirstSeed + i));
        }
    }
}

Console.WriteLine($"Playing {cases.Count} runs at {options.Difficulty} (levels {options.FirstLevel}-{options.LastLevel}, bots {string.Join(", ", options.Bots)}, {options.Runs} seeds, with and without upgrades) on {options.Threads} threads");
var clock = Stopwatch.StartNew();
var results = new ConcurrentBag<SimResult>();
int done = 0;
Parallel.ForEach(cases, new ParallelOptions { MaxDegreeOfParallelism = options.Threads }, c =>
{
    results.Add(SimRunner.Play(c, options.MaxRunSeconds, options.Content, options.Trace ? Console.WriteLine : null, options.Difficulty, options.Record));
    int n = System.Threading.Interlocked.Increment(ref done);
    // With 240 cases a line is printed at each twelfth finished run, about twenty in all. Below 20
    // cases the integer division gives 0, and Math.Max keeps the remainder from dividing by zero.
    if (n % Math.Max(1, cases.Count / 20) == 0) Console.WriteLine($"  {n}/{cases.Count} runs, {clock.Elapsed.TotalSeconds:0} s");
});

List<SimRow> rows = SimTable.Rows(results);
string table = SimTable.Markdown(rows);
Console.WriteLine();
Console.Write(table);
Directory.CreateDirectory(options.Out);
string goals = SimGoals.Summary(rows, options.Difficulty);
Console.WriteLine(goals);
File.WriteAllText(Path.Combine(options.Out, "table.md"), table + Environment.NewLine + goals + Environment.NewLine);
SimTable.WriteCsv(Path.Combine(options.Out, "runs.csv"), results);
SimChart.Save(Path.Combine(options.Out, "chart.png"), rows);
Console.WriteLine($"Wrote table.md, runs.csv and chart.png to {Path.GetFullPath(options.Out)} ({clock.Elapsed.TotalSeconds:0} s)");

int errors = 0;
foreach (SimResult r in results)
{
    foreach (string line in r.Errors)
    {
        // The counter rises for each line while only the first ten are printed, so the total below
        // stays complete.
        if (errors++ < 10) Console.WriteLine($"error in level {r.Case.Level}, {r.Case.Bot}, seed {r.Case.Seed}: {line}");
    }
}
if (errors > 0) Console.WriteLine($"The game logged {errors} error lines.");
return errors > 0 ? 1 : 0;
