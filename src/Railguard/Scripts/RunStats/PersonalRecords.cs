using System;
using System.Collections.Generic;
using System.Globalization;

namespace Railguard;

/// <summary>
/// The player's records over the run history: the highest level reached, the fastest win of each level,
/// the most kills in one run and the longest streak of won levels; and which of them a new run beats.
/// Daily runs count for the kills and for their own best of each date, not for the level records.
/// </summary>
public sealed class PersonalRecords
{
    /// <summary>The highest level played (0 when none).</summary>
    public int HighestLevel { get; private set; }

    /// <summary>The fastest win of each level, in game seconds.</summary>
    public SortedDictionary<int, float> FastestWin { get; } = new();

    /// <summary>The most kills in one run.</summary>
    public int MostKills { get; private set; }

    /// <summary>The longest streak of won levels in a row.</summary>
    public int LongestStreak { get; private set; }

    /// <summary>The streak that runs now (won levels since the last loss).</summary>
    public int CurrentStreak { get; private set; }

    /// <summary>The best daily run of each date (see <see cref="Better"/>).</summary>
    public SortedDictionary<string, RunSummary> BestDaily { get; } = new(StringComparer.Ordinal);

    /// <summary>The records of <paramref name="runs"/> (oldest first).</summary>
    public static PersonalRecords Of(IReadOnlyList<RunSummary> runs)
    {
        ArgumentNullException.ThrowIfNull(runs);
        var r = new PersonalRecords();
        foreach (RunSummary run in runs) r.Add(run);
        return r;
    }

    /// <summary>What <paramref name="run"/> would set that these records do not hold yet ("most kills 42").</summary>
    public List<string> Beaten(RunSummary run, TextsContent texts)
    {
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(texts);
        var beaten = new List<string>();
        bool any = HighestLevel > 0 || MostKills > 0 || BestDaily.Count > 0;
        if (!run.daily)
        {
            if (run.level > HighestLevel && HighestLevel > 0) beaten.Add(texts.summary.highestLevel.Format(run.level));
            if (run.Won && (!FastestWin.TryGetValue(run.level, out float best) || run.seconds < best) && any)
                beaten.Add(texts.summary.fastestLevel.Format(run.level, RunSummaryView.Duration(run.seconds)));
            if (run.Won && CurrentStreak + 1 > LongestStreak && LongestStreak > 0) beaten.Add(texts.summary.winsInARow.Format(CurrentStreak + 1));
        }
        else if (BestDaily.TryGetValue(run.date, out RunSummary? daily) && Better(run, daily))
        {
            beaten.Add(texts.summary.bestDaily.Format(run.date));
        }
        if (run.Kills > MostKills && MostKills > 0) beaten.Add(texts.summary.mostKills.Format(run.Kills));
        return beaten;
    }

    /// <summary>Whether daily run <paramref name="a"/> beats <paramref name="b"/>: a win beats a loss; of two wins the faster; of two losses more rooms, then more kills.</summary>
    public static bool Better(RunSummary a, RunSummary b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        if (a.Won != b.Won) return a.Won;
        if (a.Won && a.seconds != b.seconds) return a.seconds < b.seconds;
        if (a.roomsCleared != b.roomsCleared) return a.roomsCleared > b.roomsCleared;
        return a.Kills > b.Kills;
    }

    private void Add(RunSummary run)
    {
        if (run.daily)
        {
            if (!BestDaily.TryGetValue(run.date, out RunSummary? best) || Better(run, best)) BestDaily[run.date] = run;
        }
        else
        {
            HighestLevel = Math.Max(HighestLevel, run.level);
            if (run.Won)
            {
                if (!FastestWin.TryGetValue(run.level, out float best) || run.seconds < best) FastestWin[run.level] = run.seconds;
                CurrentStreak++;
                LongestStreak = Math.Max(LongestStreak, CurrentStreak);
            }
            else
            {
                CurrentStreak = 0;
            }
        }
        MostKills = Math.Max(MostKills, run.Kills);
    }
}
