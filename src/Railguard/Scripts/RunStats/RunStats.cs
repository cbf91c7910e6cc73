using System;
using System.Globalization;
using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>
/// Keeps the story of the run being played: one listener on the game's own events (state changes, room
/// ends, enemy deaths, cards taken, rerolls) plus the hits the weapons and enemies report to it, summed
/// into a <see cref="RunSummary"/> that the result screen tells and the run history keeps.
/// </summary>
public sealed class RunStats : Behaviour
{
    /// <summary>The run being played, or the last one once it has ended.</summary>
    public RunSummary current = new();

    /// <summary>True from the weapon choice to the result screen.</summary>
    public bool running;

    /// <summary>Whether the run is the daily run (set before it starts).</summary>
    public bool daily;

    /// <summary>Raised once when a run ends with its summary complete, before it is announced (its replay is written then).</summary>
    public event Action<RunSummary>? OnRunEndingEVENT;

    /// <summary>Raised once when a run ends, after its summary is complete.</summary>
    public event Action<RunSummary>? OnRunFinishedEVENT;

    private MainMenu? mainMenu;
    private LevelManager? levelManager;
    private EnemyManager? enemyManager;
    private RoguelikeManager? roguelikeManager;
    private EconomyManager? economyManager;
    private Train? train;
    private Gun? gun;
    private LevelProvider? levelProvider;
    private BossManager? bossManager;
    private string attacker = "";

    /// <summary>The run statistics of the scene, or none (a scene without them, a test of one component).</summary>
    public static RunStats? Find() => ServiceLocator.IsInitialised && ServiceLocator.service.Contains<RunStats>() ? ServiceLocator.service.Get<RunStats>() : null;

    /// <summary>Reports a hit on an enemy or a boss from <paramref name="source"/>.</summary>
    public static void ReportDealt(DamageSource source, float amount) => Find()?.Dealt(source, amount);

    /// <summary>Names what is about to hit the train or the player ("a snail blast"), for the cause of a loss.</summary>
    public static void ReportAttacker(string cause)
    {
        RunStats? stats = Find();
        if (stats is not null) stats.attacker = cause;
    }

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register(this);

