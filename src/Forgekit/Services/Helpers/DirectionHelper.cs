using System.Numerics;

namespace Forgekit;

/// <summary>Directions between two world positions.</summary>
public static class DirectionHelper
{
    /// <summary><paramref name="current"/> − <paramref name="from"/>.</summary>
    public static Vector3 GetDirectionFrom(Vector3 current, Vector3 from) => current - from;

    /// <summary>The unit direction from <paramref name="from"/> to <paramref name="current"/>, or zero when they (nearly) coincide.</summary>
    public static Vector3 GetDirectionNormalizedFrom(Vector3 current, Vector3 from)
    {
        Vector3 d = current - from;
        float length = d.Length();
        return length > 0.00001f ? d / length : Vector3.Zero;
    }

    /// <summary>The direction and its unit form, as <see cref="GetDirectionFrom"/> and <see cref="GetDirectionNormalizedFrom"/>.</summary>
    public static (Vector3 direction, Vector3 normalized) GetDirection(Vector3 current, Vector3 from)
        => (GetDirectionFrom(current, from), GetDirectionNormalizedFrom(current, from));
}
