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
    private readonly TextsContent texts;

    /// <summary>The explosions, whose saved damage the Explosion card's blasts deal (optional).</summary>
    public ExplosionManager? explosionManager;

    /// <summary>Numbers from the card and enemy content, in the words of <paramref name="texts"/> (the game's own when none).</summary>
    public CardNumbers(CardsContent cards, EnemyContent enemies, TextsContent? texts = null)
    {
        this.texts = texts ?? new TextsContent();
        this.cards = cards ?? throw new ArgumentNullException(nameof(cards));
        this.enemies = enemies ?? throw new ArgumentNullException(nameof(enemies));
    }

    /// <summary>The text of a card of <paramref name="card"/>'s kind at its current <paramref name="level"/> (0 before it is first taken).</summary>
    public string Describe(CardSO card, int level)
    {
        ArgumentNullException.ThrowIfNull(card);
        int next = Math.Max(1, level + 1);
        string effect = Effect(card.CardType, next);
        if (level <= 0) return texts.cards.firstTake.Format(Capital(effect), N(card.Cooldown));
        return texts.cards.nextLevel.Format(N(level), N(next), effect, N(card.increaseRate));
    }

    /// <summary>What a card of <paramref name="kind"/> does at <paramref name="level"/>.</summary>
    public string Effect(CardType kind, int level)
    {
        CardEffectsData e = cards.effects;
        return kind switch
        {
            CardType.Health => texts.cards.health.Format(N(e.healAmount * level)),
            CardType.Shield => texts.cards.shield.Format(N(e.shieldPerHit * level)),
            CardType.HeadShot => texts.cards.headShot.Format(N(e.headshotDamage)),
            CardType.AcidBall => texts.cards.acidBall.Format(N(cards.ninjaStars.count), N(cards.ninjaStars.damage)),
            CardType.Explosion => texts.cards.explosion.Format(N(explosionManager?.DamageFor("Enemy") ?? enemies.explosion.dmg), N(e.explosionRadius)),
            CardType.Pushback => texts.cards.pushback.Format(N(e.pushbackPower)),
            CardType.Coin => level == 1 ? texts.cards.coin : texts.cards.coins.Format(N(level)),
            CardType.Burn => texts.cards.burn.Format(N(enemies.burnDamage * enemies.burnTicks), N(enemies.burnSeconds)),
            CardType.Freeze => texts.cards.freeze.Format(N(enemies.freezeSeconds)),
            CardType.Orbs => texts.cards.orbs.Format(N(cards.orbs.count), N(cards.orbs.damage)),
            _ => string.Empty,
        };
    }

    private static string Capital(string text) => text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];

    private static string N(float value) => MathF.Round(value, 1).ToString("0.#", CultureInfo.InvariantCulture);
}
