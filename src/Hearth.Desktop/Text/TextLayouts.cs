using System;
using System.Collections.Generic;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// Laid-out texts, kept while they are drawn: the codepoints and the line breaks of a text at a size and a
/// wrap width, looked up by the characters themselves (no string needed). The layouts are kept in the order
/// they were last drawn; a new text takes over the one drawn longest ago, and a layout is only made when
/// every kept one was drawn in this frame. So there are never more layouts than the most texts one frame
/// has drawn: a steady interface allocates nothing, and neither do labels whose numbers change every frame,
/// however their texts come and go.
/// </summary>
internal sealed class TextLayouts
{
    private readonly KeyComparer comparer = new();
    private readonly Dictionary<Key, Layout> cache;
    private readonly FontSet? fonts;
    private readonly Func<Font, int, float, float> advance;
    private int frame;

    // Every kept layout, from the one drawn last (newest) to the one drawn longest ago (oldest).
    private Layout? newest, oldest;

    public TextLayouts(FontSet fonts)
        : this(fonts.Advance, fonts) { }

    /// <summary>Layouts measured by <paramref name="advance"/> (font, codepoint, size → pixels); for tests.</summary>
    internal TextLayouts(Func<Font, int, float, float> advance, FontSet? fonts = null)
    {
        this.advance = advance;
        this.fonts = fonts;
        cache = new Dictionary<Key, Layout>(comparer);
    }

    public int Count => cache.Count;

    /// <summary>Layouts made in all; once a frame has drawn the most texts it will draw, no more are made.</summary>
    public int Made { get; private set; }

    public Layout Get(ReadOnlySpan<char> text, float size, float wrapWidth)
    {
        // The lookup's key reads its text from the comparer's probe: no string is needed to find a kept layout.
        comparer.SetProbe(text);
        int hash = Hash(text, size, wrapWidth);
        if (cache.TryGetValue(new Key(hash, size, wrapWidth, null), out Layout? found))
        {
            found.LastUsed = frame;
            Unlink(found);
            LinkNewest(found);
            return found;
        }
        Layout layout = Take();
        layout.SetText(text);
        Build(layout, text, size, wrapWidth);
        layout.LastUsed = frame;
        layout.Key = new Key(hash, size, wrapWidth, layout);
        cache.Add(layout.Key, layout);
        LinkNewest(layout);
        return layout;
    }

    /// <summary>Moves to the next frame: the layouts drawn so far may be taken over by new texts.</summary>
    public void EndFrame() => frame++;

    // The layout drawn longest ago, unless it was drawn in this frame too (then every kept one was): a new one.
    private Layout Take()
    {
        if (oldest is { } old && old.LastUsed != frame)
        {
            cache.Remove(old.Key);
            Unlink(old);
            return old;
        }
        Made++;
        return new Layout();
    }

    private void LinkNewest(Layout layout)
    {
        layout.Older = newest;
        layout.Newer = null;
        if (newest is not null) newest.Newer = layout;
        newest = layout;
        oldest ??= layout;
    }

    private void Unlink(Layout layout)
    {
        if (layout.Newer is not null) layout.Newer.Older = layout.Older;
        else newest = layout.Older;
        if (layout.Older is not null) layout.Older.Newer = layout.Newer;
        else oldest = layout.Newer;
        layout.Newer = layout.Older = null;
    }

