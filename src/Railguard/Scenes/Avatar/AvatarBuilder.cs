using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.UI;
using Railguard.Art;

namespace Railguard.Scenes;

/// <summary>
/// The menu's armor screen: a page with the whole shield and the four pieces (icon, name, shield points),
/// whose views the avatar manager makes. The menu's tab bar shows the page (shared as <see cref="Page"/>).
/// </summary>
public static class AvatarBuilder
{
    /// <summary>Name under which the page is shared, for the tab bar.</summary>
    public const string Page = "ArmorPage";

    /// <summary>Size of one piece's view, canvas units.</summary>
    public static readonly Vector2 PieceSize = new(236f, 236f);

    /// <summary>The colour of the shield: the total on this page and the pieces' icons.</summary>
    public static readonly Color ShieldColor = Color.FromHex("#5BC0EB");

    private static readonly Color Face = Color.FromHex("#31456A"), IconBack = Color.FromHex("#1E2A3E"), Detail = Color.FromHex("#C9D3E3");

    /// <summary>Adds the page (after the player, whose avatar manager fills it).</summary>
    public static void Build(GameSceneContext game)
    {
        TextsContent texts = game.Content.Get<TextsContent>();
        AvatarManager avatar = game.Get<AvatarManager>();
        RectTransform page = WeaponUpgradeBuilder.MenuPage(game, "ArmorPanel", texts.armor.title, texts.armor.subtitle);

        RectTransform total = UIBuild.Anchored(page.transform, "Shield", new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(320f, 96f));
        UIBuild.Image(total, Face, Sprite.Icon(VectorPicture.RoundedRectangle)).raycastTarget = false;
        RectTransform icon = UIBuild.Anchored(total.transform, "Icon", new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(68f, 68f), new Vector2(0f, 0.5f));
        UIBuild.Image(icon, ShieldColor, Sprite.Icon(Icons.Shield)).raycastTarget = false;
        UIBuild.Label(UIBuild.Anchored(total.transform, "Caption", new Vector2(0f, 0.5f), new Vector2(98f, 0f), new Vector2(130f, 60f), new Vector2(0f, 0.5f)),
            texts.armor.shield, 30f, Detail, TextAnchor.MiddleLeft).bold = true;
        avatar.totalTMP = UIBuild.Label(UIBuild.Anchored(total.transform, "Total", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(90f, 80f), new Vector2(1f, 0.5f)),
            "0", 44f, UiPalette.Text, TextAnchor.MiddleRight);
        avatar.totalTMP.bold = true;

        RectTransform grid = UIBuild.Anchored(page.transform, "Pieces", new Vector2(0.5f, 1f), new Vector2(0f, -270f), new Vector2(2f * PieceSize.X + 16f, 2f * PieceSize.Y + 16f), new Vector2(0.5f, 1f));
        GridLayoutGroup layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.cellSize = PieceSize;
        layout.spacing = new Vector2(16f, 16f);
        layout.constraint = GridConstraint.FixedColumnCount;
        layout.constraintCount = 2;
        // In landscape the four pieces stand in one row.
        UIBuild.Landscape(grid, Placement.At(new Vector2(0.5f, 1f), new Vector2(0f, -280f), new Vector2(4f * PieceSize.X + 48f, PieceSize.Y + 16f), new Vector2(0.5f, 1f)),
            l => layout.constraintCount = l == UILayout.Landscape ? 4 : 2);
        layout.childAlignment = TextAnchor.UpperCenter;
        grid.keepsInView = true; // a narrower page shows the pieces a little smaller

        avatar.parent = grid.transform;
        avatar.armorViewPrefab = PieceTemplate;
        foreach (ArmorType type in System.Enum.GetValues<ArmorType>())
        {
            // A piece goes by its skill's title, so the skills and this page call it the same.
            avatar.armorsViewDatas.Add(new ArmorViewData(type, null, Sprite.Icon(ArmorArt.IconOf(type))) { Name = PieceName(game.Content.Get<SkillContent>(), type) });
        }
        avatar.shieldView = game.Get<ShieldView>();
        game.Share(page, Page);
    }

