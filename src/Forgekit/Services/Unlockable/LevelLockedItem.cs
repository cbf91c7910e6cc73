using System;

namespace Forgekit;

/// <summary>An unlockable whose condition is "the current level has reached the required one", asked anew at each check.</summary>
public class LevelLockedItem<T> : UnlockableItem<T>
{
    /// <summary>The level needed.</summary>
    public int requiredLevel;

    /// <summary>Where the current level comes from.</summary>
    public Func<int> getCurrentLevel;

    /// <summary>Creates a locked item that unlocks from <paramref name="requiredLevel"/> on.</summary>
    public LevelLockedItem(string id, string name, int cost, T data, int requiredLevel, Func<int> getCurrentLevel)
        : base(id, name, cost, data)
    {
        ArgumentNullException.ThrowIfNull(getCurrentLevel);
        this.requiredLevel = requiredLevel;
        this.getCurrentLevel = getCurrentLevel;
        unlockCondition = () => this.getCurrentLevel() >= this.requiredLevel;
    }
}
