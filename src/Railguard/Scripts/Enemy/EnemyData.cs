using System;

namespace Railguard;

/// <summary>
/// An enemy's stats. In an enemy's own copy <see cref="maxHealth"/> is decremented by every hit, so it is
/// the current health. Saved as the minion and elite records.
/// </summary>
[Serializable]
public sealed class EnemyData
{
    /// <summary>Health.</summary>
    public float maxHealth;

    /// <summary>Damage of one melee strike.</summary>
    public float maxDamage;

    /// <summary>Seconds between melee strikes.</summary>
    public float attackInterval;

    /// <summary>A record of zeros.</summary>
    public EnemyData()
    {
    }

    /// <summary>A record of the three values.</summary>
    public EnemyData(float maxHealth, float maxDamage, float attackInterval)
    {
        this.maxHealth = maxHealth;
        this.maxDamage = maxDamage;
        this.attackInterval = attackInterval;
    }

    /// <summary>
    /// Whether the record can be played: health and damage finite and above 0, and a strike interval of at
    /// least a twentieth of a second (an interval of 0 would strike every frame).
    /// </summary>
    public bool IsPlayable() =>
        float.IsFinite(maxHealth) && maxHealth > 0f
        && float.IsFinite(maxDamage) && maxDamage > 0f
        && float.IsFinite(attackInterval) && attackInterval >= 0.05f;

    /// <inheritdoc/>
    public override string ToString() => $"{{{maxHealth}, {maxDamage}, {attackInterval}}}";
}
