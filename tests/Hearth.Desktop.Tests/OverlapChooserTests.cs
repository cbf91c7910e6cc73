using Hearth.Desktop;

namespace Hearth.Desktop.Tests;

public sealed class OverlapChooserTests
{
    private const double Budget = 1000.0 / 60;

    private static int Feed(OverlapChooser c, int frames, double work, double step, double budget = Budget)
    {
        int changes = 0;
        for (int i = 0; i < frames; i++) if (c.Record(work, step, budget)) changes++;
        return changes;
    }

    [Fact]
    public void Frames_that_fit_the_cap_step_first_and_a_run_of_late_ones_starts_the_overlap()
    {
        var c = new OverlapChooser();
        Assert.Equal(0, Feed(c, 1000, work: 14.0, step: 2.0));
        Assert.False(c.Overlapping);
        // One frame short of the run, then a frame that fits: the count starts again.
        Feed(c, OverlapChooser.FramesToStart - 1, work: 16.0, step: 2.0);
        Feed(c, 1, work: 10.0, step: 2.0);
        Feed(c, OverlapChooser.FramesToStart - 1, work: 16.0, step: 2.0);
        Assert.False(c.Overlapping);
        Assert.Equal(1, Feed(c, 1, work: 16.0, step: 2.0));
        Assert.True(c.Overlapping);
    }

    [Fact]
    public void An_overlapping_game_steps_first_again_only_once_a_long_run_fits_with_its_step_added_back()
    {
        var c = new OverlapChooser();
        Feed(c, OverlapChooser.FramesToStart, work: 20.0, step: 3.0);
        Assert.True(c.Overlapping);
        // 10 + 3 ms is more than three quarters of 16.7: stepping first could run late again, so it stays.
        Assert.Equal(0, Feed(c, 1000, work: 10.0, step: 3.0));
        Feed(c, OverlapChooser.FramesToStop - 1, work: 9.0, step: 2.0);
        Feed(c, 1, work: 15.0, step: 2.0);
        Feed(c, OverlapChooser.FramesToStop - 1, work: 9.0, step: 2.0);
        Assert.True(c.Overlapping);
        Assert.Equal(1, Feed(c, 1, work: 9.0, step: 2.0));
        Assert.False(c.Overlapping);
        // And a new run of late frames is needed before it overlaps again.
        Assert.Equal(0, Feed(c, OverlapChooser.FramesToStart - 1, work: 20.0, step: 3.0));
    }

    [Fact]
    public void Uncapped_frames_always_overlap()
    {
        var c = new OverlapChooser();
        Assert.Equal(1, Feed(c, 5, work: 1.0, step: 0.1, budget: 0));
        Assert.True(c.Overlapping);
    }
}
