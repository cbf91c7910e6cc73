using System;
using Hearth;

namespace Railguard.Desktop;

/// <summary>The game's replay options: play a replay file in the window, or also write each run's replay to a file.</summary>
public static class ReplayOptions
{
    private static readonly string[] Speeds = { "1", "2", "4" };

    /// <summary>Plays a replay file.</summary>
    public const string Replay = "--replay";

    /// <summary>The speed a replay from the command line starts at.</summary>
    public const string Speed = "--replay-speed";

    /// <summary>Writes each finished run's replay to a file too.</summary>
    public const string Record = "--record";

    /// <summary>Adds both options to <paramref name="table"/>.</summary>
    public static void AddTo(OptionTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        table.Add(CommandOption.Text(Replay, "FILE", "play the replay FILE in the window (Space pauses, 1/2/4 set the speed, Esc leaves); logs and prints\n" +
                "\"Replay finished: <result>, checksum <hex>, recorded <hex>: match\" (or mismatch) and exits 0 on a match, 1 otherwise", System.IO.Path.GetFullPath))
            .Add(CommandOption.Choice(Speed, "N", "with --replay: start at 1, 2 or 4 recorded frames per window frame (default 1)", Speeds))
            .Add(CommandOption.Text(Record, "FILE", "also write the replay of each finished run to FILE (the last run's is kept)", System.IO.Path.GetFullPath))
            .AddRule(static o => o.Has(Replay) && o.Has(Record) ? "--replay and --record do not go together (a replay is not recorded again)." : null);
    }
}
