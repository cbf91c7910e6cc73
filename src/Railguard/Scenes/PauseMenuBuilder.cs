/*
 * Builds the pause button and a full-screen pause panel under the given root, then wires both to a
 * new UtilityManager. The button is created before the panel, so the panel covers it once shown.
 * Nothing here reacts to clicks: the manager receives the three buttons and the panel object
 * through its fields, and the caller gets the manager back.
 */
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.UI;
using Railguard.Art;

namespace Railguard.Scenes;

/// <summary>The pause button and the pause panel with its resume and menu buttons.</summary>
public static class PauseMenuBuilder
{
    /// <summary>Adds the pause interface and returns its manager.</summary>
    public static UtilityManager Build(Transform root)
    {
        RectTransform pauseRt = UIBuild.Anchored(root, "PauseButton", new Vector2(1f, 1f), new Vector2(-16f, -16f), new Vector2(72f, 72f));
        Button pause = UIBuild.Button(pauseRt, UiPalette.Button);
        RectTransform pauseIcon = UIBuild.Element(pauseRt.transform, "Icon", Vector2.Zero).Stretch(18f);
        // The icon ignores raycasts, so a tap on it lands on the button's own image.
        UIBuild.Image(pauseIcon, Color.white, Sprite.Icon(Icons.Pause)).raycastTarget = false;

        RectTransform panel = UIBuild.Element(root, "PausePanel", Vector2.Zero).Stretch();
        UIBuild.Image(panel, UiPalette.Dim);
        RectTransform box = UIBuild.Element(panel.transform, "Box", new Vector2(400f, 420f));
        UIBuild.Image(box, UiPalette.Panel, Sprite.Icon(VectorPicture.RoundedRectangle));
        UIBuild.Label(UIBuild.Anchored(box.transform, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(360f, 70f)),
            "PAUSED", 48f, UiPalette.Text).bold = true;

        // Pinned by its bottom edge 72 units above the box's bottom. Two 84-unit buttons plus the
        // 20-unit spacing need 188 of the 190 units of height, so a third button needs a taller
        // column.
        RectTransform buttons = UIBuild.Anchored(box.transform, "Buttons", new Vector2(0.5f, 0f), new Vector2(0f, 72f), new Vector2(300f, 190f), new Vector2(0.5f, 0f));
        VerticalLayoutGroup column = buttons.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = 20f;
        column.childAlignment = TextAnchor.UpperCenter;
        column.childControlWidth = true;
        Button resume = UIBuild.Button(UIBuild.Element(buttons.transform, "ResumeButton", new Vector2(300f, 84f)), UiPalette.Button, "RESUME", 34f);
        Button menu = UIBuild.Button(UIBuild.Element(buttons.transform, "MenuButton", new Vector2(300f, 84f)), UiPalette.ButtonAlt, "MENU", 34f);
        // Device facts and the frame rate are for the curious, so they live in the pause box, clear of the run's bars.
        DeviceWidgetsBuilder.Build(box.transform, 24f);
        panel.gameObject.SetActive(false);

        // The manager gets its own object outside the panel, so hiding the panel does not
        // deactivate it.
        UtilityManager manager = new GameObject("UtilityManager").AddComponent<UtilityManager>();
        manager.pauseB = pause;
        manager.resumeB = resume;
        manager.menuB = menu;
        manager.pausePanel = panel.gameObject;
        return manager;
    }
}
