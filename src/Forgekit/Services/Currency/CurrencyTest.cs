using System.Globalization;
using Hearth;

namespace Forgekit;

/// <summary>Toolkit sample: shows the amount of the registered <see cref="ICurrency"/> as text.</summary>
public sealed class CurrencyTest : Behaviour
{
    /// <summary>The amount as text, written when the scene starts.</summary>
    public string currentEnergy = string.Empty;

    /// <inheritdoc/>
    protected override void Start()
    {
        ICurrency currency = ServiceLocator.service.Get<ICurrency>();
        currentEnergy = currency.GetCurrency.Amount.ToString(CultureInfo.InvariantCulture);
    }
}
