/*
 * Turns run results into two outputs: a Markdown table of averaged rows and a CSV file with one
 * line per run. Rows groups the results and lets SimRow do the sums, and Markdown only formats
 * those rows. WriteCsv bypasses the rows and works from the raw results.
 */
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Text;

namespace Railguard.Sim;

/// <summary>The simulator's table: one row per level, bot and upgrade choice; as Markdown and as one CSV line per run.</summary>
internal static class SimTable
{
    /// <summary>
    /// Keeps the decimal mark a point on any machine; a decimal comma would split a number into two
    /// CSV columns.
    /// </summary>
    private static readonly CultureInfo C = CultureInfo.InvariantCulture;

    /// <summary>
    /// Rows without upgrades come first within a level, as false sorts before true, and bots follow
    /// their order in BotCatalog.Names. A name not in that array gets index -1 and sorts ahead of
    /// the others.
    /// </summary>
    public static List<SimRow> Rows(IEnumerable<SimResult> results)
        => results.GroupBy(r => (r.Case.Level, r.Case.Bot, r.Case.Upgrades))
            .OrderBy(g => g.Key.Level).ThenBy(g => g.Key.Upgrades).ThenBy(g => System.Array.IndexOf(BotCatalog.Names, g.Key.Bot))
            .Select(g => new SimRow(g.Key.Level, g.Key.Bot, g.Key.Upgrades, g.ToList()))
            .ToList();

    public static string Markdown(IReadOnlyList<SimRow> rows)
    {
        var sb = new StringBuilder();
        sb.AppendLine("| level | bot | upgrades | runs | win | lose | room s (min-max) | boss s | train left (wins) | cards | kills | gold | errors |");
        sb.AppendLine("|---:|---|---|---:|---:|---:|---|---:|---:|---:|---:|---:|---:|");
        foreach (SimRow r in rows)
        {
            sb.Append(C, $"| {r.Level} | {r.Bot} | {(r.Upgrades ? r.Skills + " skills" : "none")} | {r.Runs} | {r.WinRate * 100f:0}% | {r.Lost} | ");
            // A dash means no boss room ended, which a mean of 0.0 would hide.
            sb.Append(C, $"{r.RoomSeconds:0.0} ({r.RoomMin:0}-{r.RoomMax:0}) | {(r.BossCount > 0 ? r.BossSeconds.ToString("0.0", C) : "-")} | {r.TrainHealthLeft:0} | {r.Cards:0.0} | {r.Kills:0.0} | {r.Gold:0.0} | {r.Errors} |");
            sb.AppendLine();
        }
        return sb.ToString();
    }

    public static void WriteCsv(string path, IEnumerable<SimResult> results)
    {
        using var w = new StreamWriter(path);
        w.WriteLine("level,bot,upgrades,seed,theme,result,game_seconds,rooms,room_seconds,train_left,cards,kills,gold,skills,errors");
        foreach (SimResult r in results.OrderBy(r => r.Case.Level).ThenBy(r => r.Case.Bot).ThenBy(r => r.Case.Upgrades).ThenBy(r => r.Case.Seed))
        {
            string result = r.Run.Won ? "won" : r.Run.Lost ? "lost" : "unfinished";
            // Room times are joined by spaces, as skills are below, so a list stays within one
            // comma-separated column.
            string rooms = string.Join(' ', r.Run.RoomSeconds.Select(s => s.ToString("0.0", C)));
            w.WriteLine(string.Create(C, $"{r.Case.Level},{r.Case.Bot},{r.Case.Upgrades},{r.Case.Seed},{r.Run.Theme},{result},{r.Run.GameSeconds:0.0},{r.Run.RoomSeconds.Count},{rooms},{r.Run.TrainHealthLeft:0},{r.Run.CardsTaken},{r.EnemiesKilled},{r.GoldEarned},{string.Join(' ', r.Skills)},{r.Errors.Count}"));
        }
    }
}
