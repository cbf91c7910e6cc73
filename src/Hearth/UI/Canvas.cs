using System;
using System.Numerics;

namespace Hearth.UI;

/// <summary>
/// The root of an interface tree, drawn over the world. The layout is made for
/// <see cref="referenceResolution"/> and scaled to the window by the smaller of the two ratios
/// (window width ÷ reference width, window height ÷ reference height), so the whole reference area is
/// always visible and the other axis gets extra room. Canvases draw in <see cref="sortingOrder"/>
/// (then in the order they were enabled); a canvas inside another canvas is part of its parent.
/// </summary>
public sealed class Canvas : Behaviour
{
    private RectTransform? rt;
    internal int enableSerial;

    /// <summary>The resolution the layout is designed for (portrait phone by default).</summary>
    public Vector2 referenceResolution = new(540f, 960f);

    /// <summary>Higher orders are drawn later (on top).</summary>
    public int sortingOrder;

    /// <summary>The scale from canvas units to window pixels, as of the last layout.</summary>
    public float scaleFactor { get; internal set; } = 1f;

    /// <summary>The canvas's placement (it always covers the window).</summary>
    public RectTransform rectTransform
    {
        get
        {
            if (rt is null || rt.IsDestroyed) rt = gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
            return rt;
        }
    }

    /// <summary>The scale for a window of the given size.</summary>
    public float ScaleFor(int width, int height)
    {
        if (width <= 0 || height <= 0 || referenceResolution.X <= 0f || referenceResolution.Y <= 0f) return 1f;
        return MathF.Min(width / referenceResolution.X, height / referenceResolution.Y);
    }

    /// <inheritdoc/>
    protected override void Awake() => _ = rectTransform;

    /// <inheritdoc/>
    protected override void OnEnable() => UISystem.Of(Engine).AddCanvas(this);

    /// <inheritdoc/>
    protected override void OnDisable() => UISystem.Of(Engine).RemoveCanvas(this);
}
