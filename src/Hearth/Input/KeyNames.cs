namespace Hearth;

/// <summary>Short names of keys and pad buttons for prompts and key caps ("Enter", "Esc", "A", "LB").</summary>
public static class KeyNames
{
    /// <summary>The name to print on a key cap or button glyph.</summary>
    public static string Of(KeyCode key) => key switch
    {
        KeyCode.None => "",
        >= KeyCode.A and <= KeyCode.Z => ((char)('A' + (key - KeyCode.A))).ToString(),
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((char)('0' + (key - KeyCode.Alpha0))).ToString(),
        >= KeyCode.F1 and <= KeyCode.F12 => "F" + (1 + (key - KeyCode.F1)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        KeyCode.Escape => "Esc",
        KeyCode.Space => "Space",
        KeyCode.Return => "Enter",
        KeyCode.Backspace => "Backspace",
        KeyCode.Tab => "Tab",
        KeyCode.UpArrow => "Up",
        KeyCode.DownArrow => "Down",
        KeyCode.LeftArrow => "Left",
        KeyCode.RightArrow => "Right",
        KeyCode.LeftShift or KeyCode.RightShift => "Shift",
        KeyCode.LeftControl or KeyCode.RightControl => "Ctrl",
        KeyCode.LeftAlt or KeyCode.RightAlt => "Alt",
        KeyCode.Mouse0 => "Click",
        KeyCode.Mouse1 => "Right click",
        KeyCode.JoystickButton0 => "A",
        KeyCode.JoystickButton1 => "B",
        KeyCode.JoystickButton2 => "X",
        KeyCode.JoystickButton3 => "Y",
        KeyCode.JoystickButton4 => "LB",
        KeyCode.JoystickButton5 => "RB",
        KeyCode.JoystickButton6 => "Back",
        KeyCode.JoystickButton7 => "Start",
        KeyCode.JoystickDpadUp => "D-pad up",
        KeyCode.JoystickDpadDown => "D-pad down",
        KeyCode.JoystickDpadLeft => "D-pad left",
        KeyCode.JoystickDpadRight => "D-pad right",
        _ => key.ToString(),
    };

    /// <summary>The name of the first key of <paramref name="action"/> on <paramref name="device"/> (the pad's button for a pad, else a key); empty when it has none.</summary>
    public static string For(InputBindings bindings, InputAction action, InputDevice device)
    {
        System.ArgumentNullException.ThrowIfNull(bindings);
        var list = bindings.Get(action);
        bool pad = device == InputDevice.Gamepad;
        for (int i = 0; i < list.Count; i++)
        {
            if (InputBindings.IsGamepad(list[i]) == pad) return Of(list[i]);
        }
        return "";
    }
}
