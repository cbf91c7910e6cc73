namespace Hearth.UI;

/// <summary>
/// A text label laid out inside its element. Labels do not catch touches unless
/// <see cref="Graphic.raycastTarget"/> is set, so a label on a button or over the joystick never gets in the way.
/// </summary>
public sealed class TextLabel : Graphic
{
    private string value = string.Empty;

    /// <summary>Creates a label that lets touches through.</summary>
    public TextLabel() => raycastTarget = false;

    /// <summary>The text shown; none is stored as the empty text.</summary>
    public string text
    {
        get => value;
        set => this.value = value ?? string.Empty;
    }

    /// <summary>Font size in canvas units.</summary>
    public float fontSize { get; set; } = 36f;

    /// <summary>Where the text sits in the element.</summary>
    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Whether lines wrap at the element's width.</summary>
    public bool enableWordWrapping { get; set; } = true;

    /// <summary>Bold text.</summary>
    public bool bold { get; set; }

    /// <summary>Sets the text.</summary>
    public void SetText(string newText) => text = newText;

    internal override void Emit(UIDrawList list, RectTransform placement, float groupAlpha, int canvasIndex, int sortOrder)
    {
        if (value.Length == 0) return;
        Color c = TintedColor;
        c = c.WithAlpha(c.a * groupAlpha);
        if (c.a <= 0f) return;
        ref UIDrawCommand cmd = ref list.Add();
        cmd.Kind = UIDrawKind.Text;
        Place(ref cmd, placement, canvasIndex, sortOrder);
        cmd.Color = c;
        cmd.Text = value;
        // The element's vertical axis in window pixels gives the scale the text is drawn at.
        var m = placement.screenMatrix;
        float yScale = System.MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        cmd.FontSize = fontSize * yScale;
        cmd.Alignment = alignment;
        cmd.Wrap = enableWordWrapping;
        cmd.Bold = bold;
        cmd.FillAmount = 1f;
    }
}
