namespace Forgekit;

/// <summary>A single-currency service.</summary>
public interface ICurrency
{
    /// <summary>The held currency.</summary>
    Currency GetCurrency { get; }

    /// <summary>Whether at least <paramref name="amount"/> is held.</summary>
    bool Has(int amount);
}
