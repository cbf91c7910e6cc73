using System;
using System.Numerics;
using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>
/// Warns that the kill bar's count will be lost: in the last seconds of an ordinary room (the train's time
/// to the gate at its present speed) the bar pulses while it holds kills, as the room's end empties it.
/// </summary>
public sealed class KillBarPulse : Behaviour
{
    /// <summary>What pulses: the kill bar's transform.</summary>
    [RequiredField]
    public Transform bar = null!;

    /// <summary>Seconds before the gate the pulse starts.</summary>
    public float warnSeconds = 5f;

    /// <summary>How much larger the bar grows at the top of a pulse (0.1 = a tenth).</summary>
    public float pulseScale = 0.12f;

    /// <summary>Pulses per second.</summary>
    public float pulseRate = 2.5f;

    private Train? train;
    private LevelManager? levelManager;
    private RoguelikeManager? cards;
    private MainMenu? mainMenu;
    private Vector3 restScale = Vector3.One;
    private float phase;

    /// <summary>Whether the bar is pulsing now.</summary>
    public bool IsPulsing { get; private set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        IServiceLocator services = ServiceLocator.service;
        train = services.Contains<Train>() ? services.Get<Train>() : null;
        levelManager = services.Contains<LevelManager>() ? services.Get<LevelManager>() : null;
        cards = services.Contains<RoguelikeManager>() ? services.Get<RoguelikeManager>() : null;
        mainMenu = services.Contains<MainMenu>() ? services.Get<MainMenu>() : null;
        restScale = bar.localScale;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        bool pulse = ShouldPulse();
        if (pulse)
        {
            phase += Time.deltaTime * pulseRate;
            float grow = 1f + pulseScale * MathF.Abs(MathF.Sin(phase * MathF.PI));
            bar.localScale = restScale * grow;
        }
        else if (IsPulsing)
        {
            phase = 0f;
            bar.localScale = restScale;
        }
        IsPulsing = pulse;
    }

    /// <summary>Game seconds until the train reaches the gate at its present speed; infinite while it stands.</summary>
    public float SecondsToGate()
    {
        if (!train.Exists()) return float.PositiveInfinity;
        SplineMover lead = train.mySpline;
        if (lead.moveSpeed <= 0f) return float.PositiveInfinity;
        return MathF.Max(0f, 1f - lead.distanceAlongSpline) / lead.moveSpeed;
    }

    private bool ShouldPulse()
    {
        if (mainMenu?.current is null || !ReferenceEquals(mainMenu.current, mainMenu.play)) return false;
        if (levelManager is null || levelManager.IsLevelComplete || levelManager.currentRoom == Rooms.Boss) return false;
        if (cards is null || cards.IsOfferOpen || cards.killCountCURMAX.current <= 0) return false;
        return SecondsToGate() <= warnSeconds;
    }
}
