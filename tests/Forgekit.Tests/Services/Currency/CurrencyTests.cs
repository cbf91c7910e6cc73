/*
 * Runs Add and Sub from the same start with the same signed change, each on its own currency.
 */
namespace Forgekit.Tests.Services.Currency;

public class CurrencyTests
{
    // start, change -> the amount after Add(change) and after Sub(change): never below 0, never past int.MaxValue.
    [Theory]
    [InlineData(5, 3, 8, 2)]
    [InlineData(5, 5, 10, 0)]
    [InlineData(5, 7, 12, 0)]
    [InlineData(0, -4, 0, 4)]
    [InlineData(int.MaxValue, 1, int.MaxValue, int.MaxValue - 1)]
    [InlineData(3, int.MinValue, 0, int.MaxValue)]
    public void Adding_and_taking_floor_the_amount_at_zero_and_cap_it_at_the_largest_whole_number(int start, int change, int added, int taken)
    {
        var add = new Forgekit.Currency("gem", start);
        var sub = new Forgekit.Currency("gem", start);

        // A negative change swaps the effects: from 0, Add(-4) stays at 0 while Sub(-4) gives 4.
        add.Add(change);
        sub.Sub(change);

        Assert.Equal((added, taken), (add.Amount, sub.Amount));
    }
}
