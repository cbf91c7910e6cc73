using System;
using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.UI;
using Railguard.Art;

namespace Railguard.Scenes;

/// <summary>The win and lose screens: the run's story above the gem credit, CONTINUE and RETRY or NEXT LEVEL.</summary>
public static class ResultScreensBuilder
{
    /// <summary>Height of the result box in canvas units.</summary>
    public const float BoxHeight = 920f;

    /// <summary>Size of the result box in landscape, where the story runs in two columns, canvas units.</summary>
    public static readonly Vector2 LandscapeBox = new(1100f, 680f);

    // Room around the box, canvas units, when the window has less than the box needs.
    private const float Margin = 20f;

    // Canvas units between the middle of the landscape box and the middle of each column.
    private const float ColumnOffset = 270f;

    /// <summary>Adds both screens to the screens canvas and fills them into the state machine's data; the rewards shown are the content's.</summary>
    public static void Build(GameSceneContext game)
    {
        MainMenu.MenuData data = game.StateMachine.menuData;
        EconomyContent economy = game.Content.Get<EconomyContent>();
        TextsContent texts = game.Content.Get<TextsContent>();
        Transform canvas = game.Screens;
        data.w_layout = Screen(canvas, "WinLayout", texts.results.won, Color.FromHex("#5FD16B"), Icons.Trophy, game.Difficulty.Gems(economy.winGems), texts.results.nextLevel, texts, out Button win, out Button next, out RunSummaryView winView);
        data.win_b = win;
        data.l_layout = Screen(canvas, "LoseLayout", texts.results.lost, Color.FromHex("#E5484D"), Icons.Skull, game.Difficulty.Gems(economy.loseGems), texts.results.retry, texts, out Button lose, out Button retry, out RunSummaryView loseView);
        data.lose_b = lose;
        RunLauncher launcher = new GameObject("RunLauncher").AddComponent<RunLauncher>();
        launcher.next_b = next;
        launcher.retry_b = retry;
        launcher.winView = winView;
        launcher.loseView = loseView;
        game.Share(launcher);
    }

