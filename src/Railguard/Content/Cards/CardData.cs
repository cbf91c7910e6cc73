using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>One power-up card kind as the card content describes it.</summary>
public sealed class CardData
{
    /// <summary>The kind.</summary>
    [JsonRequired]
    public CardType cardType;

    /// <summary>Seconds of the card's turn in the sequence; above 0.</summary>
    [JsonRequired]
    public float cooldown;

    /// <summary>Seconds added to the turn by each repeated pick; 0 or more.</summary>
    [JsonRequired]
    public float increaseRate;

    /// <summary>The text on the card.</summary>
    [JsonRequired]
    public string description = string.Empty;

    /// <summary>The name of the card's picture (one of the card pictures).</summary>
    [JsonRequired]
    public string icon = string.Empty;

    /// <summary>Checks the entry: a turn above 0 (a turn of nothing would spin the sequence), a growth of 0 or more, a text.</summary>
    public void Validate(ContentCheck check)
    {
        check.Range(nameof(cooldown), cooldown, 0.1f, 600f);
        check.Range(nameof(increaseRate), increaseRate, 0f, 600f);
        check.Required(nameof(description), description);
        check.Reference(nameof(icon), icon, Art.CardArt.PictureNames, "card picture");
    }

    /// <summary>An empty entry (for the reader).</summary>
    public CardData()
    {
    }

    /// <summary>An entry with every field.</summary>
    public CardData(CardType cardType, float cooldown, float increaseRate, string description)
    {
        icon = Art.CardArt.Picture(cardType).name;
        this.cardType = cardType;
        this.cooldown = cooldown;
        this.increaseRate = increaseRate;
        this.description = description;
    }
}
