using System;
using System.Linq;
using Hearth.Desktop;

namespace Hearth.Desktop.Tests;

public sealed class BackToFrontSortTests
{
    private readonly record struct Item(float Depth, int Id) : IDepthItem;

    [Fact]
    public void Farthest_comes_first_and_equal_depths_keep_the_order_they_came_in()
    {
        var sort = new BackToFrontSort<Item>();
        Item[] items = { new(2f, 0), new(-1f, 1), new(5f, 2), new(2f, 3), new(-0f, 4), new(0f, 5), new(-3.5f, 6), new(2f, 7), new(1e-30f, 8) };
        sort.Sort(items);
        // -0 and 0 are one depth: the one given first stays first.
        Assert.Equal(new[] { 2, 0, 3, 7, 8, 4, 5, 1, 6 }, items.Select(i => i.Id).ToArray());
    }

    [Fact]
    public void Many_items_sort_as_a_stable_sort_would_and_the_buffers_are_reused()
    {
        var sort = new BackToFrontSort<Item>();
        uint seed = 5;
        for (int round = 0; round < 3; round++)
        {
            // Few distinct depths, so many ties; the list shrinks after the first round.
            Item[] items = Enumerable.Range(0, round == 0 ? 5000 : 700).Select(i => new Item(((int)((seed = seed * 1664525u + 1013904223u) >> 16) % 40 - 20) * 0.5f, i)).ToArray();
            Item[] expected = items.OrderByDescending(i => i.Depth).ToArray(); // LINQ's order is stable
            sort.Sort(items);
            Assert.Equal(expected, items);
        }
    }
}
