using Hearth.Desktop;

namespace Hearth.Desktop.Tests;

public sealed class FramePacingTests
{
    // game's target, monitor's refresh rate (0: not reported), frames per second the window runs at
    [Theory]
    [InlineData(300, 144, 144)]
    [InlineData(300, 0, 60)]
    [InlineData(30, 60, 30)]
    [InlineData(-1, 75, 75)]
    [InlineData(0, 0, 60)]
    [InlineData(60, 60, 60)]
    public void The_target_is_capped_at_what_the_monitor_shows(int target, int monitor, int expected)
        => Assert.Equal(expected, FramePacing.Choose(target, monitor));

    // game's target, monitor, player's cap (0: none), vsync -> frames per second
    [Theory]
    [InlineData(300, 144, 30, true, 30)]
    [InlineData(300, 60, 144, true, 144)]    // the player's cap holds even past the monitor (vsync then paces)
    [InlineData(300, 144, 0, true, 144)]     // no cap, vsync: the monitor's rate
    [InlineData(300, 0, 0, true, 60)]
    [InlineData(300, 144, 0, false, 300)]    // no cap, no vsync: the game's target only
    [InlineData(-1, 144, 0, false, 0)]       // and nothing at all without one
    [InlineData(50, 144, 120, false, 50)]    // the game's target is never exceeded
    public void The_players_cap_and_vsync_decide_the_rate(int target, int monitor, int cap, bool vsync, int expected)
        => Assert.Equal(expected, FramePacing.Choose(target, monitor, cap, vsync));

    // wanted size, monitor -> first window: shrunk with its shape kept to leave room for the desktop's bars
    [Theory]
    [InlineData(540, 960, 1280, 1024, 540, 960)]
    [InlineData(540, 960, 1366, 768, 396, 704)]
    [InlineData(540, 960, 0, 0, 540, 960)]       // no monitor reported: as asked
    [InlineData(540, 960, 400, 300, 270, 480)]   // never below the smallest window
    public void A_first_window_fits_the_monitor(int w, int h, int mw, int mh, int fw, int fh)
        => Assert.Equal((fw, fh), FramePacing.FitToMonitor(w, h, mw, mh));
}
