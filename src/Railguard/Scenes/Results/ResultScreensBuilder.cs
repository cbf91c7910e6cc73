/*
 * Builds the win and lose screens on the screens canvas from one shared layout routine. Build
 * takes the gem amounts from the economy content, has Screen create each layout, and stores the
 * returned object and its continue button in the state machine's menu data. The rewards are only
 * displayed here; no gems are granted and no click handlers are attached.
 */
using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.UI;
using Railguard.Art;

namespace Railguard.Scenes;

/// <summary>The win and lose screens with their continue buttons.</summary>
public static class ResultScreensBuilder
{
    /// <summary>Adds both screens to the screens canvas and fills them into the state machine's data; the rewards shown are the content's.</summary>
    public static void Build(GameSceneContext game)
    {
        MainMenu.MenuData data = game.StateMachine.menuData;
        EconomyContent economy = game.Content.Get<EconomyContent>();
        Transform canvas = game.Screens;
        data.w_layout = Screen(canvas, "WinLayout", "LEVEL COMPLETE!", Color.FromHex("#5FD16B"), Icons.Trophy, economy.winGems, out Button win);
        data.win_b = win;
        data.l_layout = Screen(canvas, "LoseLayout", "TRAIN DESTROYED", Color.FromHex("#E5484D"), Icons.Skull, economy.loseGems, out Button lose);
        data.lose_b = lose;
    }

    /// <summary>
    /// Both outcomes share this layout and differ only in name, title, accent, icon and gem amount,
    /// so a change here alters both screens. The button comes back through the out parameter
    /// because the caller stores it separately from the layout.
    /// </summary>
    private static GameObject Screen(Transform canvas, string name, string title, Color accent, VectorPicture icon, int gems, out Button continueButton)
    {
        RectTransform layout = UIBuild.Element(canvas, name, Vector2.Zero).Stretch();
        UIBuild.Image(layout, UiPalette.Dim);
        RectTransform box = UIBuild.Element(layout.transform, "Box", new Vector2(460f, 480f));
        UIBuild.Image(box, UiPalette.Panel, Sprite.Icon(VectorPicture.RoundedRectangle));

        RectTransform iconRt = UIBuild.Anchored(box.transform, "Icon", new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(110f, 110f), new Vector2(0.5f, 1f));
        UIBuild.Image(iconRt, accent, Sprite.Icon(icon)).raycastTarget = false;
        TextLabel heading = UIBuild.Label(UIBuild.Anchored(box.transform, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -190f), new Vector2(440f, 64f)), title, 42f, accent);
        heading.bold = true;

        // The gem left of the middle and the amount right of it, so the pair reads centred under the title.
        RectTransform reward = UIBuild.Anchored(box.transform, "Reward", new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(300f, 64f));
        // The pivot is the icon's right edge, set 6 units left of centre, so it spans -58 to -6.
        // The amount pivots on its left edge at +6, leaving a 12-unit gap.
        RectTransform gemIcon = UIBuild.Anchored(reward.transform, "Gem", new Vector2(0.5f, 0.5f), new Vector2(-6f, 0f), new Vector2(52f, 52f), new Vector2(1f, 0.5f));
        UIBuild.Image(gemIcon, Color.FromHex("#4FC3F7"), Sprite.Icon(Icons.Gem)).raycastTarget = false;
        // The plus sign is a fixed prefix, so 25 gems read "+25". Left alignment keeps the text
        // beside the gem however many digits it has.
        UIBuild.Label(UIBuild.Anchored(reward.transform, "Amount", new Vector2(0.5f, 0.5f), new Vector2(6f, 0f), new Vector2(140f, 60f), new Vector2(0f, 0.5f)), "+" + gems.ToString(CultureInfo.InvariantCulture), 44f, UiPalette.Text, TextAnchor.MiddleLeft).bold = true;

        RectTransform buttonRt = UIBuild.Anchored(box.transform, "ContinueButton", new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(300f, 92f), new Vector2(0.5f, 0f));
        continueButton = UIBuild.Button(buttonRt, UiPalette.Button, "CONTINUE", 38f);
        return layout.gameObject;
    }
}
