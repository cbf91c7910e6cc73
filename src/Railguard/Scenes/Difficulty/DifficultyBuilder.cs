/*
 * Puts a difficulty button on the menu's home page and hands it, with its value label, to a new
 * RunDifficulty; the home page must already be shared in the context, since Build looks it up
 * there.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;

namespace Railguard.Scenes;

/// <summary>The run's difficulty in the scene, and its button on the menu's home page under PLAY.</summary>
public static class DifficultyBuilder
{
    /// <summary>Adds the difficulty object and its button.</summary>
    public static void Build(GameSceneContext game)
    {
        TextsContent texts = game.Content.Get<TextsContent>();
        Transform home = game.Get<RectTransform>(MenuBuilder.HomePage).transform;
        // Rises takes the landscape height and returns the same kind of rect, so the button is
        // placed from PlayTop - 128 and PlayTopInLandscape - 126.
        RectTransform rt = MenuBuilder.Rises(UIBuild.Anchored(home, "DifficultyButton", new Vector2(0.5f, 1f), new Vector2(0f, MenuBuilder.PlayTop - 128f), new Vector2(260f, 52f)), MenuBuilder.PlayTopInLandscape - 126f);
        Button button = UIBuild.Button(rt, UiPalette.Panel);
        MenuPages.Text(rt.transform, "Caption", new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(110f, 40f), texts.home.difficulty, 16f, Color.FromHex("#B8C4D6"), TextAnchor.MiddleLeft);
        TextLabel label = MenuPages.Text(rt.transform, "Value", new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(120f, 40f), "", 24f, UiPalette.Text, TextAnchor.MiddleRight);
        label.bold = true;

        RunDifficulty difficulty = new GameObject("Difficulty").AddComponent<RunDifficulty>();
        difficulty.difficulty = game.Difficulty.difficulty;
        // The enemy and economy builders read their scales from this same object while building.
        difficulty.multipliers = game.Difficulty;
        difficulty.cycle_b = button;
        difficulty.labelTMP = label;
    }
}
