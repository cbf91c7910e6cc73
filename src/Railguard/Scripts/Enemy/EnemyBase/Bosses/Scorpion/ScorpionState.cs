namespace Railguard;

/// <summary>The steps of the scorpion's sequence.</summary>
public enum ScorpionState
{
    /// <summary>Stands and turns to the player.</summary>
    Idle = 0,

    /// <summary>Walks to where the player stands when the step begins.</summary>
    Walk = 1,

    /// <summary>Strikes with its tail, which fires a fan of orbs.</summary>
    Attack = 2,
}
