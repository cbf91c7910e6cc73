using System;
using System.Globalization;

namespace Hearth.UI;

/// <summary>
/// A text label laid out inside its element. Labels do not catch touches unless
/// <see cref="Graphic.raycastTarget"/> is set, so a label on a button or over the joystick never gets in the way.
/// </summary>
/// <remarks>
/// A label that shows a number changing every frame (a timer, a counter, a damage number) sets it with
/// <see cref="SetNumber{T}"/> or <see cref="SetText(ReadOnlySpan{char})"/>: the characters go into the label's
/// own buffer, so neither the label nor the renderer allocates. Reading <see cref="text"/> afterwards makes the
/// string once.
/// </remarks>
public sealed class TextLabel : Graphic
{
    private string? value = string.Empty;
    private char[] chars = Array.Empty<char>();
    private int length;

    /// <summary>Creates a label that lets touches through.</summary>
    public TextLabel() => raycastTarget = false;

    /// <summary>The text shown; none is stored as the empty text.</summary>
    public string text
    {
        get => value ??= new string(chars, 0, length);
        set => this.value = value ?? string.Empty;
    }

    /// <summary>The characters shown, without making a string of them.</summary>
    public ReadOnlySpan<char> Characters => value is not null ? value.AsSpan() : chars.AsSpan(0, length);

    /// <summary>Shows <paramref name="newText"/>, copied into the label's own buffer (nothing happens when it already shows it).</summary>
    public void SetText(ReadOnlySpan<char> newText)
    {
        if (newText.SequenceEqual(Characters)) return;
        if (chars.Length < newText.Length) chars = new char[Math.Max(newText.Length, Math.Max(16, chars.Length * 2))];
        newText.CopyTo(chars);
        length = newText.Length;
        value = null;
    }

    /// <summary>
    /// Shows <paramref name="number"/> written with <paramref name="format"/> (a .NET format such as "0.##"; none
    /// writes it plainly) in the invariant culture, between <paramref name="prefix"/> and <paramref name="suffix"/>,
    /// without allocating: "HP " + 30 + " / 100" becomes <c>SetNumber(30, prefix: "HP ", suffix: " / 100")</c>.
    /// </summary>
    public void SetNumber<T>(T number, ReadOnlySpan<char> format = default, ReadOnlySpan<char> prefix = default, ReadOnlySpan<char> suffix = default)
        where T : ISpanFormattable
    {
        Span<char> buffer = stackalloc char[128];
        int n = 0;
        if (prefix.TryCopyTo(buffer))
        {
            n = prefix.Length;
            if (number.TryFormat(buffer[n..], out int written, format, CultureInfo.InvariantCulture) && suffix.TryCopyTo(buffer[(n + written)..]))
            {
                SetText(buffer[..(n + written + suffix.Length)]);
                return;
            }
        }
        // Longer than the buffer: rare enough to make the string.
        text = string.Concat(prefix, number.ToString(format.IsEmpty ? null : format.ToString(), CultureInfo.InvariantCulture), suffix);
    }

    /// <summary>Font size in canvas units.</summary>
    public float fontSize { get; set; } = 36f;

    /// <summary>Where the text sits in the element.</summary>
    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Whether lines wrap at the element's width.</summary>
    public bool enableWordWrapping { get; set; } = true;

    /// <summary>Bold text.</summary>
    public bool bold { get; set; }

    /// <summary>Width of an outline around the letters, canvas units (0, the default: none); it reads over any ground.</summary>
    public float outlineWidth { get; set; }

    /// <summary>The outline's colour (faded with the text).</summary>
    public Color outlineColor { get; set; } = new(0f, 0f, 0f, 0.85f);

    /// <summary>Sets the text.</summary>
    public void SetText(string newText) => text = newText;

    /// <summary>The size the text is drawn at in window pixels, as of the last layout: its font size on the canvas's scale, at least the minimum text size, times the element's own scale.</summary>
    public float drawnSize => DrawnSize(rectTransform, UISystem.Of(Engine).MinimumTextPixels);

    private float DrawnSize(RectTransform placement, float minimum)
    {
        // The element's vertical axis in window pixels gives the scale the text is drawn at; the canvas's own
        // share of it is held at the minimum size, the element's share (a pop, a card flip) applies on top.
        var m = placement.screenMatrix;
        float yScale = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        float canvasScale = placement.canvasScale;
        if (canvasScale <= 0f || fontSize <= 0f) return fontSize * yScale;
        return MathF.Max(fontSize * canvasScale, minimum) * (yScale / canvasScale);
    }

    internal override void Emit(UIDrawList list, RectTransform placement, float groupAlpha, int canvasIndex, int sortOrder)
    {
        ReadOnlyMemory<char> shown = value is not null ? value.AsMemory() : chars.AsMemory(0, length);
        if (shown.IsEmpty) return;
        Color c = TintedColor;
        c = c.WithAlpha(c.a * groupAlpha);
        if (c.a <= 0f) return;
        ref UIDrawCommand cmd = ref list.Add();
        cmd.Kind = UIDrawKind.Text;
        Place(ref cmd, placement, canvasIndex, sortOrder);
        cmd.Color = c;
        cmd.Text = shown;
        cmd.FontSize = DrawnSize(placement, list.MinimumTextPixels);
        cmd.Alignment = alignment;
        cmd.Wrap = enableWordWrapping;
        cmd.Bold = bold;
        // The player's high-contrast text gives every label an outline at least this wide.
        float width = MathF.Max(outlineWidth, list.MinimumOutline);
        if (width > 0f)
        {
            float scale = cmd.FontSize / MathF.Max(1e-3f, fontSize);
            cmd.OutlineWidth = MathF.Max(1f, width * scale);
            Color o = outlineWidth > 0f ? outlineColor : new Color(0f, 0f, 0f, 0.9f);
            cmd.OutlineColor = o.WithAlpha(o.a * c.a);
        }
        cmd.FillAmount = 1f;
    }
}
