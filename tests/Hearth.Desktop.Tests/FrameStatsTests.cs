/*
 * Feeds made-up frame times in milliseconds to FrameStats and checks its percentiles, worst values
 * and report text. Each recorded frame goes into both the current stretch and the whole run; a
 * report on the stretch empties the stretch only. Percentiles come from bins and are tested within
 * a tolerance, while the worst value is compared exactly.
 */
using System;
using Hearth.Desktop;

namespace Hearth.Desktop.Tests;

public sealed class FrameStatsTests
{
    /// <summary>
    /// The order has to match the indexes FrameStats reads by, such as FrameStats.Frame and
    /// FrameStats.Engine.
    /// </summary>
    private static double[] Frame(double frame, double engine = 0, double world = 0, double ui = 0, double swap = 0)
        => new[] { frame, engine, world, ui, swap };

    [Fact]
    public void Percentiles_land_within_a_bin_of_the_true_value_and_the_worst_is_exact()
    {
        var stats = new FrameStats(intervalSeconds: 1000);
        // 1..100 ms once each: p50 is 50, p95 is 95, p99 is 99, the worst 100.
        for (int i = 1; i <= 100; i++) stats.Record(Frame(i, engine: i / 10.0));
        // The reading may lie up to 1.1% above the true value but not below it: 50 may come out as
        // anything up to 50.55.
        Assert.InRange(stats.Percentile(FrameStats.Frame, 50), 50, 50 * 1.011);
        Assert.InRange(stats.Percentile(FrameStats.Frame, 95), 95, 95 * 1.011);
        Assert.InRange(stats.Percentile(FrameStats.Frame, 99), 99, 99 * 1.011);
        Assert.Equal(100, stats.Worst(FrameStats.Frame));
        Assert.InRange(stats.Percentile(FrameStats.Engine, 50), 5, 5 * 1.011);
        // No percentile reads above the slowest frame, even at the top of a bin.
        Assert.Equal(10, stats.Percentile(FrameStats.Engine, 100));
    }

    [Fact]
    public void A_stretch_is_due_after_its_seconds_of_frames_and_its_report_starts_the_next_while_the_run_keeps_all()
    {
        var stats = new FrameStats(intervalSeconds: 1);
        // 99 frames of 10 ms make 990 ms, short of the 1 s interval; the hundredth reaches it and
        // Record returns true.
        for (int i = 0; i < 99; i++) Assert.False(stats.Record(Frame(10, 1, 2, 3, 4)));
        Assert.True(stats.Record(Frame(10, 1, 2, 3, 4)));
        string line = stats.Report();
        Assert.StartsWith("Frame times over the last 1.0 s (100 frames, 100.0 FPS), ms p50/p95/p99/worst: frame 10.00/10.00/10.00/10.00; engine 1.00/", line);
        Assert.Contains("; world 2.00/", line);
        Assert.Contains("; interface 3.00/", line);
        Assert.Contains("; swap 4.00/4.00/4.00/4.00.", line);

        // A spike after the report shows in the next stretch and the run, not in the stretch before.
        Assert.False(stats.Record(Frame(250, 240)));
        Assert.Equal(250, stats.Worst(FrameStats.Frame));
        Assert.Equal(240, stats.Worst(FrameStats.Engine, wholeRun: true));
        // Frames counts the whole run: 100 before the report and one after.
        Assert.Equal(101, stats.Frames);
        // 100 x 10 ms + 250 ms is 1.25 s, shown as 1.3, and 101 / 1.25 gives 80.8 FPS.
        Assert.StartsWith("Frame times over the whole run, 1.3 s (101 frames, 80.8 FPS)", stats.Report(wholeRun: true));
    }

    [Fact]
    public void Times_a_clock_cannot_give_count_as_nothing_instead_of_breaking_the_figures()
    {
        var stats = new FrameStats();
        stats.Record(Frame(double.NaN, -3));
        stats.Record(Frame(1e9, 1e9));
        // NaN counts as 0, so the two samples are 0 and 1e9 and the median falls on the lower one.
        Assert.InRange(stats.Percentile(FrameStats.Frame, 50), 0, 0.001);
        Assert.Equal(1e9, stats.Worst(FrameStats.Frame));
        Assert.Throws<ArgumentOutOfRangeException>(() => new FrameStats(0));
    }
}
