using System;
using System.Collections.Generic;
using System.Numerics;

namespace Hearth.UI;

/// <summary>A row or a column of children with spacing; optionally sized by the group.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private readonly bool vertical;

    private protected HorizontalOrVerticalLayoutGroup(bool vertical) => this.vertical = vertical;

    /// <summary>Space between neighbouring children, canvas units.</summary>
    public float spacing;

    /// <summary>The group sets the children's widths (a column: to its inner width; a row: see force expand).</summary>
    public bool childControlWidth;

    /// <summary>The group sets the children's heights (a row: to its inner height; a column: see force expand).</summary>
    public bool childControlHeight;

    /// <summary>With control along the main axis, children share the free width equally.</summary>
    public bool childForceExpandWidth;

    /// <summary>With control along the main axis, children share the free height equally.</summary>
    public bool childForceExpandHeight;

    /// <summary>
    /// With control along the main axis, children too long together for the group share the shortfall equally
    /// (each keeps at least a tenth of its size): a row of tabs built for the reference width fits a narrower one.
    /// </summary>
    public bool childShrinkToFit;

    private protected override void ArrangeChildren(Rect area, List<RectTransform> children)
    {
        int n = children.Count;
        if (n == 0) return;
        float innerW = area.width - padding.horizontal;
        float innerH = area.height - padding.vertical;
        float mainInner = vertical ? innerH : innerW;
        bool controlMain = vertical ? childControlHeight : childControlWidth;
        bool controlCross = vertical ? childControlWidth : childControlHeight;
        bool expandMain = vertical ? childForceExpandHeight : childForceExpandWidth;

        float total = Total(children);
        float extra = controlMain && expandMain && mainInner > total ? (mainInner - total) / n : 0f;
        if (extra > 0f) total = mainInner;
        float shrink = controlMain && childShrinkToFit && total > mainInner && mainInner > 0f ? (total - mainInner) / n : 0f;
        if (shrink > 0f) total = mainInner;
        float start = (mainInner - total) * (vertical ? AlignY : AlignX);
        float pos = start;
        for (int i = 0; i < n; i++)
        {
            RectTransform c = children[i];
            float own = vertical ? c.sizeDelta.Y : c.sizeDelta.X;
            float main = shrink > 0f ? MathF.Max(own * 0.1f, own - shrink) : own + extra;
            float cross = controlCross ? (vertical ? innerW : innerH) : (vertical ? c.sizeDelta.X : c.sizeDelta.Y);
            float crossFree = (vertical ? innerW : innerH) - cross;
            float crossPos = crossFree * (vertical ? AlignX : AlignY);
            if (vertical) Place(c, padding.left + crossPos, padding.top + pos, cross, main);
            else Place(c, padding.left + pos, padding.top + crossPos, main, cross);
            pos += main + spacing;
        }
    }

    private protected override Vector2 PreferredSize(Rect area, List<RectTransform> children)
    {
        float total = Total(children);
        float cross = 0f;
        foreach (RectTransform c in children) cross = System.MathF.Max(cross, vertical ? c.sizeDelta.X : c.sizeDelta.Y);
        return vertical
            ? new Vector2(cross + padding.horizontal, total + padding.vertical)
            : new Vector2(total + padding.horizontal, cross + padding.vertical);
    }

    private float Total(List<RectTransform> children)
    {
        float total = 0f;
        for (int i = 0; i < children.Count; i++) total += vertical ? children[i].sizeDelta.Y : children[i].sizeDelta.X;
        return total + spacing * System.Math.Max(0, children.Count - 1);
    }
}
