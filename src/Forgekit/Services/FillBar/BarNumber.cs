using System;

namespace Forgekit;

/// <summary>How a bar's label writes a value: a whole number, nearest first (halves to even).</summary>
public static class BarNumber
{
    /// <summary>
    /// <paramref name="value"/> rounded to the nearest integer (halves to even), except that anything above 0 shows
    /// at least 1: a boss or a train with half a point left is still alive and never reads 0. A small negative
    /// value shows as 0 rather than "-0".
    /// </summary>
    public static long Whole(float value)
    {
        long whole = (long)Math.Round(value, MidpointRounding.ToEven);
        return value > 0f && whole < 1 ? 1 : whole;
    }
}
