using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>One power-up card kind as the designer tunes it (read from the card content).</summary>
public sealed class CardSO
{
    /// <summary>The kind of this card.</summary>
    public CardType CardType;

    /// <summary>Seconds this card stays active each time its turn comes up; above 0.</summary>
    public float Cooldown;

    /// <summary>Seconds added to the card's turn each time the player takes this kind again.</summary>
    public float increaseRate;

    /// <summary>The text printed on the card.</summary>
    public string Description = string.Empty;

    /// <summary>The picture on the card and in the sequence bar.</summary>
    public Sprite? Icon;

    /// <summary>The colour the picture is drawn in.</summary>
    public Color IconTint = Color.white;

    /// <summary>The effector of this kind, linked each time the card is dealt; the dispatcher follows it.</summary>
    public DamageEffectorBase? damageEffector;

    /// <inheritdoc/>
    public override string ToString() => CardType.ToString();
}
