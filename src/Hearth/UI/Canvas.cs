using System;
using System.Numerics;

namespace Hearth.UI;

/// <summary>
/// The root of an interface tree, drawn over the world. A window taller than wide lays the canvas out in
/// portrait for <see cref="referenceResolution"/>; any other window in landscape for
/// <see cref="landscapeReferenceResolution"/> (see <see cref="UILayout"/>; elements with a
/// <see cref="LayoutSwitch"/> take their placement for it). The reference is scaled to the window by the
/// smaller of the two ratios (window width ÷ reference width, window height ÷ reference height), times the
/// interface scale the player chose (<see cref="UISystem.InterfaceScale"/>) as far as the canvas's smallest area
/// still fits (<see cref="minimumSize"/>), so at the fit the whole reference area is visible and the other axis
/// gets extra room. Canvases draw in <see cref="sortingOrder"/> (then in the order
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
    /// the window (screens laid out for the whole reference, which a larger scale would cut off). It stands for a
    /// <see cref="minimumSize"/> and <see cref="landscapeMinimumSize"/> equal to the references. A scale below 1
    /// always applies.
    /// </summary>
    public bool keepsReferenceInView;

    /// <summary>
    /// The smallest area, canvas units, the portrait layout still fits in without cutting or overlapping its
    /// elements: the interface scale grows the canvas no further than leaves this much in the window (a zero
    /// axis sets no bound; a canvas held to the window's edges with nothing in between suits any scale).
    /// </summary>
    public Vector2 minimumSize;

    /// <summary>The smallest area, canvas units, the landscape layout still fits in (see <see cref="minimumSize"/>).</summary>
    public Vector2 landscapeMinimumSize;

    /// <summary>Higher orders are drawn later (on top).</summary>
    public int sortingOrder;

    /// <summary>The scale from canvas units to window pixels, as of the last layout.</summary>
    public float scaleFactor { get; internal set; } = 1f;

    /// <summary>
    /// The part of the player's interface scale the canvas could not apply for want of room, as of the last layout
    /// (the scale asked for over <see cref="scaleFactor"/>; 1 when all of it applies). Elements that
    /// <see cref="RectTransform.growsWithInterface"/> take it on themselves as far as they fit.
    /// </summary>
    public float scaleHeldBack { get; internal set; } = 1f;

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

    /// <summary>The smallest area of <paramref name="forLayout"/> (see <see cref="minimumSize"/>).</summary>
    public Vector2 MinimumFor(UILayout forLayout)
        => keepsReferenceInView ? ReferenceFor(forLayout) : forLayout == UILayout.Landscape ? landscapeMinimumSize : minimumSize;

    /// <summary>
    /// The scale for a window of the given size with the player's <paramref name="interfaceScale"/>: the fit times
    /// the interface scale, except that a scale above 1 grows the canvas only while its smallest area still fits in
    /// the window (and never below the fit).
    /// </summary>
    public float ScaleFor(int width, int height, float interfaceScale)
    {
        float fit = ScaleFor(width, height);
        float wanted = fit * interfaceScale;
        if (interfaceScale <= 1f || width <= 0 || height <= 0) return wanted;
        Vector2 least = MinimumFor(LayoutFor(width, height));
        float most = wanted;
        if (least.X > 0f) most = MathF.Min(most, width / least.X);
        if (least.Y > 0f) most = MathF.Min(most, height / least.Y);
        return MathF.Max(fit, most);
    }

    /// <inheritdoc/>
    protected override void Awake() => _ = rectTransform;

    /// <inheritdoc/>
    protected override void OnEnable() => UISystem.Of(Engine).AddCanvas(this);

    /// <inheritdoc/>
    protected override void OnDisable() => UISystem.Of(Engine).RemoveCanvas(this);
}
