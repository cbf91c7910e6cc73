using System.Numerics;
using Hearth;
using Hearth.UI;
using Railguard.Art;

namespace Railguard.Scenes;

/// <summary>
/// The menu's weapon screen: a page with the three weapons (picture, name, description, equip button),
/// the equipped one outlined. The menu's tab bar shows the page (shared as <see cref="Page"/>).
/// </summary>
public static class WeaponUpgradeBuilder
{
    /// <summary>Name under which the page is shared, for the tab bar.</summary>
    public const string Page = "WeaponsPage";

    /// <summary>Size of one weapon's entry, canvas units.</summary>
    public static readonly Vector2 EntrySize = new(500f, 168f);

    /// <summary>Size of one weapon's entry in landscape, where the three stand side by side, canvas units.</summary>
    public static readonly Vector2 LandscapeEntrySize = new(320f, 440f);

    // The portrait reference's width, and the room the gem counter takes at a page's top-right.
    private const float ReferenceWidth = 540f, NarrowGemRoom = 188f;

    private static readonly Color EntryFace = Color.FromHex("#31456A"), Highlight = Color.FromHex("#F2C94C"),
        IconBack = Color.FromHex("#1E2A3E"), Detail = Color.FromHex("#C9D3E3");

    /// <summary>Adds the page to the menu screen (hidden until its tab is chosen) and the screen's manager.</summary>
    public static void Build(GameSceneContext game)
    {
        TextsContent texts = game.Content.Get<TextsContent>();
        GunContent guns = game.Content.Get<GunContent>();
        RectTransform page = MenuPage(game, "WeaponsPanel", texts.weapons.title, texts.weapons.subtitle);
        RectTransform column = UIBuild.Anchored(page.transform, "Entries", new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(EntrySize.X, 3f * EntrySize.Y + 32f), new Vector2(0.5f, 1f));
        VerticalLayoutGroup layout = column.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 16f;
        layout.childAlignment = TextAnchor.UpperCenter;
        layout.childControlWidth = true; // the entries narrow with a narrower page
        HorizontalLayoutGroup row = column.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 24f;
        row.childAlignment = TextAnchor.UpperCenter;
        row.childControlWidth = true;
        row.childShrinkToFit = true;
        column.narrowsToFit = true;
        row.enabled = false;
        UIBuild.Landscape(column, Placement.At(new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(3f * LandscapeEntrySize.X + 48f, LandscapeEntrySize.Y), new Vector2(0.5f, 1f)), l =>
        {
            layout.enabled = l == UILayout.Portrait;
            row.enabled = l == UILayout.Landscape;
        });

        var go = new GameObject("WeaponUpgradeManager");
        go.SetActive(false);
        WeaponUpgradeManager manager = go.AddComponent<WeaponUpgradeManager>();
        manager.pistol = Entry(guns, GunType.Pistol);
        manager.shotgun = Entry(guns, GunType.Shotgun);
        manager.arRifle = Entry(guns, GunType.AR);
        manager.parent = column;
        manager.weaponUpgradeViewPrefab = EntryTemplate;
        go.SetActive(true);
        game.Share(page, Page);
    }

