namespace Railguard;

/// <summary>The player character's numbers (<c>Content/Player/player.json</c>).</summary>
public sealed class PlayerContent
{
    /// <summary>Ground speed in metres per second.</summary>
    public float moveSpeed = 7f;

    /// <summary>Radius of the fire range in ordinary rooms, in metres.</summary>
    public float fireRangeRadius = 7f;

    /// <summary>Radius of the fire range in the boss room (the arena is 20 × 20 m), in metres.</summary>
    public float bossFireRangeRadius = 10f;
}
