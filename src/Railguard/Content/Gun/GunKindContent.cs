namespace Railguard;

/// <summary>One weapon kind's cadence, starting bullet values and description.</summary>
public sealed class GunKindContent
{
    /// <summary>The kind.</summary>
    public GunType gunType;

    /// <summary>Seconds between shots.</summary>
    public float shootInterval = 1f;

    /// <summary>Bullet speed in metres per second.</summary>
    public float speed = 10f;

    /// <summary>Bullet flight in seconds.</summary>
    public float lifetime = 1f;

    /// <summary>Damage per bullet (before skill upgrades).</summary>
    public float damage = 1f;

    /// <summary>The line on the weapon screen.</summary>
    public string description = string.Empty;
}
