using System;
using System.Collections.Generic;
using System.Globalization;
using Forgekit;
using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>
/// Keeps the player's level record (which theme comes next, which number the player sees, which level
/// definition is played) and hands out the level definitions of the run's theme.
/// </summary>
/// <remarks>
/// Starts before the wallet: the wallet's start step initialises the menu, whose play state reads the
/// level number that this component loads.
/// </remarks>
[ExecutionOrder(StartOrder.LevelProvider)]
public sealed class LevelProvider : Behaviour
{
    /// <summary>The highest level number a record may hold (a player never gets near it; the menu's strip shows six digits).</summary>
    public const int MaxLevelNumber = 100_000;

    private const int ThemeCount = 3;

    /// <summary>The record, set by <see cref="Load"/>.</summary>
    public LevelData data = new();

    private readonly string key = "levelData";

    /// <summary>One entry per theme (from the level content files).</summary>
    public List<ThemeData> themes = new();

    /// <summary>The entry of this run's theme, set by <see cref="Load"/>.</summary>
    public ThemeData? currentThemeData;

    /// <summary>Room counter of the in-run interface.</summary>
    public TextLabel? waveTMP;

    /// <summary>Theme label (scene content; no code writes it).</summary>
    public TextLabel? themeNameTMP;

    /// <summary>Level label (scene content; no code writes it).</summary>
    public TextLabel? levelNumberTMP;

    private JsonDataManager? jsonDataManager;
    private LevelView? levelView;
    private bool clampLevelIncrement;
    private SavedRecord<LevelData>? record;

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register(this);

    /// <inheritdoc/>
    protected override void Start()
    {
        jsonDataManager = ServiceLocator.service.Get<JsonDataManager>();
        levelView = ServiceLocator.service.Get<LevelView>();
        Load();
        levelView.Init(data.levelNumber);
    }

    /// <summary>Reads the record (a new player gets {0, 1, 0}, saved at once) and picks this run's theme.</summary>
    /// <remarks>
    /// A file that reads but holds no level the game can show (a level number outside 1 to
    /// <see cref="MaxLevelNumber"/>, a negative level index) is as damaged as one that cannot be read: it
    /// is moved aside and the last good copy is used, and written back. With nothing usable the player
    /// starts again at level 1, with a warning.
    /// </remarks>
    public void Load()
    {
        JsonDataManager store = jsonDataManager ??= ServiceLocator.service.Get<JsonDataManager>();
        data = Record.Load(store);
        int cycle = ((data.themeCycle % ThemeCount) + ThemeCount) % ThemeCount;
        currentThemeData = GetThemeData((Themes)cycle);
    }

    /// <summary>Writes the record.</summary>
    public void Save() => Record.Save(jsonDataManager ??= ServiceLocator.service.Get<JsonDataManager>(), data);

    /// <summary>Why a level record cannot be used, or none when it can.</summary>
    public static string? Check(LevelData d)
    {
        if (d.levelNumber < 1 || d.levelNumber > MaxLevelNumber) return $"levelNumber {d.levelNumber.ToString(CultureInfo.InvariantCulture)} is outside 1 to {MaxLevelNumber.ToString(CultureInfo.InvariantCulture)}";
        if (d.levelIndex < 0) return $"levelIndex {d.levelIndex.ToString(CultureInfo.InvariantCulture)} is below 0";
        return null;
    }

    private SavedRecord<LevelData> Record => record ??= new SavedRecord<LevelData>(key, () => new LevelData(0, 1, 0))
    {
        Title = "level progress",
        Check = Check,
        DamagedWarning = path => $"The level file {path} could not be read or holds no level; the player starts again at level 1.",
    };

    /// <summary>The first entry of <see cref="themes"/> for <paramref name="theme"/>, or none.</summary>
    public ThemeData? GetThemeData(Themes theme)
    {
        for (int i = 0; i < themes.Count; i++)
        {
            if (themes[i].theme == theme) return themes[i];
        }
        return null;
    }

    /// <summary>The level definitions of a theme (none listed: an empty list).</summary>
    public List<LevelSO> GetLevelSO(Themes theme) => GetThemeData(theme)?.levels ?? new List<LevelSO>();

    /// <summary>
    /// Entry <paramref name="index"/> of this run's theme; none (with a warning) when the theme has no levels.
    /// An index past the theme's list (the level files now hold fewer levels than when it was saved) plays
    /// the entry it comes to counting round the list again, with a warning.
    /// </summary>
    public LevelSO? GetLevelSO(int index)
    {
        List<LevelSO> levels = currentThemeData?.levels ?? new List<LevelSO>();
        if (levels.Count == 0)
        {
            Log.Warning("No level data!");
            return null;
        }
        if (index < 0 || index >= levels.Count)
        {
            int wrapped = ((index % levels.Count) + levels.Count) % levels.Count;
            // A theme with a shorter list than another's wraps as a matter of course.
            if (index >= 0 && index < LongestThemeList()) return levels[wrapped];
            Log.Warning($"Level index {index.ToString(CultureInfo.InvariantCulture)} is past the {levels.Count.ToString(CultureInfo.InvariantCulture)} levels of {currentThemeData!.theme}; playing entry {wrapped.ToString(CultureInfo.InvariantCulture)}.");
            index = wrapped;
        }
        return levels[index];
    }

    /// <summary>Shows the room counter, e.g. "Wave: 1/5" for the first of five rooms.</summary>
    public void SetWaveTMP(int currentIndex, int totalRooms)
    {
        if (waveTMP is null) return;
        waveTMP.text = Texts.hud.wave.Format(currentIndex + 1, totalRooms);
    }

    // The string table: the loaded content's (read when first needed).
    private TextsContent? texts;

    private TextsContent Texts => texts ??= TextsContent.Loaded();

    /// <summary>
    /// Advances the record after a won level: the next number and the next theme. The level definition
    /// moves on once every theme has played the current one, so over three wins Forest, Egypt and Dungeon
    /// each play the same entry, and over a full cycle every level of every theme is played once; past the
    /// longest theme's list it starts again at the first. At most once per scene lifetime.
    /// </summary>
    public void IncrementLevel()
    {
        if (clampLevelIncrement) return;
        // Held at the top, so a record that played that far stays a sound one.
        if (data.levelNumber < MaxLevelNumber) data.levelNumber += 1;
        data.themeCycle += 1;
        if (data.themeCycle >= ThemeCount)
        {
            data.themeCycle = 0;
            data.levelIndex += 1;
            if (data.levelIndex >= LongestThemeList()) data.levelIndex = 0;
        }
        Log.Info("Level Incremented!");
        Save();
        clampLevelIncrement = true;
    }

    private int LongestThemeList()
    {
        int longest = 1;
        for (int i = 0; i < themes.Count; i++) longest = Math.Max(longest, themes[i].levels.Count);
        return longest;
    }
}
