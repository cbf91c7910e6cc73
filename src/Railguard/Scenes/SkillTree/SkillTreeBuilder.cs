using System.Collections.Generic;
using System.Numerics;
using Hearth;
using Hearth.UI;
using Railguard.Art;

namespace Railguard.Scenes;

/// <summary>The menu's skill page: a grid of skill cards bought with gems, and the tree and dispatcher behind it.</summary>
public static class SkillTreeBuilder
{
    /// <summary>Size of a skill card, canvas units.</summary>
    public static readonly Vector2 CardSize = new(162f, 240f);

    /// <summary>How much larger a skill card is in landscape.</summary>
    public const float LandscapeScale = 1.125f;

    /// <summary>Name under which the skill page is shared, for the tab bar.</summary>
    public const string Page = "SkillsPage";

    /// <summary>Adds the skill page beside the menu's home page, one card per skill of the content; shares the page.</summary>
    public static void Build(GameSceneContext game)
    {
        TextsContent texts = game.Content.Get<TextsContent>();
        List<SkillDataSO> skills = Skills(game.Content.Get<SkillContent>());
        RectTransform page = MenuPages.NewPage(game, "SkillsPanel", texts.skills.title, texts.skills.subtitle, out RectTransform content);
        GridLayoutGroup grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = CardSize;
        grid.spacing = new Vector2(10f, 12f);
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = 3;
        grid.wrapsWhenNarrow = true; // fewer to a row where a larger interface scale leaves the page narrower
        // Five to a row in landscape, each card larger (its text at body size), the gaps opened to match.
        UIBuild.OnLayout(content, l =>
        {
            bool wide = l == UILayout.Landscape;
            grid.constraintCount = wide ? 5 : 3;
            grid.spacing = wide ? new Vector2(10f + CardSize.X * (LandscapeScale - 1f), 12f + CardSize.Y * (LandscapeScale - 1f)) : new Vector2(10f, 12f);
            grid.padding = wide ? new RectOffset(0f, 0f, 4f + CardSize.Y * (LandscapeScale - 1f) / 2f, 12f + CardSize.Y * (LandscapeScale - 1f) / 2f) : new RectOffset(0f, 0f, 4f, 12f);
        });
        grid.childAlignment = TextAnchor.UpperCenter;
        grid.padding = new RectOffset(0f, 0f, 4f, 12f);

        var services = new GameObject("SkillTree");
        services.AddComponent<SkillTreeDispatcher>();
        SkilltreeManager manager = services.AddComponent<SkilltreeManager>();
        manager.skillDataSOList = skills;
        manager.skillViewPrefab = CardTemplate;
        manager.parent = content.transform;
        manager.purchaseClip = MenuArt.Purchase;
        manager.refusalClip = MenuArt.Refusal;
        game.Share(page, Page);
    }

    /// <summary>Copies of the content's skills, each with its picture (the content stays as loaded).</summary>
    public static List<SkillDataSO> Skills(SkillContent content)
    {
        var skills = new List<SkillDataSO>(content.skills.Count);
        foreach (SkillDataSO so in content.skills)
        {
            VectorPicture picture = MenuArt.SkillPictures.TryGetValue(so.iconName, out VectorPicture? found) ? found : Icons.Star;
            skills.Add(new SkillDataSO
            {
                skillEnum = so.skillEnum,
                title = so.title,
                decription = so.decription,
                baseCost = so.baseCost,
                increment = so.increment,
                iconName = so.iconName,
                icon = Sprite.Icon(picture),
            });
        }
        return skills;
    }

    /// <summary>One skill card: picture, title, level, description and the price plate; a shade while unaffordable; a back shown mid-flip.</summary>
    public static readonly Template CardTemplate = new("SkillView", root =>
    {
        RectTransform rt = root.AddComponent<RectTransform>();
        rt.sizeDelta = CardSize;
        Button button = UIBuild.Button(rt, UiPalette.Panel);
        Transform card = root.transform;
        UIBuild.OnLayout(rt, l => card.localScale = l == UILayout.Landscape ? new Vector3(LandscapeScale, LandscapeScale, 1f) : Vector3.One);

        Image icon = MenuPages.Picture(card, "Icon", new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(56f, 56f), Sprite.Icon(Icons.Star), Color.FromHex("#F2C94C"));
        TextLabel title = MenuPages.Text(card, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -66f), new Vector2(154f, 30f), "Skill", 22f, UiPalette.Text);
        title.bold = true;
        // A template builds each copy anew, from the content loaded by then.
        TextsContent texts = TextsContent.Loaded();
        MenuPages.Text(card, "LevelCaption", new Vector2(0.5f, 1f), new Vector2(-14f, -96f), new Vector2(40f, 22f), texts.skills.level, 16f, Color.FromHex("#B8C4D6"));
        TextLabel level = MenuPages.Text(card, "Level", new Vector2(0.5f, 1f), new Vector2(22f, -95f), new Vector2(40f, 24f), "1", 20f, Color.FromHex("#F2C94C"), TextAnchor.MiddleLeft);
        level.bold = true;
        TextLabel description = MenuPages.Text(card, "Description", new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(150f, 62f), "", 16f, Color.FromHex("#C8D2E0"));

        RectTransform plate = UIBuild.Anchored(card, "Price", new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(140f, 40f), new Vector2(0.5f, 0f));
        UIBuild.Image(plate, UiPalette.BarFill, Sprite.Icon(VectorPicture.RoundedRectangle)).raycastTarget = false;
        MenuPages.Picture(plate.transform, "Gem", new Vector2(0f, 0.5f), new Vector2(28f, 0f), new Vector2(30f, 30f), Sprite.Icon(Icons.Gem), Color.FromHex("#1B6FA8"));
        TextLabel cost = MenuPages.Text(plate.transform, "Cost", new Vector2(0.5f, 0.5f), new Vector2(14f, 0f), new Vector2(84f, 40f), "0", 26f, Color.white);
        cost.bold = true;

        // The shade: the card greys out while its price is out of reach; a tap still answers (with a shake).
        RectTransform shade = UIBuild.Element(card, "Shade", Vector2.Zero).Stretch();
        UIBuild.Image(shade, Color.FromHex("#0E141CB4"), Sprite.Icon(VectorPicture.RoundedRectangle)).raycastTarget = false;
        MenuPages.Picture(shade.transform, "Lock", new Vector2(1f, 1f), new Vector2(-10f, -10f), new Vector2(26f, 26f), Sprite.Icon(Icons.Lock), Color.FromHex("#B8C4D6"));

        CardSpinFX spin = CardFlipBuilder.Add(card, Color.FromHex("#3A78D8"), Icons.Star, Color.FromHex("#FFFFFF60"), 70f);

        SkillView view = root.AddComponent<SkillView>();
        view.titleTMP = title;
        view.descriptionTMP = description;
        view.levelTMP = level;
        view.icon = icon;
        view.button = button;
        view.costTMP = cost;
        view.fadeObject = shade.gameObject;
        view.cardSpinFX = spin;
    });
}
