namespace Railguard;

/// <summary>The eight enemy kinds: four species, each fighting in melee only (M) or with an attack of its own (E).</summary>
public enum EnemyKind
{
    /// <summary>A ladybug that strikes in melee.</summary>
    MLadybug,

    /// <summary>A snail that strikes in melee.</summary>
    MSnail,

    /// <summary>A snake that strikes in melee.</summary>
    MSnake,

    /// <summary>A wasp that strikes in melee.</summary>
    MWasp,

    /// <summary>A ladybug that fires fans of bullets.</summary>
    ELadybug,

    /// <summary>A snail that blows itself up next to the train.</summary>
    ESnail,

    /// <summary>A snake that fires single bullets.</summary>
    ESnake,

    /// <summary>A wasp that fires single bullets.</summary>
    EWasp,
}
