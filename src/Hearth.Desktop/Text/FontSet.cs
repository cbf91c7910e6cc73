using System;
using System.IO;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// The interface font: DejaVu Sans, which ships inside the host (an embedded resource, loaded from memory,
/// so text looks the same on every system and needs no font installed), at two sizes so both small and
/// large text stay sharp. Raylib's built-in pixel font is only the last resort if that ever fails.
/// </summary>
public sealed unsafe class FontSet : IDisposable
{
    private const int SmallSize = 28;
    private const int LargeSize = 64;

    /// <summary>The embedded font file's resource name.</summary>
    internal const string ResourceName = "Hearth.Desktop.Text.Fonts.DejaVuSans.ttf";

    /// <summary>What <see cref="Source"/> says when the shipped font is in use.</summary>
    public const string ShippedName = "DejaVu Sans (shipped)";

    private Font small;
    private Font large;
    private readonly bool owned;

    public FontSet(Logger? log)
    {
        byte[]? file = ReadShippedFont();
        if (file is not null)
        {
            int[] codepoints = Codepoints();
            small = Load(file, SmallSize, codepoints);
            large = Load(file, LargeSize, codepoints);
            if (Raylib.IsFontValid(small) && Raylib.IsFontValid(large) && small.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                Raylib.SetTextureFilter(small.Texture, TextureFilter.Bilinear);
                Raylib.SetTextureFilter(large.Texture, TextureFilter.Bilinear);
                owned = true;
                Source = ShippedName;
                return;
            }
            Raylib.UnloadFont(small);
            Raylib.UnloadFont(large);
        }
        log?.Error("The shipped interface font could not be loaded; text uses Raylib's pixel font, which lacks most letters outside English.");
        small = large = Raylib.GetFontDefault();
        Source = "built-in";
    }

    /// <summary>Which font is in use.</summary>
    public string Source { get; }

    /// <summary>The font to draw text of <paramref name="size"/> pixels with.</summary>
    public Font For(float size) => size <= SmallSize * 1.15f ? small : large;

    public void Dispose()
    {
        if (!owned) return;
        Raylib.UnloadFont(small);
        Raylib.UnloadFont(large);
        small = large = default;
    }

    /// <summary>The advance of one character at a size, in pixels.</summary>
    public float Advance(Font font, int codepoint, float size)
    {
        int i = Raylib.GetGlyphIndex(font, codepoint);
        GlyphInfo g = font.Glyphs[i];
        float adv = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width;
        return adv * size / font.BaseSize;
    }

    /// <summary>Whether the font in use has a glyph of its own for <paramref name="codepoint"/> (not the fallback box).</summary>
    public bool Covers(int codepoint)
    {
        Font f = small;
        int i = Raylib.GetGlyphIndex(f, codepoint);
        return f.Glyphs[i].Value == codepoint;
    }

    /// <summary>The bytes of the font that ships inside the host, or none when the resource is missing.</summary>
    internal static byte[]? ReadShippedFont()
    {
        using Stream? s = typeof(FontSet).Assembly.GetManifestResourceStream(ResourceName);
        if (s is null) return null;
        var bytes = new byte[s.Length];
        s.ReadExactly(bytes);
        return bytes;
    }

    private static Font Load(byte[] file, int size, int[] codepoints)
    {
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
        {
            sbyte* type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'t', (sbyte)'t', (sbyte)'f', 0 };
            return Raylib.LoadFontFromMemory(type, data, file.Length, size, cps, codepoints.Length);
        }
    }

    // Latin with its extensions (every European language written in Latin letters), Greek, Cyrillic, and the
    // few symbols the interface writes: enough for names and a later translation.
    internal static int[] Codepoints()
    {
        int[] extra = { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0x00D7, 0x25B2, 0x25BC, 0x25CF };
        var list = new System.Collections.Generic.List<int>(1024);
        AddRange(list, 0x20, 0x7E);   // ASCII
        AddRange(list, 0xA0, 0x24F);  // Latin-1, Latin Extended-A and -B
        AddRange(list, 0x370, 0x3FF); // Greek
        AddRange(list, 0x400, 0x482); // Cyrillic, without its combining marks (0x483-0x489), which draw on other letters
        AddRange(list, 0x48A, 0x4FF);
        AddRange(list, 0x1E00, 0x1EFF); // Latin Extended Additional (Vietnamese, Welsh)
        list.Remove(0x46E); // Ѯ is taller than the line: Raylib would clip it and say so
        list.Remove(0x48A);
        foreach (int c in extra) if (!list.Contains(c)) list.Add(c);
        return list.ToArray();
    }

    private static void AddRange(System.Collections.Generic.List<int> list, int first, int last)
    {
        for (int c = first; c <= last; c++) list.Add(c);
    }
}
