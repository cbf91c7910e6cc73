using System;
using Hearth.Desktop;

namespace Hearth.Desktop.Tests;

public sealed class TextLayoutsTests
{
    // Every character 10 pixels wide at any size; TextLayouts adds size / 28 of spacing after each.
    private static TextLayouts Layouts() => new((_, _, _) => 10f);

    private static string Lines(TextLayouts.Layout layout)
    {
        var parts = new System.Collections.Generic.List<string>();
        foreach (TextLayouts.Line line in layout.LineSpan)
        {
            var chars = new char[line.Length];
            for (int i = 0; i < line.Length; i++) chars[i] = (char)layout.Codepoints[line.Start + i];
            parts.Add(new string(chars));
        }
        return string.Join("|", parts);
    }

    [Fact]
    public void A_text_is_found_by_its_characters_whatever_buffer_holds_them()
    {
        TextLayouts layouts = Layouts();
        char[] buffer = "HP 30".ToCharArray();
        TextLayouts.Layout first = layouts.Get(buffer, 28f, 0f);
        Assert.Same(first, layouts.Get("HP 30", 28f, 0f));
        // The label's buffer changes in place: the kept layout still says what it said.
        "HP 29".CopyTo(buffer);
        TextLayouts.Layout second = layouts.Get(buffer, 28f, 0f);
        Assert.NotSame(first, second);
        Assert.Equal("HP 30", Lines(first));
        Assert.Equal("HP 29", Lines(second));
        // Size and wrap width are part of what a layout is.
        Assert.NotSame(first, layouts.Get("HP 30", 20f, 0f));
        Assert.NotSame(first, layouts.Get("HP 30", 28f, 200f));
    }

    [Fact]
    public void Lines_break_at_newlines_and_wrap_at_the_last_space_that_fits()
    {
        TextLayouts layouts = Layouts();
        // 11 px a character: 5 fit in 56 px.
        Assert.Equal("ab cd|efgh|ijklm|n", Lines(layouts.Get("ab cd efgh\nijklmn", 28f, 56f)));
        Assert.Equal("ab cd efgh|ijklmn", Lines(layouts.Get("ab cd efgh\nijklmn", 28f, 0f)));
        Assert.Equal(55f, layouts.Get("ab cd", 28f, 0f).LineSpan[0].Width, 3);
    }

    // text, wrap width (11 px a character) -> its lines. A number keeps the unit after it (a word of up to three
    // letters or signs) on its line; a longer word, or one with digits, may go to the next.
    [Theory]
    [InlineData("+1 shield per hit · 4 s turn", 240f, "+1 shield per hit ·|4 s turn")]
    [InlineData("hits knock enemies 12 m back", 210f, "hits knock enemies|12 m back")]
    [InlineData("burn for 3 s, then 50 %", 100f, "burn for|3 s, then|50 %")]
    [InlineData("turn +2 s", 80f, "turn|+2 s")]
    [InlineData("go +4 stars", 90f, "go +4|stars")]
    [InlineData("level 2 x2", 80f, "level 2|x2")]
    // A separator ends the line before it rather than starting the next.
    [InlineData("over 5 s · 6 s turn", 110f, "over 5 s ·|6 s turn")]
    // A line with no other place to break: at the space after all, never inside the number or the unit.
    [InlineData("12 s", 25f, "12|s")]
    [InlineData("go 12 ms", 60f, "go|12 ms")]
    // A no-break space holds like a letter.
    [InlineData("ab 4\u00A0kg", 50f, "ab|4\u00A0kg")]
    public void A_number_and_its_unit_stay_on_one_line(string text, float wrap, string expected)
    {
        Assert.Equal(expected, Lines(Layouts().Get(text, 28f, wrap)));
    }

    [Fact]
    public void Counting_labels_take_over_the_layouts_drawn_longest_ago_so_layouts_never_outnumber_one_frames_texts_and_nothing_is_allocated()
    {
        TextLayouts layouts = Layouts();
        var buffer = new char[16];
        TextLayouts.Layout steady = layouts.Get("steady", 28f, 0f);
        // Labels counting at different paces, whose texts now and then meet (the same number on two labels
        // or again later), and a frame with one label more than the others.
        void Frame(int frame, int labels)
        {
            Assert.Same(steady, layouts.Get("steady", 28f, 0f)); // a text drawn every frame stays kept
            for (int k = 0; k < labels; k++)
            {
                Assert.True((frame * (k + 1) % 997).TryFormat(buffer, out int n, default, System.Globalization.CultureInfo.InvariantCulture));
                TextLayouts.Layout l = layouts.Get(buffer.AsSpan(0, n), 28f, 0f);
                Assert.True(l.Text.SequenceEqual(buffer.AsSpan(0, n)));
            }
            layouts.EndFrame();
        }
        for (int frame = 0; frame < 300; frame++) Frame(frame, frame == 150 ? 4 : 3);
        Assert.Equal(5, layouts.Made); // "steady" and the four labels of the busiest frame
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 300; frame < 2300; frame++) Frame(frame, 4);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(5, layouts.Made);
        Assert.Equal(5, layouts.Count);
        // A layout taken over holds its new text only.
        Assert.Equal("1199", Lines(layouts.Get("1199", 28f, 0f)));
    }
}
