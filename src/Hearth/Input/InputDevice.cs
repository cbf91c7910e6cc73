namespace Hearth;

/// <summary>The kind of device the player used last (prompts name its keys or buttons).</summary>
public enum InputDevice
{
    /// <summary>The keyboard.</summary>
    Keyboard,
    /// <summary>The mouse, or a finger on a touch screen.</summary>
    Mouse,
    /// <summary>A gamepad.</summary>
    Gamepad,
}
