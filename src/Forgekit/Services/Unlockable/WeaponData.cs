namespace Forgekit;

/// <summary>A sample payload for unlockables: a weapon's damage and range.</summary>
public sealed class WeaponData
{
    /// <summary>Damage per hit.</summary>
    public int Damage { get; set; }

    /// <summary>Reach in metres.</summary>
    public float Range { get; set; }
}
