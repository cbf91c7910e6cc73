using System;
using System.Numerics;
using Hearth;

namespace Forgekit;

/// <summary>Input for desktop keyboards: movement from the classic "Horizontal" and "Vertical" axes, aiming from the "Look" action.</summary>
public sealed class InputWindowsModule : IInput
{
    /// <summary>The input actions.</summary>
    public InputActions playerInput;

    /// <summary>Creates the module over an action set.</summary>
    public InputWindowsModule(InputActions playerInput) => this.playerInput = playerInput ?? throw new ArgumentNullException(nameof(playerInput));

    /// <inheritdoc/>
    public Vector2 GetInputAxis => new(Input.GetAxis("Horizontal"), Input.GetAxis("Vertical"));

    /// <inheritdoc/>
    public Vector2 GetLookInputAxis => playerInput.ReadValue("Look");

    /// <inheritdoc/>
    public Quaternion GetLookRotation => LookRotation.From(GetLookInputAxis);
}
