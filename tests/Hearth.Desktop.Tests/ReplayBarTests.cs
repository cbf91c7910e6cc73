/*
 * Checks the replay bar's layout and its hit test without a window. Lay places the buttons for a
 * window size and a state, measuring labels through the function passed in, and At then answers
 * from the boxes laid last, so Lay has to come first. The fixed letter widths in Measure keep the
 * results independent of any font.
 */
using System.Numerics;
using Hearth.Desktop;

namespace Hearth.Desktop.Tests;

public sealed class ReplayBarTests
{
    // Every letter half the text size wide.
    private static int Measure(string text, int size) => text.Length * size / 2;

    /// <summary>
    /// Joins labels in laid order, so one comparison covers which buttons exist, their order and
    /// their wording.
    /// </summary>
    private static string Labels(ReplayBar bar) => string.Join(" | ", System.Linq.Enumerable.Select(bar.Laid.ToArray(), b => b.Label));

    [Fact]
    public void Buttons_stand_left_to_right_at_the_right_end_with_keys_while_they_fit_and_without_when_narrow()
    {
        var bar = new ReplayBar();
        bar.Lay(1280, 720, reserved: 300, paused: false, ended: false, Measure);
        Assert.Equal("PAUSE (Space) | 1x | 2x | 4x | LEAVE (Esc)", Labels(bar));
        ReplayBar.Button last = bar.Laid[^1];
        Assert.InRange(1280 - (last.Box.X + last.Box.Width), 0, 10);
        for (int i = 1; i < bar.Count; i++) Assert.True(bar.Laid[i - 1].Box.X + bar.Laid[i - 1].Box.Width < bar.Laid[i].Box.X, "buttons overlap");

        bar.Lay(420, 960, reserved: 200, paused: true, ended: false, Measure);
        Assert.Equal("PLAY | 1x | 2x | 4x | LEAVE", Labels(bar));

        // Once the replay has ended only leaving is offered, and the earlier five buttons must be
        // gone from Laid.
        bar.Lay(1280, 720, reserved: 300, paused: false, ended: true, Measure);
        Assert.Equal("LEAVE (Esc)", Labels(bar));
    }

    [Fact]
    public void A_point_finds_the_button_drawn_there_and_nothing_between_or_beside_them()
    {
        var bar = new ReplayBar();
        bar.Lay(1280, 720, reserved: 300, paused: false, ended: false, Measure);
        ReplayBar.Action[] expected = { ReplayBar.Action.Pause, ReplayBar.Action.Speed1, ReplayBar.Action.Speed2, ReplayBar.Action.Speed4, ReplayBar.Action.Leave };
        for (int i = 0; i < bar.Count; i++)
        {
            var box = bar.Laid[i].Box;
            Assert.Equal(expected[i], bar.At(new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2)));
            // One pixel left of a box is either the gap after the previous button or the space
            // before the first.
            Assert.Equal(ReplayBar.Action.None, bar.At(new Vector2(box.X - 1, box.Y + box.Height / 2)));
        }
        var first = bar.Laid[0].Box;
        Assert.Equal(ReplayBar.Action.None, bar.At(new Vector2(first.X + 2, first.Y + first.Height + 2)));
        Assert.Equal(ReplayBar.Action.None, bar.At(new Vector2(100, 15)));
    }
}
