namespace Hearth.UI;

/// <summary>
/// The colour of one shape of a <see cref="VectorPicture"/>, relative to the colour the image is drawn
/// in: that colour times <see cref="Multiply"/>, then mixed toward white by <see cref="Lighten"/>.
/// So one picture drawn in gold or in grey keeps its shading.
/// </summary>
public readonly record struct Paint(Color Multiply, float Lighten)
{
    /// <summary>The image's own colour.</summary>
    public static Paint Tint => new(Color.white, 0f);

    /// <summary>The image's colour darkened: each channel times <paramref name="factor"/> (0 black, 1 unchanged).</summary>
    public static Paint Shade(float factor) => new(new Color(factor, factor, factor), 0f);

    /// <summary>The image's colour lightened: mixed toward white by <paramref name="amount"/> (0 unchanged, 1 white).</summary>
    public static Paint Light(float amount) => new(Color.white, amount);

    /// <summary>A colour of its own, still tinted by the image's colour (white images show it as it is).</summary>
    public static Paint Of(Color color) => new(color, 0f);

    /// <summary>The colour this paint gives on an image drawn in <paramref name="tint"/>.</summary>
    public Color Apply(Color tint)
    {
        Color m = tint * Multiply;
        float k = Mathf.Clamp01(Lighten);
        return new Color(m.r + (1f - m.r) * k, m.g + (1f - m.g) * k, m.b + (1f - m.b) * k, m.a);
    }
}
