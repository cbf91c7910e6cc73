using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>A lobbed missile: its arc and the blast where it lands.</summary>
public sealed class MissileData
{
    /// <summary>Height of the arc in metres.</summary>
    [JsonRequired]
    public float jumpPower = 4f;

    /// <summary>Seconds of the flight.</summary>
    [JsonRequired]
    public float jumpDur = 1.2f;

    /// <summary>The missile's own damage (carried; the blast deals the explosion damage).</summary>
    [JsonRequired]
    public float damage = 10f;

    /// <summary>Radius of the blast.</summary>
    [JsonRequired]
    public float radius = 5f;

    /// <summary>Checks the numbers.</summary>
    public void Validate(ContentCheck check)
    {
        check.Range(nameof(jumpPower), jumpPower, 0f, 50f);
        check.Range(nameof(jumpDur), jumpDur, 0.05f, 30f);
        check.Range(nameof(damage), damage, 0f, 100_000f);
        check.Range(nameof(radius), radius, 0.1f, 50f);
    }
}
