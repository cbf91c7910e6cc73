using System;
using System.Collections.Generic;
using System.Numerics;

namespace Hearth;

/// <summary>
/// The input of the current frame, derived from what the backend reported: key presses and
/// releases, touch phases (a new finger begins, a vanished one ends) and the named axes.
/// </summary>
public sealed class InputState
{
    private readonly RawInput raw = new();
    private readonly bool[] held;
    private readonly bool[] prevHeld;
    private readonly bool[] pressed;
    private readonly Touch[] touches = new Touch[RawInput.MaxContacts * 2];
    private readonly int[] prevIds = new int[RawInput.MaxContacts];
    private readonly Vector2[] prevPositions = new Vector2[RawInput.MaxContacts];
    private int prevCount;
    private int count;
    private int mouseFramesSeen;
    private bool useUpHeld;
    private Vector2 lastMouse;

    /// <summary>How far (window pixels) the mouse must move in a frame to count as the player using it.</summary>
    public const float MouseMoveThreshold = 3f;

    /// <summary>Frames at the start in which the pointer's moves are not counted as the player using the mouse.</summary>
    public const int MouseSettleFrames = 10;

    /// <summary>How far the stick must lean to count as the player using the pad.</summary>
    public const float StickUseThreshold = 0.5f;

    internal InputState()
    {
        held = new bool[raw.keys.Length];
        prevHeld = new bool[raw.keys.Length];
        pressed = new bool[raw.keys.Length];
    }

    /// <summary>The backend that feeds this state; none means no input at all.</summary>
    public IInputBackend? Backend { get; set; }

    /// <summary>Which keys and pad buttons give each action; rebinding changes this table.</summary>
    public InputBindings Bindings { get; } = new();

    /// <summary>Window focus and gamepad connection, with their change events.</summary>
    public AppFocus AppFocus { get; } = new();

    /// <summary>The device the player used last: a key, a pad button or stick (or a pad just plugged in), or the mouse (moved, clicked, wheeled).</summary>
    public InputDevice lastDevice { get; private set; } = InputDevice.Keyboard;

    /// <summary>Raised in the frame the player turns to another kind of device.</summary>
    public event Action<InputDevice>? deviceChanged;

    /// <summary>The gamepad's left stick this frame, each axis in [-1, 1], y up.</summary>
    public Vector2 stick => new(raw.stickX, raw.stickY);

    /// <summary>Number of touches this frame, including those that ended this frame.</summary>
    public int touchCount => count;

    /// <summary>The mouse pointer's position (screen pixels, origin top-left).</summary>
    public Vector2 mousePosition { get; private set; }

    /// <summary>Mouse wheel movement this frame.</summary>
    public float mouseScrollDelta { get; private set; }

    /// <summary>
    /// Whether the player did anything this frame: a key or button held or pressed, a touch, the mouse moved
    /// or scrolled, or the stick pushed. A host uses it to tell a screen at rest from one in use.
    /// </summary>
    public bool anyInput { get; private set; }

    /// <summary>Whether the pointer is over the window.</summary>
    public bool mouseInWindow { get; private set; }