    /// <inheritdoc/>
    protected override void Start()
    {
        IServiceLocator s = ServiceLocator.service;
        mainMenu = s.Contains<MainMenu>() ? s.Get<MainMenu>() : null;
        levelManager = s.Contains<LevelManager>() ? s.Get<LevelManager>() : null;
        enemyManager = s.Contains<EnemyManager>() ? s.Get<EnemyManager>() : null;
        roguelikeManager = s.Contains<RoguelikeManager>() ? s.Get<RoguelikeManager>() : null;
        economyManager = s.Contains<EconomyManager>() ? s.Get<EconomyManager>() : null;
        levelProvider = s.Contains<LevelProvider>() ? s.Get<LevelProvider>() : null;
        bossManager = s.Contains<BossManager>() ? s.Get<BossManager>() : null;
        train = EngineObject.FindObjectOfType<Train>(includeInactive: true);
        gun = EngineObject.FindObjectOfType<Gun>(includeInactive: true);
        if (mainMenu is not null) mainMenu.OnStateChangedEVENT += OnStateChanged;
        if (levelManager is not null) levelManager.OnRoomChanged += OnRoomChanged;
        if (enemyManager is not null) enemyManager.OnEnemyDeathEVENT += OnEnemyDeath;
        if (roguelikeManager is not null)
        {
            roguelikeManager.OnCardSelectedEVENT += OnCardSelected;
            roguelikeManager.OnRolledEVENT += OnRolled;
        }
        // The state machine may already be in play when this starts after it.
        OnStateChanged();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (mainMenu is not null) mainMenu.OnStateChangedEVENT -= OnStateChanged;
        if (levelManager is not null) levelManager.OnRoomChanged -= OnRoomChanged;
        if (enemyManager is not null) enemyManager.OnEnemyDeathEVENT -= OnEnemyDeath;
        if (roguelikeManager is not null)
        {
            roguelikeManager.OnCardSelectedEVENT -= OnCardSelected;
            roguelikeManager.OnRolledEVENT -= OnRolled;
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (running) current.seconds += Time.deltaTime;
    }

    /// <summary>Adds a hit dealt by <paramref name="source"/>.</summary>
    public void Dealt(DamageSource source, float amount)
    {
        if (!running || !float.IsFinite(amount) || amount <= 0f) return;
        current.damage[(int)source] += amount;
    }

    /// <summary>Adds a hit on the train; the hit that wrecks it is the run's cause.</summary>
    public void TrainHit(float amount, float healthAfter)
    {
        if (!running || !float.IsFinite(amount) || amount <= 0f) return;
        current.trainDamage += amount;
        if (healthAfter <= 0f && current.cause.Length == 0)
        {
            current.cause = attacker.Length > 0 ? attacker : "an enemy";
            current.causeRoom = RoomNumber();
        }
    }

    /// <summary>Adds a hit on the player, <paramref name="shielded"/> when the armour's shield took it.</summary>
    public void PlayerHit(float amount, bool shielded)
    {
        if (!running || !float.IsFinite(amount) || amount <= 0f) return;
        current.playerDamage += amount;
        if (shielded) current.shieldDamage += amount;
    }

    /// <summary>The sentence of a loss: "Wrecked by a snail blast in room 2 of 3".</summary>
    public static string CauseText(RunSummary run, TextsContent texts)
    {
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(texts);
        if (run.Won || run.cause.Length == 0) return "";
        return texts.summary.wreckedBy.Format(run.cause, run.causeRoom, run.roomsTotal);
    }

    /// <summary>The kind of an enemy for the kill count: its species, without the melee-variant prefix.</summary>
    public static string KindOf(GameObject enemy)
    {
        ArgumentNullException.ThrowIfNull(enemy);
        EnemyBase? e = enemy.GetComponent<EnemyBase>();
        if (e is null) return "Enemy";
        string name = e.GetType().Name;
        return name.Length > 1 && (name[0] == 'E' || name[0] == 'M') && char.IsUpper(name[1]) ? name[1..] : name;
    }

    private void OnStateChanged()
    {
        if (mainMenu?.current is null) return;
        if (ReferenceEquals(mainMenu.current, mainMenu.play)) Begin();
        else if (ReferenceEquals(mainMenu.current, mainMenu.win)) Finish(won: true);
        else if (ReferenceEquals(mainMenu.current, mainMenu.lose)) Finish(won: false);
    }

    private void Begin()
    {
        if (running) return;
        running = true;
        attacker = "";
        current = new RunSummary
        {
            level = levelProvider?.data.levelNumber ?? 1,
            theme = levelManager?.currentTheme ?? Themes.Forest,
#pragma warning disable RS0030 // the seed is read to show it, nothing is drawn
            seed = Engine.Random.Seed,
#pragma warning restore RS0030
            daily = daily,
            roomsTotal = levelManager?.CurrentLevelSO?.GetTotalRooms ?? 0,
            difficulty = (ServiceLocator.service.Contains<RunDifficulty>() ? ServiceLocator.service.Get<RunDifficulty>().difficulty : Difficulty.Normal).ToString(),
        };
    }

    private void Finish(bool won)
    {
        if (!running) return;
        running = false;
        RunSummary run = current;
        run.result = won ? RunSummary.Win : RunSummary.Lose;
        if (won) run.roomsCleared = Math.Max(run.roomsCleared, run.roomsTotal);
        if (!won) run.cause = run.cause.Length > 0 ? run.cause : attacker.Length > 0 ? attacker : "an enemy";
        if (!won && run.causeRoom == 0) run.causeRoom = RoomNumber();
        if (won)
        {
            run.cause = "";
            run.causeRoom = 0;
        }
        if (run.roomsTotal == 0) run.roomsTotal = levelManager?.CurrentLevelSO?.GetTotalRooms ?? 0;
        run.theme = levelManager?.currentTheme ?? run.theme;
        if (train is not null)
        {
            run.trainHealth = MathF.Max(0f, train.data.currentHealth);
            run.trainHealthMax = train.data.baseHealth;
        }
        if (won && bossManager?.curBoss is { } boss && boss.Exists() && boss.GetComponent<BossBase>() is { } b)
        {
            string name = b.GetType().Name;
            current.kills.Add(new KindCount(name.Length > 1 && name[0] == 'B' ? name[1..] : name, 1));
        }
        run.goldLeft = economyManager?.GetGoldCount ?? 0;
        run.gems = economyManager is null ? 0 : won ? economyManager.winGems : economyManager.loseGems;
        run.weapon = gun?.currentGun?.gunType.ToString() ?? "";
        if (ServiceLocator.service.Contains<SettingsEffects>()) run.gameSpeed = ServiceLocator.service.Get<SettingsEffects>().slowestSpeedThisRun;
        DateTime now = Engine.Platform.UtcNow;
        run.date = now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        run.clock = now.ToString("HH:mm", CultureInfo.InvariantCulture);
        OnRunEndingEVENT?.Invoke(run);
        OnRunFinishedEVENT?.Invoke(run);
    }

    private int RoomNumber() => levelManager is null ? 0 : Math.Min(levelManager.GetCurrentWaveIndex + 1, Math.Max(1, current.roomsTotal));

    private void OnRoomChanged(Rooms room)
    {
        if (running) current.roomsCleared++;
    }

    private void OnEnemyDeath(GameObject enemy)
    {
        if (!running || !enemy.Exists()) return;
        string kind = KindOf(enemy);
        bool found = false;
        foreach (KindCount k in current.kills)
        {
            if (k.kind != kind) continue;
            k.count++;
            found = true;
            break;
        }
        if (!found) current.kills.Add(new KindCount(kind, 1));
        if (enemy.GetComponent<EnemyBase>() is { isElite: true }) current.elites++;
    }

    private void OnCardSelected()
    {
        if (running && roguelikeManager?.lastTaken is CardType taken) current.cards.Add(taken);
    }

    private void OnRolled(int cost)
    {
        if (!running) return;
        current.rerolls++;
        current.goldSpent += Math.Max(0, cost);
    }
}
