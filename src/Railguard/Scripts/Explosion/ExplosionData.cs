using System;

namespace Railguard;

/// <summary>The damage every explosion deals and the step an upgrade adds (saved as "explosionKey").</summary>
[Serializable]
public sealed class ExplosionData
{
    /// <summary>Damage dealt to each object an explosion hits.</summary>
    public float dmg;

    /// <summary>Added to <see cref="dmg"/> by each upgrade.</summary>
    public float increment;

    /// <summary>A record of zeros.</summary>
    public ExplosionData()
    {
    }

    /// <summary>A record of damage and upgrade step.</summary>
    public ExplosionData(float dmg, float increment)
    {
        this.dmg = dmg;
        this.increment = increment;
    }

    /// <summary>Whether the record can be played: damage above 0 and a step of 0 or more, both finite.</summary>
    public bool IsPlayable() => float.IsFinite(dmg) && dmg > 0f && float.IsFinite(increment) && increment >= 0f;

    /// <inheritdoc/>
    public override string ToString() => $"{{{dmg}, {increment}}}";
}
