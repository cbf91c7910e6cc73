using System;
using System.Globalization;

namespace Railguard;

/// <summary>
/// What each card does, in numbers, for the text on a dealt card: the effect at the level the card brings
/// and the length of its turn ("+2 train health per hit · 6 s turn"); a kind already taken says what the
/// next level adds ("Lv 1 → 2: ..."). Built from the same content the effects read.
/// </summary>
public sealed class CardNumbers
{
    private readonly CardsContent cards;
    private readonly EnemyContent enemies;

    /// <summary>The explosions, whose saved damage the Explosion card's blasts deal (optional).</summary>
    public ExplosionManager? explosionManager;

    /// <summary>Numbers from the card and enemy content.</summary>
    public CardNumbers(CardsContent cards, EnemyContent enemies)
    {
        this.cards = cards ?? throw new ArgumentNullException(nameof(cards));
        this.enemies = enemies ?? throw new ArgumentNullException(nameof(enemies));
    }

    /// <summary>The text of a card of <paramref name="card"/>'s kind at its current <paramref name="level"/> (0 before it is first taken).</summary>
    public string Describe(CardSO card, int level)
    {
        ArgumentNullException.ThrowIfNull(card);
        int next = Math.Max(1, level + 1);
        string effect = Effect(card.CardType, next);
        if (level <= 0) return $"{Capital(effect)} · {N(card.Cooldown)} s turn";
        return $"Lv {N(level)} → {N(next)}: {effect} · turn +{N(card.increaseRate)} s";
    }

    /// <summary>What a card of <paramref name="kind"/> does at <paramref name="level"/>.</summary>
    public string Effect(CardType kind, int level)
    {
        CardEffectsData e = cards.effects;
        return kind switch
        {
            CardType.Health => $"+{N(e.healAmount * level)} train health per hit",
            CardType.Shield => $"+{N(e.shieldPerHit * level)} shield per hit",
            CardType.HeadShot => $"+{N(e.headshotDamage)} damage on a hit",
            CardType.AcidBall => $"{N(cards.ninjaStars.count)} stars of {N(cards.ninjaStars.damage)} damage per hit",
            CardType.Explosion => $"hits blow up for {N(explosionManager?.DamageFor("Enemy") ?? enemies.explosion.dmg)} damage, {N(e.explosionRadius)} m",
            CardType.Pushback => $"hits knock enemies {N(e.pushbackPower)} m back",
            CardType.Coin => level == 1 ? "1 coin per hit" : $"{N(level)} coins per hit",
            CardType.Burn => $"hits burn for {N(enemies.burnDamage * enemies.burnTicks)} damage over {N(enemies.burnSeconds)} s",
            CardType.Freeze => $"hits freeze enemies {N(enemies.freezeSeconds)} s",
            CardType.Orbs => $"{N(cards.orbs.count)} orbs of {N(cards.orbs.damage)} damage circle you",
            _ => string.Empty,
        };
    }

    private static string Capital(string text) => text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];

    private static string N(float value) => MathF.Round(value, 1).ToString("0.#", CultureInfo.InvariantCulture);
}
