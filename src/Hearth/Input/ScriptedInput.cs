using System.Collections.Generic;
using System.Numerics;

namespace Hearth;

/// <summary>
/// An input backend for tests and tools: hold keys and pad buttons, put fingers down, move and lift them,
/// lean the stick, take the window's focus away and give it back, plug the pad in and out. A pad button or
/// the stick plugs the pad in, as using a real one shows it is there.
/// </summary>
public sealed class ScriptedInput : IInputBackend
{
    private readonly HashSet<KeyCode> keys = new();
    private readonly HashSet<KeyCode> taps = new();
    private readonly HashSet<KeyCode> quickTaps = new();
    private readonly List<(int Id, Vector2 Position)> fingers = new();
    private float stickX;
    private float stickY;
    private bool focused = true;
    private bool padConnected;

    /// <summary>Where the mouse pointer is.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Wheel movement for the next frame only.</summary>
    public float Scroll { get; set; }

    /// <summary>Whether the window has the focus (true until <see cref="Focus"/> says otherwise).</summary>
    public bool Focused => focused;

    /// <summary>Whether the pad is plugged in.</summary>
    public bool PadConnected => padConnected;

    /// <summary>Holds a key from the next frame on.</summary>
    public ScriptedInput Hold(KeyCode key) { keys.Add(Use(key)); return this; }

    /// <summary>Releases a held key.</summary>
    public ScriptedInput Release(KeyCode key) { keys.Remove(key); return this; }

    /// <summary>Holds a key for the next frame only.</summary>
    public ScriptedInput Tap(KeyCode key) { taps.Add(Use(key)); return this; }

    /// <summary>Presses and releases a key between this frame and the next: it is never seen held.</summary>
    public ScriptedInput QuickTap(KeyCode key) { quickTaps.Add(Use(key)); return this; }

    /// <summary>Puts finger <paramref name="id"/> down (or moves it) at a screen position.</summary>
    public ScriptedInput TouchDown(Vector2 position, int id = 0)
    {
        int i = fingers.FindIndex(f => f.Id == id);
        if (i >= 0) fingers[i] = (id, position);
        else fingers.Add((id, position));
        MousePosition = position;
        return this;
    }

    /// <summary>Moves a finger that is down.</summary>
    public ScriptedInput TouchMove(Vector2 position, int id = 0) => TouchDown(position, id);

    /// <summary>Lifts a finger.</summary>
    public ScriptedInput TouchUp(int id = 0) { fingers.RemoveAll(f => f.Id == id); return this; }

    /// <summary>Sets the gamepad stick.</summary>
    public ScriptedInput Stick(float x, float y)
    {
        stickX = x;
        stickY = y;
        if (x != 0f || y != 0f) padConnected = true;
        return this;
    }

    /// <summary>Gives the window the focus (true) or takes it away, as another window or minimising does.</summary>
    public ScriptedInput Focus(bool hasFocus) { focused = hasFocus; return this; }

    /// <summary>Plugs the pad in or out; unplugged, its held buttons and stick let go.</summary>
    public ScriptedInput ConnectPad(bool connected)
    {
        padConnected = connected;
        if (!connected)
        {
            keys.RemoveWhere(InputBindings.IsGamepad);
            stickX = stickY = 0f;
        }
        return this;
    }

    private KeyCode Use(KeyCode key)
    {
        if (InputBindings.IsGamepad(key)) padConnected = true;
        return key;
    }

    /// <inheritdoc/>
    public void Poll(RawInput raw)
    {
        foreach (KeyCode k in keys) raw.SetKey(k, true);
        foreach (KeyCode k in taps) raw.SetKey(k, true);
        taps.Clear();
        foreach (KeyCode k in quickTaps) raw.PressKey(k);
        quickTaps.Clear();
        for (int i = 0; i < fingers.Count; i++) raw.AddContact(fingers[i].Id, fingers[i].Position);
        raw.SetStick(stickX, stickY);
        raw.MousePosition = MousePosition;
        raw.Scroll = Scroll;
        Scroll = 0f;
        raw.HasFocus = focused;
        raw.GamepadConnected = padConnected;
    }
}
