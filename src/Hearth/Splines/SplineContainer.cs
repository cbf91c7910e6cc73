using System.Collections.Generic;
using System.Numerics;

namespace Hearth.Splines;

/// <summary>
/// A component that holds splines in its object's local space and evaluates the first one in world
/// space. A container may hold no spline (<see cref="Spline"/> is none) and a spline may hold no knots
/// (<see cref="Splines.Spline.Count"/> is 0); saying so is the caller's business. Without a spline the
/// evaluations give the container's own position and a zero tangent.
/// </summary>
public sealed class SplineContainer : Behaviour
{
    /// <summary>The splines, in order; the first is the one that is evaluated.</summary>
    public List<Spline> Splines { get; } = new();

    /// <summary>The first spline, or none. Setting it replaces the first spline (none removes it).</summary>
    public Spline? Spline
    {
        get => Splines.Count > 0 ? Splines[0] : null;
        set
        {
            if (value is null)
            {
                if (Splines.Count > 0) Splines.RemoveAt(0);
            }
            else if (Splines.Count > 0)
            {
                Splines[0] = value;
            }
            else
            {
                Splines.Add(value);
            }
        }
    }

    /// <summary>The world position at parameter <paramref name="t"/> of the first spline (proportional to length; held at the ends).</summary>
    public Vector3 EvaluatePosition(float t)
        => transform.TransformPoint(Spline?.EvaluatePosition(t) ?? Vector3.Zero);

    /// <summary>The world direction of travel at <paramref name="t"/> of the first spline; zero on a degenerate curve.</summary>
    public Vector3 EvaluateTangent(float t)
    {
        Spline? s = Spline;
        return s is null ? Vector3.Zero : Vector3.TransformNormal(s.EvaluateTangent(t), transform.localToWorldMatrix);
    }

    /// <summary>The world position of knot <paramref name="index"/> of the first spline.</summary>
    public Vector3 GetKnotWorldPosition(int index)
    {
        Spline s = Spline ?? throw new System.InvalidOperationException($"The spline container on '{name}' holds no spline.");
        return transform.TransformPoint(s[index].Position);
    }

    /// <summary>The length of the first spline in world units (0 without one).</summary>
    public float CalculateLength()
    {
        Spline? s = Spline;
        if (s is null) return 0f;
        System.ReadOnlySpan<Vector3> samples = s.Samples;
        Matrix4x4 m = transform.localToWorldMatrix;
        float length = 0f;
        for (int i = 1; i < samples.Length; i++) length += Vector3.TransformNormal(samples[i] - samples[i - 1], m).Length();
        return length;
    }
}