    private static GameObject Screen(Transform canvas, string name, string title, Color accent, VectorPicture icon, int gems, string againText, TextsContent texts,
        out Button continueButton, out Button againButton, out RunSummaryView view)
    {
        RectTransform layout = UIBuild.Element(canvas, name, Vector2.Zero).Stretch();
        UIBuild.Image(layout, UiPalette.Dim);
        // The box scrolls, and narrows, where a larger interface scale leaves the window less room than it needs; the
        // focus on its buttons shows the box's foot under them.
        RectTransform room = MenuPages.FillingScroll(layout.transform, "Scroll", BoxHeight + 2f * Margin, LandscapeBox.Y + 2f * Margin, scrollMargin: 28f + Margin);
        RectTransform box = UIBuild.Element(room.transform, "Box", new Vector2(520f, BoxHeight));
        box.narrowsToFit = true;
        UIBuild.Image(box, UiPalette.Panel, Sprite.Icon(VectorPicture.RoundedRectangle));

        RectTransform iconRt = UIBuild.Anchored(box.transform, "Icon", new Vector2(0f, 1f), new Vector2(22f, -14f), new Vector2(68f, 68f), new Vector2(0f, 1f));
        UIBuild.Image(iconRt, accent, Sprite.Icon(icon)).raycastTarget = false;
        TextLabel heading = UIBuild.Label(UIBuild.Anchored(box.transform, "Title", new Vector2(0.5f, 1f), new Vector2(36f, -16f), new Vector2(420f, 64f), new Vector2(0.5f, 1f)), title, 40f, accent);
        heading.bold = true;
        heading.rectTransform.narrowsToFit = true;

        PinHeading(layout, room, heading, accent);

        view = box.gameObject.AddComponent<RunSummaryView>();
        view.texts = texts;
        int firstRow = box.transform.childCount;
        RunSummaryStory.Build(box, view, top: -86f);
        UIBuild.Landscape(box, Placement.At(new Vector2(0.5f, 0.5f), Vector2.Zero, LandscapeBox));
        TwoColumns(box, firstRow, top: -86f);

        // The gem left of the middle and the amount right of it, so the pair reads centred above the buttons.
        RectTransform reward = UIBuild.Anchored(box.transform, "Reward", new Vector2(0.5f, 0f), new Vector2(0f, 124f), new Vector2(300f, 56f), new Vector2(0.5f, 0f));
        RectTransform gemIcon = UIBuild.Anchored(reward.transform, "Gem", new Vector2(0.5f, 0.5f), new Vector2(-6f, 0f), new Vector2(48f, 48f), new Vector2(1f, 0.5f));
        UIBuild.Image(gemIcon, Color.FromHex("#4FC3F7"), Sprite.Icon(Icons.Gem)).raycastTarget = false;
        PaletteTint.On(gemIcon.gameObject, PaletteRole.Gem);
        UIBuild.Label(UIBuild.Anchored(reward.transform, "Amount", new Vector2(0.5f, 0.5f), new Vector2(6f, 0f), new Vector2(140f, 56f), new Vector2(0f, 0.5f)), texts.results.reward.Format(gems), 40f, UiPalette.Text, TextAnchor.MiddleLeft).bold = true;

        RectTransform buttonRt = UIBuild.Anchored(box.transform, "ContinueButton", new Vector2(0.5f, 0f), new Vector2(-8f, 28f), new Vector2(236f, 84f), new Vector2(1f, 0f));
        continueButton = UIBuild.Button(buttonRt, UiPalette.Button, texts.results.continueToMenu, 32f);
        buttonRt.narrowsToFit = true;
        RectTransform againRt = UIBuild.Anchored(box.transform, "AgainButton", new Vector2(0.5f, 0f), new Vector2(8f, 28f), new Vector2(236f, 84f), new Vector2(0f, 0f));
        againButton = UIBuild.Button(againRt, UiPalette.BarFill, againText, 32f);
        againRt.narrowsToFit = true;
        return layout.gameObject;
    }

    // The heading pinned over the top of the screen while the box is scrolled down (a window too short for it).
    private static void PinHeading(RectTransform layout, RectTransform room, TextLabel heading, Color accent)
    {
        RectTransform banner = UIBuild.Element(layout.transform, "PinnedTitle", Vector2.Zero)
            .Set(new Vector2(0f, 1f), new Vector2(1f, 1f), Vector2.Zero, new Vector2(0f, 76f), new Vector2(0.5f, 1f));
        UIBuild.Image(banner, UiPalette.Panel).raycastTarget = false;
        TextLabel copy = UIBuild.Label(UIBuild.Element(banner.transform, "Title", Vector2.Zero).Stretch(6f), heading.text, heading.fontSize, accent);
        copy.bold = true;
        PinnedHeading pin = layout.gameObject.AddComponent<PinnedHeading>();
        pin.heading = heading.rectTransform;
        pin.view = room.transform.parent!.gameObject.GetComponent<RectTransform>()!;
        pin.banner = banner.gameObject;
        banner.gameObject.SetActive(false);
    }

    // In landscape the story runs in two columns under the title: the run, its kills and its damage on the
    // left; from the damage taken on (cards, gold, the cause, the seed) on the right, from the same top.
    internal static void TwoColumns(RectTransform box, int firstRow, float top)
    {
        Transform t = box.transform;
        float split = t.Find("Taken")?.gameObject.GetComponent<RectTransform>()?.anchoredPosition.Y ?? float.NegativeInfinity;
        for (int i = firstRow; i < t.childCount; i++)
        {
            RectTransform? row = t.GetChild(i).gameObject.GetComponent<RectTransform>();
            if (row is null) continue;
            bool right = row.anchoredPosition.Y <= split;
            Vector2 at = row.anchoredPosition + (right ? new Vector2(ColumnOffset, top - split) : new Vector2(-ColumnOffset, 0f));
            UIBuild.Landscape(row, new Placement(row.anchorMin, row.anchorMax, row.pivot, at, row.sizeDelta));
        }
    }
}
