using System.Numerics;

namespace Hearth.UI;

/// <summary>Where an element sits in its parent: the anchors, the pivot, the offset and the size of a <see cref="RectTransform"/>.</summary>
public readonly record struct Placement(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
{
    /// <summary>The placement <paramref name="rt"/> has now.</summary>
    public static Placement Of(RectTransform rt) => new(rt.anchorMin, rt.anchorMax, rt.pivot, rt.anchoredPosition, rt.sizeDelta);

    /// <summary>An element anchored at one point of its parent (fractions, y up), at an offset from it, pivoting on <paramref name="pivot"/> (the anchor when none).</summary>
    public static Placement At(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) => new(anchor, anchor, pivot ?? anchor, position, size);

    /// <summary>An element spanning the parent's fractions <paramref name="anchorMin"/> to <paramref name="anchorMax"/>, grown by <paramref name="sizeDelta"/>.</summary>
    public static Placement Span(Vector2 anchorMin, Vector2 anchorMax, Vector2 position = default, Vector2 sizeDelta = default, Vector2? pivot = null)
        => new(anchorMin, anchorMax, pivot ?? new Vector2(0.5f, 0.5f), position, sizeDelta);

    /// <summary>Gives <paramref name="rt"/> this placement.</summary>
    public void ApplyTo(RectTransform rt)
    {
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.anchoredPosition = anchoredPosition;
        rt.sizeDelta = sizeDelta;
    }
}
