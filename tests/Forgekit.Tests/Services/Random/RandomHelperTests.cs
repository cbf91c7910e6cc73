/*
 * Checks how RandomHelper avoids recent picks, using engines created with fixed seeds where many
 * draws are made. A list of three must run through complete cycles, while a list of six must keep
 * clear of its last four picks. Further tests cover a single item, doubled items, a missing list
 * and a list changed after construction.
 */
using System;
using System.Collections.Generic;
using Hearth;
using Hearth.Testing;

namespace Forgekit.Tests.Services.Random;

public class RandomHelperTests
{
    [Fact]
    public void A_short_list_cycles_through_all_its_items_before_repeating()
    {
        using Engine engine = HeadlessEngine.Create(seed: 5);
        var helper = new RandomHelper<string>(new List<string> { "a", "b", "c" });
        var fourths = new HashSet<string>();
        for (int round = 0; round < 60; round++)
        {
            // The round before ended on a fourth pick, which had already begun a new cycle.
            // Without the reset, the next three picks would not line up with a cycle.
            helper.ResetHistory();
            var cycle = new HashSet<string> { helper.GetRandomItem(), helper.GetRandomItem(), helper.GetRandomItem() };
            Assert.Equal(3, cycle.Count);
            fourths.Add(helper.GetRandomItem());
        }
        // With even odds, the chance that an item is missing after 60 rounds is below one in a
        // billion.
        Assert.Equal(3, fourths.Count); // a new cycle starts with all three possible
    }

    [Fact]
    public void A_long_list_never_repeats_one_of_the_last_four_picks()
    {
        using Engine engine = HeadlessEngine.Create(seed: 6);
        var helper = new RandomHelper<int>(new List<int> { 1, 2, 3, 4, 5, 6 });
        var last = new List<int>();
        for (int i = 0; i < 500; i++)
        {
            int pick = helper.GetRandomItem();
            Assert.DoesNotContain(pick, last);
            last.Add(pick);
            // Trimming after the add leaves at most four earlier picks to check against, so at
            // least two of the six items stay possible.
            if (last.Count > 4) last.RemoveAt(0);
        }
        // The order counts too: RecentItems must run from the oldest pick to the newest.
        Assert.Equal(last, helper.RecentItems);
    }

    [Fact]
    public void One_item_always_comes_back_and_a_doubled_item_may_repeat()
    {
        using Engine engine = HeadlessEngine.Create(seed: 7);
        var one = new RandomHelper<string>(new List<string> { "only" });
        for (int i = 0; i < 10; i++) Assert.Equal("only", one.GetRandomItem());

        var doubled = new RandomHelper<string>(new List<string> { "x", "x", "y" });
        bool repeated = false;
        string previous = doubled.GetRandomItem();
        for (int i = 0; i < 200 && !repeated; i++)
        {
            string next = doubled.GetRandomItem();
            // Two equal entries are separate items of the list, so "x" may follow "x"; the loop
            // ends at the first such pair.
            repeated = next == "x" && previous == "x";
            previous = next;
        }
        Assert.True(repeated);
    }

    [Fact]
    public void A_missing_or_empty_list_is_refused()
    {
        using Engine engine = HeadlessEngine.Create();
        // Construction and draw share one lambda, so the test holds whichever of the two throws.
        Assert.Equal("Item list cannot be null or empty.",
            Assert.Throws<InvalidOperationException>(() => new RandomHelper<int>(new List<int>()).GetRandomItem()).Message);
        Assert.Equal("Item list cannot be null or empty.",
            Assert.Throws<InvalidOperationException>(() => new RandomHelper<int>(null).GetRandomItem()).Message);
    }

    [Fact]
    public void The_list_is_shared_so_later_changes_are_drawn_from()
    {
        using Engine engine = HeadlessEngine.Create();
        var items = new List<int> { 1 };
        var helper = new RandomHelper<int>(items);
        // With one item the pick is forced, so the result depends on the list's content alone.
        Assert.Equal(1, helper.GetRandomItem());
        items[0] = 2;
        Assert.Equal(2, helper.GetRandomItem());
    }
}
