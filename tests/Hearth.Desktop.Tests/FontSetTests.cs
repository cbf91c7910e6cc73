using System;
using Hearth.Desktop;
using Raylib_cs;

namespace Hearth.Desktop.Tests;

/// <summary>
/// The interface font ships inside the host, so text draws the same where no font is installed and no
/// fontconfig exists (Windows, most Macs). Rasterising its glyphs needs no window.
/// </summary>
public sealed unsafe class FontSetTests
{
    // One letter of each script the interface must be able to write, with the symbols it uses.
    [Theory]
    [InlineData('A')]
    [InlineData('é')] // Latin-1
    [InlineData('Ł')] // Latin Extended-A (Polish)
    [InlineData('ș')] // Latin Extended-B (Romanian)
    [InlineData('ệ')] // Latin Extended Additional (Vietnamese)
    [InlineData('Ω')] // Greek
    [InlineData('λ')]
    [InlineData('Ж')] // Cyrillic
    [InlineData('я')]
    [InlineData('€')]
    [InlineData('★')]
    public void The_shipped_font_draws_each_script(char letter)
    {
        byte[]? file = FontSet.ReadShippedFont();
        Assert.NotNull(file);
        int[] codepoints = FontSet.Codepoints();
        Assert.Contains((int)letter, codepoints);

        int one = letter;
        // A private-use codepoint no font has: the font's "missing" box, which must not be what the letter draws.
        int* pair = stackalloc int[] { one, 0xE000 };
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        {
            glyphs = Raylib.LoadFontData(data, file.Length, 32, pair, 2, FontType.Default);
        }
        try
        {
            Assert.True(glyphs != null, "the font file did not load");
            Image image = glyphs[0].Image;
            Assert.True(image.Width > 0 && image.Height > 0, $"no glyph for U+{one:X4}");
            // Ink, not an empty box: some pixel of the glyph's coverage is set.
            byte* pixels = (byte*)image.Data;
            int inked = 0;
            for (int i = 0; i < image.Width * image.Height; i++) if (pixels[i] > 128) inked++;
            Assert.True(inked > 4, $"U+{one:X4} has no ink");
            Assert.False(SamePixels(image, glyphs[1].Image), $"U+{one:X4} draws as the missing-letter box");
        }
        finally
        {
            if (glyphs != null) Raylib.UnloadFontData(glyphs, 2);
        }
    }

    private static bool SamePixels(Image a, Image b)
    {
        if (a.Width != b.Width || a.Height != b.Height) return false;
        if (a.Data == null || b.Data == null) return a.Data == b.Data;
        return new ReadOnlySpan<byte>(a.Data, a.Width * a.Height).SequenceEqual(new ReadOnlySpan<byte>(b.Data, b.Width * b.Height));
    }

    [Fact]
    public void The_codepoints_hold_no_character_twice()
    {
        int[] codepoints = FontSet.Codepoints();
        Assert.Equal(codepoints.Length, new System.Collections.Generic.HashSet<int>(codepoints).Count);
    }
}
