using System;

namespace Railguard;

/// <summary>
/// Which effector class stands for which card kind, both ways: the card database makes one effector per
/// kind, and the dispatcher and the sequence go back from an effector to its kind.
/// </summary>
public static class CardEffectors
{
    /// <summary>A new effector of the class that stands for <paramref name="cardType"/>.</summary>
    public static DamageEffectorBase Create(CardType cardType) => cardType switch
    {
        CardType.Health => new PHealth(),
        CardType.Shield => new PShield(),
        CardType.HeadShot => new PHeadshot(),
        CardType.AcidBall => new PNinjastar(),
        CardType.Explosion => new PExplosion(),
        CardType.Pushback => new PPushback(),
        CardType.Coin => new PCoin(),
        CardType.Burn => new PBurn(),
        CardType.Freeze => new PFreeze(),
        CardType.Orbs => new POrbs(),
        _ => throw new ArgumentOutOfRangeException(nameof(cardType), cardType, "No effector for this card kind."),
    };

    /// <summary>The card kind the effector's class stands for; none or an unknown class gives Shield.</summary>
    public static CardType KindOf(DamageEffectorBase? effector) => effector switch
    {
        PHealth => CardType.Health,
        PShield => CardType.Shield,
        PHeadshot => CardType.HeadShot,
        PNinjastar => CardType.AcidBall,
        PExplosion => CardType.Explosion,
        PPushback => CardType.Pushback,
        PCoin => CardType.Coin,
        PBurn => CardType.Burn,
        PFreeze => CardType.Freeze,
        POrbs => CardType.Orbs,
        _ => CardType.Shield,
    };
}
