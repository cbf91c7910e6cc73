using System;
using System.Collections.Generic;
using Hearth;

namespace Railguard;

/// <summary>Between the saved bindings of <see cref="GameSettings"/> and the engine's table of input actions.</summary>
public static class ControlsSync
{
    /// <summary>The actions the player may rebind, in the page's order.</summary>
    public static readonly InputAction[] Rebindable =
    {
        InputAction.MoveUp, InputAction.MoveDown, InputAction.MoveLeft, InputAction.MoveRight,
        InputAction.Activate, InputAction.Back, InputAction.Pause,
    };

    /// <summary>The game's own name of an action, which names its controls on the page.</summary>
    public static string NameOf(InputAction action) => action switch
    {
        InputAction.MoveUp => "Move up",
        InputAction.MoveDown => "Move down",
        InputAction.MoveLeft => "Move left",
        InputAction.MoveRight => "Move right",
        InputAction.Activate => "Activate",
        InputAction.Back => "Back",
        InputAction.Pause => "Pause",
        _ => action.ToString(),
    };

    /// <summary>The name the page shows for an action, in the words of <paramref name="texts"/> (<see cref="NameOf"/> names its controls).</summary>
    public static string Label(InputAction action, TextsContent texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        return action switch
        {
            InputAction.MoveUp => texts.settings.moveUp,
            InputAction.MoveDown => texts.settings.moveDown,
            InputAction.MoveLeft => texts.settings.moveLeft,
            InputAction.MoveRight => texts.settings.moveRight,
            InputAction.Activate => texts.settings.activate,
            InputAction.Back => texts.settings.back,
            InputAction.Pause => texts.settings.pause,
            _ => action.ToString(),
        };
    }

    /// <summary>Gives every action the keys <paramref name="s"/> lists for it, and its defaults when it lists none.</summary>
    public static void Apply(GameSettings s, InputBindings table)
    {
        var keys = new List<KeyCode>();
        foreach (InputAction action in InputBindings.Actions)
        {
            keys.Clear();
            foreach (ControlBinding b in s.bindings)
            {
                if (b.action == action.ToString() && Enum.TryParse(b.input, ignoreCase: false, out KeyCode key) && InputBindings.CanBind(key))
                    keys.Add(key);
            }
            if (keys.Count > 0) table.Set(action, keys);
            else if (!table.IsDefault(action)) table.Reset(action);
        }
    }

    /// <summary>Writes into <paramref name="s"/> every action of <paramref name="table"/> that differs from its defaults, all its keys.</summary>
    public static void Store(InputBindings table, GameSettings s)
    {
        s.bindings.Clear();
        foreach (InputAction action in InputBindings.Actions)
        {
            if (table.IsDefault(action)) continue;
            foreach (KeyCode key in table.Get(action))
                s.bindings.Add(new ControlBinding { action = action.ToString(), pad = InputBindings.IsGamepad(key), input = key.ToString() });
        }
    }

    /// <summary>The first key (or pad button, with <paramref name="pad"/>) of an action; none when it has none.</summary>
    public static KeyCode Primary(InputBindings table, InputAction action, bool pad)
    {
        foreach (KeyCode key in table.Get(action))
        {
            if (InputBindings.IsGamepad(key) == pad) return key;
        }
        return KeyCode.None;
    }
}