    private void Build(Layout layout, ReadOnlySpan<char> text, float size, float wrapWidth)
    {
        Font font = fonts?.For(size) ?? default;
        layout.Font = font;
        layout.Size = size;
        float spacing = Spacing(size);
        layout.Spacing = spacing;
        layout.CodepointCount = 0;
        layout.LineCount = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) { layout.AddCodepoint(char.ConvertToUtf32(text[i], text[i + 1])); i++; }
            else layout.AddCodepoint(text[i]);
        }
        int[] cps = layout.Codepoints;
        int count = layout.CodepointCount;
        int start = 0;
        float width = 0f;
        // The last space a line may end at, and the last one it should not (a number and its unit), kept in
        // case a line has no other place to break but inside a word.
        int lastSpace = -1, lastHeld = -1;
        float widthAtSpace = 0f, widthAtHeld = 0f;
        for (int i = 0; i < count; i++)
        {
            int c = cps[i];
            if (c == '\n')
            {
                layout.AddLine(new Line(start, i - start, width));
                start = i + 1;
                width = 0f;
                lastSpace = lastHeld = -1;
                continue;
            }
            float adv = advance(font, c, size) + spacing;
            if (wrapWidth > 0f && width + adv > wrapWidth + 0.5f && i > start)
            {
                bool here = c == ' ' && (MayBreakAt(cps, count, i) || lastSpace <= start);
                int at = here ? i : lastSpace > start ? lastSpace : lastHeld > start ? lastHeld : -1;
                if (at == i)
                {
                    // The words so far fit: break at this space, which no line shows.
                    layout.AddLine(new Line(start, i - start, width));
                    start = i + 1;
                    width = 0f;
                    lastSpace = lastHeld = -1;
                    continue;
                }
                if (at >= 0)
                {
                    layout.AddLine(new Line(start, at - start, at == lastSpace ? widthAtSpace : widthAtHeld));
                    start = at + 1;
                }
                else
                {
                    layout.AddLine(new Line(start, i - start, width));
                    start = i;
                }
                // What the new line carries over is measured again, with the spaces in it ("4 s" kept whole).
                width = 0f;
                lastSpace = lastHeld = -1;
                for (int k = start; k < i; k++)
                {
                    if (cps[k] == ' ' && MayBreakAt(cps, count, k)) (lastSpace, widthAtSpace) = (k, width);
                    else if (cps[k] == ' ') (lastHeld, widthAtHeld) = (k, width);
                    width += advance(font, cps[k], size) + spacing;
                }
            }
            if (c == ' ')
            {
                if (MayBreakAt(cps, count, i)) (lastSpace, widthAtSpace) = (i, width);
                else (lastHeld, widthAtHeld) = (i, width);
            }
            width += adv;
        }
        layout.AddLine(new Line(start, count - start, width));
    }

    /// <summary>
    /// Whether a line may end at the space at <paramref name="at"/>: everywhere but between a number and the unit
    /// after it ("4 s", "12 m", "50 %"), a word of at most three letters or signs right after a digit, and before a
    /// lone middle dot. A no-break space (U+00A0) is never a place to break at all.
    /// </summary>
    internal static bool MayBreakAt(ReadOnlySpan<int> cps, int count, int at)
    {
        // A separator between two parts ("5 s · 6 s turn") stays at the end of the line before it.
        if (at + 1 < count && cps[at + 1] == '\u00B7' && (at + 2 == count || cps[at + 2] == ' ')) return false;
        if (at <= 0 || !IsDigit(cps[at - 1])) return true;
        int end = at + 1;
        while (end < count && cps[end] != ' ' && cps[end] != '\n' && cps[end] != 0xA0) end++;
        // Punctuation closing the unit ("4 s," "3 m.") is not part of it.
        int unitEnd = end;
        while (unitEnd > at + 1 && IsClosing(cps[unitEnd - 1])) unitEnd--;
        int length = unitEnd - (at + 1);
        if (length < 1 || length > 3) return true;
        for (int k = at + 1; k < unitEnd; k++)
        {
            if (IsDigit(cps[k])) return true;
        }
        return false;
    }

    private static bool IsDigit(int c) => c is >= '0' and <= '9';

    private static bool IsClosing(int c) => c is ',' or '.' or ';' or ':' or '!' or '?' or ')';

    public static float Spacing(float size) => size / 28f;

    private static int Hash(ReadOnlySpan<char> text, float size, float wrap)
        => HashCode.Combine(string.GetHashCode(text, StringComparison.Ordinal), size, wrap);

    public readonly record struct Line(int Start, int Length, float Width);

    /// <summary>A text laid out; its arrays are reused when a new text takes it over.</summary>
    public sealed class Layout
    {
        private char[] text = new char[16];

        // Its key in the cache and its neighbours in the order of drawing.
        internal Key Key;
        internal Layout? Newer, Older;

        public int[] Codepoints { get; private set; } = new int[16];
        public int CodepointCount { get; set; }
        public Line[] Lines { get; private set; } = new Line[2];
        public int LineCount { get; set; }
        public Font Font { get; set; }
        public float Size { get; set; }
        public float Spacing { get; set; }
        public int LastUsed { get; set; }
        public int TextLength { get; private set; }

        public ReadOnlySpan<char> Text => text.AsSpan(0, TextLength);

        public ReadOnlySpan<Line> LineSpan => Lines.AsSpan(0, LineCount);

        public void SetText(ReadOnlySpan<char> value)
        {
            if (text.Length < value.Length) text = new char[Math.Max(value.Length, text.Length * 2)];
            value.CopyTo(text);
            TextLength = value.Length;
        }

        public void AddCodepoint(int c) => Codepoints = Append(Codepoints, CodepointCount++, c);

        public void AddLine(Line line) => Lines = Append(Lines, LineCount++, line);

        // Puts the item at index `at`, doubling the array first when it is full (the grown array stays with the layout).
        private static T[] Append<T>(T[] items, int at, T item)
        {
            if (at == items.Length) Array.Resize(ref items, items.Length * 2);
            items[at] = item;
            return items;
        }
    }

    // A kept layout's key reads its text from the layout; a lookup's (no layout) from the comparer's probe.
    internal readonly record struct Key(int Hash, float Size, float Wrap, Layout? Owner);

    private sealed class KeyComparer : IEqualityComparer<Key>
    {
        private char[] probe = new char[64];
        private int probeLength;

        public void SetProbe(ReadOnlySpan<char> text)
        {
            if (probe.Length < text.Length) probe = new char[Math.Max(text.Length, probe.Length * 2)];
            text.CopyTo(probe);
            probeLength = text.Length;
        }

        public bool Equals(Key a, Key b)
            => a.Hash == b.Hash && a.Size == b.Size && a.Wrap == b.Wrap && TextOf(a).SequenceEqual(TextOf(b));

        public int GetHashCode(Key k) => k.Hash;

        private ReadOnlySpan<char> TextOf(Key k) => k.Owner is not null ? k.Owner.Text : probe.AsSpan(0, probeLength);
    }
}
