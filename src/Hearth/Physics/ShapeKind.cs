namespace Hearth.Physics;

/// <summary>The kinds of contact volume.</summary>
public enum ShapeKind
{
    /// <summary>A ball.</summary>
    Sphere,
    /// <summary>A segment swept by a ball.</summary>
    Capsule,
    /// <summary>An oriented box.</summary>
    Box,
}
