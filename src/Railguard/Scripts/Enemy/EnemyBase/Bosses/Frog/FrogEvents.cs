using System;
using Hearth;

namespace Railguard;

/// <summary>Relays the frog's jump animation: take-off and landing.</summary>
public sealed class FrogEvents : Behaviour
{
    /// <summary>Raised at take-off.</summary>
    public event Action? OnJumpEVENT;

    /// <summary>Raised at landing.</summary>
    public event Action? OnLandEVENT;

    /// <summary>The jump animation's take-off event.</summary>
    public void OnJump() => OnJumpEVENT?.Invoke();

    /// <summary>The jump animation's landing event.</summary>
    public void OnLand() => OnLandEVENT?.Invoke();
}
