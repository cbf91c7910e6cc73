/*
 * Breaks texts into lines of codepoints and caches the results by text, size and wrap width. Get
 * returns the cached layout or has Build measure a new one with the font set, then stamps it with
 * the current frame. EndFrame must be called once per frame, since it advances that counter and
 * periodically evicts layouts by their stamps.
 */
using System;
using System.Collections.Generic;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// Laid-out texts, kept while they are drawn: the codepoints and the line breaks of a text at a size
/// and a wrap width. A steady interface looks its texts up and allocates nothing; a layout not used
/// for a few seconds of frames is dropped.
/// </summary>
internal sealed class TextLayouts
{
    private const int KeepFrames = 300;
    private readonly Dictionary<Key, Layout> cache = new();
    private readonly List<Key> stale = new();
    private readonly FontSet fonts;
    private int frame;

    public TextLayouts(FontSet fonts) => this.fonts = fonts;

    public int Count => cache.Count;

    public Layout Get(string text, float size, float wrapWidth)
    {
        // The key compares exactly, so even a tiny change in size or wrap width makes a separate
        // layout.
        var key = new Key(text, size, wrapWidth);
        if (!cache.TryGetValue(key, out Layout? layout))
        {
            layout = Build(text, size, wrapWidth);
            cache.Add(key, layout);
        }
        layout.LastUsed = frame;
        return layout;
    }

    /// <summary>Moves to the next frame; every few hundred frames, drops layouts that were not used.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % KeepFrames != 0) return;
        foreach (KeyValuePair<Key, Layout> kv in cache)
        {
            // Sweeps run only every 300 frames, so a layout lives 301 to 600 frames past its last
            // use: one last used at frame 299 goes at 600, one used at 300 stays until 900.
            if (frame - kv.Value.LastUsed > KeepFrames) stale.Add(kv.Key);
        }
        foreach (Key k in stale) cache.Remove(k);
        stale.Clear();
    }

    private Layout Build(string text, float size, float wrapWidth)
    {
        Font font = fonts.For(size);
        var cps = new List<int>(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length) { cps.Add(char.ConvertToUtf32(text[i], text[i + 1])); i++; }
            else cps.Add(text[i]);
        }
        float spacing = Spacing(size);
        var lines = new List<Line>();
        int start = 0;
        float width = 0f;
        int lastSpace = -1;
        float widthAtSpace = 0f;
        for (int i = 0; i < cps.Count; i++)
        {
            int c = cps[i];
            if (c == '\n')
            {
                lines.Add(new Line(start, i - start, width));
                start = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }
            float adv = fonts.Advance(font, c, size) + spacing;
            // A wrap width of zero or less turns wrapping off. Requiring i > start puts at least
            // one codepoint on each line, even one wider than the limit.
            if (wrapWidth > 0f && width + adv > wrapWidth + 0.5f && i > start)
            {
                // With advances of 10 and a limit of 35, "ab cd" overflows at c: the line "ab"
                // gets width 20, the space is dropped, and the next line starts at c.
                if (lastSpace > start)
                {
                    lines.Add(new Line(start, lastSpace - start, widthAtSpace));
                    start = lastSpace + 1;
                    width = 0f;
                    // Codepoints already passed since the space move to the new line, so their
                    // width is measured again.
                    for (int k = start; k < i; k++) width += fonts.Advance(font, cps[k], size) + spacing;
                }
                else
                {
                    lines.Add(new Line(start, i - start, width));
                    start = i;
                    width = 0f;
                }
                lastSpace = -1;
            }
            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            width += adv;
        }
        // The rest always becomes a line, so empty text still yields one line of zero length.
        lines.Add(new Line(start, cps.Count - start, width));
        return new Layout(cps.ToArray(), lines.ToArray(), font, size, spacing);
    }

    public static float Spacing(float size) => size / 28f;

    /// <summary>
    /// Start and Length count codepoints, not chars; Width includes the spacing after the last one.
    /// </summary>
    public readonly record struct Line(int Start, int Length, float Width);

    /// <summary>
    /// Shared by all lookups of the same key, so callers must not write to its arrays.
    /// </summary>
    public sealed class Layout
    {
        public Layout(int[] codepoints, Line[] lines, Font font, float size, float spacing)
        {
            Codepoints = codepoints;
            Lines = lines;
            Font = font;
            Size = size;
            Spacing = spacing;
        }

        public int[] Codepoints { get; }
        public Line[] Lines { get; }
        public Font Font { get; }
        public float Size { get; }
        public float Spacing { get; }
        public int LastUsed { get; set; }
    }

    private readonly record struct Key(string Text, float Size, float Wrap);
}
