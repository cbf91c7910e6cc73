using System;
using System.Collections.Generic;
using Hearth;

namespace Forgekit;

/// <summary>
/// Draws random items from a list while avoiding the latest picks: a short list cycles through all its
/// items before repeating one, a long list never repeats one of the last four.
/// </summary>
public sealed class RandomHelper<T>
{
    private readonly List<T>? _items;
    private readonly Queue<T> _recentItems = new();
    private readonly int _historySize = 4;
    private readonly List<T> candidates = new();

    /// <summary>Draws from <paramref name="items"/> (shared, not copied).</summary>
    public RandomHelper(List<T>? items) => _items = items;

    /// <summary>The picks that are avoided, oldest first.</summary>
    public IReadOnlyCollection<T> RecentItems => _recentItems;

    /// <summary>A random item that is not among the recent picks.</summary>
    public T GetRandomItem()
    {
        if (_items is null || _items.Count == 0) throw new InvalidOperationException("Item list cannot be null or empty.");
        if (_recentItems.Count >= _items.Count) _recentItems.Clear();
        candidates.Clear();
        candidates.AddRange(_items);
        foreach (T recent in _recentItems) candidates.Remove(recent);
        Shuffle(candidates);
        T pick = candidates[Rand.Range(0, candidates.Count)];
        if (_recentItems.Count >= _historySize) _recentItems.Dequeue();
        _recentItems.Enqueue(pick);
        candidates.Clear();
        return pick;
    }

    /// <summary>Shuffles a list in place with the engine's random source.</summary>
    public void Shuffle(List<T> list)
    {
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            int j = Rand.Range(i, n);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>Forgets the recent picks.</summary>
    public void ResetHistory() => _recentItems.Clear();
}
