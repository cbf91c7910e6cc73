using System;
using System.Collections.Generic;
using System.Globalization;
using Forgekit;
using Hearth;
using Hearth.Rendering;
using Hearth.Splines;
using Hearth.Tweening;
using Railguard.Art;

namespace Railguard;

/// <summary>
/// The train the player defends: the run's only health pool, a locomotive and a wagon riding the current
/// room's track, a speed-up while the player stands by, chests collected on the way and the room ended
/// at the gate. When its health runs out the run is lost.
/// </summary>
public sealed class Train : Behaviour, ITrain, ICollidable, IDamageable
{
    private static readonly EngineStatic<Action?> collectChest = new(null);
    private static readonly EngineStatic<Action?> healthEmpty = new(null);

    /// <summary>The health record, loaded when the scene starts.</summary>
    public TrainData data = new();

    /// <summary>Save key of the record.</summary>
    public string dataKey = "TrainData";

    /// <summary>The health display.</summary>
    public TrainView? trainView;

    /// <summary>The lead car's mover.</summary>
    [RequiredField]
    public SplineMover mySpline = null!;

    /// <summary>The body's sway.</summary>
    public SineSway? sineSway;

    /// <summary>Sway speed while the player is away.</summary>
    public float swaySpeed = 2.5f;

    /// <summary>Sway speed while the player is near.</summary>
    public float swayBoostSpeed = 4f;

    /// <summary>The sway speed last chosen by <see cref="Enter"/>/<see cref="Exit"/>.</summary>
    public float _swaySpeed;

    /// <summary>The follower car; carries a <see cref="SplineMover"/>.</summary>
    [RequiredField]
    public Template followPrefab = null!;

    /// <summary>Where the follower car is created.</summary>
    public Transform? cartPosition;

    /// <summary>Speed factor while the player is near.</summary>
    public float boostRate = 2f;

    /// <summary>Tag of the chests on the track.</summary>
    public string chestTag = "Chest";

    /// <summary>Tag of the gate at the end of the track.</summary>
    public string gateTag = "Gate";

    /// <summary>A damage flash is running.</summary>
    public bool IsFlashig => flash is { IsFlashing: true };

    /// <summary>The colour a hit flashes the body in before it blends back.</summary>
    public Color flashColor = Color.red;

    /// <summary>The body parts whose materials flash.</summary>
    public List<MeshRenderer> _renderer = new();

    /// <summary>The train's trigger volume.</summary>
    public Collider? _col;

    /// <summary>The follower car created by <see cref="Init"/>.</summary>
    public SplineMover? followSpline;

    /// <summary>The player's range touches the train.</summary>
    public bool IsPlayerNear;

    /// <summary>Health has reached zero; set once and never cleared.</summary>
    public bool IsDead;

    /// <summary>The current room's track.</summary>
    public Track? track;

    private JsonDataManager? jsonDataManager;
    private LevelManager? levelManager;
    private MainMenu? mainMenu;
    private DamageBorders? damageBorders;
    private PopupManager? popupManager;
    private VibrationManager? vibrationManager;
    private PublisherEvents? publisherEvents;
    private AudioManager? audioManager;
    private bool loaded;
    private SavedRecord<TrainData>? record;
    private DamageFlash? flash;

    /// <summary>A chest was collected.</summary>
    public static event Action OnCollectChestEVENT
    {
        add => collectChest.Value += value;
        remove => collectChest.Value -= value;
    }

    /// <summary>Health reached zero (once per scene).</summary>
    public static event Action OnTrainHealthEmptyEVENT
    {
        add => healthEmpty.Value += value;
        remove => healthEmpty.Value -= value;
    }

    /// <summary>Tells the chest's listeners (the gate, the cargo) that a chest was collected.</summary>
    internal static void RaiseCollectChest() => collectChest.Value?.Invoke();

    /// <summary>Whether the player's nearness speeds the train up now.</summary>
    public bool CanMove => IsPlayerNear && loaded && !IsDead;

    /// <inheritdoc/>
    protected override void Awake()
    {
        ServiceLocator.service.Register(this);
        flash = DamageFlash.Of(gameObject);
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        IServiceLocator services = ServiceLocator.service;
        jsonDataManager = services.Get<JsonDataManager>();
        levelManager = services.Get<LevelManager>();
        mainMenu = services.Get<MainMenu>();
        damageBorders = services.Get<DamageBorders>();
        popupManager = services.Get<PopupManager>();
        vibrationManager = services.Get<VibrationManager>();
        publisherEvents = services.Get<PublisherEvents>();
        audioManager = services.Get<AudioManager>();
        levelManager.OnRoomChanged += OnRoomChanged;
        Load();
        trainView?.SetHealth(data.currentHealth, data.baseHealth);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (levelManager.Exists()) levelManager.OnRoomChanged -= OnRoomChanged;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (levelManager.Exists()) levelManager.OnRoomChanged -= OnRoomChanged;
    }

