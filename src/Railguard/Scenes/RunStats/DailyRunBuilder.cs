using System.Numerics;
using Hearth;
using Hearth.UI;
using Railguard.Art;

namespace Railguard.Scenes;

/// <summary>The DAILY button on the menu's home page, right of PLAY (the chest sits left of it), with the day it plays.</summary>
public static class DailyRunBuilder
{
    /// <summary>Adds the button and hands it to the run launcher.</summary>
    public static void Build(GameSceneContext game)
    {
        TextsContent texts = game.Content.Get<TextsContent>();
        Transform home = game.Get<RectTransform>(MenuBuilder.HomePage).transform;
        RectTransform rt = UIBuild.Anchored(home, "DailyButton", new Vector2(0.5f, 1f), new Vector2(222f, MenuBuilder.PlayTop), new Vector2(88f, 112f));
        MenuBuilder.Rises(rt, MenuBuilder.PlayTopInLandscape);
        Button daily = UIBuild.Button(rt, Color.FromHex("#8E5BD8"));
        MenuPages.Picture(rt.transform, "Icon", new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(46f, 46f), Sprite.Icon(Icons.Star), Color.FromHex("#F5C542"));
        MenuPages.Text(rt.transform, "Caption", new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(88f, 28f), texts.home.daily, 20f, UiPalette.Text).bold = true;
        TextLabel date = MenuPages.Text(rt.transform, "Date", new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(88f, 20f), "", 16f, Color.FromHex("#E6DAF7"));
        RunLauncher launcher = game.Get<RunLauncher>();
        launcher.daily_b = daily;
        launcher.dailyDateTMP = date;
    }
}
