using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>The wallet's numbers (<c>Content/Economy/economy.json</c>): a new player's gems and the gems a run earns.</summary>
public sealed class EconomyContent : IContentRecord
{
    /// <summary>Gems of a new wallet.</summary>
    [JsonRequired]
    public int initalGems = 10;

    /// <summary>Gems the win screen's continue button credits (also the won level's score).</summary>
    [JsonRequired]
    public int winGems = 20;

    /// <summary>Gems the lose screen's continue button credits (also the lost level's score).</summary>
    [JsonRequired]
    public int loseGems = 5;

    /// <summary>Gold the menu's chest gives, once per visit to the menu, for the coming run's rerolls.</summary>
    public int chestGold = 10;

    /// <inheritdoc/>
    public void Validate(ContentCheck check)
    {
        check.Range(nameof(chestGold), chestGold, 0, 100_000);
        check.Range(nameof(initalGems), initalGems, 0, 100_000);
        check.Range(nameof(winGems), winGems, 0, 100_000);
        check.Range(nameof(loseGems), loseGems, 0, 100_000);
    }
}
