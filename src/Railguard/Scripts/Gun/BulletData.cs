namespace Railguard;

/// <summary>The bullet values of one weapon kind.</summary>
public sealed class BulletData
{
    /// <summary>Metres per second.</summary>
    public float speed;

    /// <summary>Seconds of flight.</summary>
    public float lifetime;

    /// <summary>Damage per hit.</summary>
    public float damage;
}
