namespace Railguard;

/// <summary>One card kind in the power-up sequence and the length of its turn.</summary>
public sealed class SequenceItem
{
    /// <summary>The kind.</summary>
    public CardType CardType;

    /// <summary>Seconds of this kind's turn; grows with each repeated pick.</summary>
    public float cooldown;

    /// <summary>The card of the first pick of this kind.</summary>
    public CardSO cardSO;

    /// <summary>An entry for the card: its kind and its turn length.</summary>
    public SequenceItem(CardSO cardSO)
    {
        this.cardSO = cardSO;
        CardType = cardSO.CardType;
        cooldown = cardSO.Cooldown;
    }
}
