using System;
using System.Collections.Generic;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>
/// A text of the string table with holes the game fills: <c>"+{gems}"</c>, <c>"Level {level} · {theme}"</c>.
/// A hole is a name in braces; <c>{{</c> and <c>}}</c> are a brace itself. The game's own text names its holes
/// in the order the code passes their values (<see cref="Format{T0}(T0)"/>); a text read from a file must use
/// exactly those holes, each at least once, in any order (<see cref="Bind"/>), which is what a translation needs.
/// </summary>
[JsonConverter(typeof(TextFormatJson))]
public sealed class TextFormat
{
    // The text between the holes: one more piece than there are holes in the text.
    private readonly string[] pieces;

    // The hole names as they stand in the text, in text order.
    private readonly string[] written;

    // For each hole in text order, the index of the value that fills it (set once bound).
    private int[]? fills;

    private string[] holes;

    /// <summary>
    /// The game's own text <paramref name="text"/>, whose holes are <paramref name="holes"/> in the order the code
    /// passes their values.
    /// </summary>
    /// <exception cref="ArgumentException">The text does not use exactly those holes (a fault in the game's code).</exception>
    public TextFormat(string text, params string[] holes)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(holes);
        string? fault = Parse(text, out pieces, out written);
        this.holes = Array.Empty<string>();
        Text = text;
        fault ??= Bind(holes);
        if (fault is not null) throw new ArgumentException($"The text \"{text}\" {fault}.", nameof(text));
    }

    private TextFormat(string text, string[] pieces, string[] written, string? fault)
    {
        Text = text;
        this.pieces = pieces;
        this.written = written;
        holes = Array.Empty<string>();
        ParseFault = fault;
    }

    /// <summary>The text as written, holes and all.</summary>
    public string Text { get; }

    /// <summary>The holes the code fills, in the order it passes their values (none until bound).</summary>
    public IReadOnlyList<string> Holes => holes;

    /// <summary>Whether the text is bound to the holes the code fills and can be formatted.</summary>
    public bool IsBound => fills is not null;

    // Why the text as written cannot be read (an unclosed brace, an empty hole), if it cannot.
    internal string? ParseFault { get; }

    /// <summary>A text read from a file: its holes are checked against the code's when the table is checked.</summary>
    public static TextFormat Read(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        string? fault = Parse(text, out string[] pieces, out string[] written);
        return new TextFormat(text, pieces, written, fault);
    }

    /// <summary>
    /// Binds the text to the holes the code fills (<paramref name="holes"/>, in the order of its values): every one
    /// must appear in the text and the text may use no other. Returns why not (e.g. "has no hole {gems}"), or null.
    /// </summary>
    public string? Bind(IReadOnlyList<string> holes)
    {
        ArgumentNullException.ThrowIfNull(holes);
        if (ParseFault is not null) return ParseFault;
        var missing = new List<string>();
        foreach (string hole in holes)
        {
            if (Array.IndexOf(written, hole) < 0) missing.Add("{" + hole + "}");
        }
        var unknown = new List<string>();
        var order = new int[written.Length];
        for (int i = 0; i < written.Length; i++)
        {
            order[i] = IndexOf(holes, written[i]);
            if (order[i] < 0 && !unknown.Contains("{" + written[i] + "}")) unknown.Add("{" + written[i] + "}");
        }
        if (missing.Count > 0 || unknown.Count > 0)
        {
            var parts = new List<string>();
            if (missing.Count > 0) parts.Add("has no hole " + string.Join(", ", missing));
            if (unknown.Count > 0) parts.Add("has the hole " + string.Join(", ", unknown) + " that the game does not fill");
            return string.Join(" and ", parts) + " (the game fills " + Fills(holes) + ")";
        }
        this.holes = new string[holes.Count];
        for (int i = 0; i < holes.Count; i++) this.holes[i] = holes[i];
        fills = order;
        return null;
    }

    /// <summary>The text with no holes filled (a text of no holes).</summary>
    public string Format() => Fill<byte, byte, byte, byte, byte, byte>(0, 0, 0, 0, 0, 0, 0);

    /// <summary>The text with its one hole filled by <paramref name="a"/> (numbers in the invariant culture).</summary>
    public string Format<T0>(T0 a) => Fill<T0, byte, byte, byte, byte, byte>(1, a, 0, 0, 0, 0, 0);

    /// <summary>The text with its two holes filled, in the order the game names them.</summary>
    public string Format<T0, T1>(T0 a, T1 b) => Fill<T0, T1, byte, byte, byte, byte>(2, a, b, 0, 0, 0, 0);

    /// <summary>The text with its three holes filled, in the order the game names them.</summary>
    public string Format<T0, T1, T2>(T0 a, T1 b, T2 c) => Fill<T0, T1, T2, byte, byte, byte>(3, a, b, c, 0, 0, 0);

    /// <summary>The text with its four holes filled, in the order the game names them.</summary>
    public string Format<T0, T1, T2, T3>(T0 a, T1 b, T2 c, T3 d) => Fill<T0, T1, T2, T3, byte, byte>(4, a, b, c, d, 0, 0);

    /// <summary>The text with its five holes filled, in the order the game names them.</summary>
    public string Format<T0, T1, T2, T3, T4>(T0 a, T1 b, T2 c, T3 d, T4 e) => Fill<T0, T1, T2, T3, T4, byte>(5, a, b, c, d, e, 0);

    /// <summary>The text with its six holes filled, in the order the game names them.</summary>
    public string Format<T0, T1, T2, T3, T4, T5>(T0 a, T1 b, T2 c, T3 d, T4 e, T5 f) => Fill(6, a, b, c, d, e, f);

    /// <summary>
    /// The text before and after its one hole, for a number shown without making a string each time it changes
    /// (<c>TextLabel.SetNumber</c>); false when the text has more holes than one, or writes its hole twice.
    /// </summary>
    public bool TrySplit(out string before, out string after)
    {
        bool one = fills is not null && written.Length == 1;
        before = one ? pieces[0] : string.Empty;
        after = one ? pieces[1] : string.Empty;
        return one;
    }

    /// <inheritdoc/>
    public override string ToString() => Text;

    private string Fill<T0, T1, T2, T3, T4, T5>(int count, T0 a, T1 b, T2 c, T3 d, T4 e, T5 f)
    {
        int[] order = fills ?? throw new InvalidOperationException($"The text \"{Text}\" is not bound to the holes the game fills.");
        if (count != holes.Length) throw new ArgumentException($"The text \"{Text}\" has {holes.Length} hole(s) to fill ({Fills(holes)}), given {count} value(s).");
        int literal = 0;
        foreach (string piece in pieces) literal += piece.Length;
        var text = new DefaultInterpolatedStringHandler(literal, written.Length, CultureInfo.InvariantCulture);
        for (int i = 0; i < written.Length; i++)
        {
            text.AppendLiteral(pieces[i]);
            switch (order[i])
            {
                case 0: text.AppendFormatted(a); break;
                case 1: text.AppendFormatted(b); break;
                case 2: text.AppendFormatted(c); break;
                case 3: text.AppendFormatted(d); break;
                case 4: text.AppendFormatted(e); break;
                default: text.AppendFormatted(f); break;
            }
        }
        text.AppendLiteral(pieces[^1]);
        return text.ToStringAndClear();
    }

    private static int IndexOf(IReadOnlyList<string> names, string name)
    {
        for (int i = 0; i < names.Count; i++)
        {
            if (string.Equals(names[i], name, StringComparison.Ordinal)) return i;
        }
        return -1;
    }

    private static string Fills(IReadOnlyList<string> holes)
    {
        if (holes.Count == 0) return "no holes";
        var names = new string[holes.Count];
        for (int i = 0; i < holes.Count; i++) names[i] = "{" + holes[i] + "}";
        return string.Join(", ", names);
    }

    // Splits the text at its holes; says why when it cannot.
    private static string? Parse(string text, out string[] pieces, out string[] written)
    {
        var parts = new List<string>();
        var names = new List<string>();
        var piece = new System.Text.StringBuilder();
        string? fault = null;
        for (int i = 0; i < text.Length && fault is null; i++)
        {
            char ch = text[i];
            if (ch == '{' && i + 1 < text.Length && text[i + 1] == '{')
            {
                piece.Append('{');
                i++;
            }
            else if (ch == '}' && i + 1 < text.Length && text[i + 1] == '}')
            {
                piece.Append('}');
                i++;
            }
            else if (ch == '{')
            {
                int close = text.IndexOf('}', i + 1);
                if (close < 0)
                {
                    fault = "has a { that is not closed (write {{ for a brace)";
                    break;
                }
                string name = text.Substring(i + 1, close - i - 1);
                if (!IsName(name))
                {
                    fault = $"has the hole {{{name}}}, which is not a name (a hole is a name in braces; write {{{{ and }}}} for braces)";
                    break;
                }
                parts.Add(piece.ToString());
                piece.Clear();
                names.Add(name);
                i = close;
            }
            else if (ch == '}')
            {
                fault = "has a } that closes no hole (write }} for a brace)";
            }
            else
            {
                piece.Append(ch);
            }
        }
        parts.Add(piece.ToString());
        pieces = parts.ToArray();
        written = names.ToArray();
        return fault;
    }

    private static bool IsName(string name)
    {
        if (name.Length == 0 || !char.IsAsciiLetter(name[0])) return false;
        foreach (char ch in name)
        {
            if (!char.IsAsciiLetterOrDigit(ch)) return false;
        }
        return true;
    }
}
