using Forgekit;
using Hearth;
using Hearth.Audio;

namespace Railguard;

/// <summary>
/// The bonus room's golden bug: it shows in every bonus room and runs from the player (its
/// <see cref="BonusManager"/> moves it); once the player's fire range reaches it, it bursts into coins,
/// once per bonus room. It is no enemy: the gun never aims at it and the room's waves never wait for it.
/// </summary>
public sealed class GoldenBug : Behaviour
{
    /// <summary>What moves the bug (its target is the bug).</summary>
    [RequiredField]
    public BonusManager bonusManager = null!;

    /// <summary>Coins the bug bursts into.</summary>
    public int coins = 10;

    /// <summary>How far the coins scatter, in metres.</summary>
    public float coinSpread = 2f;

    /// <summary>The sound of the burst.</summary>
    public AudioClip? burstClip;

    /// <summary>Whether the bug has been caught in this bonus room.</summary>
    public bool caught;

    private LevelManager? levelManager;
    private CoinManager? coinManager;
    private MainMenu? mainMenu;
    private AudioManager? audioManager;
    private Player? player;
    private bool checkRoom;

    /// <summary>Whether the bug is out in the room now.</summary>
    public bool IsOut => bonusManager.target.Exists() && bonusManager.target.activeSelf;

    /// <inheritdoc/>
    protected override void Start()
    {
        IServiceLocator services = ServiceLocator.service;
        levelManager = services.Get<LevelManager>();
        coinManager = services.Get<CoinManager>();
        mainMenu = services.Get<MainMenu>();
        player = services.Get<Player>();
        if (services.Contains<AudioManager>()) audioManager = services.Get<AudioManager>();
        bonusManager.avoidTarget = player.gameObject;
        levelManager.OnRoomChanged += OnRoomChanged;
        mainMenu.OnStateChangedEVENT += OnStateChanged;
        Hide();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (levelManager is not null) levelManager.OnRoomChanged -= OnRoomChanged;
        if (mainMenu is not null) mainMenu.OnStateChangedEVENT -= OnStateChanged;
    }

    /// <summary>A new room: the bug comes out in a bonus room and stays away in the others.</summary>
    public void OnRoomChanged(Rooms rooms)
    {
        if (rooms == Rooms.Bonus) Show();
        else Hide();
    }

    // The first room of a run is set up by the level flow in the same state change: look once it is done.
    private void OnStateChanged() => checkRoom = mainMenu?.current is not null && mainMenu.current == mainMenu.play;

    /// <summary>
    /// Puts the bug out, not yet caught, at the waypoint nearest the player beyond its flight distance: in
    /// sight, so the player sees it and gives chase, but not yet running.
    /// </summary>
    public void Show()
    {
        caught = false;
        GameObject? bug = bonusManager.target;
        if (!bug.Exists()) return;
        int start = StartWaypoint();
        if (start >= 0)
        {
            bonusManager.currentWaypointIndex = start;
            bug.transform.position = bonusManager.wayPoints[start].position;
        }
        bug.SetActive(true);
        bonusManager.enabled = true;
    }

    private int StartWaypoint()
    {
        var from = player.Exists() ? player.transform.position : System.Numerics.Vector3.Zero;
        int best = -1;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < bonusManager.wayPoints.Count; i++)
        {
            float d = System.Numerics.Vector3.Distance(bonusManager.wayPoints[i].position, from);
            if (d > bonusManager.avoidanceDistance && d < bestDistance)
            {
                best = i;
                bestDistance = d;
            }
        }
        return best >= 0 || bonusManager.wayPoints.Count == 0 ? best : 0;
    }

    /// <summary>Takes the bug out of the room.</summary>
    public void Hide()
    {
        if (bonusManager.target.Exists()) bonusManager.target.SetActive(false);
        bonusManager.enabled = false;
    }

    /// <summary>The player's range reached the bug: coins burst out where it was, and it is gone for this room.</summary>
    public void Burst()
    {
        if (caught || !IsOut) return;
        caught = true;
        GameObject bug = bonusManager.target!;
        coinManager?.CreateCoin(bug.transform.position, coins, coinSpread);
        if (audioManager.Exists() && burstClip is not null) audioManager.PlayClip(burstClip);
        Log.Info($"The golden bug burst into {coins} coins.");
        Hide();
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (checkRoom)
        {
            checkRoom = false;
            if (levelManager is not null && levelManager.currentRoom == Rooms.Bonus) Show();
        }
        if (!IsOut || caught || player is null || !player.fireRange.Exists()) return;
        Transform range = player.fireRange.transform;
        float reach = 0.5f * System.MathF.Max(range.lossyScale.X, range.lossyScale.Z);
        var bug = bonusManager.target!.transform.position;
        var at = range.position;
        float dx = bug.X - at.X, dz = bug.Z - at.Z;
        if (dx * dx + dz * dz <= reach * reach) Burst();
    }
}
