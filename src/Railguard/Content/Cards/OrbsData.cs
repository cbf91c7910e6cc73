using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>The ring of orbs of the Orbs card.</summary>
public sealed class OrbsData
{
    /// <summary>Orbs in the ring.</summary>
    [JsonRequired]
    public int count = 4;

    /// <summary>Metres from the player to each orb.</summary>
    [JsonRequired]
    public float radius = 2.5f;

    /// <summary>Turning speed: the ring turns by speed × 10 degrees per second.</summary>
    [JsonRequired]
    public float speed = 9f;

    /// <summary>Damage of each orb touch.</summary>
    [JsonRequired]
    public float damage = 3f;

    /// <summary>Checks the numbers.</summary>
    public void Validate(ContentCheck check)
    {
        check.Range(nameof(count), count, 1, 32);
        check.Range(nameof(radius), radius, 0.5f, 20f);
        check.Range(nameof(speed), speed, 0f, 100f);
        check.Range(nameof(damage), damage, 0f, 100_000f);
    }
}
