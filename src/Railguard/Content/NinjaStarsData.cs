namespace Railguard;

/// <summary>The fan of ninja stars the AcidBall card throws.</summary>
public sealed class NinjaStarsData
{
    /// <summary>Damage of each star.</summary>
    public int damage = 5;

    /// <summary>Seconds of game time a fan exists (a new fan waits for it).</summary>
    public int lifeTime = 4;

    /// <summary>Stars per fan (at least 2).</summary>
    public int count = 8;

    /// <summary>Width of the fan in degrees.</summary>
    public float spread = 60f;

    /// <summary>Metres per second a star flies.</summary>
    public float speed = 8f;
}
