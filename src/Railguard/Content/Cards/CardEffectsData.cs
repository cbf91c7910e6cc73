using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>The numbers of the card effects on a hit enemy (from the card content).</summary>
public sealed class CardEffectsData
{
    /// <summary>Health the train gains per hit and card level with Health active.</summary>
    [JsonRequired]
    public float healAmount = 1f;

    /// <summary>Shield points the player gets back per hit and card level with Shield active (never above the full shield).</summary>
    public float shieldPerHit = 1f;

    /// <summary>Extra damage of a headshot.</summary>
    [JsonRequired]
    public float headshotDamage = 1000f;

    /// <summary>Radius of the explosion card's explosions.</summary>
    [JsonRequired]
    public float explosionRadius = 5f;

    /// <summary>How far a push-back throws an enemy.</summary>
    [JsonRequired]
    public float pushbackPower = 5f;

    /// <summary>How far the coin card's coins scatter.</summary>
    [JsonRequired]
    public float coinRange = 3f;

    /// <summary>Checks the numbers.</summary>
    public void Validate(ContentCheck check)
    {
        check.Range(nameof(healAmount), healAmount, 0f, 1000f);
        check.Range(nameof(shieldPerHit), shieldPerHit, 0f, 1000f);
        check.Range(nameof(headshotDamage), headshotDamage, 0f, 1_000_000f);
        check.Range(nameof(explosionRadius), explosionRadius, 0.1f, 50f);
        check.Range(nameof(pushbackPower), pushbackPower, 0f, 50f);
        check.Range(nameof(coinRange), coinRange, 0f, 20f);
    }
}
