using System;
using System.Collections.Generic;
using System.Numerics;
using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>
/// Runs one level: builds the track pieces of all rooms when the scene starts, starts the run when the
/// menu enters play, and at every room end either sets up the next room or ends the level with a win.
/// It is the only component that advances the room index.
/// </summary>
public sealed class LevelManager : Behaviour, IRoomFlow
{
    /// <summary>Type of the current room.</summary>
    public Rooms currentRoom = Rooms.Theme;

    /// <summary>Theme of this run.</summary>
    public Themes currentTheme = Themes.Forest;

    /// <summary>Parent of the level object and of all track pieces.</summary>
    [RequiredField]
    public Transform parent = null!;

    /// <summary>The player character, moved back to the origin at each room change (beside the train in a boss room).</summary>
    public Transform? player;

    /// <summary>
    /// Where the player starts a boss room. The origin is where the wagon waits at the start of a piece: in
    /// other rooms the train leaves it at once, but a boss room stops the train there, and a player put at
    /// the origin would stand hidden inside the wagon.
    /// </summary>
    public Vector3 bossRoomPlayerStart;

    /// <summary>The level object; carries a <see cref="Level"/>.</summary>
    [RequiredField]
    public Template levelPrefab = null!;

    /// <summary>The active track piece.</summary>
    public Track? currentTrack;

    /// <summary>The created level object and its <see cref="Level"/>.</summary>
    public (GameObject? obj, Level? level) currentLevelData;

    /// <summary>
    /// A level record set with the scene and never changed at run time. The level-end reports carry the
    /// number of the level played (the provider's record, read before a win advances it), not this one.
    /// </summary>
    public LevelData levelData = new(0, 1, 0);

    private int currentWaveIndex;
    private readonly List<Track> spwanedTracks = new();
    private LevelSO? currentLevelSO;
    private bool levelComplete;
    private int? playedLevelNumber;

    private Train? train;
    private EnemyManager? enemyManager;
    private EnemyDamageProvider? enemyDamageProvider;
    private MainMenu? mainMenu;
    private EconomyManager? economyManager;
    private InputManager? inputManager;
    private ChestManager? chestManager;
    private GrassManager? grassManager;
    private LevelProvider? levelProvider;
    private IGameTime? gameTime;
    private ThemeEnvironmentController? themeEnvironmentController;
    private BossManager? bossManager;
    private TrackProvider? trackProvider;
    private RoguelikeManager? roguelikeManager;

    /// <summary>Raised after the next room has been set up (the camera goes back to the origin, the wipe opens, the cargo resets).</summary>
    public event Action? OnWaveCompleteEVENT;

    /// <summary>Raised when a run starts, with the number of the level it plays (the publisher's report hears it).</summary>
    public event Action<int>? OnLevelStartedEVENT;

    /// <summary>Raised when the level is won, with the gems the result screen credits and the number of the level won.</summary>
    public event Action<float, int>? OnLevelWonEVENT;

    /// <summary>Raised at the end of every room with the new room's type (<see cref="Rooms.Theme"/> after the last room).</summary>
    public event Action<Rooms>? OnRoomChanged;

    /// <summary>Index of the current room in the level's room list.</summary>
    public int GetCurrentWaveIndex => currentWaveIndex;

    /// <summary>The current room's type while a room is being played, otherwise <see cref="Rooms.Theme"/>.</summary>
    public Rooms GetCurrentRoom => currentLevelSO is not null && currentWaveIndex < currentLevelSO.GetTotalRooms
        ? currentLevelSO.roomList[currentWaveIndex].roomType
        : Rooms.Theme;

    /// <summary>The level definition being played.</summary>
    public LevelSO? CurrentLevelSO => currentLevelSO;

    /// <summary>The track pieces, one per room in room order.</summary>
    public IReadOnlyList<Track> SpawnedTracks => spwanedTracks;

    /// <summary>Whether the last room has ended (the level is won); no later room end changes anything.</summary>
    public bool IsLevelComplete => levelComplete;

    /// <summary>The number of the level being played (the provider's record before a win advances it).</summary>
    public int PlayedLevelNumber => playedLevelNumber ?? levelProvider?.data.levelNumber ?? levelData.levelNumber;

    /// <summary>The gems the lose screen credits: the score of a lost run's report.</summary>
    public int LoseScore => economyManager?.loseGems ?? 0;

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register(this);

