using System;
using System.Numerics;
using Hearth;

namespace Forgekit;

/// <summary>Input for touch devices: movement and aiming from the "Move" and "Look" actions.</summary>
public sealed class InputAndroidModule : IInput
{
    /// <summary>The input actions.</summary>
    public InputActions playerInput;

    /// <summary>Creates the module over an action set.</summary>
    public InputAndroidModule(InputActions playerInput) => this.playerInput = playerInput ?? throw new ArgumentNullException(nameof(playerInput));

    /// <inheritdoc/>
    public Vector2 GetInputAxis => playerInput.ReadValue("Move");

    /// <inheritdoc/>
    public Vector2 GetLookInputAxis => playerInput.ReadValue("Look");

    /// <inheritdoc/>
    public Quaternion GetLookRotation => LookRotation.From(GetLookInputAxis);
}
