using System.Numerics;

namespace Hearth.Splines;

/// <summary>
/// A point a spline passes through, in its container's local space. Without tangents the spline
/// rounds the knot smoothly by itself; with tangents they are the handles (relative to the position)
/// of the curve arriving at and leaving the knot.
/// </summary>
public readonly record struct SplineKnot
{
    /// <summary>A knot that the spline rounds by itself.</summary>
    public SplineKnot(Vector3 position)
    {
        Position = position;
    }

    /// <summary>A knot with its own handles (zero handles give a sharp corner).</summary>
    public SplineKnot(Vector3 position, Vector3 tangentIn, Vector3 tangentOut)
    {
        Position = position;
        TangentIn = tangentIn;
        TangentOut = tangentOut;
        HasTangents = true;
    }

    /// <summary>Where the knot is, in the container's local space.</summary>
    public Vector3 Position { get; init; }

    /// <summary>Handle of the curve arriving at the knot, relative to <see cref="Position"/>.</summary>
    public Vector3 TangentIn { get; init; }

    /// <summary>Handle of the curve leaving the knot, relative to <see cref="Position"/>.</summary>
    public Vector3 TangentOut { get; init; }

    /// <summary>Whether the handles are the knot's own; otherwise the spline works them out.</summary>
    public bool HasTangents { get; init; }
}
