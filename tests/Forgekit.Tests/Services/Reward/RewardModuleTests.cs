/*
 * Checks the drawn rewards against their expected shares by counting 100,000 draws per case from
 * an engine with a fixed seed. A row of the table names one amount, so a case draws the full
 * series and then looks at that amount alone.
 */
using System.Collections.Generic;
using Hearth;
using Hearth.Testing;

namespace Forgekit.Tests.Services.Reward;

public class RewardModuleTests
{
    // (table, amount, expected share, tolerance) over 100,000 draws
    public static TheoryData<RewardType, int, double, double> Shares => new()
    {
        { RewardType.Win, 50, 0.80, 0.01 },
        { RewardType.Win, 100, 0.15, 0.01 },
        { RewardType.Win, 200, 0.05, 0.005 },
        { RewardType.Lose, 5, 0.80, 0.01 },
        { RewardType.Lose, 10, 0.15, 0.01 },
        { RewardType.Lose, 50, 0.05, 0.005 },
        { RewardType.Chest, 100, 0.70, 0.01 },
        { RewardType.Chest, 200, 0.19, 0.01 },
        { RewardType.Chest, 500, 0.10, 0.005 },
        { RewardType.Chest, 1000, 0.01, 0.002 },
    };

    [Theory]
    [MemberData(nameof(Shares))]
    public void Each_amount_comes_up_with_its_share_of_the_tables_weight(RewardType type, int amount, double share, double tolerance)
    {
        using Engine engine = HeadlessEngine.Create(seed: 2024);
        var module = new RewardModule("rewards");
        const int draws = 100_000;
        var counts = new Dictionary<int, int>();
        for (int i = 0; i < draws; i++)
        {
            int r = module.GetRewards(type);
            counts[r] = counts.GetValueOrDefault(r) + 1;
        }
        // The tolerances are wide against chance: for a share of 0.80 the standard deviation is
        // about 0.0013, and for 0.01 about 0.0003.
        Assert.InRange(counts.GetValueOrDefault(amount) / (double)draws, share - tolerance, share + tolerance);
        // Four is the number of Chest amounts, the longest of the three tables.
        Assert.True(counts.Count <= 4);
    }

    [Fact]
    public void A_value_outside_the_enumeration_gives_nothing()
    {
        using Engine engine = HeadlessEngine.Create();
        // C# lets any integer be cast to an enum, so such a value can reach the module; it must
        // yield 0 rather than throw.
        Assert.Equal(0, new RewardModule().GetRewards((RewardType)7));
    }
}
