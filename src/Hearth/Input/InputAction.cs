namespace Hearth;

/// <summary>
/// What the player means by a key or button, named once: game code asks for actions, and
/// <see cref="InputBindings"/> says which keys and pad buttons give each one.
/// </summary>
public enum InputAction
{
    /// <summary>Move (or move the focus) up.</summary>
    MoveUp,
    /// <summary>Move (or move the focus) down.</summary>
    MoveDown,
    /// <summary>Move (or move the focus) left.</summary>
    MoveLeft,
    /// <summary>Move (or move the focus) right.</summary>
    MoveRight,
    /// <summary>Press the focused control.</summary>
    Activate,
    /// <summary>Close what is open, or step back.</summary>
    Back,
    /// <summary>Pause or resume.</summary>
    Pause,
    /// <summary>Move the focus to the next control (Shift with it: the one before).</summary>
    NextControl,
    /// <summary>Switch to the tab on the left.</summary>
    TabLeft,
    /// <summary>Switch to the tab on the right.</summary>
    TabRight,
    /// <summary>Take the first of a row of choices.</summary>
    Choice1,
    /// <summary>Take the second of a row of choices.</summary>
    Choice2,
    /// <summary>Take the third of a row of choices.</summary>
    Choice3,
}
