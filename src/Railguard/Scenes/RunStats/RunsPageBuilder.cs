using System.Numerics;
using Hearth;
using Hearth.UI;

namespace Railguard.Scenes;

/// <summary>The menu's Runs page: records, best dailies and the run history, with a panel for one run's story.</summary>
public static class RunsPageBuilder
{
    /// <summary>Name under which the page is shared, for the tab bar.</summary>
    public const string Page = "RunsPage";

    /// <summary>Adds the page and the run panel; shares the page.</summary>
    public static void Build(GameSceneContext game)
    {
        TextsContent texts = game.Content.Get<TextsContent>();
        RectTransform page = MenuPages.NewPage(game, "RunsPanel", texts.runs.title, texts.runs.subtitle, out RectTransform list);
        MenuPages.Column(list, 8f);

        RectTransform recordsRt = UIBuild.Element(list.transform, "Records", new Vector2(MenuPages.ContentWidth, 118f));
        UIBuild.Image(recordsRt, UiPalette.Panel, Sprite.Icon(VectorPicture.RoundedRectangle)).raycastTarget = false;
        RectTransform recordsText = UIBuild.Element(recordsRt.transform, "Text", Vector2.Zero).Stretch();
        TextLabel records = UIBuild.Label(recordsText, "", 20f, Color.FromHex("#F5C542"));

        // Over the whole menu, its tab bar too.
        ModalPanel detail = ModalPanel.Build(game.Screens, "RunDetail", texts.runs.detailTitle, new Vector2(520f, 940f), 34f, closeButton: true);
        RunSummaryView view = detail.Box.gameObject.AddComponent<RunSummaryView>();
        view.texts = texts;
        int firstRow = detail.Box.transform.childCount;
        RunSummaryStory.Build(detail.Box, view, top: -100f);
        // In landscape the same wide box and two columns as the result screens.
        UIBuild.Landscape(detail.Box, Placement.At(new Vector2(0.5f, 0.5f), Vector2.Zero, ResultScreensBuilder.LandscapeBox));
        ResultScreensBuilder.TwoColumns(detail.Box, firstRow, top: -100f);
        RectTransform watchRt = UIBuild.Anchored(detail.Box.transform, "WatchButton", new Vector2(0.5f, 0f), new Vector2(0f, 46f), new Vector2(260f, 84f), new Vector2(0.5f, 0f));
        Button watch = UIBuild.Button(watchRt, UiPalette.BarFill, texts.runs.watch, 34f);
        TextLabel note = UIBuild.Label(UIBuild.Anchored(detail.Box.transform, "WatchNote", new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(480f, 32f), new Vector2(0.5f, 0f)), "", 18f, Color.FromHex("#B8C4D6"));

        detail.Scope.firstSelected = watch;

        RunsPage runs = page.gameObject.AddComponent<RunsPage>();
        runs.list = list;
        runs.rowTemplate = RowTemplate;
        runs.recordsTMP = records;
        runs.detailPanel = detail.Root;
        runs.detailView = view;
        runs.watch_b = watch;
        runs.watchNoteTMP = note;
        game.Share(page, Page);
    }

    /// <summary>One run: what and when on the left, how it went on the right.</summary>
    public static readonly Template RowTemplate = new("RunRow", root =>
    {
        RectTransform rt = root.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(MenuPages.ContentWidth, 60f);
        Image background = UIBuild.Image(rt, UiPalette.Panel, Sprite.Icon(VectorPicture.RoundedRectangle));
        Button button = root.AddComponent<Button>();
        TextLabel what = MenuPages.Text(root.transform, "What", new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(290f, 50f), "", 20f, UiPalette.Text, TextAnchor.MiddleLeft);
        what.rectTransform.pivot = new Vector2(0f, 0.5f);
        // As wide as the row leaves beside the result (290 of a whole row), so a narrower row keeps the two apart.
        what.rectTransform.anchorMax = new Vector2(1f, 0.5f);
        what.rectTransform.sizeDelta = new Vector2(290f - MenuPages.ContentWidth, 50f);
        TextLabel how = MenuPages.Text(root.transform, "How", new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(200f, 50f), "", 20f, UiPalette.Text, TextAnchor.MiddleRight);
        how.rectTransform.pivot = new Vector2(1f, 0.5f);
        how.bold = true;
        RunRowView view = root.AddComponent<RunRowView>();
        view.whatTMP = what;
        view.howTMP = how;
        view.button = button;
        view.background = background;
    });
}
