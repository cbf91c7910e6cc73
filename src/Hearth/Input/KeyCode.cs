namespace Hearth;

/// <summary>Keys and buttons the game can read.</summary>
public enum KeyCode
{
    /// <summary>No key.</summary>
    None = 0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    /// <summary>The back key (Escape on the desktop).</summary>
    Escape,
    Space, Return, Backspace, Tab,
    UpArrow, DownArrow, LeftArrow, RightArrow,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    /// <summary>The primary pointer button.</summary>
    Mouse0,
    /// <summary>The secondary pointer button.</summary>
    Mouse1,
    /// <summary>The gamepad's south face button.</summary>
    JoystickButton0,
    /// <summary>The gamepad's east face button (back).</summary>
    JoystickButton1,
    /// <summary>The gamepad's start button.</summary>
    JoystickButton7,
}
