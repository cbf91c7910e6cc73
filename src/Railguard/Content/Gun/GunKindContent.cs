using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>One weapon kind's cadence, starting bullet values and description.</summary>
public sealed class GunKindContent
{
    /// <summary>The kind.</summary>
    [JsonRequired]
    public GunType gunType;

    /// <summary>Seconds between shots.</summary>
    [JsonRequired]
    public float shootInterval = 1f;

    /// <summary>Bullet speed in metres per second.</summary>
    [JsonRequired]
    public float speed = 10f;

    /// <summary>Bullet flight in seconds.</summary>
    [JsonRequired]
    public float lifetime = 1f;

    /// <summary>Damage per bullet before skill upgrades.</summary>
    [JsonRequired]
    public float damage = 1f;

    /// <summary>The line on the weapon screen.</summary>
    [JsonRequired]
    public string description = string.Empty;
}