    /// <summary>
    /// A page of the menu screen: it covers the home screen above the tab bar's strip, with a title and a
    /// subtitle, and starts hidden.
    /// </summary>
    public static RectTransform MenuPage(GameSceneContext game, string name, string title, string subtitle)
    {
        Transform menu = game.StateMachine.menuData.m_layout!.transform;
        RectTransform page = UIBuild.Element(menu, name, Vector2.Zero).Stretch();
        UIBuild.Image(page, UiPalette.Backdrop);
        TextLabel heading = UIBuild.Label(UIBuild.Anchored(page.transform, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(520f, 70f)), title, 48f, UiPalette.Text);
        heading.bold = true;
        // A page narrower than the reference (a larger interface scale) keeps the title left of the gem counter and
        // lifts both lines, so the subtitle has room for a second line above the entries.
        UIBuild.Narrow(heading.rectTransform, new Placement(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, 1f), new Vector2(16f, -18f), new Vector2(-16f - NarrowGemRoom, 64f)), ReferenceWidth);
        TextLabel sub = UIBuild.Label(UIBuild.Anchored(page.transform, "Subtitle", new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(520f, 40f)), subtitle, 22f, Detail);
        sub.rectTransform.narrowsToFit = true;
        UIBuild.Narrow(sub.rectTransform, Placement.At(new Vector2(0.5f, 1f), new Vector2(0f, -84f), new Vector2(520f, 60f)), ReferenceWidth);
        page.gameObject.SetActive(false);
        return page;
    }

    private static WeaponUpgradData Entry(GunContent guns, GunType type) => new()
    {
        Name = type,
        Icon = Sprite.Icon(GunArt.IconOf(type)),
        Description = guns.Of(type)?.description ?? string.Empty,
    };

    /// <summary>One weapon's entry: outline (the highlight), picture, name, description and the equip button.</summary>
    public static readonly Template EntryTemplate = new("WeaponEntry", root =>
    {
        RectTransform rt = root.AddComponent<RectTransform>();
        rt.sizeDelta = EntrySize;
        WeapnUpgradeView view = root.AddComponent<WeapnUpgradeView>();
        RectTransform outline = UIBuild.Element(rt.transform, "Selection", Vector2.Zero).Stretch(-5f);
        view.selection = UIBuild.Image(outline, Highlight, Sprite.Icon(VectorPicture.RoundedRectangle));
        view.selection.raycastTarget = false;
        outline.gameObject.SetActive(false);
        RectTransform face = UIBuild.Element(rt.transform, "Face", Vector2.Zero).Stretch();
        UIBuild.Image(face, EntryFace, Sprite.Icon(VectorPicture.RoundedRectangle)).raycastTarget = false;

        RectTransform iconBack = UIBuild.Anchored(rt.transform, "IconBack", new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(136f, 136f), new Vector2(0f, 0.5f));
        UIBuild.Image(iconBack, IconBack, Sprite.Icon(VectorPicture.Circle)).raycastTarget = false;
        view.icon = UIBuild.Image(UIBuild.Element(iconBack.transform, "Icon", Vector2.Zero).Stretch(14f), Color.FromHex("#E9EEF5"));
        view.icon.raycastTarget = false;

        view.titleTMP = UIBuild.Label(UIBuild.Anchored(rt.transform, "Title", new Vector2(0f, 1f), new Vector2(168f, -16f), new Vector2(300f, 44f), new Vector2(0f, 1f)),
            string.Empty, 32f, UiPalette.Text, TextAnchor.MiddleLeft);
        view.titleTMP.bold = true;
        view.descriptionTMP = UIBuild.Label(UIBuild.Anchored(rt.transform, "Description", new Vector2(0f, 1f), new Vector2(168f, -60f), new Vector2(316f, 64f), new Vector2(0f, 1f)),
            string.Empty, 19f, Detail, TextAnchor.UpperLeft); // room for a third line in a narrower entry
        view.titleTMP.rectTransform.narrowsToFit = true;
        view.descriptionTMP.rectTransform.narrowsToFit = true;

        RectTransform equip = UIBuild.Anchored(rt.transform, "EquipButton", new Vector2(1f, 0f), new Vector2(-16f, 14f), new Vector2(150f, 48f), new Vector2(1f, 0f));
        // A template builds each copy anew, from the content loaded by then.
        TextsContent texts = TextsContent.Loaded();
        view.equipB = UIBuild.Button(equip, UiPalette.Button, texts.weapons.equip, 24f);

        // In landscape an entry is a tall card: the picture on top, the name and the details under it, the button at the foot.
        Vector2 top = new(0.5f, 1f);
        UIBuild.Landscape(rt, Placement.At(new Vector2(0.5f, 0.5f), Vector2.Zero, LandscapeEntrySize));
        UIBuild.Landscape(iconBack, Placement.At(top, new Vector2(0f, -22f), new Vector2(170f, 170f)));
        TextLabel title = view.titleTMP, description = view.descriptionTMP;
        UIBuild.Landscape(title.rectTransform, Placement.At(top, new Vector2(0f, -210f), new Vector2(290f, 44f)),
            l => title.alignment = l == UILayout.Landscape ? TextAnchor.MiddleCenter : TextAnchor.MiddleLeft);
        UIBuild.Landscape(description.rectTransform, Placement.At(top, new Vector2(0f, -262f), new Vector2(290f, 90f)),
            l => description.alignment = l == UILayout.Landscape ? TextAnchor.UpperCenter : TextAnchor.UpperLeft);
        UIBuild.Landscape(equip, Placement.At(new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(220f, 56f)));
    });
}