    /// <summary>
    /// Loads the record (a new player gets the one the scene set, saved at once). A file that cannot be read
    /// or holds an unusable value is set aside with a warning and the last good copy or the defaults are
    /// used, so a hand-edited file never leaves a train without health. Every run starts at full health.
    /// </summary>
    public void Load()
    {
        data = Record.Load(Store);
        data.currentHealth = data.baseHealth;
        loaded = true;
    }

    /// <summary>Writes the record.</summary>
    public void Save() => Record.Save(Store, data);

    private JsonDataManager Store => jsonDataManager ??= ServiceLocator.service.Get<JsonDataManager>();

    // Made on first use, before anything changes the record: the one the scene set is a new player's (its numbers come from the content).
    private SavedRecord<TrainData> Record
    {
        get
        {
            if (record is not null) return record;
            float baseHealth = data.baseHealth, increment = data.increment;
            return record = new SavedRecord<TrainData>(dataKey, () => new TrainData(baseHealth, increment))
            {
                Title = "train upgrades",
                Check = d => d.Fault(),
                DamagedWarning = path => $"The train record {path} could not be used; the train starts with {baseHealth} health.",
            };
        }
    }

    /// <summary>
    /// Restarts both cars at the start of <paramref name="track"/>, with a new follower car: the wagon at the
    /// start, the locomotive one gap ahead of it, both at the speed the player's nearness asks for.
    /// </summary>
    public void Init(Track? track)
    {
        this.track = track;
        mySpline.IsLead = true;
        mySpline.Init(this, track?.spline);
        // On the new track at once, so this frame's contacts no longer see it at the old track's gate.
        if (track?.spline is not null) Place(mySpline.transform, track.spline, 0f);

        System.Numerics.Vector3 at = cartPosition is not null ? cartPosition.position : transform.position;
        GameObject car = Instantiate(followPrefab, at, System.Numerics.Quaternion.Identity, transform.parent);
        if (followSpline.Exists()) Destroy(followSpline.gameObject);
        followSpline = car.GetComponent<SplineMover>();
        if (followSpline is null)
        {
            Log.Error("Follow cart prefab does not have a SplineMover component!");
            SetSpeeds();
            return;
        }
        followSpline.IsLead = false;
        followSpline.Init(this, track?.spline);
        // The locomotive leaves one gap ahead, so the wagon starts at the track's start behind it, not inside it.
        if (track?.spline is not null)
        {
            mySpline.distanceAlongSpline = followSpline.followDistance;
            Place(mySpline.transform, track.spline, mySpline.distanceAlongSpline);
        }
        followSpline.AddFollowTarget(mySpline);
        // The cars leave at the speed the player's nearness asks for now, not at the template's.
        SetSpeeds();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Train initialized. Lead at: {0}, Follower at: {1}", mySpline.transform.position, followSpline.transform.position));
    }

    /// <summary>
    /// Parks both cars at the start of <paramref name="track"/> without putting them on it: the scenery of
    /// the menu. The locomotive stands one gap ahead of the wagon; neither moves until <see cref="Init"/>.
    /// </summary>
    public void Park(Track? track)
    {
        if (track?.spline is null) return;
        SplineContainer spline = track.spline;
        if (!followSpline.Exists())
        {
            followSpline = Instantiate(followPrefab, transform.parent).GetComponent<SplineMover>();
        }
        Place(mySpline.transform, spline, followSpline.Exists() ? followSpline.followDistance : 0f);
        if (followSpline.Exists()) Place(followSpline.transform, spline, 0f);
    }

    /// <summary>A boss room stops the train and switches its trigger volume off for the rest of the scene.</summary>
    public void OnRoomChanged(Rooms rooms)
    {
        if (rooms != Rooms.Boss) return;
        if (_col is not null) _col.enabled = false;
        mySpline.moveSpeed = 0f;
    }

    /// <summary>The player's range touches the train: it speeds up while alive.</summary>
    public void Enter()
    {
        IsPlayerNear = true;
        if (!loaded || IsDead) return;
        SetSpeeds();
    }

    /// <summary>The player's range left the train: back to cruising speed.</summary>
    public void Exit()
    {
        IsPlayerNear = false;
        float speed = mySpline.startSpeed;
        mySpline.moveSpeed = speed;
        if (followSpline.Exists()) followSpline.moveSpeed = speed;
        _swaySpeed = swaySpeed;
        if (sineSway is not null) sineSway.swaySpeed = swaySpeed;
    }

