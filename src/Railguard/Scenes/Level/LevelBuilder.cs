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

    /// <summary>The strip's colours: the line through the numbers, an upcoming level, the current one.</summary>
    private static Color TrackLine => Color.FromHex("#3A4A63");

    /// <summary>
    /// One number of the level strip, drawn as a stop on a line rather than a button: a round stop on a thin
    /// line that joins it to its neighbours, the number inside, and a marker under the current level.
    /// </summary>
    public static readonly Template LevelItemTemplate = new("LevelViewItem", root =>
    {
        RectTransform rt = root.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(46f, 72f);
        // Wide enough to reach half way across the gap on each side, so the segments join into one line.
        RectTransform line = UIBuild.Anchored(root.transform, "Line", new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(52f, 4f), new Vector2(0.5f, 0.5f));
        UIBuild.Image(line, TrackLine).raycastTarget = false;
        RectTransform frame = UIBuild.Anchored(root.transform, "Frame", new Vector2(0.5f, 1f), new Vector2(0f, -2f), new Vector2(40f, 40f), new Vector2(0.5f, 1f));
        Image stop = UIBuild.Image(frame, UiPalette.Panel, Sprite.Icon(VectorPicture.Circle));
        stop.raycastTarget = false;
        TextLabel number = UIBuild.ChildLabel(frame, "Number", "0", LevelViewItem.NumberFontSize, Color.FromHex("#B8C4D6"));
        number.bold = true;
        number.enableWordWrapping = false;
        RectTransform marker = UIBuild.Anchored(root.transform, "Selection", new Vector2(0.5f, 0f), new Vector2(0f, 2f), new Vector2(24f, 6f), new Vector2(0.5f, 0f));
        UIBuild.Image(marker, UiPalette.BarFill, Sprite.Icon(VectorPicture.RoundedRectangle)).raycastTarget = false;
        marker.gameObject.SetActive(false);

        LevelViewItem item = root.AddComponent<LevelViewItem>();
        item.levelNumberTMP = number;
        item.selectionOBJ = marker.gameObject;
        item.frameOBJ = frame.gameObject;
        item.stopImage = stop;
        item.currentColor = UiPalette.BarFill;
        item.currentNumberColor = Color.FromHex("#12301A");
    });
}
