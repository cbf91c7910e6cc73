using System.Numerics;

namespace Hearth;

/// <summary>One finger on the screen. Positions are in screen pixels, origin top-left, y down.</summary>
public struct Touch
{
    /// <summary>Stable id of the finger while it is down.</summary>
    public int fingerId;
    /// <summary>Where the finger is.</summary>
    public Vector2 position;
    /// <summary>How far it moved since the last frame.</summary>
    public Vector2 deltaPosition;
    /// <summary>Its phase this frame.</summary>
    public TouchPhase phase;
}
