using System;
using Hearth;

namespace Railguard;

/// <summary>Relays the dragon's attack animation: its two events say when the flame starts (true) and stops (false).</summary>
public sealed class DragonAnimationEvents : Behaviour
{
    /// <summary>Raised with true when the flame should start and false when it should stop.</summary>
    public event Action<bool>? OnAttackEvent;

    /// <summary>The attack animation's start-of-flame event.</summary>
    public void OnAttackStarted() => OnAttackEvent?.Invoke(true);

    /// <summary>The attack animation's end-of-flame event.</summary>
    public void OnAttackStopped() => OnAttackEvent?.Invoke(false);
}
