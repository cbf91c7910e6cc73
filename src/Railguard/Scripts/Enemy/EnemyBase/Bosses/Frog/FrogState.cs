namespace Railguard;

/// <summary>The steps of the frog's sequence.</summary>
public enum FrogState
{
    /// <summary>Sits and waits.</summary>
    Idle = 0,

    /// <summary>Leaps at the player (the first jump step's time is every leap's flight time).</summary>
    Jump = 1,

    /// <summary>Waits while the ring spreads (the first attack step's time is every ring's growth time).</summary>
    Attack = 2,
}
