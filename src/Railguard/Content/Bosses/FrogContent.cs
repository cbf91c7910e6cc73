using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>
/// The frog (the forest's boss): health, the shock ring's damage, cadence and size, the leap's crouch,
/// height and recovery, and its steps. The first Jump step's time is every leap's flight time and the first
/// Attack step's time every ring's growth time, so the list must hold one of each.
/// </summary>
public sealed class FrogContent : BossKindContent
{
    /// <summary>The built-in frog.</summary>
    public FrogContent()
    {
        name = "Bog King";
        health = 150f;
    }

    /// <summary>Damage of one ring tick to a player inside the ring.</summary>
    [JsonRequired]
    public float ringDamage = 1f;

    /// <summary>Seconds between ring ticks (the first comes this long after the player enters).</summary>
    public float ringTick = 0.35f;

    /// <summary>The ring's radius at the end of its growth, in metres.</summary>
    public float ringRadius = 6f;

    /// <summary>How much the ring's scale grows in one fill (1: from nothing to its full radius).</summary>
    public float maxRange = 1f;

    /// <summary>Seconds the frog crouches before it takes off.</summary>
    public float crouchTime = 0.45f;

    /// <summary>Seconds the frog takes to stand up after it lands.</summary>
    public float recoverTime = 0.3f;

    /// <summary>Height of the leap's arc, in metres.</summary>
    public float jumpHeight = 5f;

    /// <summary>The steps, played in order and repeated.</summary>
    [JsonRequired]
    public List<FrogSequenceData> sequence = new()
    {
        new(FrogState.Idle, 1.5f),
        new(FrogState.Jump, 1.1f),
        new(FrogState.Attack, 1.8f),
        new(FrogState.Idle, 1f),
        new(FrogState.Jump, 1.1f),
        new(FrogState.Attack, 1.8f),
    };

    /// <summary>The first Jump step's time: every leap's flight time (0 without one).</summary>
    public float FlightTime => First(FrogState.Jump);

    /// <summary>The first Attack step's time: every ring's growth time (0 without one).</summary>
    public float RingTime => First(FrogState.Attack);

    /// <summary>Reports the record's faults.</summary>
    public void Validate(ContentCheck check)
    {
        ValidateShared(check, nameof(sequence), Cooldowns(sequence, s => s.cooldown));
        if (sequence is { Count: > 0 })
        {
            if (FlightTime <= 0f) check.Fault(nameof(sequence), "needs a Jump step: its time is every leap's flight time");
            if (RingTime <= 0f) check.Fault(nameof(sequence), "needs an Attack step: its time is every ring's growth time");
        }
        check.Range(nameof(ringDamage), ringDamage, 0f, 1000f);
        check.Range(nameof(ringTick), ringTick, 0.05f, 10f);
        check.Range(nameof(ringRadius), ringRadius, 0.5f, 30f);
        check.Range(nameof(maxRange), maxRange, 0.1f, 10f);
        check.Range(nameof(crouchTime), crouchTime, 0.05f, 5f);
        check.Range(nameof(recoverTime), recoverTime, 0.05f, 5f);
        check.Range(nameof(jumpHeight), jumpHeight, 0f, 30f);
    }

    private float First(FrogState state)
    {
        if (sequence is null) return 0f;
        foreach (FrogSequenceData s in sequence)
        {
            if (s is not null && s.state == state) return s.cooldown;
        }
        return 0f;
    }
}
