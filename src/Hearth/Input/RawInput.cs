using System;
using System.Numerics;

namespace Hearth;

/// <summary>What a backend reports for one frame: keys held, fingers down, stick values, mouse.</summary>
public sealed class RawInput
{
    internal const int MaxContacts = 10;
    internal readonly bool[] keys = new bool[Enum.GetValues<KeyCode>().Length + 1];
    internal readonly bool[] presses = new bool[Enum.GetValues<KeyCode>().Length + 1];
    internal readonly int[] contactIds = new int[MaxContacts];
    internal readonly Vector2[] contactPositions = new Vector2[MaxContacts];
    internal int contactCount;
    internal float stickX;
    internal float stickY;

    /// <summary>Where the mouse pointer is (screen pixels, origin top-left).</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Mouse wheel movement this frame (positive away from the user).</summary>
    public float Scroll { get; set; }

    /// <summary>Whether the pointer is over the window at all.</summary>
    public bool MouseInWindow { get; set; } = true;

    /// <summary>Whether the program's window has the input focus (true unless the backend says otherwise).</summary>
    public bool HasFocus { get; set; } = true;

    /// <summary>Whether a gamepad is connected.</summary>
    public bool GamepadConnected { get; set; }

    /// <summary>Marks a key as held this frame.</summary>
    public void SetKey(KeyCode key, bool held) => keys[(int)key] = held;

    /// <summary>
    /// Reports that the key went down since the last frame, whether or not it is still held: a tap
    /// shorter than a frame is still a press.
    /// </summary>
    public void PressKey(KeyCode key) => presses[(int)key] = true;

    /// <summary>Reports a finger (or the pressed mouse) that is down this frame.</summary>
    public void AddContact(int id, Vector2 position)
    {
        if (contactCount >= MaxContacts) return;
        contactIds[contactCount] = id;
        contactPositions[contactCount] = position;
        contactCount++;
    }

    /// <summary>Reports the gamepad's left stick, each axis in [-1, 1], y up.</summary>
    public void SetStick(float x, float y)
    {
        stickX = float.IsFinite(x) ? Math.Clamp(x, -1f, 1f) : 0f;
        stickY = float.IsFinite(y) ? Math.Clamp(y, -1f, 1f) : 0f;
    }

    internal void Clear()
    {
        Array.Clear(keys);
        Array.Clear(presses);
        contactCount = 0;
        stickX = 0f;
        stickY = 0f;
        Scroll = 0f;
        HasFocus = true;
        GamepadConnected = false;
    }
}
