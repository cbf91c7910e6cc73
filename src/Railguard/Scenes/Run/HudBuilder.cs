/*
 * Builds three readouts under the run's interface root: a level box and a gold box at the left
 * edge, and a room counter at the top centre. The level and gold labels are handed over by writing
 * them into the state machine's menu data, the counter by sharing it under a name.
 * RunHudLayoutBuilder later finds these objects by their names and throws when one is missing, so
 * this has to run before it.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Railguard.Art;

namespace Railguard.Scenes;

/// <summary>The in-run interface's own labels: the level number, the gold count and the room counter.</summary>
public static class HudBuilder
{
    /// <summary>Name under which the room counter is shared.</summary>
    public const string WaveLabel = "Wave";

    /// <summary>Adds the labels to the in-run interface and fills them into the state machine's data; shares the room counter.</summary>
    public static void Build(GameSceneContext game)
    {
        TextsContent texts = game.Content.Get<TextsContent>();
        MainMenu.MenuData data = game.StateMachine.menuData;
        Transform layout = game.Run;

        RectTransform level = UIBuild.Anchored(layout, "Level", new Vector2(0f, 1f), new Vector2(16f, -116f), new Vector2(132f, 60f));
        UIBuild.Image(level, UiPalette.BarBack, Sprite.Icon(VectorPicture.RoundedRectangle)).raycastTarget = false;
        UIBuild.Label(UIBuild.Anchored(level.transform, "Caption", new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(56f, 50f), new Vector2(0f, 0.5f)), texts.hud.level, 24f, Color.FromHex("#B8C4D6"), TextAnchor.MiddleLeft);
        data.p_LevelNumberTMP = UIBuild.Label(UIBuild.Anchored(level.transform, "Number", new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(64f, 50f), new Vector2(1f, 0.5f)), "1", 34f, UiPalette.Text, TextAnchor.MiddleRight);
        data.p_LevelNumberTMP.bold = true;

        // The offset is 68 below the level box's -116, which leaves room for that box's height of
        // 60; change the two together.
        RectTransform coins = UIBuild.Anchored(layout, "Coins", new Vector2(0f, 1f), new Vector2(16f, -184f), new Vector2(132f, 56f));
        UIBuild.Image(coins, UiPalette.BarBack, Sprite.Icon(VectorPicture.RoundedRectangle)).raycastTarget = false;
        RectTransform coinIcon = UIBuild.Anchored(coins.transform, "Icon", new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(38f, 38f), new Vector2(0f, 0.5f));
        UIBuild.Image(coinIcon, Color.FromHex("#F5C542"), Sprite.Icon(Icons.Coin)).raycastTarget = false;
        PaletteTint.On(coinIcon.gameObject, PaletteRole.Coin);
        data.p_CoinsTMP = UIBuild.Label(UIBuild.Anchored(coins.transform, "Count", new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(70f, 48f), new Vector2(1f, 0.5f)), "0", 32f, UiPalette.Text, TextAnchor.MiddleRight);

        // The object's name has to stay equal to WaveLabel, because the layout builder searches
        // for the counter with that constant. The text is empty until whoever fetches the shared
        // label writes to it.
        TextLabel waveLabel = UIBuild.Label(UIBuild.Anchored(layout, "Wave", new Vector2(0.5f, 1f), new Vector2(0f, -116f), new Vector2(220f, 44f)), string.Empty, 28f, UiPalette.Text);
        waveLabel.bold = true;
        game.Share(waveLabel, WaveLabel);
    }
}
