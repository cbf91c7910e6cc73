namespace Forgekit;

/// <summary>The saved wallet (<c>Currencies.json</c>): the run's gold and the lasting gems.</summary>
public sealed class CurrencyData
{
    /// <summary>Gold of the current run (named "goldCoin").</summary>
    public Currency? gold;

    /// <summary>Gems kept between runs (named "gem").</summary>
    public Currency? gems;

    /// <summary>A record without currencies: what the save store hands back for a file it could not read.</summary>
    public CurrencyData()
    {
    }

    /// <summary>A record with both currencies.</summary>
    public CurrencyData(Currency gold, Currency gems)
    {
        this.gold = gold;
        this.gems = gems;
    }
}
