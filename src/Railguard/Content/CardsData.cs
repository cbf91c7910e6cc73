using System.Collections.Generic;
using Hearth.UI;
using Railguard.Art;

namespace Railguard;

/// <summary>The card offer and the power-ups: every card kind, the reroll price, the kill bar and the effects' numbers.</summary>
public sealed class CardsData
{
    /// <summary>The first reroll's price in gold.</summary>
    public int rollCost = 10;

    /// <summary>Added to the price after each paid reroll.</summary>
    public int rollIncrement = 5;

    /// <summary>Kills that fill the kill bar at the start of a run.</summary>
    public int killTarget = 10;

    /// <summary>Kills that fill the kill bar after each finished room.</summary>
    public int roomKillTarget = 25;

    /// <summary>Added to the kill target each time the bar pays out.</summary>
    public int killTargetIncrement = 5;

    /// <summary>One entry per card kind.</summary>
    public List<CardData> cards = DefaultCards();

    /// <summary>The effects on a hit enemy.</summary>
    public CardEffectsData effects = new();

    /// <summary>The ninja star fan.</summary>
    public NinjaStarsData ninjaStars = new();

    /// <summary>The orb ring.</summary>
    public OrbsData orbs = new();

    /// <summary>The missile.</summary>
    public MissileData missile = new();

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
                Icon = CardArt.Icon(c.cardType),
                IconTint = CardArt.Tint(c.cardType),
            });
        }
        return list;
    }

    /// <summary>The built-in cards, one per kind.</summary>
    public static List<CardData> DefaultCards() => new()
    {
        new(CardType.Health, 6f, 1.5f, "Every hit heals the train a little."),
        new(CardType.Shield, 4f, 1f, "A quiet turn: hits do nothing extra."),
        new(CardType.HeadShot, 4f, 1f, "Hits that don't kill land a crushing headshot."),
        new(CardType.AcidBall, 6f, 1.5f, "Hits throw a fan of ninja stars from you."),
        new(CardType.Explosion, 5f, 1f, "Hit enemies explode, hurting those around them."),
        new(CardType.Pushback, 6f, 1.5f, "Hits knock enemies back."),
        new(CardType.Coin, 6f, 1.5f, "Hits drop coins: one more for each level."),
        new(CardType.Burn, 6f, 1.5f, "Hits set enemies on fire."),
        new(CardType.Freeze, 5f, 1f, "Hits freeze enemies in place."),
        new(CardType.Orbs, 8f, 2f, "Glowing orbs circle you and hurt what they touch."),
    };
}
