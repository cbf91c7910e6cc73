using System;
using System.Collections.Generic;
using Hearth;

namespace Forgekit.Utility;

/// <summary>Picks an item with a chance proportional to its whole-number weight.</summary>
public sealed class WeightedRandom<T>
{
    private readonly List<T> items = new();
    private readonly List<int> weights = new();
    private readonly RandomSource random;

    /// <summary>
    /// Creates an empty picker with its own generator: seeded with <paramref name="seed"/>, or else from the
    /// current engine's random source (so a seeded game repeats its picks), or else from the clock.
    /// </summary>
    public WeightedRandom(int? seed = null)
    {
        random = new RandomSource(seed ?? Engine.CurrentOrNull?.Random.Next());
    }

    /// <summary>Number of entries.</summary>
    public int Count => items.Count;

    /// <summary>Adds an entry; the same item may be added again and its chances add up.</summary>
    public void AddItem(T item, int weight)
    {
        // No parameter name: .NET would append it to the message, and the log should show the message as it is.
        if (weight <= 0) throw new ArgumentException("Weight must be greater than 0.");
        items.Add(item);
        weights.Add(weight);
    }

    /// <summary>One pick, each entry with the chance weight ÷ total weight.</summary>
    public T GetRandomItem() => GetRandomItem(random);

    /// <summary>One pick drawn from <paramref name="source"/> instead of the picker's own generator.</summary>
    public T GetRandomItem(RandomSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (items.Count == 0) throw new InvalidOperationException("No items have been added.");
        long total = 0;
        for (int i = 0; i < weights.Count; i++) total += weights[i];
        // Weights are positive ints; a sum beyond int range is drawn in two halves' worth of precision.
        long r = total <= int.MaxValue ? source.Next((int)total) : (long)(source.NextDouble() * total);
        for (int i = 0; i < items.Count; i++)
        {
            if (r < weights[i]) return items[i];
            r -= weights[i];
        }
        return items[0];
    }

    /// <summary>Removes every entry (the generator stays).</summary>
    public void Clear()
    {
        items.Clear();
        weights.Clear();
    }
}
