using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>The fan of ninja stars the AcidBall card throws.</summary>
public sealed class NinjaStarsData
{
    /// <summary>Damage of each star.</summary>
    [JsonRequired]
    public int damage = 5;

    /// <summary>Seconds of game time a fan exists (a new fan waits for it).</summary>
    [JsonRequired]
    public int lifeTime = 4;

    /// <summary>Stars per fan (at least 2).</summary>
    [JsonRequired]
    public int count = 8;

    /// <summary>Width of the fan in degrees.</summary>
    [JsonRequired]
    public float spread = 60f;

    /// <summary>Metres per second a star flies.</summary>
    [JsonRequired]
    public float speed = 8f;

    /// <summary>Checks the numbers.</summary>
    public void Validate(ContentCheck check)
    {
        check.Range(nameof(damage), damage, 0, 100_000);
        check.Range(nameof(lifeTime), lifeTime, 1, 60);
        check.Range(nameof(count), count, 2, 64);
        check.Range(nameof(spread), spread, 0f, 360f);
        check.Range(nameof(speed), speed, 0.1f, 100f);
    }
}
