using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.UI;

namespace Railguard.Scenes;

/// <summary>The row of round link buttons on the menu's home page, each opening one of the game's web pages.</summary>
public static class SocialLinksBuilder
{
    /// <summary>Adds the row to <paramref name="home"/>, top-left; returns its component.</summary>
    public static SocialKit Build(Transform home, SocialDataWrapper links)
    {
        RectTransform row = UIBuild.Anchored(home, "SocialLinks", new Vector2(0f, 1f), new Vector2(16f, -18f), new Vector2(200f, 60f), new Vector2(0f, 1f));
        HorizontalLayoutGroup layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 10f;
        layout.childAlignment = TextAnchor.MiddleLeft;
        SocialKit kit = row.gameObject.AddComponent<SocialKit>();
        kit.socialData = links;
        kit.socialButtonPrefab = ButtonTemplate;
        kit.parent = row.transform;
        return kit;
    }

    /// <summary>The link buttons' data from the content, each with its picture.</summary>
    public static SocialDataWrapper Links(SocialContent content)
    {
        var links = new SocialDataWrapper();
        foreach (SocialLinkEntry entry in content.links)
        {
            links.data.Add(new SocialData { Name = entry.Name, Url = entry.Url, Icon = Sprite.Icon(IconFor(entry.icon)) });
        }
        return links;
    }

    private static IconKind IconFor(string name) => name switch
    {
        "news" => IconKind.Bolt,
        "community" => IconKind.Trophy,
        _ => IconKind.Home,
    };

    /// <summary>A round button with the link's picture.</summary>
    public static readonly Template ButtonTemplate = new("SocialButton", root =>
    {
        RectTransform rt = root.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(56f, 56f);
        Button button = UIBuild.Button(rt, UiPalette.Panel, sprite: Sprite.Icon(IconKind.Circle));
        RectTransform iconRt = UIBuild.Element(rt.transform, "Icon", Vector2.Zero).Stretch(13f);
        Image icon = UIBuild.Image(iconRt, Color.white);
        icon.raycastTarget = false;
        SocialDataView view = root.AddComponent<SocialDataView>();
        view.button = button;
        view.icon = icon;
    });
}
