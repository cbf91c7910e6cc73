namespace Railguard;

/// <summary>One power-up card kind as the card content describes it.</summary>
public sealed class CardData
{
    /// <summary>The kind.</summary>
    public CardType cardType;

    /// <summary>Seconds of the card's turn in the sequence; above 0.</summary>
    public float cooldown;

    /// <summary>Seconds added to the turn by each repeated pick; 0 or more.</summary>
    public float increaseRate;

    /// <summary>The text on the card.</summary>
    public string description = string.Empty;

    /// <summary>An empty entry (for the reader).</summary>
    public CardData()
    {
    }

    /// <summary>An entry with every field.</summary>
    public CardData(CardType cardType, float cooldown, float increaseRate, string description)
    {
        this.cardType = cardType;
        this.cooldown = cooldown;
        this.increaseRate = increaseRate;
        this.description = description;
    }
}
