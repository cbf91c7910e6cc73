using System;

namespace Railguard;

/// <summary>The growth of the enemy records per completed level.</summary>
[Serializable]
public sealed class ProgressData
{
    /// <summary>Added to the health of both records per level.</summary>
    public float healthModifier = 1f;

    /// <summary>Added to the melee damage of both records per level.</summary>
    public float damageModifier = 1f;

    /// <summary>The growth of one health and one damage per level.</summary>
    public ProgressData()
    {
    }

    /// <summary>A growth step of the two values.</summary>
    public ProgressData(float healthModifier, float damageModifier)
    {
        this.healthModifier = healthModifier;
        this.damageModifier = damageModifier;
    }
}
