namespace Railguard;

/// <summary>The numbers of the card effects on a hit enemy (from the card content).</summary>
public sealed class CardEffectsData
{
    /// <summary>Health the train gains per hit with Health active.</summary>
    public float healAmount = 0.1f;

    /// <summary>Extra damage of a headshot.</summary>
    public float headshotDamage = 1000f;

    /// <summary>Radius of the explosion card's explosions.</summary>
    public float explosionRadius = 5f;

    /// <summary>How far a push-back throws an enemy.</summary>
    public float pushbackPower = 5f;

    /// <summary>How far the coin card's coins scatter.</summary>
    public float coinRange = 3f;
}
