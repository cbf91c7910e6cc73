using System.Numerics;
using Hearth;
using Hearth.UI;

namespace Railguard.Scenes;

/// <summary>The level provider with the level definitions from the content, and the menu's strip of level numbers.</summary>
public static class LevelBuilder
{
    /// <summary>Adds the provider and the strip; the strip's row is the one the menu shared as "LevelStrip".</summary>
    public static void Build(GameSceneContext game)
    {
        var services = new GameObject("LevelServices");
        LevelProvider provider = services.AddComponent<LevelProvider>();
        provider.themes = LevelContent.Themes(game.Content);
        provider.waveTMP = game.Get<TextLabel>(HudBuilder.WaveLabel);
        game.Share(provider);

        LevelView levelView = services.AddComponent<LevelView>();
        levelView.levelViewItemPrefab = LevelItemTemplate;
        levelView.parent = game.Get<RectTransform>(MenuBuilder.LevelStrip).transform;
    }

    /// <summary>One number of the level strip: a frame, the number and a marker under the selected one.</summary>
    public static readonly Template LevelItemTemplate = new("LevelViewItem", root =>
    {
        RectTransform rt = root.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(46f, 72f);
        RectTransform frame = UIBuild.Anchored(root.transform, "Frame", new Vector2(0.5f, 1f), new Vector2(0f, -2f), new Vector2(44f, 44f), new Vector2(0.5f, 1f));
        UIBuild.Image(frame, UiPalette.Panel, Sprite.Icon(VectorPicture.RoundedRectangle)).raycastTarget = false;
        TextLabel number = UIBuild.ChildLabel(frame, "Number", "0", 24f, UiPalette.Text);
        number.bold = true;
        RectTransform marker = UIBuild.Anchored(root.transform, "Selection", new Vector2(0.5f, 0f), new Vector2(0f, 2f), new Vector2(30f, 8f), new Vector2(0.5f, 0f));
        UIBuild.Image(marker, UiPalette.BarFill, Sprite.Icon(VectorPicture.RoundedRectangle)).raycastTarget = false;
        marker.gameObject.SetActive(false);

        LevelViewItem item = root.AddComponent<LevelViewItem>();
        item.levelNumberTMP = number;
        item.selectionOBJ = marker.gameObject;
        item.frameOBJ = frame.gameObject;
    });
}
