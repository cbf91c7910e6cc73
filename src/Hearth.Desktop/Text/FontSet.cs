using System;
using System.Diagnostics;
using System.IO;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// The interface font: a TrueType font from the system (fontconfig's "sans"), loaded at two sizes so
/// both small and large text stay sharp, or Raylib's built-in font when there is none.
/// </summary>
public sealed unsafe class FontSet : IDisposable
{
    private const int SmallSize = 28;
    private const int LargeSize = 64;
    private Font small;
    private Font large;
    private readonly bool owned;

    public FontSet(Logger? log)
    {
        string? path = FindSystemFont();
        if (path is not null)
        {
            int[] codepoints = Codepoints();
            small = Raylib.LoadFontEx(path, SmallSize, codepoints, codepoints.Length);
            large = Raylib.LoadFontEx(path, LargeSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(small) && Raylib.IsFontValid(large) && small.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                Raylib.SetTextureFilter(small.Texture, TextureFilter.Bilinear);
                Raylib.SetTextureFilter(large.Texture, TextureFilter.Bilinear);
                owned = true;
                Source = path;
                return;
            }
            Raylib.UnloadFont(small);
            Raylib.UnloadFont(large);
        }
        log?.Warning("No system font found (fontconfig's sans); text uses the built-in font.");
        small = large = Raylib.GetFontDefault();
        Source = "built-in";
    }

    /// <summary>Which font file is in use.</summary>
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

    private static string? FindSystemFont()
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            psi.ArgumentList.Add("-f");
            psi.ArgumentList.Add("%{file}");
            psi.ArgumentList.Add("sans");
            using Process? p = Process.Start(psi);
            if (p is null) return null;
            string file = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit(2000);
            return file.Length > 0 && File.Exists(file) && (file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)) ? file : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    // Latin-1 plus the few symbols the interface writes.
    private static int[] Codepoints()
    {
        int[] extra = { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2713, 0x00D7 };
        var list = new System.Collections.Generic.List<int>(256);
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        foreach (int c in extra) if (!list.Contains(c)) list.Add(c);
        return list.ToArray();
    }
}
