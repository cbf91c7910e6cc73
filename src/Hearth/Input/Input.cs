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
    /// <summary>A named axis ("Horizontal", "Vertical").</summary>
    public static float GetAxis(string axisName) => Engine.Current.Input.GetAxis(axisName);
    /// <summary>The mouse pointer's position.</summary>
    public static Vector2 mousePosition => Engine.Current.Input.mousePosition;
}
