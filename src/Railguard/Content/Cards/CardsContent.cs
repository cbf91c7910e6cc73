using System;
using System.Collections.Generic;
using System.Text.Json.Serialization;
using Railguard.Art;

namespace Railguard;

/// <summary>
/// The card offer and the power-ups (<c>Content/Cards/cards.json</c>): every card kind, the reroll price,
/// the kill bar, and the numbers of the effects, the ninja stars, the orbs and the missile.
/// </summary>
public sealed class CardsContent : IContentRecord
{
    /// <summary>The first reroll's price in gold.</summary>
    [JsonRequired]
    public int rollCost = 10;

    /// <summary>Added to the price after each paid reroll.</summary>
    [JsonRequired]
    public int rollIncrement = 5;

    /// <summary>Kills that fill the kill bar at the start of a run.</summary>
    [JsonRequired]
    public int killTarget = 10;

    /// <summary>Kills that fill the kill bar after each finished room.</summary>
    [JsonRequired]
    public int roomKillTarget = 25;

    /// <summary>Added to the kill target each time the bar pays out.</summary>
    [JsonRequired]
    public int killTargetIncrement = 5;

    /// <summary>Seconds before a room's end the kill bar pulses, warning that its count will be lost.</summary>
    public float killBarWarnSeconds = 5f;

    /// <summary>One entry per card kind.</summary>
    [JsonRequired]
    public List<CardData> cards = DefaultCards();

    /// <summary>The effects on a hit enemy.</summary>
    [JsonRequired]
    public CardEffectsData effects = new();

    /// <summary>The ninja star fan.</summary>
    [JsonRequired]
    public NinjaStarsData ninjaStars = new();

    /// <summary>The orb ring.</summary>
    [JsonRequired]
    public OrbsData orbs = new();

    /// <summary>The missile.</summary>
    [JsonRequired]
    public MissileData missile = new();

    /// <inheritdoc/>
    public void Validate(ContentCheck check)
    {
        check.Range(nameof(rollCost), rollCost, 0, 100_000);
        check.Range(nameof(rollIncrement), rollIncrement, 0, 100_000);
        check.Range(nameof(killTarget), killTarget, 1, 10_000);
        check.Range(nameof(roomKillTarget), roomKillTarget, 1, 10_000);
        check.Range(nameof(killTargetIncrement), killTargetIncrement, 0, 10_000);
        check.Range(nameof(killBarWarnSeconds), killBarWarnSeconds, 0f, 60f);
        if (check.NonEmpty(nameof(cards), cards)) check.ExactlyOnePerKind(nameof(cards), cards, c => c.cardType);
        for (int i = 0; i < cards.Count; i++) cards[i].Validate(check.At(nameof(cards), i));
        effects.Validate(check.At(nameof(effects)));
        ninjaStars.Validate(check.At(nameof(ninjaStars)));
        orbs.Validate(check.At(nameof(orbs)));
        missile.Validate(check.At(nameof(missile)));
    }

    /// <summary>The cards as the card manager deals them, with their pictures.</summary>
    public List<CardSO> Cards()
    {
        var list = new List<CardSO>(cards.Count);
        foreach (CardData c in cards)
        {
            list.Add(new CardSO
            {
                CardType = c.cardType,
                Cooldown = c.cooldown,
                increaseRate = c.increaseRate,
                Description = c.description,
                Icon = Hearth.UI.Sprite.Icon(CardArt.Find(c.icon) ?? CardArt.Picture(c.cardType), c.cardType.ToString()),
                IconTint = CardArt.Tint(c.cardType),
            });
        }
        return list;
    }

    /// <summary>The built-in cards, one per kind: turns of 4 to 8 seconds.</summary>
    public static List<CardData> DefaultCards() => new()
    {
        new(CardType.Health, 6f, 1.5f, "Every hit heals the train a little."),
        new(CardType.Shield, 4f, 1f, "A quiet turn: hits do nothing extra."),
        new(CardType.HeadShot, 4f, 1f, "Hits that don't kill land a crushing headshot."),
        new(CardType.AcidBall, 6f, 1.5f, "Hits throw a fan of ninja stars from you."),
        new(CardType.Explosion, 5f, 1f, "Hit enemies explode, hurting those around them."),
        new(CardType.Pushback, 6f, 1.5f, "Hits knock enemies back."),
        new(CardType.Coin, 6f, 1.5f, "Hits drop a coin for each level of this card."),
        new(CardType.Burn, 6f, 1.5f, "Hits set enemies on fire."),
        new(CardType.Freeze, 5f, 1f, "Hits freeze enemies in place."),
        new(CardType.Orbs, 8f, 2f, "Glowing orbs circle you and hurt what they touch."),
    };
}
