/*
 * Checks the weighted picker by drawing many times and comparing shares with the weights, and by
 * provoking its refusals. Pickers given a seed repeat the same draws on each run, so the share
 * checks cannot fail by chance; the last test leaves the seed to the running engine.
 */
using System;
using Forgekit.Utility;
using Hearth;
using Hearth.Testing;

namespace Forgekit.Tests.Services.Generics;

public class WeightedRandomTests
{
    [Fact]
    public void Weights_one_and_three_give_the_first_item_about_a_quarter_of_the_time()
    {
        var picker = new WeightedRandom<string>(seed: 7);
        picker.AddItem("rare", 1);
        picker.AddItem("common", 3);
        const int draws = 40_000;
        int rare = 0;
        for (int i = 0; i < draws; i++)
        {
            if (picker.GetRandomItem() == "rare") rare++;
        }
        // The expected share is 1 / (1 + 3) = 0.25.
        Assert.InRange(rare / (double)draws, 0.24, 0.26);
    }

    [Fact]
    public void One_item_always_comes_up_and_a_repeated_item_adds_its_chances()
    {
        var single = new WeightedRandom<int>(seed: 1);
        single.AddItem(42, 5);
        for (int i = 0; i < 100; i++) Assert.Equal(42, single.GetRandomItem());

        var twice = new WeightedRandom<char>(seed: 2);
        twice.AddItem('a', 1);
        twice.AddItem('b', 2);
        twice.AddItem('a', 1);
        int a = 0;
        for (int i = 0; i < 20_000; i++)
        {
            if (twice.GetRandomItem() == 'a') a++;
        }
        // The two entries for 'a' add up to 2 of 4, a share of 0.5; if the second replaced the
        // first it would be 1 of 3.
        Assert.InRange(a / 20_000.0, 0.48, 0.52);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_weight_that_is_not_above_zero_is_refused_and_nothing_is_added(int weight)
    {
        var picker = new WeightedRandom<int>(seed: 1);
        // Throws accepts only this exact exception type, not a derived one.
        var e = Assert.Throws<ArgumentException>(() => picker.AddItem(1, weight));
        Assert.Equal("Weight must be greater than 0.", e.Message);
        Assert.Equal(0, picker.Count);
    }

    [Fact]
    public void An_empty_or_cleared_picker_refuses_to_pick()
    {
        var picker = new WeightedRandom<int>(seed: 1);
        Assert.Equal("No items have been added.", Assert.Throws<InvalidOperationException>(() => picker.GetRandomItem()).Message);
        picker.AddItem(1, 1);
        // Clearing must bring back the same refusal as a picker that was never filled.
        picker.Clear();
        Assert.Equal("No items have been added.", Assert.Throws<InvalidOperationException>(() => picker.GetRandomItem()).Message);
    }

    [Fact]
    public void A_seeded_engine_gives_pickers_a_repeatable_sequence_that_varies_and_follows_the_seed()
    {
        // Each call boots and disposes its own engine, so the second run with 99 starts afresh.
        static string Run(int seed)
        {
            using Engine engine = HeadlessEngine.Create(seed: seed);
            var picker = new WeightedRandom<int>();
            for (int i = 0; i < 10; i++) picker.AddItem(i, 1);
            var s = new System.Text.StringBuilder();
            for (int i = 0; i < 30; i++) s.Append(picker.GetRandomItem());
            return s.ToString();
        }
        string first = Run(99);
        Assert.Equal(first, Run(99));
        Assert.NotEqual(first, Run(100));
        // Each item is a single digit, so distinct characters count distinct items.
        Assert.True(new System.Collections.Generic.HashSet<char>(first).Count >= 5, first); // 30 draws of 10 items
    }
}
