using System;
using Forgekit;
using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>
/// The difficulty this scene was built with, and the menu's control that changes it between runs: a tap
/// moves to the next difficulty (Relaxed, Normal, Hard), saves it in the settings and builds the scene
/// anew, so the next run plays it. A run's summary records it.
/// </summary>
public sealed class RunDifficulty : Behaviour
{
    /// <summary>The difficulty the scene was built with.</summary>
    public Difficulty difficulty = Difficulty.Normal;

    /// <summary>Its multipliers.</summary>
    public DifficultyFile multipliers = new();

    /// <summary>The menu's difficulty button (optional).</summary>
    public Button? cycle_b;

    /// <summary>The button's label: the difficulty's name.</summary>
    public TextLabel? labelTMP;

    private MainMenu? mainMenu;
    private SettingsManager? settings;

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register(this);

    /// <inheritdoc/>
    protected override void Start()
    {
        if (ServiceLocator.service.Contains<MainMenu>()) mainMenu = ServiceLocator.service.Get<MainMenu>();
        cycle_b?.onClick.AddListener(Next);
        if (labelTMP is not null) labelTMP.text = Label(difficulty, Texts);
        if (ServiceLocator.service.Contains<SettingsManager>())
        {
            settings = ServiceLocator.service.Get<SettingsManager>();
            settings.Changed += OnSettingsChanged;
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        // The settings outlive the scene: a rebuilt scene's difficulty must be the only one listening.
        if (settings is not null) settings.Changed -= OnSettingsChanged;
        settings = null;
    }

    /// <summary>The text the button shows for <paramref name="d"/>.</summary>
    public static string Label(Difficulty d, TextsContent texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        string name = d switch
        {
            Difficulty.Relaxed => texts.settings.relaxed,
            Difficulty.Normal => texts.settings.normal,
            Difficulty.Hard => texts.settings.hard,
            _ => d.ToString(),
        };
        return name.ToUpperInvariant();
    }

    // The string table: the loaded content's (read when first needed).
    private TextsContent? texts;

    private TextsContent Texts => texts ??= TextsContent.Loaded();

    /// <summary>The difficulty after <paramref name="d"/>, round again after Hard.</summary>
    public static Difficulty After(Difficulty d) => (Difficulty)(((int)d + 1) % Enum.GetValues<Difficulty>().Length);

    /// <summary>Between runs only: the next difficulty is saved, and the scene built anew with it.</summary>
    public void Next()
    {
        if (!BetweenRuns || settings is null) return;
        Difficulty next = After(difficulty);
        settings.Change(s => s.difficulty = next);
    }

    private bool BetweenRuns => mainMenu?.current is null || ReferenceEquals(mainMenu.current, mainMenu.menu);

    // A difficulty chosen on the menu (this button or the settings page) builds the scene anew, so the next
    // run plays it; one chosen during a run takes effect with the scene the run's end builds.
    private void OnSettingsChanged(GameSettings now)
    {
        if (now.difficulty == difficulty || !BetweenRuns) return;
        Log.Info($"Difficulty: {now.difficulty}");
        IServiceLocator services = ServiceLocator.service;
        if (services.Contains<UtilityManager>()) services.Get<UtilityManager>().Reload();
    }
}
