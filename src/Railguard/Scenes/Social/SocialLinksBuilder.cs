using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.UI;
using Railguard.Art;

namespace Railguard.Scenes;

/// <summary>The row of round link buttons on the menu's home page, each opening one of the game's web pages.</summary>
public static class SocialLinksBuilder
{
    /// <summary>Adds the row to the menu's home page, top-left.</summary>
    public static void Build(GameSceneContext game)
    {
        Transform home = game.Get<RectTransform>(MenuBuilder.HomePage).transform;
        SocialDataWrapper links = Links(game.Content.Get<SocialContent>());
        RectTransform row = UIBuild.Anchored(home, "SocialLinks", new Vector2(0f, 1f), new Vector2(16f, -18f), new Vector2(200f, 60f), new Vector2(0f, 1f));
        HorizontalLayoutGroup layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 10f;
        layout.childAlignment = TextAnchor.MiddleLeft;
        SocialKit kit = row.gameObject.AddComponent<SocialKit>();
        kit.socialData = links;
        kit.socialButtonPrefab = ButtonTemplate;
        kit.parent = row.transform;
    }

    /// <summary>The link buttons' data from the content, each with its picture.</summary>
    public static SocialDataWrapper Links(SocialContent content)
    {
        var links = new SocialDataWrapper();
        foreach (SocialLinkEntry entry in content.links)
        {
            links.data.Add(new SocialData { Name = entry.Name, Url = entry.Url, Icon = Sprite.Icon(MenuArt.LinkPictures.TryGetValue(entry.icon, out VectorPicture? p) ? p : MenuArt.Globe) });
        }
        return links;
    }

    /// <summary>A round button with the link's picture.</summary>
    public static readonly Template ButtonTemplate = new("SocialButton", root =>
    {
        RectTransform rt = root.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(56f, 56f);
        Button button = UIBuild.Button(rt, UiPalette.Panel, sprite: Sprite.Icon(VectorPicture.Circle));
        RectTransform iconRt = UIBuild.Element(rt.transform, "Icon", Vector2.Zero).Stretch(13f);
        Image icon = UIBuild.Image(iconRt, Color.white);
        icon.raycastTarget = false;
        SocialDataView view = root.AddComponent<SocialDataView>();
        view.button = button;
        view.icon = icon;
    });
}
