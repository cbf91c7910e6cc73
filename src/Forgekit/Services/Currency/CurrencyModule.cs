namespace Forgekit;

/// <summary>A stand-alone single-currency service: one <see cref="Currency"/> under a key.</summary>
public sealed class CurrencyModule : ICurrency
{
    private readonly Currency currency;

    /// <summary>Holds the currency <paramref name="key"/> with <paramref name="value"/>.</summary>
    public CurrencyModule(string key, int value = 0) => currency = new Currency(key, value);

    /// <inheritdoc/>
    public Currency GetCurrency => currency;

    /// <inheritdoc/>
    public bool Has(int amount) => currency.Amount >= amount;
}
