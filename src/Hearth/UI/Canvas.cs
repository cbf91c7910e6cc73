using System;
using System.Numerics;

namespace Hearth.UI;

/// <summary>
/// The root of an interface tree, drawn over the world. A window taller than wide lays the canvas out in
/// portrait for <see cref="referenceResolution"/>; any other window in landscape for
/// <see cref="landscapeReferenceResolution"/> (see <see cref="UILayout"/>; elements with a
/// <see cref="LayoutSwitch"/> take their placement for it). The reference is scaled to the window by the
/// smaller of the two ratios (window width ÷ reference width, window height ÷ reference height), times the
/// interface scale the player chose (<see cref="UISystem.InterfaceScale"/>), so the whole reference area is
/// visible and the other axis gets extra room. Canvases draw in <see cref="sortingOrder"/> (then in the order
/// they were enabled); a canvas inside another canvas is part of its parent.
/// </summary>
public sealed class Canvas : Behaviour
{
    private RectTransform? rt;
    internal int enableSerial;

    /// <summary>The resolution the portrait layout is designed for (a portrait phone by default).</summary>
    public Vector2 referenceResolution = new(540f, 960f);

    /// <summary>The resolution the landscape layout is designed for (a 1280×720 window by default).</summary>
    public Vector2 landscapeReferenceResolution = new(1280f, 720f);

    /// <summary>The layout of the last layout pass (portrait until the first).</summary>
    public UILayout layout { get; internal set; }

    /// <summary>
    /// Whether the player's interface scale may only grow the canvas as far as its whole reference area stays in
    /// the window (screens laid out for the whole reference, which a larger scale would cut off); off by default,
    /// for layouts held to the window's edges, which any scale suits. A scale below 1 always applies.
    /// </summary>
    public bool keepsReferenceInView;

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

    /// <summary>The layout for a window of the given size: portrait when it is taller than wide.</summary>
    public static UILayout LayoutFor(int width, int height) => height > width ? UILayout.Portrait : UILayout.Landscape;

    /// <summary>The reference resolution of <paramref name="forLayout"/>.</summary>
    public Vector2 ReferenceFor(UILayout forLayout) => forLayout == UILayout.Landscape ? landscapeReferenceResolution : referenceResolution;

    /// <summary>The scale for a window of the given size, in the layout its shape calls for (before the interface scale).</summary>
    public float ScaleFor(int width, int height)
    {
        Vector2 reference = ReferenceFor(LayoutFor(width, height));
        if (width <= 0 || height <= 0 || reference.X <= 0f || reference.Y <= 0f) return 1f;
        return MathF.Min(width / reference.X, height / reference.Y);
    }

    /// <inheritdoc/>
    protected override void Awake() => _ = rectTransform;

    /// <inheritdoc/>
    protected override void OnEnable() => UISystem.Of(Engine).AddCanvas(this);

    /// <inheritdoc/>
    protected override void OnDisable() => UISystem.Of(Engine).RemoveCanvas(this);
}
