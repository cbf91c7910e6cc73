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

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register(this);

    /// <inheritdoc/>
    protected override void Start()
    {
        if (ServiceLocator.service.Contains<MainMenu>()) mainMenu = ServiceLocator.service.Get<MainMenu>();
        cycle_b?.onClick.AddListener(Next);
        if (labelTMP is not null) labelTMP.text = Label(difficulty);
    }

    /// <summary>The text the button shows for <paramref name="d"/>.</summary>
    public static string Label(Difficulty d) => d.ToString().ToUpperInvariant();

    /// <summary>The difficulty after <paramref name="d"/>, round again after Hard.</summary>
    public static Difficulty After(Difficulty d) => (Difficulty)(((int)d + 1) % Enum.GetValues<Difficulty>().Length);

    /// <summary>Between runs only: the next difficulty is saved and the scene built anew with it.</summary>
    public void Next()
    {
        if (mainMenu?.current is not null && !ReferenceEquals(mainMenu.current, mainMenu.menu)) return;
        IServiceLocator services = ServiceLocator.service;
        if (!services.Contains<SettingsManager>()) return;
        Difficulty next = After(difficulty);
        services.Get<SettingsManager>().Change(s => s.difficulty = next);
        Log.Info($"Difficulty: {next}");
        if (services.Contains<UtilityManager>()) services.Get<UtilityManager>().Reload();
    }
}