    /// <summary>The touch at <paramref name="index"/> (0 ≤ index &lt; touchCount).</summary>
    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
        return touches[index];
    }

    /// <summary>Whether the key is held this frame.</summary>
    public bool GetKey(KeyCode key) => held[(int)key];

    /// <summary>Whether the key went down this frame (also when it was tapped and let go between two frames).</summary>
    public bool GetKeyDown(KeyCode key) => (held[(int)key] && !prevHeld[(int)key]) || pressed[(int)key];

    /// <summary>Whether the key was released this frame.</summary>
    public bool GetKeyUp(KeyCode key) => !held[(int)key] && prevHeld[(int)key];

    /// <summary>Whether any key or button of the action is held.</summary>
    public bool GetAction(InputAction action)
    {
        IReadOnlyList<KeyCode> keys = Bindings.Get(action);
        for (int i = 0; i < keys.Count; i++)
        {
            if (held[(int)keys[i]]) return true;
        }
        return false;
    }

    /// <summary>Whether a key or button of the action went down this frame (while none of them was held before).</summary>
    public bool GetActionDown(InputAction action)
    {
        IReadOnlyList<KeyCode> keys = Bindings.Get(action);
        bool down = false;
        for (int i = 0; i < keys.Count; i++)
        {
            int k = (int)keys[i];
            if (prevHeld[k] && held[k]) return false; // already held through another key
            if (GetKeyDown(keys[i])) down = true;
        }
        return down;
    }

    /// <summary>Whether the action's last held key or button was let go this frame.</summary>
    public bool GetActionUp(InputAction action)
    {
        IReadOnlyList<KeyCode> keys = Bindings.Get(action);
        bool up = false;
        for (int i = 0; i < keys.Count; i++)
        {
            int k = (int)keys[i];
            if (held[k]) return false;
            if (prevHeld[k]) up = true;
        }
        return up;
    }

    /// <summary>
    /// "Horizontal" (the move-left and move-right keys: A/D, arrows, d-pad; and the stick's x) or "Vertical" (W/S, arrows, d-pad, stick y), in [-1, 1]; other names fail.
    /// </summary>
    public float GetAxis(string axisName)
    {
        if (string.Equals(axisName, "Horizontal", StringComparison.Ordinal))
            return Combine(Action(InputAction.MoveRight), Action(InputAction.MoveLeft), raw.stickX);
        if (string.Equals(axisName, "Vertical", StringComparison.Ordinal))
            return Combine(Action(InputAction.MoveUp), Action(InputAction.MoveDown), raw.stickY);
        throw new ArgumentException($"Input axis '{axisName}' is not set up.", nameof(axisName));
    }

    /// <summary>
    /// The keys and buttons still held at the next frame count as held since before it, so none of them goes
    /// down for this state: a key that ended something else (Escape leaving a replay shown in this engine's
    /// place) is used up there. A key pressed again after its release goes down as usual.
    /// </summary>
    public void UseUpHeldKeys() => useUpHeld = true;

    internal void BeginFrame()
    {
        Array.Copy(held, prevHeld, held.Length);
        SaveContacts();
        raw.Clear();
        Backend?.Poll(raw);
        Array.Copy(raw.keys, held, held.Length);
        Array.Copy(raw.presses, pressed, pressed.Length);
        if (useUpHeld)
        {
            useUpHeld = false;
            for (int k = 0; k < held.Length; k++)
            {
                if (!held[k]) continue;
                prevHeld[k] = true;
                pressed[k] = false;
            }
        }
        bool moved = raw.MousePosition != mousePosition;
        mousePosition = raw.MousePosition;
        mouseScrollDelta = raw.Scroll;
        mouseInWindow = raw.MouseInWindow;
        BuildTouches();
        bool padBefore = AppFocus.gamepadConnected;
        AppFocus.Report(raw.HasFocus, raw.GamepadConnected);
        NoteDevice(plugged: !padBefore && AppFocus.gamepadConnected);
        anyInput = moved || mouseScrollDelta != 0f || count > 0 || MathF.Abs(raw.stickX) > 0.05f || MathF.Abs(raw.stickY) > 0.05f
            || Array.IndexOf(held, true) >= 0 || Array.IndexOf(pressed, true) >= 0;
    }

    private static string DeviceName(InputDevice d) => d switch
    {
        InputDevice.Keyboard => "keyboard",
        InputDevice.Mouse => "mouse",
        _ => "gamepad",
    };

    private float Action(InputAction a) => GetAction(a) ? 1f : 0f;

    // The device of this frame's newest use, if any: pad before keyboard before mouse, since a mouse
    // nudged by the desk is the least deliberate.
    private void NoteDevice(bool plugged)
    {
        // A pad just plugged in is the one the player is about to use: prompts show its buttons from now on.
        bool pad = plugged, keyboard = false, mouse = false;
        for (int k = 1; k < held.Length; k++)
        {
            if (!((held[k] && !prevHeld[k]) || pressed[k])) continue;
            var code = (KeyCode)k;
            if (InputBindings.IsGamepad(code)) pad = true;
            else if (InputBindings.IsMouse(code)) mouse = true;
            else keyboard = true;
        }
        if (MathF.Abs(raw.stickX) >= StickUseThreshold || MathF.Abs(raw.stickY) >= StickUseThreshold) pad = true;
        // The pointer's first reports jump from nowhere to where it rests as the window opens: no one moved it.
        if (mouseFramesSeen > MouseSettleFrames && raw.MouseInWindow && Vector2.DistanceSquared(lastMouse, raw.MousePosition) >= MouseMoveThreshold * MouseMoveThreshold) mouse = true;
        if (raw.Scroll != 0f) mouse = true;
        for (int i = 0; i < count; i++)
        {
            if (touches[i].phase == TouchPhase.Began) mouse = true;
        }
        if (mouseFramesSeen <= MouseSettleFrames) mouseFramesSeen++;
        lastMouse = raw.MousePosition;
        InputDevice now = pad ? InputDevice.Gamepad : keyboard ? InputDevice.Keyboard : mouse ? InputDevice.Mouse : lastDevice;
        if (now == lastDevice) return;
        lastDevice = now;
        Engine.CurrentOrNull?.Log.Info("Input device: " + DeviceName(now));
        deviceChanged?.Invoke(now);
    }

    private static float Combine(float positive, float negative, float stick)
    {
        float keys = Math.Clamp(positive, 0f, 1f) - Math.Clamp(negative, 0f, 1f);
        return Math.Clamp(keys + stick, -1f, 1f);
    }

    private void SaveContacts()
    {
        prevCount = 0;
        for (int i = 0; i < count; i++)
        {
            Touch t = touches[i];
            if (t.phase is TouchPhase.Ended or TouchPhase.Canceled) continue;
            prevIds[prevCount] = t.fingerId;
            prevPositions[prevCount] = t.position;
            prevCount++;
        }
    }

    private void BuildTouches()
    {
        count = 0;
        for (int i = 0; i < raw.contactCount; i++)
        {
            int id = raw.contactIds[i];
            Vector2 pos = raw.contactPositions[i];
            int prev = IndexOf(id);
            var t = new Touch { fingerId = id, position = pos };
            if (prev < 0)
            {
                t.phase = TouchPhase.Began;
            }
            else
            {
                t.deltaPosition = pos - prevPositions[prev];
                t.phase = t.deltaPosition == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            }
            touches[count++] = t;
        }
        for (int p = 0; p < prevCount; p++)
        {
            if (ContainsRaw(prevIds[p])) continue;
            touches[count++] = new Touch { fingerId = prevIds[p], position = prevPositions[p], phase = TouchPhase.Ended };
        }
    }

    private int IndexOf(int id)
    {
        for (int i = 0; i < prevCount; i++)
        {
            if (prevIds[i] == id) return i;
        }
        return -1;
    }

    private bool ContainsRaw(int id)
    {
        for (int i = 0; i < raw.contactCount; i++)
        {
            if (raw.contactIds[i] == id) return true;
        }
        return false;
    }
}
