using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.UI;
using Railguard.Art;

namespace Railguard.Scenes;

/// <summary>
/// The weapon choice at the start of every run: a panel over the whole game (nothing under it can be
/// tapped, the pause button included) with one card per weapon kind, and its manager.
/// </summary>
public static class GunSelectionBuilder
{
    /// <summary>Size of a weapon card, canvas units.</summary>
    public static readonly Vector2 CardSize = new(158f, 236f);

    private static readonly Color CardFace = Color.FromHex("#31456A"), CardBack = Color.FromHex("#1E2A3E"),
        IconBack = Color.FromHex("#1E2A3E"), IconColor = Color.FromHex("#E9EEF5"), Hint = Color.FromHex("#B8C4D6");

    /// <summary>Adds the panel and the manager (after the player, whose gun it arms).</summary>
    public static void Build(GameSceneContext game)
    {
        TextsContent texts = game.Content.Get<TextsContent>();
        ModalPanel panel = ModalPanel.Build(game.Screens, "GunSelection", texts.gunChoice.title, new Vector2(536f, 490f), 34f).LargerInLandscape(1.25f);
        RectTransform row = UIBuild.Anchored(panel.Box.transform, "Cards", new Vector2(0.5f, 0.5f), new Vector2(0f, -10f), new Vector2(520f, CardSize.Y));
        HorizontalLayoutGroup layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 12f;
        layout.childAlignment = TextAnchor.MiddleCenter;
        PromptBuilder.Fill(UIBuild.Anchored(panel.Box.transform, "Hint", new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(480f, 36f), new Vector2(0.5f, 0f)),
            texts.gunChoice.hint, 22f, Hint);

        var go = new GameObject("GunSelectionManager");
        go.transform.SetParent(game.World, false);
        GunSelectionManager manager = go.AddComponent<GunSelectionManager>();
        manager.gunViewPrefab = CardTemplate;
        manager.panel = panel.Root;
        manager.parent = row;
        game.Share(manager);
    }

    /// <summary>A weapon card: the kind's picture and name on the face, and a back that covers it until it flips.</summary>
    public static readonly Template CardTemplate = new("GunCard", root =>
    {
        RectTransform rt = root.AddComponent<RectTransform>();
        rt.sizeDelta = CardSize;
        Button button = UIBuild.Button(rt, CardFace);
        GunCardView view = root.AddComponent<GunCardView>();
        view.button = button;

        RectTransform iconBack = UIBuild.Anchored(rt.transform, "IconBack", new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(128f, 128f), new Vector2(0.5f, 1f));
        UIBuild.Image(iconBack, IconBack, Sprite.Icon(VectorPicture.Circle)).raycastTarget = false;
        RectTransform icon = UIBuild.Element(iconBack.transform, "Icon", Vector2.Zero).Stretch(12f);
        view.icon = UIBuild.Image(icon, IconColor);
        view.icon.raycastTarget = false;

        view.gunName = UIBuild.Label(UIBuild.Anchored(rt.transform, "Name", new Vector2(0.5f, 0f), new Vector2(0f, 44f), new Vector2(150f, 44f), new Vector2(0.5f, 0f)),
            string.Empty, 30f, UiPalette.Text);
        view.gunName.bold = true;

        CardSpinFX fx = CardFlipBuilder.Add(rt.transform, CardBack, Icons.Crosshair, Color.FromHex("#3A4E72"), 90f);
        view.cardSpinFX = fx;
    });
}
