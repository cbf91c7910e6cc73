using System;

namespace Railguard;

/// <summary>Power-up tuning the enemy manager hands to every enemy. The card effects themselves read their own numbers.</summary>
[Serializable]
public sealed class PowerupValueData
{
    /// <summary>Explosion damage.</summary>
    public float explosionDMG = 5f;

    /// <summary>Explosion range.</summary>
    public float explosionRange = 5f;

    /// <summary>Freeze duration.</summary>
    public float freezeDUR = 5f;

    /// <summary>Push-back duration.</summary>
    public float pushDUR = 2f;
}
