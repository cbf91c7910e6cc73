using System.Numerics;

namespace Hearth.Rendering;

/// <summary>One live particle as the renderer draws it (world space).</summary>
public struct Particle
{
    /// <summary>Where it is.</summary>
    public Vector3 position;
    /// <summary>How fast it moves, in units per second.</summary>
    public Vector3 velocity;
    /// <summary>Its current edge length in world units.</summary>
    public float size;
    /// <summary>Its current colour (after colour over life).</summary>
    public Color color;
    /// <summary>Game seconds it has left.</summary>
    public float remainingLifetime;
    /// <summary>Game seconds it lives in total.</summary>
    public float startLifetime;
}
