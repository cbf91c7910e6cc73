using System.Globalization;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Animation;

namespace Railguard;

/// <summary>
/// The character the player steers around the train. Every frame it runs or idles, turns toward the
/// target its fire range picked (or along the stick when there is none) and lets the gun fire while a
/// target exists. Standing by the train speeds the train up; coins in reach fly to it. Hits are taken
/// by the armor shield while it lasts, then by the train, whose health is the run's only health.
/// </summary>
public sealed class Player : Behaviour, IPlayer, IDamageable
{
    /// <summary>Ground speed in metres per second.</summary>
    public float moveSpeed = 7f;

    /// <summary>The mover on the character.</summary>
    public Movement? movement;

    /// <summary>The weapon.</summary>
    public Gun? gun;

    /// <summary>The fire range (on its own child object).</summary>
    public Range? fireRange;

    /// <summary>The character's pose controller ("Aim" while running, "Idle" while standing).</summary>
    public Animator? _animator;

    /// <summary>The fire range's radius in the boss room, in metres.</summary>
    public float bossRangeRadius = 10f;

    private InputManager? inputManager;
    private AvatarManager? avatarManager;
    private PopupManager? popupManager;
    private LevelManager? levelManager;

    /// <summary>Where hits go once the shield is used up: the train (looked up when the scene starts).</summary>
    public IDamageable? train;

    /// <summary>The current target: the earliest enemy still in the fire range, or none.</summary>
    public GameObject? GetEnemy => fireRange.Exists() ? fireRange!.GetTarget<IEnemy>() : null;

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register<Player>(this);

    /// <inheritdoc/>
    protected override void Start()
    {
        IServiceLocator services = ServiceLocator.service;
        inputManager = services.Get<InputManager>();
        avatarManager = services.Get<AvatarManager>();
        // The game scene has all three; an arena of its own (a test, a benchmark) may do without them.
        if (services.Contains<PopupManager>()) popupManager = services.Get<PopupManager>();
        if (services.Contains<LevelManager>()) levelManager = services.Get<LevelManager>();
        if (train is null && services.Contains<Train>()) train = services.Get<Train>();
        if (levelManager is not null) levelManager.OnRoomChanged += OnRoomChanged;
        if (fireRange is not null) fireRange.OnCollision_EVENT += OnCollision;
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (levelManager is not null) levelManager.OnRoomChanged -= OnRoomChanged;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (levelManager is not null) levelManager.OnRoomChanged -= OnRoomChanged;
        if (fireRange is not null) fireRange.OnCollision_EVENT -= OnCollision;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (movement.Exists() && inputManager is not null)
        {
            Vector2 direction = inputManager.GetDirection;
            if (direction.LengthSquared() > 0.1f)
            {
                movement.Move(direction, moveSpeed);
                Run();
            }
            else
            {
                Idle();
            }
        }
        GameObject? target = GetEnemy;
        HandleAim(target);
        HandleGunShoot(target);
    }

    /// <summary>The running pose.</summary>
    public void Run()
    {
        if (_animator is null) return;
        _animator.SetBool("Aim", true);
        _animator.SetBool("Idle", false);
    }

    /// <summary>The standing pose.</summary>
    public void Idle()
    {
        if (_animator is null) return;
        _animator.SetBool("Aim", false);
        _animator.SetBool("Idle", true);
    }

    /// <summary>Turns toward the target, or along the stick when there is none.</summary>
    public void HandleAim(GameObject? shootTarget)
    {
        if (!movement.Exists()) return;
        if (shootTarget.Exists()) movement.Rotate(shootTarget.transform);
        else if (inputManager is not null) movement.Rotate(inputManager.GetDirection);
    }

    /// <summary>Fires while there is a target; otherwise the gun's timer restarts. Without a gun nothing happens.</summary>
    public void HandleGunShoot(GameObject? shootTarget)
    {
        if (!gun.Exists()) return;
        if (shootTarget.Exists()) gun.HandleShoot();
        else gun.RestShoot();
    }

    /// <summary>The fire range's enter (true) and exit (false) notices: the train's boost and coin attraction.</summary>
    public void OnCollision(Collider col, bool state)
    {
        if (!col.Exists()) return;
        if (col.gameObject.GetComponent<ITrain>() is { } t)
        {
            if (state) t.Enter();
            else t.Exit();
        }
        if (col.gameObject.GetComponent<ICoin>() is { } c)
        {
            if (state) c.Enter();
            else c.Exit();
        }
    }

    /// <summary>In the boss room the fire range reaches over the whole arena (20 × 20 m), from then on.</summary>
    public void OnRoomChanged(Rooms rooms)
    {
        if (rooms != Rooms.Boss || !fireRange.Exists()) return;
        Transform t = fireRange.transform;
        float across = bossRangeRadius * 2f;
        t.localScale = new Vector3(across, t.localScale.Y, across);
    }

    /// <summary>A hit: the shield takes it whole while it is above 0, otherwise the train does.</summary>
    public void TakeDamage(float damage)
    {
        bool shielded = avatarManager is not null && avatarManager.curShieldValue > 0f;
        RunStats.Find()?.PlayerHit(damage, shielded);
        if (shielded)
        {
            avatarManager!.curShieldValue -= damage;
            Engine.Log.Info(string.Format(CultureInfo.InvariantCulture, "Shield DMG: {0}", avatarManager.curShieldValue));
            avatarManager.UpdateShieldUI();
        }
        else
        {
            train?.TakeDamage(damage);
        }
        if (popupManager.Exists()) popupManager.CreatDMG(transform.position, damage, PopupKind.Player);
    }
}
