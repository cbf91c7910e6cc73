namespace Railguard;

/// <summary>What dealt a hit to an enemy or a boss: the run summary's damage chart has one bar for each.</summary>
public enum DamageSource
{
    /// <summary>The player's gun.</summary>
    Gun = 0,
    /// <summary>Ninja stars thrown by the AcidBall card.</summary>
    Stars = 1,
    /// <summary>The orb ring of the Orbs card.</summary>
    Orbs = 2,
    /// <summary>Blasts of the Explosion card.</summary>
    Explosions = 3,
    /// <summary>The extra blows of the HeadShot card.</summary>
    Headshots = 4,
    /// <summary>Burn ticks of the Burn card.</summary>
    Burn = 5,
}
