using System.Numerics;

namespace Hearth;

/// <summary>The current engine's input, for game code.</summary>
public static class Input
{
    /// <summary>Number of touches this frame.</summary>
    public static int touchCount => Engine.Current.Input.touchCount;
    /// <summary>The touch at an index.</summary>
    public static Touch GetTouch(int index) => Engine.Current.Input.GetTouch(index);
    /// <summary>Whether the key is held.</summary>
    public static bool GetKey(KeyCode key) => Engine.Current.Input.GetKey(key);
    /// <summary>Whether the key went down this frame.</summary>
    public static bool GetKeyDown(KeyCode key) => Engine.Current.Input.GetKeyDown(key);
    /// <summary>Whether the key was released this frame.</summary>
    public static bool GetKeyUp(KeyCode key) => Engine.Current.Input.GetKeyUp(key);
    /// <summary>Whether a key or button of the action is held.</summary>
    public static bool GetAction(InputAction action) => Engine.Current.Input.GetAction(action);
    /// <summary>Whether the action was pressed this frame.</summary>
    public static bool GetActionDown(InputAction action) => Engine.Current.Input.GetActionDown(action);
    /// <summary>The device the player used last.</summary>
    public static InputDevice lastDevice => Engine.Current.Input.lastDevice;
    /// <summary>A named axis ("Horizontal", "Vertical").</summary>
    public static float GetAxis(string axisName) => Engine.Current.Input.GetAxis(axisName);
    /// <summary>The mouse pointer's position.</summary>
    public static Vector2 mousePosition => Engine.Current.Input.mousePosition;
}
