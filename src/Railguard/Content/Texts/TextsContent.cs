using Forgekit;

namespace Railguard;

/// <summary>
/// The string table (<c>Content/Texts/texts.json</c>): every text the player reads, grouped by screen, one
/// field each, so that the game in another language is one more file of the same fields. The built-in values
/// are the game's own texts. A text that is missing or blank, or whose holes (<see cref="TextFormat"/>) are
/// not the ones the game fills, is a fault, and the game shows its own texts.
/// </summary>
/// <remarks>
/// The code reads a text as <c>texts.&lt;screen&gt;.&lt;name&gt;</c> (e.g. <c>texts.home.play</c>); a test keeps the
/// shipped file, these fields and the code's reads the same set.
/// </remarks>
public sealed class TextsContent : IContentRecord
{
    /// <summary>What every panel shares.</summary>
    public PanelsTexts panels = new();

    /// <summary>The menu's home page and its clear-data question.</summary>
    public HomeTexts home = new();

    /// <summary>The captions of the menu's tab bar.</summary>
    public TabsTexts tabs = new();

    /// <summary>The menu's weapons page.</summary>
    public WeaponsTexts weapons = new();

    /// <summary>The menu's armor page.</summary>
    public ArmorTexts armor = new();

    /// <summary>The menu's skill tree page.</summary>
    public SkillsTexts skills = new();

    /// <summary>The menu's daily gifts page.</summary>
    public GiftsTexts gifts = new();

    /// <summary>The menu's leaderboard page.</summary>
    public RanksTexts ranks = new();

    /// <summary>The settings page.</summary>
    public SettingsTexts settings = new();

    /// <summary>The weapon choice at the start of a run.</summary>
    public GunChoiceTexts gunChoice = new();

    /// <summary>The run's bars, counters and warnings.</summary>
    public HudTexts hud = new();

    /// <summary>The pause panel.</summary>
    public PauseTexts pause = new();

    /// <summary>The question before leaving a run.</summary>
    public LeaveRunTexts leaveRun = new();

    /// <summary>The card offer between rooms.</summary>
    public CardsTexts cards = new();

    /// <summary>The win and lose screens.</summary>
    public ResultsTexts results = new();

    /// <summary>The chest's panel on the menu.</summary>
    public ChestTexts chest = new();

    /// <summary>The notices about saving.</summary>
    public NoticesTexts notices = new();

    /// <summary>The story of a run, on the result screens and the runs page.</summary>
    public SummaryTexts summary = new();

    /// <summary>The menu's runs page.</summary>
    public RunsTexts runs = new();

    /// <summary>
    /// The table of the game's loaded content, or the game's own texts where none is loaded (a component on its
    /// own in a test): what a component reads when its builder has not handed it the table.
    /// </summary>
    public static TextsContent Loaded()
        => ServiceLocator.IsInitialised && ServiceLocator.service.Contains<GameContent>() && ServiceLocator.service.Get<GameContent>().Find<TextsContent>() is { } loaded ? loaded : new TextsContent();

    /// <inheritdoc/>
    public void Validate(ContentCheck check) => TextTable.Check(this, new TextsContent(), check);
}
