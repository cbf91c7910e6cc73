namespace Hearth.UI;

/// <summary>
/// Base of everything the interface draws (images, labels). Its colour is tinted by a button and
/// faded by the canvas groups above it; <see cref="raycastTarget"/> decides whether it catches touches.
/// </summary>
public abstract class Graphic : Behaviour, IColorable, IFadable
{
    private RectTransform? rt;
    internal Color tint = Color.white;

    /// <summary>The colour (tint of the sprite, or the text colour).</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>The colour's alpha.</summary>
    public float alpha
    {
        get => color.a;
        set => color = color.WithAlpha(value);
    }

    /// <summary>Whether touches stop at this element (and go to the handlers on it and above it).</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>The element's placement; added on first use when missing.</summary>
    public RectTransform rectTransform
    {
        get
        {
            if (rt is null || rt.IsDestroyed) rt = gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
            return rt;
        }
    }

    /// <summary>The colour after a button's tint, before canvas-group fading.</summary>
    internal Color TintedColor => color * tint;

    /// <summary>Appends this graphic's draw commands.</summary>
    internal abstract void Emit(UIDrawList list, RectTransform placement, float groupAlpha, int canvasIndex, int sortOrder);

    /// <summary>Fills the corners and canvas fields of a command.</summary>
    internal static void Place(ref UIDrawCommand cmd, RectTransform placement, int canvasIndex, int sortOrder)
    {
        placement.GetScreenCorners(out cmd.TopLeft, out cmd.TopRight, out cmd.BottomRight, out cmd.BottomLeft);
        cmd.CanvasIndex = canvasIndex;
        cmd.SortOrder = sortOrder;
    }

    /// <inheritdoc/>
    protected override void Awake() => _ = rectTransform;
}
