using System.Collections.Generic;
using System.Numerics;
using Hearth;
using Hearth.UI;
using Railguard.Art;

namespace Railguard.Scenes;

/// <summary>The menu's leaderboard page: a scrolling list of players by level, the player's own row picked out.</summary>
public static class LeaderboardBuilder
{
    /// <summary>Name under which the leaderboard page is shared, for the tab bar.</summary>
    public const string Page = "RanksPage";

    /// <summary>Adds the leaderboard page beside the menu's home page and the board behind it; shares the page.</summary>
    public static void Build(GameSceneContext game)
    {
        TextsContent texts = game.Content.Get<TextsContent>();
        LeaderboardContent content = game.Content.Get<LeaderboardContent>();
        RectTransform page = MenuPages.NewPage(game, "LeaderboardPanel", texts.ranks.title, texts.ranks.subtitle, out RectTransform list);
        MenuPages.Column(list, 8f);

        Leaderboard board = new GameObject("Leaderboard").AddComponent<Leaderboard>();
        board.leaderViewPrefab = RowTemplate;
        board.parent = list.transform;
        board.scrollRect = list.transform.parent!.GetComponent<ScrollRect>();
        board.commonIcon = Sprite.Icon(VectorPicture.Circle);
        board.playerIcon = Sprite.Icon(Icons.Star);
        board.playerNames = new List<string>(content.playerNames);
        board.totalPlayerCount = content.totalPlayerCount;
        board.minLevel = content.minLevel;
        board.maxLevel = content.maxLevel;
        board.levelSpread = content.levelSpread;
        game.Share(page, Page);
    }

    /// <summary>One row: rank, picture, name and level.</summary>
    public static readonly Template RowTemplate = new("LeadrboardView", root =>
    {
        RectTransform rt = root.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(MenuPages.ContentWidth, 66f);
        Image background = UIBuild.Image(rt, UiPalette.Panel, Sprite.Icon(VectorPicture.RoundedRectangle));
        background.raycastTarget = false;
        // A row the keys and pad can walk to, so the list scrolls under them; it takes no touches (the background
        // catches none, drags still scroll) and pressing it does nothing.
        Button walkable = root.AddComponent<Button>();
        walkable.colorTint = false;
        TextLabel rank = MenuPages.Text(root.transform, "Rank", new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(60f, 50f), "1", 26f, Color.FromHex("#B8C4D6"));
        rank.bold = true;
        Image icon = MenuPages.Picture(root.transform, "Icon", new Vector2(0f, 0.5f), new Vector2(86f, 0f), new Vector2(38f, 38f), Sprite.Icon(VectorPicture.Circle), Color.FromHex("#8FA3BF"));
        TextLabel name = MenuPages.Text(root.transform, "Name", new Vector2(0f, 0.5f), new Vector2(138f, 0f), new Vector2(220f, 50f), "Name", 28f, UiPalette.Text, TextAnchor.MiddleLeft);
        name.rectTransform.pivot = new Vector2(0f, 0.5f);
        TextLabel level = MenuPages.Text(root.transform, "Level", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(150f, 50f), "0", 28f, UiPalette.Text, TextAnchor.MiddleRight);
        level.rectTransform.pivot = new Vector2(1f, 0.5f);
        level.bold = true;
        MenuPages.Text(root.transform, "LevelCaption", new Vector2(1f, 0.5f), new Vector2(-96f, 0f), new Vector2(50f, 40f), "LV", 18f, Color.FromHex("#B8C4D6"));

        LeadrboardView view = root.AddComponent<LeadrboardView>();
        view.nameTMP = name;
        view.playerICON = icon;
        view.levelNumberTMP = level;
        view.rankTMP = rank;
        view.background = background;
    });
}
