using System.Collections.Generic;
using System.Linq;

namespace Railguard.Sim;

/// <summary>One line of the table: every seed of one level, bot and upgrade choice, summed up.</summary>
internal sealed class SimRow
{
    public SimRow(int level, string bot, bool upgrades, IReadOnlyList<SimResult> runs)
    {
        Level = level;
        Bot = bot;
        Upgrades = upgrades;
        Runs = runs.Count;
        Won = runs.Count(r => r.Run.Won);
        Lost = runs.Count(r => r.Run.Lost);
        // Ordinary (and bonus) rooms last as long as the train's ride; a boss room as long as the fight.
        var rooms = runs.SelectMany(r => r.Run.RoomSeconds.Where((_, i) => !IsBoss(r, i))).ToList();
        var bosses = runs.SelectMany(r => r.Run.RoomSeconds.Where((_, i) => IsBoss(r, i))).ToList();
        BossSeconds = bosses.Count > 0 ? bosses.Average() : 0f;
        BossCount = bosses.Count;
        RoomCount = rooms.Count;
        RoomSeconds = rooms.Count > 0 ? rooms.Average() : 0f;
        RoomMin = rooms.Count > 0 ? rooms.Min() : 0f;
        RoomMax = rooms.Count > 0 ? rooms.Max() : 0f;
        var wins = runs.Where(r => r.Run.Won).ToList();
        TrainHealthLeft = wins.Count > 0 ? wins.Average(r => r.Run.TrainHealthLeft) : 0f;
        TrainShareLeft = wins.Count > 0 ? wins.Average(r => r.TrainFullHealth > 0f ? r.Run.TrainHealthLeft / r.TrainFullHealth : 0f) : 0f;
        Cards = runs.Count > 0 ? (float)runs.Average(r => r.Run.CardsTaken) : 0f;
        Kills = runs.Count > 0 ? (float)runs.Average(r => r.EnemiesKilled) : 0f;
        Gold = runs.Count > 0 ? (float)runs.Average(r => r.GoldEarned) : 0f;
        Skills = runs.Count > 0 ? runs[0].Skills.Count : 0;
        Errors = runs.Sum(r => r.Errors.Count);
    }

    /// <summary>Mean game seconds of a boss room that ended (the fight).</summary>
    public float BossSeconds { get; }

    /// <summary>Boss rooms that ended, over every run.</summary>
    public int BossCount { get; }

    public int Level { get; }

    public string Bot { get; }

    public bool Upgrades { get; }

    public int Runs { get; }

    public int Won { get; }

    public int Lost { get; }

    public float WinRate => Runs == 0 ? 0f : (float)Won / Runs;

    /// <summary>Ordinary and bonus rooms that ended, over every run.</summary>
    public int RoomCount { get; }

    /// <summary>Mean game seconds of an ordinary or bonus room that ended.</summary>
    public float RoomSeconds { get; }

    public float RoomMin { get; }

    public float RoomMax { get; }

    /// <summary>Mean train health left in the won runs.</summary>
    public float TrainHealthLeft { get; }

    /// <summary>Mean share of the train's full health left in the won runs (0 to 1).</summary>
    public float TrainShareLeft { get; }

    public float Cards { get; }

    public float Kills { get; }

    public float Gold { get; }

    /// <summary>Skills bought before the run.</summary>
    public int Skills { get; }

    public int Errors { get; }

    private static bool IsBoss(SimResult r, int room) => room < r.RoomTypes.Count && r.RoomTypes[room] == Rooms.Boss;

    public string Series => Upgrades ? $"{Bot}, upgrades" : Bot;
}
