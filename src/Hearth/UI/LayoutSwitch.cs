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

    /// <summary>Called with the layout each time it is applied (after the placement), for changes beyond the placement.</summary>
    public Action<UILayout>? onLayout;

    /// <summary>The layout applied last; none before the first layout pass.</summary>
    public UILayout? applied { get; private set; }

    /// <summary>Applies the layout now when it is not the one applied last.</summary>
    public void Apply(UILayout layout)
    {
        if (applied == layout) return;
        applied = layout;
        RectTransform? rt = gameObject.GetComponent<RectTransform>();
        Placement? p = layout == UILayout.Landscape ? landscape : portrait;
        if (rt is not null && p is { } place) place.ApplyTo(rt);
        onLayout?.Invoke(layout);
    }

    /// <summary>Applies the layout again on the next pass (after a builder changes the placements).</summary>
    public void Invalidate() => applied = null;
}
