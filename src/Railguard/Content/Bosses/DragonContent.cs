using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>
/// The dragon (the dungeon's boss): health, the flame's damage per tick and cadence, its reach, the
/// attack animation's timing (when the flame starts and stops), its turning rate and its steps.
/// </summary>
public sealed class DragonContent : BossKindContent
{
    /// <summary>The built-in dragon.</summary>
    public DragonContent()
    {
        name = "Cinder Dragon";
        health = 110f;
    }

    /// <summary>Damage of one flame tick to a player in the flame.</summary>
    [JsonRequired]
    public float flameDamage = 0.8f;

    /// <summary>Seconds between flame ticks.</summary>
    public float burnFreq = 0.1f;

    /// <summary>Turning rate towards the player.</summary>
    public float aimAccuracy = 1.5f;

    /// <summary>How far ahead of the dragon the flame reaches, in metres.</summary>
    public float reachLength = 7f;

    /// <summary>How wide the flame's reach is, in metres.</summary>
    public float reachWidth = 3.2f;

    /// <summary>Seconds the attack animation lasts.</summary>
    public float attackLength = 3f;

    /// <summary>Seconds into the attack animation when the flame starts.</summary>
    public float flameStart = 0.5f;

    /// <summary>Seconds into the attack animation when the flame stops.</summary>
    public float flameStop = 2.6f;

    /// <summary>The steps, played in order and repeated.</summary>
    [JsonRequired]
    public List<DragonSequenceData> sequence = new()
    {
        new(DragonState.Idle, 2f),
        new(DragonState.Fly, 2f),
        new(DragonState.Attack, 3f),
        new(DragonState.Idle, 1.5f),
        new(DragonState.Attack, 3f),
    };

    /// <summary>Reports the record's faults.</summary>
    public void Validate(ContentCheck check)
    {
        ValidateShared(check, nameof(sequence), Cooldowns(sequence, s => s.cooldown));
        check.Range(nameof(flameDamage), flameDamage, 0f, 1000f);
        check.Range(nameof(burnFreq), burnFreq, 0.02f, 5f);
        check.Range(nameof(aimAccuracy), aimAccuracy, 0f, 50f);
        check.Range(nameof(reachLength), reachLength, 0.5f, 30f);
        check.Range(nameof(reachWidth), reachWidth, 0.5f, 30f);
        if (check.Range(nameof(attackLength), attackLength, 0.1f, 30f)
            && check.Range(nameof(flameStart), flameStart, 0f, attackLength)
            && check.Range(nameof(flameStop), flameStop, 0f, attackLength)
            && flameStop <= flameStart)
        {
            check.Fault(nameof(flameStop), "must come after flameStart");
        }
    }
}
