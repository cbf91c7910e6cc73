/*
 * Checks that a TextLabel shows the same characters however they were set: by number, by span or
 * by string. The text can be read back as a string, as Characters, or from the draw list, which
 * needs a frame first. The tests compare these views and check that the latest setter decides what
 * they hold.
 */
using System;
using System.Numerics;
using Hearth.UI;

namespace Hearth.Tests.UI;

public sealed class TextLabelTests
{
    // number, format, prefix, suffix, what the label shows
    [Theory]
    [InlineData(30, "", "HP ", " / 100", "HP 30 / 100")]
    [InlineData(-7, "", "", "", "-7")]
    [InlineData(1234567, "", "", "", "1234567")] // no thousands separator, whatever the machine's culture
    [InlineData(12.345f, "0.##", "", "", "12.35")]
    [InlineData(0.5f, "0.##", "+", "", "+0.5")]
    public void A_number_shows_as_it_would_be_written_in_the_invariant_culture(object number, string format, string prefix, string suffix, string shown)
    {
        using UiFixture f = new();
        TextLabel label = UIBuild.Label(f.Box("L", Vector2.Zero, Vector2.Zero, new Vector2(100f, 20f)), "old", 20f, Color.white);
        // The theory passes the number boxed, so its runtime type picks the int or the float
        // overload. The cast below is an unboxing and works only for a boxed float, which is why
        // those cases carry an f suffix.
        if (number is int n) label.SetNumber(n, format, prefix, suffix);
        else label.SetNumber((float)number, format, prefix, suffix);
        Assert.Equal(shown, label.text);
        Assert.Equal(shown, label.Characters.ToString());
        f.Frame();
        Assert.Equal(shown, f.UI.DrawList[0].Text.ToString());
    }

    [Fact]
    public void A_text_too_long_for_the_buffer_still_shows_whole()
    {
        using UiFixture f = new();
        TextLabel label = UIBuild.Label(f.Box("L", Vector2.Zero, Vector2.Zero, new Vector2(100f, 20f)), "", 20f, Color.white);
        // The whole text comes to 200 + 2 + 1 = 203 characters, and none may be cut off.
        string prefix = new('a', 200);
        label.SetNumber(42, prefix: prefix, suffix: "!");
        Assert.Equal(prefix + "42!", label.text);
    }

    [Fact]
    public void Setting_by_characters_and_by_string_mix_and_the_last_one_wins()
    {
        using UiFixture f = new();
        TextLabel label = UIBuild.Label(f.Box("L", Vector2.Zero, Vector2.Zero, new Vector2(100f, 20f)), "start", 20f, Color.white);
        label.SetText("first".AsSpan());
        // Keeps the string instance so that the next check can compare references, not just
        // contents.
        string made = label.text;
        Assert.Equal("first", made);
        label.SetText("first".AsSpan());
        Assert.Same(made, label.text); // unchanged characters keep the string already made
        label.text = "second";
        Assert.Equal("second", label.Characters.ToString());
        label.SetNumber(3);
        Assert.Equal("3", label.text);
        // Null is accepted and reads back as the empty string.
        label.text = null!;
        Assert.Equal(string.Empty, label.text);
        f.Frame();
        Assert.Equal(0, f.UI.DrawList.Count); // an empty label draws nothing
    }

    [Fact]
    public void A_number_changing_every_frame_reaches_the_draw_list_each_frame()
    {
        using UiFixture f = new();
        TextLabel label = UIBuild.Label(f.Box("L", Vector2.Zero, Vector2.Zero, new Vector2(100f, 20f)), "", 20f, Color.white);
        // The range crosses from 99 to 100, so the text changes in length as well as in digits. A
        // stale length or a stale draw entry would show up here.
        for (int i = 98; i <= 101; i++)
        {
            label.SetNumber(i);
            f.Frame();
            Assert.Equal(i.ToString(System.Globalization.CultureInfo.InvariantCulture), f.UI.DrawList[0].Text.ToString());
        }
    }
}
