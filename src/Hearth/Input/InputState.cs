using System;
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

    internal InputState()
    {
        held = new bool[raw.keys.Length];
        prevHeld = new bool[raw.keys.Length];
        pressed = new bool[raw.keys.Length];
    }

    /// <summary>The backend that feeds this state; none means no input at all.</summary>
    public IInputBackend? Backend { get; set; }

    /// <summary>Number of touches this frame, including those that ended this frame.</summary>
    public int touchCount => count;

    /// <summary>The mouse pointer's position (screen pixels, origin top-left).</summary>
    public Vector2 mousePosition { get; private set; }

    /// <summary>Mouse wheel movement this frame.</summary>
    public float mouseScrollDelta { get; private set; }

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

    /// <summary>
    /// "Horizontal" (A/D, arrows, stick x) or "Vertical" (W/S, arrows, stick y), in [-1, 1]; other names fail.
    /// </summary>
    public float GetAxis(string axisName)
    {
        if (string.Equals(axisName, "Horizontal", StringComparison.Ordinal))
            return Combine(Key(KeyCode.D) + Key(KeyCode.RightArrow), Key(KeyCode.A) + Key(KeyCode.LeftArrow), raw.stickX);
        if (string.Equals(axisName, "Vertical", StringComparison.Ordinal))
            return Combine(Key(KeyCode.W) + Key(KeyCode.UpArrow), Key(KeyCode.S) + Key(KeyCode.DownArrow), raw.stickY);
        throw new ArgumentException($"Input axis '{axisName}' is not set up.", nameof(axisName));
    }

    internal void BeginFrame()
    {
        Array.Copy(held, prevHeld, held.Length);
        SaveContacts();
        raw.Clear();
        Backend?.Poll(raw);
        Array.Copy(raw.keys, held, held.Length);
        Array.Copy(raw.presses, pressed, pressed.Length);
        mousePosition = raw.MousePosition;
        mouseScrollDelta = raw.Scroll;
        mouseInWindow = raw.MouseInWindow;
        BuildTouches();
    }

    private float Key(KeyCode k) => held[(int)k] ? 1f : 0f;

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
