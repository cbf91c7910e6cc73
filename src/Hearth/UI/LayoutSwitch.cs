using System;

namespace Hearth.UI;

/// <summary>
/// An element laid out two ways: its placement (and whatever <see cref="onLayout"/> changes, such as a grid's
/// column count or a label's size) for the portrait and for the landscape layout of its canvas. The interface
/// applies the one that fits before it places the element, on the first layout and whenever the window turns,
/// so a window dragged from one shape to the other switches live and keeps every element's state.
/// </summary>
public sealed class LayoutSwitch : Behaviour
{
    /// <summary>The placement in the portrait layout.</summary>
    public Placement? portrait;

    /// <summary>The placement in the landscape layout.</summary>
    public Placement? landscape;

    /// <summary>
    /// The placement in the portrait layout while the parent is narrower than <see cref="narrowBelow"/> canvas units
    /// (a larger interface scale leaves a portrait canvas narrower than its reference); none keeps the portrait one.
    /// </summary>
    public Placement? narrow;

    /// <summary>The parent's width, canvas units, below which <see cref="narrow"/> applies (0: never).</summary>
    public float narrowBelow;

    /// <summary>Called with the layout each time it is applied (after the placement), for changes beyond the placement.</summary>
    public Action<UILayout>? onLayout;

    /// <summary>The layout applied last; none before the first layout pass.</summary>
    public UILayout? applied { get; private set; }

    /// <summary>Whether the narrow placement was applied last.</summary>
    public bool appliedNarrow { get; private set; }

    /// <summary>Applies the layout now when it is not the one applied last.</summary>
    public void Apply(UILayout layout) => Apply(layout, float.PositiveInfinity);

    /// <summary>Applies the layout for a parent <paramref name="parentWidth"/> canvas units wide, when it is not the one applied last.</summary>
    public void Apply(UILayout layout, float parentWidth)
    {
        bool isNarrow = layout == UILayout.Portrait && narrow is not null && parentWidth < narrowBelow;
        if (applied == layout && appliedNarrow == isNarrow) return;
        bool turned = applied != layout;
        applied = layout;
        appliedNarrow = isNarrow;
        RectTransform? rt = gameObject.GetComponent<RectTransform>();
        Placement? p = isNarrow ? narrow : layout == UILayout.Landscape ? landscape : portrait;
        if (rt is not null && p is { } place) place.ApplyTo(rt);
        if (turned) onLayout?.Invoke(layout);
    }

    /// <summary>Applies the layout again on the next pass (after a builder changes the placements).</summary>
    public void Invalidate() => applied = null;
}
