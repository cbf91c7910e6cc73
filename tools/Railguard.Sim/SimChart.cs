/*
 * Draws the summary rows as two plots stacked in one PNG, with a line per series in each. Both
 * plots share the level axis, and a series has the same colour and dash pattern in both, so a bot
 * can be followed from its win rate to its room time.
 */
using System.Collections.Generic;
using System.Linq;
using ScottPlot;
using ScottPlot.Plottables;

namespace Railguard.Sim;

/// <summary>The simulator's chart: win rate per level and bot above, mean room time per level and bot below.</summary>
internal static class SimChart
{
    public static void Save(string path, IReadOnlyList<SimRow> rows)
    {
        var chart = new Multiplot();
        chart.AddPlots(2);
        Plot wins = chart.GetPlot(0);
        Plot rooms = chart.GetPlot(1);
        foreach (IGrouping<string, SimRow> series in rows.GroupBy(r => r.Series))
        {
            double[] levels = series.Select(r => (double)r.Level).ToArray();
            Scatter w = wins.Add.Scatter(levels, series.Select(r => r.WinRate * 100.0).ToArray());
            w.LegendText = series.Key;
            // Dashed lines are runs with upgrades; the first row decides for the whole series.
            w.LinePattern = series.First().Upgrades ? LinePattern.Dashed : LinePattern.Solid;
            // A level where no room ended has no room time to show.
            SimRow[] timed = series.Where(r => r.RoomCount > 0).ToArray();
            Scatter t = rooms.Add.Scatter(timed.Select(r => (double)r.Level).ToArray(), timed.Select(r => (double)r.RoomSeconds).ToArray());
            t.LegendText = series.Key;
            t.LinePattern = w.LinePattern;
            // Copied from the upper plot, since each plot would otherwise pick its own colours.
            t.Color = w.Color;
        }
        wins.Title("Win rate per level");
        wins.YLabel("win rate (%)");
        wins.XLabel("level");
        // The margin keeps points at 0 and 100 % clear of the frame.
        wins.Axes.SetLimitsY(-5, 105);
        wins.ShowLegend(Alignment.LowerLeft);
        rooms.Title("Time per room (ordinary and bonus rooms; boss fights in the table)");
        rooms.YLabel("game seconds per room");
        rooms.XLabel("level");
        // Shades room times from 40 to 70 seconds across all levels.
        var band = rooms.Add.VerticalSpan(40, 70);
        band.FillStyle.Color = Colors.Green.WithAlpha(0.12);
        band.LineStyle.Width = 0;
        rooms.ShowLegend(Alignment.UpperLeft);
        // Half a level of margin gives a single level some width: level 3 alone spans 2.5 to 3.5.
        double first = rows.Min(r => r.Level) - 0.5, last = rows.Max(r => r.Level) + 0.5;
        foreach (Plot p in new[] { wins, rooms })
        {
            p.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericFixedInterval(1);
            p.Axes.SetLimitsX(first, last);
        }
        // At least 80, so the shaded band is always in view; a longest room of 90 raises the top
        // to 95.
        rooms.Axes.SetLimitsY(0, System.Math.Max(80, rows.Max(r => r.RoomMax) + 5));
        chart.SavePng(path, 900, 1100);
    }
}
