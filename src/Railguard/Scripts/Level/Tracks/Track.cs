using System.Numerics;
using Hearth;
using Hearth.Splines;

namespace Railguard;

/// <summary>A track piece: the spline the train rides in one room; its last knot is the end of the room.</summary>
public sealed class Track : Behaviour
{
    /// <summary>The piece's path; its first spline is used.</summary>
    public SplineContainer? spline;

    /// <summary>The world position of the spline's last knot (the zero vector, with a warning, when there is none).</summary>
    public Vector3 GetSplineEndPosition()
    {
        if (spline is null || spline.IsDestroyed || spline.Spline is null)
        {
            Log.Warning("SplineContainer or Spline is null!");
            return Vector3.Zero;
        }
        Spline s = spline.Spline;
        if (s.Count == 0)
        {
            Log.Warning("Spline has no knots!");
            return Vector3.Zero;
        }
        return spline.transform.TransformPoint(s[s.Count - 1].Position);
    }
}
