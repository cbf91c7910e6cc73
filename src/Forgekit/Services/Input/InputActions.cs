using System;
using System.Collections.Generic;
using System.Numerics;
using Hearth;

namespace Forgekit;

/// <summary>A set of named two-axis input actions ("Move", "Look"), each read from a source function.</summary>
public sealed class InputActions
{
    private readonly Dictionary<string, Func<Vector2>> actions = new(StringComparer.Ordinal);

    /// <summary>Adds or replaces an action.</summary>
    public InputActions Set(string name, Func<Vector2> source)
    {
        ArgumentNullException.ThrowIfNull(name);
        actions[name] = source ?? throw new ArgumentNullException(nameof(source));
        return this;
    }

    /// <summary>The current value of an action; fails for a name that was never set.</summary>
    public Vector2 ReadValue(string name)
    {
        if (!actions.TryGetValue(name, out Func<Vector2>? source))
            throw new KeyNotFoundException($"Input action '{name}' is not set up.");
        return source();
    }

    /// <summary>"Move" and "Look" both read the keyboard and gamepad axes of <paramref name="engine"/>.</summary>
    public static InputActions Default(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Vector2 Axes() => new(engine.Input.GetAxis("Horizontal"), engine.Input.GetAxis("Vertical"));
        return new InputActions().Set("Move", Axes).Set("Look", Axes);
    }
}
