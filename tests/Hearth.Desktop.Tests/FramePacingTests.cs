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
}
