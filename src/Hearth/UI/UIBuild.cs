using System;
using System.Numerics;

namespace Hearth.UI;

/// <summary>Short-hands for scene builders that make interface objects in code.</summary>
public static class UIBuild
{
    /// <summary>A root canvas with the 540×960 portrait reference resolution.</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        Canvas c = go.AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        return c;
    }

    /// <summary>An empty element under <paramref name="parent"/>, centred, of the given size.</summary>
    public static RectTransform Element(Transform parent, string name, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        RectTransform rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>An element anchored at a point of its parent (fractions, y up), placed at an offset from it.</summary>
    public static RectTransform Anchored(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
        => Element(parent, name, size).Set(anchor, anchor, position, size, pivot ?? anchor);

    /// <summary>An image on a new element.</summary>
    public static Image Image(RectTransform rt, Color color, Sprite? sprite = null)
    {
        Image img = rt.gameObject.AddComponent<Image>();
        img.color = color;
        img.sprite = sprite;
        return img;
    }

    /// <summary>A label filling the element.</summary>
    public static TextLabel Label(RectTransform rt, string text, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        TextLabel label = rt.gameObject.AddComponent<TextLabel>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        return label;
    }

    /// <summary>A label on a child element that fills <paramref name="parent"/>.</summary>
    public static TextLabel ChildLabel(RectTransform parent, string name, string text, float fontSize, Color color)
        => Label(Element(parent.transform, name, Vector2.Zero).Stretch(), text, fontSize, color);

    /// <summary>A button with a background image and, when <paramref name="text"/> is given, a centred label.</summary>
    public static Button Button(RectTransform rt, Color color, string? text = null, float fontSize = 32f, Sprite? sprite = null)
    {
        Image(rt, color, sprite ?? Sprite.Icon(VectorPicture.RoundedRectangle));
        Button b = rt.gameObject.AddComponent<Button>();
        if (text is not null) ChildLabel(rt, "Label", text, fontSize, Color.white);
        return b;
    }

    /// <summary>
    /// Lays <paramref name="rt"/> out at <paramref name="landscape"/> in the landscape layout and where it is now in the
    /// portrait one; <paramref name="onLayout"/> (when given) makes the other changes either layout needs.
    /// </summary>
    public static LayoutSwitch Landscape(RectTransform rt, Placement? landscape, Action<UILayout>? onLayout = null)
    {
        LayoutSwitch sw = rt.gameObject.GetComponent<LayoutSwitch>() ?? rt.gameObject.AddComponent<LayoutSwitch>();
        if (landscape is not null)
        {
            sw.portrait ??= Placement.Of(rt);
            sw.landscape = landscape;
        }
        if (onLayout is not null) sw.onLayout += onLayout;
        sw.Invalidate();
        return sw;
    }

    /// <summary>
    /// Lays <paramref name="rt"/> out at <paramref name="narrow"/> in the portrait layout while its parent is narrower
    /// than <paramref name="below"/> canvas units, and where it is now otherwise (in either layout, unless set already).
    /// </summary>
    public static LayoutSwitch Narrow(RectTransform rt, Placement narrow, float below)
    {
        LayoutSwitch sw = rt.gameObject.GetComponent<LayoutSwitch>() ?? rt.gameObject.AddComponent<LayoutSwitch>();
        sw.portrait ??= Placement.Of(rt);
        sw.landscape ??= Placement.Of(rt);
        sw.narrow = narrow;
        sw.narrowBelow = below;
        sw.Invalidate();
        return sw;
    }

    /// <summary>Calls <paramref name="onLayout"/> with the layout each time the window turns (and once when first laid out), keeping the element's placement.</summary>
    public static LayoutSwitch OnLayout(RectTransform rt, Action<UILayout> onLayout) => Landscape(rt, null, onLayout);
}