    /// <summary>The skill that raises the piece <paramref name="type"/>.</summary>
    public static SkillEnum SkillOf(ArmorType type) => type switch
    {
        ArmorType.Helmet => SkillEnum.Helmet,
        ArmorType.Armor => SkillEnum.Armor,
        ArmorType.Gloves => SkillEnum.Gloves,
        _ => SkillEnum.Boots,
    };

    /// <summary>The title of the skill that raises <paramref name="type"/>, or none when no skill does.</summary>
    public static string? PieceName(SkillContent skills, ArmorType type)
    {
        SkillEnum skill = SkillOf(type);
        foreach (SkillDataSO so in skills.skills)
        {
            if (so.skillEnum == skill) return so.title;
        }
        return null;
    }

    /// <summary>
    /// Adds the shield bar to the in-run interface (with the other bars, under the pause panel) and shares
    /// it: under the train's health bar, the hits the player can still take before the train does.
    /// </summary>
    public static void BuildShieldBar(GameSceneContext game)
    {
        RectTransform bar = UIBuild.Anchored(game.Run, "ShieldBar", new Vector2(0.5f, 1f), new Vector2(0f, -84f), new Vector2(300f, 24f));
        UIBuild.Image(bar, UiPalette.BarBack, Sprite.Icon(VectorPicture.RoundedRectangle)).raycastTarget = false;
        Image fill = UIBuild.Image(UIBuild.Element(bar.transform, "Fill", Vector2.Zero).Stretch(3f), ShieldColor, Sprite.Icon(VectorPicture.RoundedRectangle));
        PaletteTint.On(fill.gameObject, PaletteRole.Shield);
        fill.fillMethod = FillMethod.Horizontal;
        fill.raycastTarget = false;
        TextLabel label = UIBuild.ChildLabel(bar, "Value", string.Empty, 19f, UiPalette.Text);
        RectTransform icon = UIBuild.Anchored(bar.transform, "Icon", new Vector2(0f, 0.5f), new Vector2(-20f, 0f), new Vector2(32f, 32f), new Vector2(0.5f, 0.5f));
        UIBuild.Image(icon, ShieldColor, Sprite.Icon(Icons.Shield)).raycastTarget = false;
        FillBar fillBar = bar.gameObject.AddComponent<FillBar>();
        fillBar.fillImage = fill;
        ShieldView view = bar.gameObject.AddComponent<ShieldView>();
        view.healthTMP = label;
        view.fillbar = fillBar;
        game.Share(view);
    }

    /// <summary>One piece: its icon in a circle, its name and its shield points; the whole piece is a button to its skill.</summary>
    public static readonly Template PieceTemplate = new("ArmorPiece", root =>
    {
        RectTransform rt = root.AddComponent<RectTransform>();
        rt.sizeDelta = PieceSize;
        Button button = UIBuild.Button(rt, Face);
        ArmorView view = root.AddComponent<ArmorView>();
        view.button = button;
        RectTransform iconBack = UIBuild.Anchored(rt.transform, "IconBack", new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(120f, 120f), new Vector2(0.5f, 1f));
        UIBuild.Image(iconBack, IconBack, Sprite.Icon(VectorPicture.Circle)).raycastTarget = false;
        view.icon = UIBuild.Image(UIBuild.Element(iconBack.transform, "Icon", Vector2.Zero).Stretch(16f), Color.FromHex("#E9EEF5"));
        view.icon.raycastTarget = false;
        view.nameTMP = UIBuild.Label(UIBuild.Anchored(rt.transform, "Name", new Vector2(0.5f, 0f), new Vector2(0f, 52f), new Vector2(220f, 40f), new Vector2(0.5f, 0f)),
            string.Empty, 28f, UiPalette.Text);
        view.nameTMP.bold = true;
        RectTransform value = UIBuild.Anchored(rt.transform, "Value", new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(120f, 36f), new Vector2(0.5f, 0f));
        RectTransform mini = UIBuild.Anchored(value.transform, "Icon", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(30f, 30f), new Vector2(0f, 0.5f));
        UIBuild.Image(mini, ShieldColor, Sprite.Icon(Icons.Shield)).raycastTarget = false;
        view.valueTMP = UIBuild.Label(UIBuild.Anchored(value.transform, "Text", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(84f, 36f), new Vector2(1f, 0.5f)),
            "0", 28f, Detail, TextAnchor.MiddleLeft);
    });
}
