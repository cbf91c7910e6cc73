using System.Collections.Generic;
using System.Numerics;

namespace Hearth.UI;

/// <summary>
/// Places the active children of its element each frame, before they are drawn. Children are measured
/// by their <see cref="RectTransform.sizeDelta"/>; the group anchors them to its top-left corner.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    private readonly List<RectTransform> scratch = new();

    /// <summary>Space kept free inside the element's edges.</summary>
    public RectOffset padding = new();

    /// <summary>Where the children are packed when they do not fill the element.</summary>
    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    /// <summary>Places the children inside <paramref name="self"/>'s current rectangle.</summary>
    internal void Arrange(RectTransform self)
    {
        Collect(self);
        ArrangeChildren(self.rect, scratch);
        scratch.Clear();
    }

    /// <summary>The size the group needs for its children inside an element of the given size.</summary>
    internal Vector2 Preferred(RectTransform self, Vector2 currentSize)
    {
        Collect(self);
        Vector2 size = PreferredSize(new Rect(0f, 0f, currentSize.X, currentSize.Y), scratch);
        scratch.Clear();
        return size;
    }

    /// <summary>Places the children inside the element's rectangle.</summary>
    private protected abstract void ArrangeChildren(Rect area, List<RectTransform> children);

    /// <summary>The size the children need, padding included.</summary>
    private protected abstract Vector2 PreferredSize(Rect area, List<RectTransform> children);

    /// <summary>Puts a child's top-left corner at (x, y) from the element's top-left corner (y down), with the given size.</summary>
    private protected static void Place(RectTransform child, float x, float y, float width, float height)
    {
        child.anchorMin = new Vector2(0f, 1f);
        child.anchorMax = new Vector2(0f, 1f);
        child.sizeDelta = new Vector2(width, height);
        child.anchoredPosition = new Vector2(x + width * child.pivot.X, -y - height * (1f - child.pivot.Y));
    }

    /// <summary>0, 0.5 or 1: how far along the free space the alignment packs horizontally.</summary>
    private protected float AlignX => childAlignment switch
    {
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => 0.5f,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => 1f,
        _ => 0f,
    };

    /// <summary>0, 0.5 or 1: how far down the free space the alignment packs vertically.</summary>
    private protected float AlignY => childAlignment switch
    {
        TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => 0.5f,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => 1f,
        _ => 0f,
    };

    private void Collect(RectTransform self)
    {
        scratch.Clear();
        Transform t = self.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            GameObject go = t.GetChild(i).gameObject;
            if (!go.activeSelf) continue;
            RectTransform? rt = go.GetComponent<RectTransform>();
            if (rt is not null) scratch.Add(rt);
        }
    }
}
