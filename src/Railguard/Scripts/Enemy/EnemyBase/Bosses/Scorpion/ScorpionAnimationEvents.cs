using System;
using Hearth;

namespace Railguard;

/// <summary>Relays the scorpion's attack animation: the moment of the tail strike.</summary>
public sealed class ScorpionAnimationEvents : Behaviour
{
    /// <summary>Raised when the tail strikes.</summary>
    public event Action? OnAttackEVENT;

    /// <summary>The attack animation's tail-strike event.</summary>
    public void OnTrailAttack() => OnAttackEVENT?.Invoke();
}
