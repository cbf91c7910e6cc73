namespace Railguard;

/// <summary>The ring of orbs of the Orbs card.</summary>
public sealed class OrbsData
{
    /// <summary>Orbs in the ring.</summary>
    public int count = 4;

    /// <summary>Metres from the player to each orb.</summary>
    public float radius = 2.5f;

    /// <summary>Turning speed: the ring turns by speed × 10 degrees per second.</summary>
    public float speed = 9f;

    /// <summary>Damage of each orb touch.</summary>
    public float damage = 3f;
}
