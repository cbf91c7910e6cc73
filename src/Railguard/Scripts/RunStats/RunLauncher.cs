using Forgekit;
using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>
/// The result screens' second button (RETRY on a loss, NEXT LEVEL on a win) and their story: the button
/// credits the same gems as CONTINUE, reloads the scene like it, and the new scene goes straight into the
/// next run at the weapon choice. Each finished run is told on its screen once the history has kept it.
/// </summary>
public sealed class RunLauncher : Behaviour
{
    /// <summary>NEXT LEVEL on the win screen.</summary>
    [RequiredField]
    public Button next_b = null!;

    /// <summary>RETRY on the lose screen.</summary>
    [RequiredField]
    public Button retry_b = null!;

    /// <summary>DAILY on the menu's home page.</summary>
    [RequiredField]
    public Button daily_b = null!;

    /// <summary>Today's date (UTC, month and day) on it.</summary>
    public TextLabel? dailyDateTMP;

    /// <summary>The win screen's story.</summary>
    [RequiredField]
    public RunSummaryView winView = null!;

    /// <summary>The lose screen's story.</summary>
    [RequiredField]
    public RunSummaryView loseView = null!;

    private MainMenu? mainMenu;
    private EconomyManager? economyManager;
    private RunHistory? history;
    private RunStats? stats;
    private bool checkedNextRun;

    /// <summary>The registry's note of what the next scene does (made on first use).</summary>
    public static NextRun Next
    {
        get
        {
            if (!ServiceLocator.service.Contains<NextRun>()) ServiceLocator.service.Register(new NextRun());
            return ServiceLocator.service.Get<NextRun>();
        }
    }

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register(this);

    /// <inheritdoc/>
    protected override void Start()
    {
        IServiceLocator s = ServiceLocator.service;
        mainMenu = s.Get<MainMenu>();
        economyManager = s.Get<EconomyManager>();
        history = s.Contains<RunHistory>() ? s.Get<RunHistory>() : null;
        stats = s.Contains<RunStats>() ? s.Get<RunStats>() : null;
        next_b.onClick.AddListener(() => Again(economyManager.winGems));
        retry_b.onClick.AddListener(() => Again(economyManager.loseGems));
        if (history is not null) history.OnRunRecordedEVENT += Tell;
        daily_b.onClick.AddListener(StartDaily);
        if (dailyDateTMP is not null) dailyDateTMP.text = DailyRun.DateOf(Engine.Platform.UtcNow)[5..];
    }

    /// <summary>Starts today's daily run: the scene is built again on the day's seed and the run starts at the weapon choice.</summary>
    public void StartDaily()
    {
        NextRun next = Next;
        next.playAtOnce = true;
        next.daily = true;
        EnterDailySeed(next);
        ServiceLocator.service.Get<UtilityManager>().Reload();
    }

    // The scene about to be built takes the day's seed; the one after goes back to the session's seeds.
    private void EnterDailySeed(NextRun next)
    {
        int seed = DailyRun.Today(Engine);
        next.pendingSeed = seed;
        Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Daily run of {DailyRun.DateOf(Engine.Platform.UtcNow)}: seed {seed}."));
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (history is not null) history.OnRunRecordedEVENT -= Tell;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (checkedNextRun || mainMenu?.current is null) return;
        checkedNextRun = true;
        NextRun next = Next;
        if (!next.playAtOnce || !ReferenceEquals(mainMenu.current, mainMenu.menu)) return;
        next.playAtOnce = false;
        if (stats is not null) stats.daily = next.daily;
        next.daily = false;
        Log.Info("Next run starts at once.");
        mainMenu.ChangeStateTo(mainMenu.play!);
    }

    /// <summary>Credits <paramref name="gems"/> and reloads into a new run (the daily run again after a daily one).</summary>
    public void Again(int gems)
    {
        NextRun next = Next;
        next.playAtOnce = true;
        next.daily = stats?.current.daily ?? false;
        if (next.daily) EnterDailySeed(next);
        economyManager!.OnLastParticle(gems);
    }

    private void Tell(RunSummary run, System.Collections.Generic.IReadOnlyList<string> records)
    {
        RunSummaryView view = run.Won ? winView : loseView;
        view.Show(run, records);
    }
}
