using System.Numerics;

namespace Hearth.UI;

/// <summary>What the UI system tells a handler about one finger (or the mouse, finger 0). Reused; do not keep it.</summary>
public sealed class PointerEventData
{
    /// <summary>The finger's id.</summary>
    public int fingerId { get; internal set; }

    /// <summary>Where the finger is, window pixels (origin top-left, y down).</summary>
    public Vector2 position { get; internal set; }

    /// <summary>How far the finger moved since the last event, window pixels (y down).</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>Where the finger went down.</summary>
    public Vector2 pressPosition { get; internal set; }

    /// <summary>Mouse wheel movement (positive away from the user).</summary>
    public float scrollDelta { get; internal set; }

    /// <summary>True once the finger moved far enough to count as a drag.</summary>
    public bool dragging { get; internal set; }

    /// <summary>The object the finger went down on (the element hit), or none.</summary>
    public GameObject? pressTarget { get; internal set; }
}
