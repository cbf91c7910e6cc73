namespace Railguard;

/// <summary>A lobbed missile: its arc and the blast where it lands.</summary>
public sealed class MissileData
{
    /// <summary>Height of the arc in metres.</summary>
    public float jumpPower = 4f;

    /// <summary>Seconds of the flight.</summary>
    public float jumpDur = 1.2f;

    /// <summary>The missile's own damage (carried; the blast deals the explosion damage).</summary>
    public float damage = 10f;

    /// <summary>Radius of the blast.</summary>
    public float radius = 5f;
}
