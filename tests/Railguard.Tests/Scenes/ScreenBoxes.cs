using System.Numerics;
using Hearth;
using Hearth.UI;

namespace Railguard.Tests.Scenes;

/// <summary>Where interface elements sit on screen, to catch pieces drawn over each other.</summary>
public static class ScreenBoxes
{
    /// <summary>The screen rectangle of <paramref name="obj"/>'s rect, as its smallest and largest corner.</summary>
    public static (Vector2 Min, Vector2 Max) Box(GameObject obj)
    {
        obj.GetComponent<RectTransform>()!.GetScreenCorners(out Vector2 topLeft, out _, out Vector2 bottomRight, out _);
        return (Vector2.Min(topLeft, bottomRight), Vector2.Max(topLeft, bottomRight));
    }

    /// <summary>Whether the screen rectangles of <paramref name="a"/> and <paramref name="b"/> share any area.</summary>
    public static bool Overlap(GameObject a, GameObject b)
    {
        var (aMin, aMax) = Box(a);
        var (bMin, bMax) = Box(b);
        return aMin.X < bMax.X && bMin.X < aMax.X && aMin.Y < bMax.Y && bMin.Y < aMax.Y;
    }
}
