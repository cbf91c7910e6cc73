namespace Forgekit;

/// <summary>One named amount of a currency; the amount never drops below 0.</summary>
public sealed class Currency
{
    /// <summary>The currency's key.</summary>
    public string Name = string.Empty;

    /// <summary>How much of it there is.</summary>
    public int Amount;

    /// <summary>An empty currency: no name, 0.</summary>
    public Currency()
    {
    }

    /// <summary>A currency with a name and an amount.</summary>
    public Currency(string Name, int Amount)
    {
        this.Name = Name;
        this.Amount = Amount;
    }

    /// <summary>Adds <paramref name="value"/>; a negative sum becomes 0.</summary>
    public void Add(int value)
    {
        long sum = (long)Amount + value;
        Amount = sum < 0 ? 0 : (int)System.Math.Min(sum, int.MaxValue);
    }

    /// <summary>Takes <paramref name="value"/> away; a negative difference becomes 0.</summary>
    public void Sub(int value)
    {
        long diff = (long)Amount - value;
        Amount = diff < 0 ? 0 : (int)System.Math.Min(diff, int.MaxValue);
    }
}
