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

    [Fact]
    public void Layouts_not_drawn_for_a_second_go_back_to_the_pool_and_a_counting_label_stops_making_new_ones()
    {
        TextLayouts layouts = Layouts();
        for (int frame = 0; frame < 600; frame++)
        {
            layouts.Get(frame.ToString(System.Globalization.CultureInfo.InvariantCulture), 28f, 0f);
            layouts.Get("steady", 28f, 0f);
            layouts.EndFrame();
        }
        int made = layouts.Made;
        TextLayouts.Layout steady = layouts.Get("steady", 28f, 0f);
        for (int frame = 600; frame < 1200; frame++)
        {
            layouts.Get(frame.ToString(System.Globalization.CultureInfo.InvariantCulture), 28f, 0f);
            Assert.Same(steady, layouts.Get("steady", 28f, 0f)); // a text drawn every frame stays kept
            layouts.EndFrame();
        }
        Assert.Equal(made, layouts.Made);
        Assert.InRange(layouts.Count, 1, 130); // about two seconds of numbers at most, not all of them
        // A reused layout holds its new text only.
        Assert.Equal("1199", Lines(layouts.Get("1199", 28f, 0f)));
    }
}
