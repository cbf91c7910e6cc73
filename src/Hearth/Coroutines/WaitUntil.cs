using System;

namespace Hearth;

/// <summary>Waits until a condition holds; it is checked once per frame in the coroutine step.</summary>
public sealed class WaitUntil : YieldInstruction
{
    /// <summary>Creates a wait for <paramref name="condition"/> to become true.</summary>
    public WaitUntil(Func<bool> condition) => Condition = condition ?? throw new ArgumentNullException(nameof(condition));

    /// <summary>The condition.</summary>
    public Func<bool> Condition { get; }
}
