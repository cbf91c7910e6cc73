using System;

namespace Hearth;

/// <summary>Waits while a condition holds; it is checked once per frame in the coroutine step.</summary>
public sealed class WaitWhile : YieldInstruction
{
    /// <summary>Creates a wait that lasts while <paramref name="condition"/> is true.</summary>
    public WaitWhile(Func<bool> condition) => Condition = condition ?? throw new ArgumentNullException(nameof(condition));

    /// <summary>The condition.</summary>
    public Func<bool> Condition { get; }
}
