namespace Railguard;

/// <summary>What a colour tells the player; each has its colour in every colour-blind palette (see <see cref="Art.GamePalette"/>).</summary>
public enum PaletteRole
{
    /// <summary>An elite's crown.</summary>
    Elite,
    /// <summary>Flames on a burning enemy.</summary>
    Burn,
    /// <summary>The ice on a frozen enemy.</summary>
    Freeze,
    /// <summary>The train's health.</summary>
    Health,
    /// <summary>The armor's shield.</summary>
    Shield,
    /// <summary>The kill bar.</summary>
    KillBar,
    /// <summary>Gold coins.</summary>
    Coin,
    /// <summary>Gems.</summary>
    Gem,
    /// <summary>A boss's ring of danger on the ground.</summary>
    Danger,
    /// <summary>An explosion's blast.</summary>
    Explosion,
    /// <summary>The mark of the enemy kinds with an attack of their own (the ladybug's cannon, the snail's band, the snake's hood, the wasp's stinger).</summary>
    Attack,
}