    /// <inheritdoc/>
    protected override void Start()
    {
        LoadRefrences();
        mainMenu!.OnStateChangedEVENT += OnStateChanged;
        roguelikeManager!.OnCardSelectedEVENT += OnCardSelected;
        // The saved level of the theme (the room index is 0 here, and a won level moves the record on).
        currentLevelSO = levelProvider!.GetLevelSO(levelProvider.data.levelIndex);
        CreateNewLevel();
        GenerateTracks();
        currentTrack = GetCurrentTrack();
        trackProvider!.SetTrackPosition(currentTrack);
        levelProvider.SetWaveTMP(currentWaveIndex, TotalRooms);
        // The menu shows the train waiting at the start of room 0 and the run's theme around it.
        train!.Park(currentTrack);
        themeEnvironmentController!.Show(levelProvider.currentThemeData?.theme ?? Themes.Forest);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        // Start subscribes the first time; a manager switched off and on again must keep starting runs.
        if (mainMenu is null) return;
        mainMenu.OnStateChangedEVENT -= OnStateChanged;
        mainMenu.OnStateChangedEVENT += OnStateChanged;
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (mainMenu is not null) mainMenu.OnStateChangedEVENT -= OnStateChanged;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (mainMenu is not null) mainMenu.OnStateChangedEVENT -= OnStateChanged;
    }

    /// <summary>Looks up the services the level flow calls, in the order it needs them.</summary>
    public void LoadRefrences()
    {
        IServiceLocator services = ServiceLocator.service;
        train = services.Get<Train>();
        mainMenu = services.Get<MainMenu>();
        economyManager = services.Get<EconomyManager>();
        enemyManager = services.Get<EnemyManager>();
        inputManager = services.Get<InputManager>();
        chestManager = services.Get<ChestManager>();
        levelProvider = services.Get<LevelProvider>();
        gameTime = services.Get<IGameTime>();
        themeEnvironmentController = services.Get<ThemeEnvironmentController>();
        bossManager = services.Get<BossManager>();
        trackProvider = services.Get<TrackProvider>();
        roguelikeManager = services.Get<RoguelikeManager>();
        enemyDamageProvider = services.Get<EnemyDamageProvider>();
        grassManager = services.Get<GrassManager>();
    }

    /// <summary>Creates the level object under <see cref="parent"/> and keeps it with its <see cref="Level"/>.</summary>
    public (GameObject obj, Level? level) CreateNewLevel()
    {
        GameObject obj = Instantiate(levelPrefab, parent);
        Level? level = obj.GetComponent<Level>();
        currentLevelData = (obj, level);
        return (obj, level);
    }

    /// <summary>Creates one piece per room, in room order, each hidden at once; ordinary rooms get chests.</summary>
    public void GenerateTracks()
    {
        for (int i = 0; i < TotalRooms; i++)
        {
            switch (currentLevelSO!.roomList[i].roomType)
            {
                case Rooms.Bonus:
                    OnBonus();
                    break;
                case Rooms.Boss:
                    OnBoss();
                    break;
                default:
                    OnTheme();
                    break;
            }
        }
    }

    /// <summary>Hides the current piece and shows the piece of the current room (if there is one); returns it.</summary>
    public Track? GetCurrentTrack()
    {
        if (currentTrack.Exists()) currentTrack.gameObject.SetActive(false);
        if (currentWaveIndex < spwanedTracks.Count) currentTrack = spwanedTracks[currentWaveIndex];
        if (currentTrack.Exists()) currentTrack.gameObject.SetActive(true);
        return currentTrack;
    }

    /// <summary>Starts the run when the menu enters play; every other state change is ignored.</summary>
    public void OnStateChanged()
    {
        if (mainMenu!.current is null || mainMenu.current != mainMenu.play) return;
        currentTheme = levelProvider!.currentThemeData!.theme;
        InitLevel();
        InitTrain();
        enemyDamageProvider!.Init();
        enemyManager!.Init(currentLevelSO?.enemeyGroupSO);
        themeEnvironmentController!.ApplyTheme(currentTheme, currentTrack!.GetSplineEndPosition());
        OnLevelStartedEVENT?.Invoke(levelProvider.data.levelNumber);
    }