    /// <summary>Sets the sway to the last chosen speed (for scene animation events).</summary>
    public void UpdateSwaySpeed()
    {
        if (sineSway is not null) sineSway.swaySpeed = _swaySpeed;
    }

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        GameObject obj = other.gameObject;
        if (obj.CompareTag(chestTag))
        {
            RaiseCollectChest();
            obj.SetActive(false);
            if (vibrationManager.Exists() && vibrationManager.canUse) vibrationManager.Pop();
            if (audioManager.Exists()) audioManager.PlayClip(RunSounds.ChestPickup);
        }
        if (obj.CompareTag(gateTag)) EndOfPathReached();
    }

    /// <summary>
    /// Takes a hit: health down (once at zero the run is lost), the view, a popup, a flash and the red borders.
    /// Once the level is won the train takes no more hits: a strike in the frame of the win would otherwise
    /// lose the run over the win screen.
    /// </summary>
    public void TakeDamage(float damage)
    {
        if (levelManager.Exists() && levelManager.IsLevelComplete) return;
        // Health stops at 0: a wrecked train takes no further hits below it.
        float before = data.currentHealth;
        data.currentHealth = MathF.Max(0f, data.currentHealth - damage);
        if (!IsDead) RunStats.Find()?.TrainHit(before - data.currentHealth, data.currentHealth);
        if (data.currentHealth <= 0f && !IsDead)
        {
            IsDead = true;
            healthEmpty.Value?.Invoke();
            if (mainMenu.Exists() && mainMenu.lose is not null) mainMenu.ChangeStateTo(mainMenu.lose);
            if (publisherEvents.Exists() && levelManager.Exists()) publisherEvents.OnLevelEnd(false, levelManager.LoseScore, levelManager.PlayedLevelNumber);
            else if (publisherEvents.Exists()) publisherEvents.OnLevelEnd(false, 0, 0);
            Log.Info("Game-Over");
        }
        trainView?.SetHealth(data.currentHealth, data.baseHealth);
        if (popupManager.Exists()) popupManager.CreatDMG(transform.position, damage, PopupKind.Train);
        Flash();
        if (damageBorders.Exists()) damageBorders.ShowDamageEffect(1f);
        if (audioManager.Exists()) audioManager.PlayClip(RunSounds.TrainHit);
    }

    /// <summary>Heals by <paramref name="amount"/>, never above the maximum and never once wrecked (not saved).</summary>
    public void AddHealth(float amount)
    {
        // A wrecked train stays wrecked: a heal landing after the loss must not bring it back above 0.
        if (IsDead) return;
        data.currentHealth = MathF.Min(data.currentHealth + amount, data.baseHealth);
        trainView?.SetHealth(data.currentHealth, data.baseHealth);
    }

    /// <summary>Raises the maximum by <paramref name="value"/> skill levels, heals to it and saves.</summary>
    public void Upgrade(int value)
    {
        if (value <= 0) return;
        data.baseHealth += data.increment * value;
        data.currentHealth = data.baseHealth;
        trainView?.SetHealth(data.baseHealth, data.baseHealth);
        Save();
    }

    /// <summary>The gate is reached: the room ends.</summary>
    public void EndOfPathReached()
    {
        Log.Info("End of path reached!");
        if (levelManager.Exists()) levelManager.IncrementWave();
    }

    private static void Place(Transform car, SplineContainer spline, float t)
    {
        car.position = spline.EvaluatePosition(t);
        System.Numerics.Vector3 tangent = spline.EvaluateTangent(t);
        if (tangent.LengthSquared() >= 1e-10f) car.rotation = Quat.LookRotation(tangent, System.Numerics.Vector3.UnitY);
    }

    // Both cars at cruising speed, or boosted while the player stands by; the sway to match.
    private void SetSpeeds()
    {
        bool boost = CanMove;
        float speed = mySpline.startSpeed * (boost ? boostRate : 1f);
        mySpline.moveSpeed = speed;
        if (followSpline.Exists()) followSpline.moveSpeed = speed;
        _swaySpeed = boost ? swayBoostSpeed : swaySpeed;
        if (sineSway is not null) sineSway.swaySpeed = _swaySpeed;
    }

    // The body turns to the flash colour over 0.1 s and blends back over 0.2 s; a running flash is neither restarted nor extended.
    private void Flash()
    {
        flash ??= DamageFlash.Of(gameObject);
        flash.parts = _renderer;
        flash.color = flashColor;
        flash.rise = 0.1f;
        flash.hold = 0f;
        flash.fade = 0.2f;
        flash.Flash();
    }
}
