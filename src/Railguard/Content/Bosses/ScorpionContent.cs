using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>
/// The scorpion (the egypt's boss): health, its turning rate and walk, the fan of orbs its tail strike
/// fires (damage, speed, lifetime, width, count), the attack animation's timing, and its steps.
/// </summary>
public sealed class ScorpionContent : BossKindContent
{
    /// <summary>The built-in scorpion.</summary>
    public ScorpionContent()
    {
        name = "Dune Stinger";
        health = 150f;
    }

    /// <summary>Turning rate towards the player.</summary>
    public float aimAccuracy = 1.25f;

    /// <summary>Seconds a walk to the player takes, whatever the step's time.</summary>
    public float walkTime = 1f;

    /// <summary>Damage of one orb.</summary>
    [JsonRequired]
    public float orbDamage = 5f;

    /// <summary>Seconds an orb lives.</summary>
    public float orbLifetime = 5f;

    /// <summary>Orb speed, metres per second.</summary>
    public float orbSpeed = 5f;

    /// <summary>Width of the fan, in degrees.</summary>
    public float spreadAngle = 270f;

    /// <summary>Orbs per fan.</summary>
    public int countOfOrbs = 5;

    /// <summary>Seconds the attack animation lasts.</summary>
    public float attackLength = 1.4f;

    /// <summary>Seconds into the attack animation when the tail strikes and the orbs leave.</summary>
    public float strikeTime = 0.65f;

    /// <summary>The steps, played in order and repeated.</summary>
    [JsonRequired]
    public List<ScorpionSequenceData> sequence = new()
    {
        new(ScorpionState.Idle, 1.5f),
        new(ScorpionState.Walk, 2f),
        new(ScorpionState.Attack, 1.6f),
        new(ScorpionState.Idle, 0.8f),
        new(ScorpionState.Attack, 1.6f),
    };

    /// <summary>Reports the record's faults.</summary>
    public void Validate(ContentCheck check)
    {
        ValidateShared(check, nameof(sequence), Cooldowns(sequence, s => s.cooldown));
        check.Range(nameof(aimAccuracy), aimAccuracy, 0f, 50f);
        check.Range(nameof(walkTime), walkTime, 0.05f, 10f);
        check.Range(nameof(orbDamage), orbDamage, 0f, 1000f);
        check.Range(nameof(orbLifetime), orbLifetime, 0.1f, 30f);
        check.Range(nameof(orbSpeed), orbSpeed, 0.1f, 100f);
        check.Range(nameof(spreadAngle), spreadAngle, 0f, 360f);
        check.Range(nameof(countOfOrbs), countOfOrbs, 1, 36);
        if (check.Range(nameof(attackLength), attackLength, 0.1f, 30f)) check.Range(nameof(strikeTime), strikeTime, 0f, attackLength);
    }
}