    /// <summary>
    /// A room has ended: sets up the next room, or, after the last one, wins the level. Once the level is
    /// won a further call changes nothing (the train's gate and a boss's death can both end the last room),
    /// and neither does one after the train was destroyed.
    /// </summary>
    public void IncrementWave()
    {
        if (levelComplete)
        {
            Log.Warning("The level is already complete; a further room end is ignored.");
            return;
        }
        if (train.Exists() && train.IsDead)
        {
            // A boss dying in the frame the train is destroyed: the run is lost, not won over the lose screen.
            Log.Warning("The run is lost; the room end is ignored.");
            return;
        }
        currentWaveIndex += 1;
        if (currentWaveIndex < TotalRooms)
        {
            currentRoom = GetCurrentRoom;
            if (currentRoom == Rooms.Boss) OnBossRoom();
            inputManager!.Stop();
            train!.Init(GetCurrentTrack());
            if (player is not null) player.position = currentRoom == Rooms.Boss ? bossRoomPlayerStart : Vector3.Zero;
            trackProvider!.SetTrackPosition(currentTrack);
            enemyManager!.DestroyAndClear();
            themeEnvironmentController!.ApplyTheme(currentTheme, currentTrack!.GetSplineEndPosition());
            levelProvider!.SetWaveTMP(currentWaveIndex, TotalRooms);
            RaiseWaveComplete();
            OnRoomChanged?.Invoke(GetCurrentRoom);
            // The offer pauses the game; taking a card gives the player the stick back.
            roguelikeManager!.LoadCards(3);
            return;
        }

        levelComplete = true;
        // The daily run is played beside the player's progress: winning it moves neither the level nor the enemies on.
        bool daily = RunStats.Find()?.daily == true;
        if (!daily) enemyDamageProvider!.Increment();
        // The report carries the number of the level that was played, read before the win advances it,
        // and the gems the result screen credits.
        int wonLevel = PlayedLevelNumber;
        playedLevelNumber = wonLevel;
        if (daily) Log.Info("Daily run won: the saved level stays as it was.");
        else levelProvider!.IncrementLevel();
        mainMenu!.ChangeStateTo(mainMenu.win!);
        Log.Info("All waves Completed!");
        OnLevelWonEVENT?.Invoke(economyManager!.winGems, wonLevel);
        // The room change after the last room starts nothing new; no cards are offered over the win screen.
        OnRoomChanged?.Invoke(GetCurrentRoom);
    }

    /// <summary>Tells the next room's listeners (the cargo display) that it has been set up.</summary>
    internal void RaiseWaveComplete() => OnWaveCompleteEVENT?.Invoke();

    /// <summary>A boss room: the room counter, then the boss of the level's theme.</summary>
    public void OnBossRoom()
    {
        levelProvider!.SetWaveTMP(currentWaveIndex, TotalRooms);
        if (bossManager is not null && currentLevelSO is not null) bossManager.Init(currentLevelSO.theme);
    }

    /// <summary>A card was taken: the player steers again.</summary>
    public void OnCardSelected() => inputManager!.Play();

    /// <summary>Takes the level definition of the run, hands it to the level object and sets the room type.</summary>
    public void InitLevel()
    {
        currentLevelSO = levelProvider!.GetLevelSO(levelProvider.data.levelIndex);
        if (currentLevelSO is not null) currentLevelData.level?.Init(currentLevelSO);
        currentRoom = GetCurrentRoom;
    }

    /// <summary>Starts the train on the current room's piece.</summary>
    public void InitTrain() => train!.Init(GetCurrentTrack());

    /// <summary>The piece of a bonus room (no chests).</summary>
    public void OnBonus() => AddTrack();

    /// <summary>The piece of a boss room (no chests).</summary>
    public void OnBoss() => AddTrack();

    /// <summary>The piece of an ordinary room, with its chests.</summary>
    public void OnTheme() => chestManager!.PlaceChestOnPath(AddTrack());

    private int TotalRooms => currentLevelSO?.GetTotalRooms ?? 0;

    private Track AddTrack()
    {
        (GameObject obj, Track? track) = trackProvider!.CreateRandomTrack(parent);
        // Grass along both sides of every piece, laid while the piece stands where it is built.
        if (track is not null) grassManager!.PlaceGrassOnPath(track);
        obj.SetActive(false);
        spwanedTracks.Add(track!);
        return track!;
    }
}
