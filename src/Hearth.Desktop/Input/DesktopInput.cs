using System.Numerics;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// Keyboard, mouse and gamepad through Raylib. The left mouse button is one finger (contact 0);
/// the first gamepad's left stick steers (y up), its buttons, shoulders and d-pad are joystick buttons.
/// It also reports whether the window has the focus and whether a pad is connected.
/// </summary>
public sealed class DesktopInput : IInputBackend
{
    private const float StickDeadZone = 0.15f;

    private static readonly (KeyCode Code, KeyboardKey Key)[] KeyMap = BuildKeyMap();

    /// <inheritdoc/>
    public void Poll(RawInput raw)
    {
        foreach ((KeyCode code, KeyboardKey key) in KeyMap)
        {
            if (Raylib.IsKeyDown(key)) raw.SetKey(code, true);
        }
        // A key pressed and let go within one frame is down in neither poll; the window's queue of key
        // presses still has it.
        for (int pressedKey = Raylib.GetKeyPressed(); pressedKey != 0; pressedKey = Raylib.GetKeyPressed())
        {
            foreach ((KeyCode code, KeyboardKey key) in KeyMap)
            {
                if ((int)key == pressedKey) raw.PressKey(code);
            }
        }
        Vector2 mouse = Raylib.GetMousePosition();
        // In full screen the render size can differ from the window size the mouse is measured in.
        int sw = Raylib.GetScreenWidth(), sh = Raylib.GetScreenHeight();
        int rw = Raylib.GetRenderWidth(), rh = Raylib.GetRenderHeight();
        if (sw > 0 && sh > 0 && (sw != rw || sh != rh)) mouse *= new Vector2((float)rw / sw, (float)rh / sh);
        raw.MousePosition = mouse;
        raw.Scroll = Raylib.GetMouseWheelMove();
        raw.MouseInWindow = Raylib.IsCursorOnScreen();
        bool left = Raylib.IsMouseButtonDown(MouseButton.Left);
        raw.SetKey(KeyCode.Mouse0, left);
        raw.SetKey(KeyCode.Mouse1, Raylib.IsMouseButtonDown(MouseButton.Right));
        if (left) raw.AddContact(0, mouse);

        raw.HasFocus = Raylib.IsWindowFocused();
        raw.GamepadConnected = Raylib.IsGamepadAvailable(0);
        if (raw.GamepadConnected)
        {
            float x = Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX);
            float y = -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY);
            if (new Vector2(x, y).Length() < StickDeadZone) x = y = 0f;
            raw.SetStick(x, y);
            foreach ((KeyCode code, GamepadButton button) in PadMap)
            {
                if (Raylib.IsGamepadButtonDown(0, button)) raw.SetKey(code, true);
            }
        }
    }

    // The face buttons keep the joystick-button numbers they have always had (0 south, 1 east, 7 start).
    private static readonly (KeyCode Code, GamepadButton Button)[] PadMap =
    {
        (KeyCode.JoystickButton0, GamepadButton.RightFaceDown),
        (KeyCode.JoystickButton1, GamepadButton.RightFaceRight),
        (KeyCode.JoystickButton2, GamepadButton.RightFaceLeft),
        (KeyCode.JoystickButton3, GamepadButton.RightFaceUp),
        (KeyCode.JoystickButton4, GamepadButton.LeftTrigger1),
        (KeyCode.JoystickButton5, GamepadButton.RightTrigger1),
        (KeyCode.JoystickButton6, GamepadButton.MiddleLeft),
        (KeyCode.JoystickButton7, GamepadButton.MiddleRight),
        (KeyCode.JoystickDpadUp, GamepadButton.LeftFaceUp),
        (KeyCode.JoystickDpadDown, GamepadButton.LeftFaceDown),
        (KeyCode.JoystickDpadLeft, GamepadButton.LeftFaceLeft),
        (KeyCode.JoystickDpadRight, GamepadButton.LeftFaceRight),
    };

    private static (KeyCode, KeyboardKey)[] BuildKeyMap()
    {
        var map = new System.Collections.Generic.List<(KeyCode, KeyboardKey)>();
        for (int i = 0; i < 26; i++) map.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) map.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) map.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        map.Add((KeyCode.Escape, KeyboardKey.Escape));
        map.Add((KeyCode.Space, KeyboardKey.Space));
        map.Add((KeyCode.Return, KeyboardKey.Enter));
        map.Add((KeyCode.Return, KeyboardKey.KpEnter));
        map.Add((KeyCode.Backspace, KeyboardKey.Backspace));
        map.Add((KeyCode.Tab, KeyboardKey.Tab));
        map.Add((KeyCode.UpArrow, KeyboardKey.Up));
        map.Add((KeyCode.DownArrow, KeyboardKey.Down));
        map.Add((KeyCode.LeftArrow, KeyboardKey.Left));
        map.Add((KeyCode.RightArrow, KeyboardKey.Right));
        map.Add((KeyCode.LeftShift, KeyboardKey.LeftShift));
        map.Add((KeyCode.RightShift, KeyboardKey.RightShift));
        map.Add((KeyCode.LeftControl, KeyboardKey.LeftControl));
        map.Add((KeyCode.RightControl, KeyboardKey.RightControl));
        map.Add((KeyCode.LeftAlt, KeyboardKey.LeftAlt));
        map.Add((KeyCode.RightAlt, KeyboardKey.RightAlt));
        return map.ToArray();
    }
}
