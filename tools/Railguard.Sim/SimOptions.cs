using System;
using System.Collections.Generic;
using System.Globalization;

namespace Railguard.Sim;

/// <summary>What the balance simulator plays: which levels, how many seeds, which bots, where the table and chart go.</summary>
internal sealed class SimOptions
{
    public int FirstLevel { get; private set; } = 1;

    public int LastLevel { get; private set; } = 6;

    public int Runs { get; private set; } = 20;

    public int FirstSeed { get; private set; } = 1;

    public string Out { get; private set; } = "sim-out";

    public int Threads { get; private set; } = Math.Max(1, Math.Min(8, Environment.ProcessorCount / 2));

    public float MaxRunSeconds { get; private set; } = 900f;

    public List<string> Bots { get; } = new();

    /// <summary>A content folder to play instead of the shipped one (to try numbers before keeping them).</summary>
    public string? Content { get; private set; }

    /// <summary>The difficulty every run is played at (the goals are for Normal).</summary>
    public Difficulty Difficulty { get; private set; } = Difficulty.Normal;

    /// <summary>Print each run's state every five game seconds (with few runs: --runs 1 --bots stay).</summary>
    public bool Trace { get; private set; }

    public const string Usage =
        "usage: Railguard.Sim [--levels A-B] [--runs N] [--seed S] [--bots stay,still,chase,newcomer,dodger] [--difficulty relaxed|normal|hard] [--threads T] [--max-seconds S] [--trace] [--content DIR] [--out DIR]\n" +
        "  plays every level A..B with every bot, without and with the skill upgrades a player could have bought by then,\n" +
        "  on N seeds (S, S+1, ...); prints the table and writes table.md, runs.csv and chart.png into DIR.";

    /// <summary>Reads the command line; a fault throws <see cref="ArgumentException"/> with a message for the user.</summary>
    public static SimOptions Parse(string[] args)
    {
        var o = new SimOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{arg} needs a value.");
            switch (arg)
            {
                case "--levels":
                    string v = Value();
                    string[] parts = v.Split('-');
                    o.FirstLevel = Number(parts[0], arg);
                    o.LastLevel = parts.Length > 1 ? Number(parts[1], arg) : o.FirstLevel;
                    if (parts.Length > 2 || o.FirstLevel < 1 || o.LastLevel < o.FirstLevel) throw new ArgumentException($"--levels takes A-B with 1 <= A <= B, not '{v}'.");
                    break;
                case "--runs": o.Runs = Positive(Value(), arg); break;
                case "--seed": o.FirstSeed = Number(Value(), arg); break;
                case "--threads": o.Threads = Positive(Value(), arg); break;
                case "--max-seconds": o.MaxRunSeconds = Positive(Value(), arg); break;
                case "--out": o.Out = Value(); break;
                case "--trace": o.Trace = true; break;
                case "--content": o.Content = Value(); break;
                case "--difficulty":
                    string d = Value();
                    o.Difficulty = Enum.TryParse(d, ignoreCase: true, out Difficulty parsed) && Enum.IsDefined(parsed) && !int.TryParse(d, out _)
                        ? parsed
                        : throw new ArgumentException($"--difficulty takes relaxed, normal or hard, not '{d}'.");
                    break;
                case "--bots":
                    foreach (string b in Value().Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                    {
                        _ = BotCatalog.Make(b);
                        o.Bots.Add(b);
                    }
                    break;
                default: throw new ArgumentException($"Unknown option '{arg}'.");
            }
        }
        if (o.Bots.Count == 0) o.Bots.AddRange(BotCatalog.Names);
        return o;
    }

    private static int Number(string s, string option)
        => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : throw new ArgumentException($"{option} takes a whole number, not '{s}'.");

    private static int Positive(string s, string option)
    {
        int n = Number(s, option);
        return n > 0 ? n : throw new ArgumentException($"{option} takes a number above 0, not '{s}'.");
    }
}
