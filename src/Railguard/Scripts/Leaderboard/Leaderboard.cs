using System;
using System.Collections.Generic;
using Forgekit;
using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>
/// The menu's leaderboard, made up anew at every start of the scene: names drawn from the pool, each
/// with a random level, and the player's own row "You", sorted from the highest level down. Nothing is
/// loaded or saved.
/// </summary>
public sealed class Leaderboard : Behaviour
{
    /// <summary>The name of the player's own row.</summary>
    public const string PlayerRowName = "You";

    /// <summary>Rows including the player's own; held to what the name pool can fill, and at least 1.</summary>
    public int totalPlayerCount = 20;

    /// <summary>The row template; carries a <see cref="LeadrboardView"/>.</summary>
    [RequiredField]
    public Template leaderViewPrefab = null!;

    /// <summary>Where the rows are created.</summary>
    [RequiredField]
    public Transform parent = null!;

    /// <summary>The picture of every other row.</summary>
    public Sprite? commonIcon;

    /// <summary>The picture of the player's own row.</summary>
    public Sprite? playerIcon;

    /// <summary>The name pool.</summary>
    public List<string> playerNames = new();

    /// <summary>Lowest level a row can show.</summary>
    public int minLevel = 500;

    /// <summary>Highest level a row can show.</summary>
    public int maxLevel = 1499;

    /// <summary>How many levels above or below the player's the other rows are drawn.</summary>
    public int levelSpread = 12;

    /// <summary>The player's level (from the level record when the scene starts); 0 when not known.</summary>
    public int playerLevel;

    /// <summary>The rows, in display order (set when the scene starts).</summary>
    public List<LeaderboardData> rows = new();

    /// <summary>The row views, in display order.</summary>
    public List<LeadrboardView> views = new();

    /// <summary>The scroll view of the rows (scene content; optional): each time it shows, it scrolls the player's row into view.</summary>
    public ScrollRect? scrollRect;

    private RectTransform? playerRow;
    private Button? playerButton;
    private int framesShown;
    private bool shown;
    private float shownSince;

    /// <inheritdoc/>
    protected override void Start()
    {
        // The level provider starts first and holds the player's level record.
        if (ServiceLocator.service.Contains<LevelProvider>()) playerLevel = ServiceLocator.service.Get<LevelProvider>().data.levelNumber;
        rows = BuildRows(Rand.Stream(RandomStreams.Leaderboard));
        for (int i = 0; i < rows.Count; i++)
        {
            LeaderboardData row = rows[i];
            (_, LeadrboardView? view) = Creator.Create<LeadrboardView>(leaderViewPrefab, parent.position, parent);
            if (view is null) throw new InvalidOperationException($"The leaderboard row template {leaderViewPrefab} has no LeadrboardView.");
            view.Init(row);
            view.SetRank(i + 1);
            if (row.Name == PlayerRowName)
            {
                view.SetHighlight();
                playerRow = view.GetComponent<RectTransform>();
                playerButton = view.GetComponent<Button>();
            }
            views.Add(view);
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        FocusPlayerRowOnOpen();
        // The rows are laid out the frame the page shows; once it has popped in to full size (the
        // scroll view measures itself on screen), centre the player's row.
        if (framesShown > 1 || playerRow is null || scrollRect is null || !scrollRect.isActiveAndEnabled) return;
        if (scrollRect.transform.lossyScale.Y < 0.999f || ++framesShown < 2) return;
        RectTransform view = scrollRect.GetComponent<RectTransform>()!;
        RectTransform content = scrollRect.content!;
        float free = content.rect.height - view.rect.height;
        if (free <= 0f) return;
        float rowCentre = -playerRow.anchoredPosition.Y - playerRow.rect.height * (1f - playerRow.pivot.Y) + playerRow.rect.height / 2f;
        float offset = Math.Clamp(rowCentre - view.rect.height / 2f, 0f, free);
        content.anchoredPosition = new System.Numerics.Vector2(content.anchoredPosition.X, offset);
    }

    // The page's focus opens on the player's own row, the row the list shows, rather than on the first row
    // (scrolled away): when the page opens and the menu puts the focus on a row, it goes to "You" instead.
    private void FocusPlayerRowOnOpen()
    {
        bool visible = scrollRect is not null && scrollRect.isActiveAndEnabled;
        if (visible && !shown)
        {
            shownSince = Time.unscaledTime;
            framesShown = 0; // and the list centres the player's row again
        }
        shown = visible;
        if (!visible || playerButton is null || Time.unscaledTime - shownSince > MenuControls.PageFocusWait) return;
        FocusNavigator navigator = UISystem.Of(Engine).Focus;
        Button? focused = navigator.focused;
        if (focused is null || ReferenceEquals(focused, playerButton) || !focused.transform.IsChildOf(parent)) return;
        navigator.Focus(playerButton);
        shownSince = float.NegativeInfinity; // once per opening: the player's own moves along the rows stand
    }

    /// <summary>The rows of one board: distinct names from the pool and "You", each with a level drawn from <paramref name="random"/>, highest first.</summary>
    public List<LeaderboardData> BuildRows(RandomSource random)
    {
        int count = Math.Clamp(totalPlayerCount, 1, playerNames.Count + 1);
        if (count != totalPlayerCount)
            Log.Warning($"The leaderboard asks for {totalPlayerCount} rows; the name pool of {playerNames.Count} gives {count}.");

        // Each name gets a random key; a stable sort by key keeps the pool order for equal keys.
        var keyed = new List<(float key, int index)>(playerNames.Count);
        for (int i = 0; i < playerNames.Count; i++) keyed.Add((random.value, i));
        StableSort(keyed, static (a, b) => a.key.CompareTo(b.key));

        // Rivals near the player's own level, so the player's row shows their level in a believable place;
        // without a known level, the configured range.
        int low = minLevel, high = maxLevel;
        if (playerLevel > 0)
        {
            low = Math.Max(1, playerLevel - levelSpread);
            high = playerLevel + levelSpread;
        }
        var result = new List<LeaderboardData>(count);
        for (int i = 0; i < count - 1; i++)
        {
            result.Add(new LeaderboardData(playerNames[keyed[i].index], random.Range(low, high + 1), commonIcon));
        }
        result.Add(new LeaderboardData(PlayerRowName, playerLevel > 0 ? playerLevel : random.Range(low, high + 1), playerIcon));
        StableSort(result, static (a, b) => b.LevelNumber.CompareTo(a.LevelNumber));
        return result;
    }

    // List.Sort is not stable; an insertion sort is, and the lists here are a few dozen long.
    private static void StableSort<T>(List<T> list, Comparison<T> compare)
    {
        for (int i = 1; i < list.Count; i++)
        {
            T item = list[i];
            int j = i - 1;
            while (j >= 0 && compare(list[j], item) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
