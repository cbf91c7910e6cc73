using System.Numerics;
using Hearth;
using Hearth.UI;

namespace Railguard.Scenes;

/// <summary>Pieces the menu's pages share: the page title and a scrolling column or grid.</summary>
public static class MenuPages
{
    /// <summary>Width of a page's content, canvas units; wider windows get empty room at the sides.</summary>
    public const float ContentWidth = 516f;

    /// <summary>Width of a page's content in landscape, canvas units (five skill cards side by side).</summary>
    public const float LandscapeContentWidth = 960f;

    /// <summary>
    /// A new page of the menu beside its home page (see <see cref="MenuBuilder.MenuPanel"/>), with its title,
    /// a line under it and a scroll view below them; returns the page and, in <paramref name="content"/>, the
    /// scroll view's content.
    /// </summary>
    public static RectTransform NewPage(GameSceneContext game, string name, string title, string subtitle, out RectTransform content)
    {
        Transform pages = game.Get<RectTransform>(MenuBuilder.HomePage).transform.parent!;
        RectTransform page = MenuBuilder.MenuPanel(pages, name);
        Title(page.transform, title);
        Subtitle(page.transform, subtitle);
        content = ScrollArea(page.transform, name + "List", 136f, out _);
        return page;
    }

    /// <summary>The page's title, top-left, on the line of the gem counter.</summary>
    public static TextLabel Title(Transform page, string text)
    {
        RectTransform rt = UIBuild.Anchored(page, "Title", new Vector2(0.5f, 1f), new Vector2(-ContentWidth / 2f + 4f, -20f), new Vector2(330f, 60f), new Vector2(0f, 1f));
        UIBuild.Landscape(rt, Placement.At(new Vector2(0.5f, 1f), new Vector2(-LandscapeContentWidth / 2f + 4f, -20f), new Vector2(520f, 60f), new Vector2(0f, 1f)));
        rt.narrowsToFit = true;
        TextLabel label = UIBuild.Label(rt, text, 38f, UiPalette.Text, TextAnchor.MiddleLeft);
        label.bold = true;
        return label;
    }

    /// <summary>A line of smaller text under the title.</summary>
    public static TextLabel Subtitle(Transform page, string text)
    {
        RectTransform rt = UIBuild.Anchored(page, "Subtitle", new Vector2(0.5f, 1f), new Vector2(0f, -92f), new Vector2(ContentWidth, 36f), new Vector2(0.5f, 1f));
        UIBuild.Landscape(rt, Placement.At(new Vector2(0.5f, 1f), new Vector2(0f, -86f), new Vector2(LandscapeContentWidth, 36f), new Vector2(0.5f, 1f)));
        rt.narrowsToFit = true;
        return UIBuild.Label(rt, text, 22f, Color.FromHex("#B8C4D6"), TextAnchor.MiddleLeft);
    }

    /// <summary>
    /// A scroll view filling the page below <paramref name="top"/> (canvas units from the page's top),
    /// <see cref="ContentWidth"/> wide; returns its content, which grows with what is put in it.
    /// </summary>
    public static RectTransform ScrollArea(Transform page, string name, float top, out ScrollRect scroll)
    {
        RectTransform view = UIBuild.Element(page, name, Vector2.Zero);
        view.Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, -top / 2f), new Vector2(ContentWidth + 12f, -top - 8f));
        UIBuild.Landscape(view, new Placement(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0f, -(top - 10f) / 2f), new Vector2(LandscapeContentWidth + 12f, -(top - 10f) - 8f)));
        view.narrowsToFit = true;
        view.keepInViewMargin = 0f;
        UIBuild.Image(view, Color.FromHex("#00000001")); // catches the drags between the rows
        view.gameObject.AddComponent<RectMask>();
        RectTransform content = UIBuild.Element(view.transform, "Content", Vector2.Zero)
            .Set(new Vector2(0f, 1f), new Vector2(1f, 1f), Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 1f));
        content.gameObject.AddComponent<ContentSizeFitter>();
        scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        return content;
    }

    /// <summary>
    /// A scroll view filling <paramref name="parent"/> whose content fills it too, but is never shorter than
    /// <paramref name="height"/> (<paramref name="landscapeHeight"/> in landscape) canvas units: a screen laid out
    /// for its whole reference height keeps that layout, and scrolls up and down where a larger interface scale
    /// leaves the window less room (the focused control scrolls into view). Returns the content.
    /// </summary>
    public static RectTransform FillingScroll(Transform parent, string name, float height, float landscapeHeight, float scrollMargin = 24f)
    {
        RectTransform view = UIBuild.Element(parent, name, Vector2.Zero).Stretch();
        view.gameObject.AddComponent<RectMask>();
        RectTransform content = UIBuild.Element(view.transform, "Content", Vector2.Zero).Stretch();
        content.pivot = new Vector2(0.5f, 1f);
        content.minimumHeight = height;
        UIBuild.OnLayout(content, l => content.minimumHeight = l == UILayout.Landscape ? landscapeHeight : height);
        ScrollRect scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.scrollMargin = scrollMargin;
        return content;
    }

    /// <summary>A column layout on <paramref name="content"/>: rows full width, <paramref name="spacing"/> apart.</summary>
    public static VerticalLayoutGroup Column(RectTransform content, float spacing)
    {
        VerticalLayoutGroup column = content.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = spacing;
        column.childControlWidth = true;
        column.childAlignment = TextAnchor.UpperCenter;
        column.padding = new RectOffset(6, 6, 4, 12);
        return column;
    }

    /// <summary>A picture on a child element of <paramref name="parent"/> that takes no touches.</summary>
    public static Image Picture(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Sprite sprite, Color color)
    {
        Image image = UIBuild.Image(UIBuild.Anchored(parent, name, anchor, position, size), color, sprite);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A label on a child element of <paramref name="parent"/>.</summary>
    public static TextLabel Text(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
        => UIBuild.Label(UIBuild.Anchored(parent, name, anchor, position, size), text, fontSize, color, alignment);
}
