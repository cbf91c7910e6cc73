using System.Numerics;

namespace Hearth;

/// <summary>The current engine's random source, for game code.</summary>
public static class Rand
{
    /// <summary>A whole number in [min, maxExclusive).</summary>
    public static int Range(int min, int maxExclusive) => Engine.Current.Random.Range(min, maxExclusive);
    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => Engine.Current.Random.Range(min, max);
    /// <summary>A float in [0, 1).</summary>
    public static float value => Engine.Current.Random.value;
    /// <summary>A point inside the unit circle.</summary>
    public static Vector2 insideUnitCircle => Engine.Current.Random.insideUnitCircle;
    /// <summary>A point on the unit sphere.</summary>
    public static Vector3 onUnitSphere => Engine.Current.Random.onUnitSphere;
    /// <summary>The current engine's stream for <paramref name="purpose"/> (see <see cref="Engine.Stream"/>).</summary>
    public static RandomSource Stream(string purpose) => Engine.Current.Stream(purpose);

    /// <summary>A point inside the unit sphere.</summary>
    public static Vector3 insideUnitSphere => Engine.Current.Random.insideUnitSphere;
}
