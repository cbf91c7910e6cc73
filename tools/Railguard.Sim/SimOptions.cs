using System;
using System.Collections.Generic;
using System.Globalization;
using Hearth;

namespace Railguard.Sim;

/// <summary>What the balance simulator plays: which levels, how many seeds, which bots, where the table and chart go.</summary>
internal sealed class SimOptions
{
    public int FirstLevel { get; private set; } = 1;

    public int LastLevel { get; private set; } = 6;

    public int Runs { get; private set; } = 20;

    public int FirstSeed { get; private set; } = 1;

    public string Out { get; private set; } = "sim-out";

    /// <summary>
    /// Half the logical processors, held between 1 and 8: 1 gives 1, 4 gives 2 and 32 gives 8.
    /// </summary>
    public int Threads { get; private set; } = Math.Max(1, Math.Min(8, Environment.ProcessorCount / 2));

    public float MaxRunSeconds { get; private set; } = 900f;

    /// <summary>
    /// Stays empty until Parse fills it, so that named bots are not added on top of a default list.
    /// </summary>
    public List<string> Bots { get; } = new();

    /// <summary>A content folder to play instead of the shipped one (to try numbers before keeping them).</summary>
    public string? Content { get; private set; }

    /// <summary>A folder to write each run's replay into, or none.</summary>
    public string? Record { get; private set; }

    /// <summary>The difficulty every run is played at (the goals are for Normal).</summary>
    public Difficulty Difficulty { get; private set; } = Difficulty.Normal;

    /// <summary>Print each run's state every five game seconds (with few runs: --runs 1 --bots stay).</summary>
    public bool Trace { get; private set; }

    /// <summary>The simulator's options, one entry each; its help and its errors come from here.</summary>
    public static OptionTable Table()
    {
        var table = new OptionTable("Railguard.Sim",
            "Plays every level A..B with every bot, without and with the skill upgrades a player could have bought by then,\n" +
            "on N seeds (S, S+1, ...); prints the table and writes table.md, runs.csv and chart.png into DIR.\n" +
            "Railguard.Sim soak --help: the long random-input run. Railguard.Sim replay FILE: play a replay headless.");
        table.Add(CommandOption.Custom("--levels", "A-B", "the levels to play (default 1-6; one number plays one level)", ReadLevels))
            .Add(CommandOption.Whole("--runs", "N", "seeds per level, bot and upgrade set (default 20)", least: 1))
            .Add(CommandOption.Whole("--seed", "S", "the first seed (default 1)"))
            .Add(CommandOption.Custom("--bots", "LIST", $"the bots, by comma ({string.Join(",", BotCatalog.Names)}; default all)", ReadBots))
            .Add(CommandOption.Whole("--threads", "T", "runs played at once (default half the processors, at most 8)", least: 1))
            .Add(CommandOption.Whole("--max-seconds", "S", "game seconds after which a run counts as unfinished (default 900)", least: 1))
            .Add(CommandOption.Flag("--trace", "print each run's state every five game seconds (with few runs: --runs 1 --bots stay)"))
            .Add(CommandOption.Custom("--difficulty", "NAME", "relaxed, normal or hard: the difficulty every run plays (default normal; the goals line checks that difficulty's goals)", ReadDifficulty))
            .Add(CommandOption.Text("--content", "DIR", "play the content files in DIR instead of the shipped ones"))
            .Add(CommandOption.Text("--out", "DIR", "where the table and chart go (default sim-out)"))
            .Add(CommandOption.Text("--record", "DIR", "write each run's replay into DIR (level-bot-upgrades-seed.replay; the scene is built again on the run's level and skills first)"));
        return table;
    }

    /// <summary>The options a command line gave.</summary>
    public static SimOptions From(ParsedOptions parsed)
    {
        var o = new SimOptions();
        (o.FirstLevel, o.LastLevel) = parsed.Get("--levels", (o.FirstLevel, o.LastLevel));
        o.Runs = parsed.Get("--runs", o.Runs);
        o.FirstSeed = parsed.Get("--seed", o.FirstSeed);
        o.Threads = parsed.Get("--threads", o.Threads);
        o.MaxRunSeconds = parsed.Get("--max-seconds", (int)o.MaxRunSeconds);
        o.Out = parsed.Text("--out") ?? o.Out;
        o.Trace = parsed.Has("--trace");
        o.Content = parsed.Text("--content");
        o.Record = parsed.Text("--record");
        o.Bots.AddRange(parsed.Get("--bots", BotCatalog.Names));
        o.Difficulty = parsed.Get("--difficulty", o.Difficulty);
        return o;
    }

    private static (int, int) ReadLevels(string v)
    {
        string[] parts = v.Split('-');
        if (parts.Length > 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int first)
            || !int.TryParse(parts[^1], NumberStyles.None, CultureInfo.InvariantCulture, out int last)
            || first < 1 || last < first)
            throw new OptionException($"--levels takes A-B with 1 <= A <= B, not '{v}'.");
        return (first, last);
    }

    private static Difficulty ReadDifficulty(string v)
    {
        foreach (Difficulty d in Enum.GetValues<Difficulty>())
        {
            if (string.Equals(d.ToString(), v, StringComparison.OrdinalIgnoreCase)) return d;
        }
        throw new OptionException($"--difficulty takes relaxed, normal or hard, not '{v}'.");
    }

    // Names in any case, given in their own spelling; an unknown one names the known ones.
    private static string[] ReadBots(string v)
    {
        var bots = new List<string>();
        foreach (string b in v.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            string? known = Array.Find(BotCatalog.Names, n => string.Equals(n, b, StringComparison.OrdinalIgnoreCase));
            bots.Add(known ?? throw new OptionException($"--bots: unknown bot '{b}' (known: {string.Join(", ", BotCatalog.Names)})."));
        }
        if (bots.Count == 0) throw new OptionException("--bots needs at least one bot.");
        return bots.ToArray();
    }
}
