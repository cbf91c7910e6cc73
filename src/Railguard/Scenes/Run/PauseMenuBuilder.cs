using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.UI;
using Railguard.Art;

namespace Railguard.Scenes;

/// <summary>The pause button and the pause panel with its resume and menu buttons.</summary>
public static class PauseMenuBuilder
{
    /// <summary>The pause panel's SETTINGS button's name (shared under it; the settings page opens from it).</summary>
    public const string SettingsButtonName = "PauseSettingsButton";

    /// <summary>Adds the pause button and panel to the in-run interface, and their manager.</summary>
    public static void Build(GameSceneContext game)
    {
        TextsContent texts = game.Content.Get<TextsContent>();
        Transform root = game.Run;
        RectTransform pauseRt = UIBuild.Anchored(root, "PauseButton", new Vector2(1f, 1f), new Vector2(-16f, -16f), new Vector2(72f, 72f));
        Button pause = UIBuild.Button(pauseRt, UiPalette.Button);
        RectTransform pauseIcon = UIBuild.Element(pauseRt.transform, "Icon", Vector2.Zero).Stretch(18f);
        UIBuild.Image(pauseIcon, Color.white, Sprite.Icon(Icons.Pause)).raycastTarget = false;

        ModalPanel panel = ModalPanel.Build(root, "PausePanel", texts.pause.title, new Vector2(400f, 524f), 48f);
        RectTransform buttons = UIBuild.Anchored(panel.Box.transform, "Buttons", new Vector2(0.5f, 0f), new Vector2(0f, 72f), new Vector2(300f, 294f), new Vector2(0.5f, 0f));
        VerticalLayoutGroup column = buttons.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = 20f;
        column.childAlignment = TextAnchor.UpperCenter;
        column.childControlWidth = true;
        Button resume = UIBuild.Button(UIBuild.Element(buttons.transform, "ResumeButton", new Vector2(300f, 84f)), UiPalette.Button, texts.pause.resume, 34f);
        Button menu = UIBuild.Button(UIBuild.Element(buttons.transform, "MenuButton", new Vector2(300f, 84f)), UiPalette.ButtonAlt, texts.pause.menu, 34f);
        Button settings = UIBuild.Button(UIBuild.Element(buttons.transform, SettingsButtonName, new Vector2(300f, 84f)), UiPalette.Button, texts.pause.settings, 34f);
        game.Share(settings, SettingsButtonName);
        // Device facts and the frame rate are for the curious, so they live in the pause box, clear of the run's bars.
        DeviceWidgetsBuilder.Build(panel.Box.transform, 24f, texts);

        UtilityManager manager = new GameObject("UtilityManager").AddComponent<UtilityManager>();
        manager.pauseB = pause;
        manager.resumeB = resume;
        manager.menuB = menu;
        manager.pausePanel = panel.Root;
        game.Share(manager);
    }
}
