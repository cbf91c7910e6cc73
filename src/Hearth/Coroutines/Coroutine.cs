using System.Collections;
using System.Collections.Generic;

namespace Hearth;

/// <summary>The handle of a running timed routine. Yield it from another routine to wait for it to end.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Stack<IEnumerator> stack = new(2);
    internal WaitKind wait;
    internal double until;
    internal object? waitTarget;
    internal int resumeFrame;

    internal Coroutine(Behaviour owner) => Owner = owner;

    /// <summary>The component that started the routine.</summary>
    public Behaviour Owner { get; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }

    internal enum WaitKind
    {
        NextFrame,
        GameTime,
        RealTime,
        Until,
        While,
        Routine,
        Operation,
    }
}
