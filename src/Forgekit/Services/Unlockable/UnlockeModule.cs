using System;
using System.Collections.Generic;

namespace Forgekit;

/// <summary>A group of unlockables by id; the group is an unlockable itself, with a condition its owner sets.</summary>
public class UnlockeModule<T> : IUnlockable<T>
{
    /// <summary>The group's own unlock condition; set it before <see cref="CheckUnlockCondition"/>.</summary>
    protected Func<bool>? unlockCondition;

    /// <summary>The members by id.</summary>
    public readonly Dictionary<string, IUnlockable<T>> unlockables = new();

    /// <inheritdoc/>
    public string Id { get; set; } = string.Empty;

    /// <inheritdoc/>
    public string Name { get; set; } = string.Empty;

    /// <inheritdoc/>
    public int Cost { get; set; }

    /// <inheritdoc/>
    public UnlockState State { get; set; }

    /// <inheritdoc/>
    public T Data { get; set; } = default!;

    /// <summary>Sets the group's own unlock condition.</summary>
    public void SetUnlockCondition(Func<bool> condition) => unlockCondition = condition ?? throw new ArgumentNullException(nameof(condition));

    /// <summary>Adds a member unless one with the same id is there already (the first one stays).</summary>
    public void AddUnlockable(IUnlockable<T> unlockable)
    {
        ArgumentNullException.ThrowIfNull(unlockable);
        unlockables.TryAdd(unlockable.Id, unlockable);
    }

    /// <inheritdoc/>
    public bool CheckUnlockCondition()
        => unlockCondition is null
            ? throw new InvalidOperationException($"The unlock group '{Id}' has no unlock condition; set one first.")
            : unlockCondition();
}
