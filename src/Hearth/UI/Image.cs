namespace Hearth.UI;

/// <summary>A sprite or a solid colour filling the element, optionally cut by a fill amount.</summary>
public sealed class Image : Graphic
{
    private float fill = 1f;

    /// <summary>The picture; none draws a solid quad in the colour.</summary>
    public Sprite? sprite { get; set; }

    /// <summary>How <see cref="fillAmount"/> cuts the image; none draws it whole.</summary>
    public FillMethod fillMethod { get; set; }

    /// <summary>How much of the image is shown, kept in [0, 1] (a value outside is clamped).</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    /// <summary>Where the fill starts (see <see cref="FillMethod"/>).</summary>
    public int fillOrigin { get; set; }

    /// <summary>Whether a radial fill sweeps clockwise.</summary>
    public bool fillClockwise { get; set; } = true;

    /// <summary>Keep a pixel sprite's aspect inside the element.</summary>
    public bool preserveAspect { get; set; }

    internal override void Emit(UIDrawList list, RectTransform placement, float groupAlpha, int canvasIndex, int sortOrder)
    {
        Color c = TintedColor;
        c = c.WithAlpha(c.a * groupAlpha);
        if (c.a <= 0f) return;
        if (fillMethod != FillMethod.None && fill <= 0f) return;
        ref UIDrawCommand cmd = ref list.Add();
        cmd.Kind = sprite is null ? UIDrawKind.Quad : UIDrawKind.Sprite;
        Place(ref cmd, placement, canvasIndex, sortOrder);
        cmd.Color = c;
        cmd.Sprite = sprite;
        cmd.Fill = fillMethod;
        cmd.FillAmount = fillMethod == FillMethod.None ? 1f : fill;
        cmd.FillOrigin = fillOrigin;
        cmd.FillClockwise = fillClockwise;
        cmd.PreserveAspect = preserveAspect;
    }
}
