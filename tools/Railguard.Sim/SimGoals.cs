/*
 * Judges the simulated balance from the rows of the table and returns one line of text. Each check
 * goes through the local function Goal, which counts it and keeps its message when it fails, so
 * the verdict and the counts come from the same two variables. The difficulty and the rows present
 * decide which checks are made: one whose row is missing is skipped, not failed. With no check
 * made, the line reads PASS (0 of 0 held).
 */
using System.Collections.Generic;
using System.Globalization;
using System.Linq;

namespace Railguard.Sim;

/// <summary>
/// The balance goals, checked against the table: one line, "GOALS ... PASS" or "GOALS ... FAIL" with each
/// goal missed and by how much. Normal carries the curve; Relaxed and Hard each have their level-1 goal.
/// </summary>
internal static class SimGoals
{
    private static readonly CultureInfo C = CultureInfo.InvariantCulture;

    // The bots the curve is measured with; the newcomer and the dodger are reported beside them.
    private static readonly string[] CurveBots = { "stay", "chase", "still" };

    public static string Summary(IReadOnlyList<SimRow> rows, Difficulty difficulty)
    {
        var missed = new List<string>();
        int checkedGoals = 0;
        void Goal(bool held, string what)
        {
            checkedGoals++;
            if (!held) missed.Add(what);
        }

        SimRow? Row(int level, string bot, bool upgrades) => rows.FirstOrDefault(r => r.Level == level && r.Bot == bot && r.Upgrades == upgrades);
        // Rounding is for display only, as the goals compare the unrounded share: 0.849 misses a
        // goal of 0.85 and prints as 85%.
        string P(float share) => (share * 100f).ToString("0", C) + "%";
        // Min and Max throw on an empty list, so without rows both ends become 1 and the checks
        // below find nothing to compare.
        int first = rows.Count > 0 ? rows.Min(r => r.Level) : 1, last = rows.Count > 0 ? rows.Max(r => r.Level) : 1;

        if (difficulty == Difficulty.Relaxed)
        {
            if (first == 1 && Row(1, "still", false) is { } still) Goal(still.WinRate > 0.5f, $"level 1 still {P(still.WinRate)} <= 50%");
        }
        else if (difficulty == Difficulty.Hard)
        {
            if (first == 1 && Row(1, "stay", false) is { } stay) Goal(stay.WinRate >= 0.5f, $"level 1 stay {P(stay.WinRate)} < 50%");
        }
        else
        {
            if (first == 1)
            {
                if (Row(1, "stay", false) is { } stay) Goal(stay.WinRate >= 0.85f, $"level 1 stay {P(stay.WinRate)} < 85%");
                if (Row(1, "chase", false) is { } chase) Goal(chase.WinRate >= 0.75f, $"level 1 chase {P(chase.WinRate)} < 75%");
                if (Row(1, "still", false) is { } still) Goal(still.WinRate < 0.5f, $"level 1 still {P(still.WinRate)} >= 50%");
            }
            foreach (string bot in CurveBots)
            {
                for (int level = first; level < last; level++)
                {
                    if (Row(level, bot, false) is not { } a || Row(level + 1, bot, false) is not { } b) continue;
                    // Only a rise can miss this goal; a fall of any size passes. The added 1e-4
                    // absorbs float rounding, so a step from 0.5 to 0.6 still holds.
                    Goal(b.WinRate - a.WinRate <= 0.1f + 1e-4f, $"{bot} rises {P(a.WinRate)} -> {P(b.WinRate)} from level {level} to {level + 1}");
                }
            }
            if (last > first)
            {
                var firstRows = CurveBots.Select(b => Row(first, b, false)).Where(r => r is not null).ToList();
                var lastRows = CurveBots.Select(b => Row(last, b, false)).Where(r => r is not null).ToList();
                if (firstRows.Count > 0 && lastRows.Count > 0)
                {
                    // Each end is the plain mean of the curve bots that have a row there. Win
                    // rates of 0.9, 0.8 and 0.4 average 0.7, and 0.6, 0.5 and 0.1 average 0.4, so
                    // the drop is 0.3 and the goal holds.
                    float drop = firstRows.Average(r => r!.WinRate) - lastRows.Average(r => r!.WinRate);
                    Goal(drop >= 0.2f, $"level {last} only {P(drop)} harder than level {first} (20% wanted)");
                }
            }
            if (Row(last, "stay", true) is { } upgraded) Goal(upgraded.WinRate >= 0.7f, $"level {last} stay with upgrades {P(upgraded.WinRate)} < 70%");
            // Rows without a win are left out because their TrainShareLeft is 0, which would count
            // as a goal held.
            foreach (SimRow r in rows.Where(r => r.Upgrades && CurveBots.Contains(r.Bot) && r.Won > 0))
            {
                Goal(r.TrainShareLeft <= 0.8f, $"level {r.Level} {r.Bot} with upgrades wins with {P(r.TrainShareLeft)} health left");
            }
            // A row with no ended ordinary or bonus room has a mean of 0 and would miss the range
            // without having been measured. Rows with and without upgrades are both checked.
            foreach (SimRow r in rows.Where(r => CurveBots.Contains(r.Bot) && r.RoomCount > 0))
            {
                Goal(r.RoomSeconds >= 40f && r.RoomSeconds <= 70f, $"level {r.Level} {r.Series} rooms {r.RoomSeconds.ToString("0", C)} s");
            }
        }

        string head = $"GOALS ({difficulty}): ";
        if (missed.Count == 0) return head + $"PASS ({checkedGoals} of {checkedGoals} held)";
        return head + $"FAIL ({checkedGoals - missed.Count} of {checkedGoals} held): " + string.Join("; ", missed);
    }
}
