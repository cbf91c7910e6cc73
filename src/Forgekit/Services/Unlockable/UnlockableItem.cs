using System;

namespace Forgekit;

/// <summary>An unlockable with an optional unlock condition (always true without one). It starts locked.</summary>
public class UnlockableItem<T> : IUnlockable<T>
{
    private static readonly Func<bool> Always = static () => true;

    /// <summary>The unlock condition.</summary>
    protected Func<bool> unlockCondition;

    /// <summary>Creates a locked item; without <paramref name="condition"/> it is always unlockable.</summary>
    public UnlockableItem(string id, string name, int cost, T data, Func<bool>? condition = null)
    {
        Id = id;
        Name = name;
        Cost = cost;
        Data = data;
        State = UnlockState.Locked;
        unlockCondition = condition ?? Always;
    }

    /// <inheritdoc/>
    public string Id { get; set; }

    /// <inheritdoc/>
    public string Name { get; set; }

    /// <inheritdoc/>
    public int Cost { get; set; }

    /// <inheritdoc/>
    public UnlockState State { get; set; }

    /// <inheritdoc/>
    public T Data { get; set; }

    /// <inheritdoc/>
    public bool CheckUnlockCondition() => unlockCondition();
}
