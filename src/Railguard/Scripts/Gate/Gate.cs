using System;
using Forgekit;
using Hearth;
using Hearth.Animation;
using Railguard.Art;

namespace Railguard;

/// <summary>
/// The gate at the end of the track: its portal lights up once the train has collected the room's
/// chests. It counts the chests of the current room only and listens whenever it is enabled (the theme
/// environment hides and shows it between rooms).
/// </summary>
public sealed class Gate : Behaviour
{
    /// <summary>Chests that open the portal.</summary>
    public int totalChests = 3;

    /// <summary>Chests collected in this room.</summary>
    public int currentChest;

    /// <summary>The gate's animator (trigger "Open").</summary>
    public Animator? _animator;

    /// <summary>The portal, shown once open.</summary>
    public GameObject? _portalObject;

    /// <summary>The animator trigger that opens the gate.</summary>
    public string openKey = "Open";

    /// <summary>The cave entrance, placed at the end of the track.</summary>
    public Transform? caveEnterPoint;

    /// <summary>Raised when the portal opens.</summary>
    public event Action? OnOpened;

    private bool subscribed;
    private AudioManager? audioManager;

    /// <summary>Whether the portal is open in this room.</summary>
    public bool IsOpen => currentChest >= totalChests;

    /// <inheritdoc/>
    protected override void Start()
    {
        if (ServiceLocator.service.Contains<AudioManager>()) audioManager = ServiceLocator.service.Get<AudioManager>();
        if (_portalObject is not null && !IsOpen) _portalObject.SetActive(false);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (subscribed) return;
        Train.OnCollectChestEVENT += OnCollectedChest;
        subscribed = true;
    }

    /// <inheritdoc/>
    protected override void OnDisable() => Unsubscribe();

    /// <inheritdoc/>
    protected override void OnDestroy() => Unsubscribe();

    /// <summary>Places the cave entrance at <paramref name="newPos"/> (world).</summary>
    public void SetCavePosition(System.Numerics.Vector3 newPos)
    {
        if (caveEnterPoint is not null) caveEnterPoint.position = newPos;
    }

    /// <summary>A new room: no chest counted, the portal closed.</summary>
    public void ResetGate()
    {
        currentChest = 0;
        if (_portalObject is not null) _portalObject.SetActive(false);
    }

    /// <summary>One more chest; from the room's last chest on, the gate opens (again for every further chest).</summary>
    public void OnCollectedChest()
    {
        currentChest += 1;
        if (currentChest < totalChests) return;
        _animator?.SetTrigger(openKey);
        bool wasShown = _portalObject is not null && _portalObject.activeSelf;
        if (_portalObject is not null) _portalObject.SetActive(true);
        if (wasShown) return;
        if (audioManager.Exists()) audioManager.PlayClip(RunSounds.GateOpen);
        OnOpened?.Invoke();
    }

    private void Unsubscribe()
    {
        if (!subscribed) return;
        Train.OnCollectChestEVENT -= OnCollectedChest;
        subscribed = false;
    }
}
