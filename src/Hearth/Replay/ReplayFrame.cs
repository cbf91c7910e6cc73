using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;

namespace Hearth.Replay;

/// <summary>One recorded frame: the time step the engine was given, the window size, and the raw input the backend reported.</summary>
public sealed class ReplayFrame
{
    /// <summary>The frame's time step (what <see cref="Engine.Step"/> was given, after the clock's limit).</summary>
    public float DeltaTime { get; set; }

    /// <summary>The window's size that frame.</summary>
    public int ScreenWidth { get; set; }

    /// <summary>The window's size that frame.</summary>
    public int ScreenHeight { get; set; }

    /// <summary>Keys held.</summary>
    public List<KeyCode> Held { get; } = new();

    /// <summary>Keys pressed and let go between two frames.</summary>
    public List<KeyCode> Pressed { get; } = new();

    /// <summary>Fingers (or the pressed mouse) down: id and position.</summary>
    public List<(int Id, Vector2 Position)> Contacts { get; } = new();

    /// <summary>The pad's left stick.</summary>
    public Vector2 Stick { get; set; }

    /// <summary>The mouse pointer.</summary>
    public Vector2 Mouse { get; set; }

    /// <summary>Wheel movement.</summary>
    public float Scroll { get; set; }

    /// <summary>Whether the pointer was over the window.</summary>
    public bool MouseInWindow { get; set; } = true;

    /// <summary>Whether the window had the focus.</summary>
    public bool HasFocus { get; set; } = true;

    /// <summary>Whether a pad was connected.</summary>
    public bool GamepadConnected { get; set; }

    /// <summary>Takes what <paramref name="raw"/> holds.</summary>
    public static ReplayFrame From(RawInput raw, float dt, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(raw);
        var f = new ReplayFrame { DeltaTime = dt, ScreenWidth = width, ScreenHeight = height };
        for (int i = 0; i < raw.keys.Length; i++)
        {
            if (raw.keys[i]) f.Held.Add((KeyCode)i);
            if (raw.presses[i]) f.Pressed.Add((KeyCode)i);
        }
        for (int i = 0; i < raw.contactCount; i++) f.Contacts.Add((raw.contactIds[i], raw.contactPositions[i]));
        f.Stick = new Vector2(raw.stickX, raw.stickY);
        f.Mouse = raw.MousePosition;
        f.Scroll = raw.Scroll;
        f.MouseInWindow = raw.MouseInWindow;
        f.HasFocus = raw.HasFocus;
        f.GamepadConnected = raw.GamepadConnected;
        return f;
    }

    /// <summary>Writes the frame's input into <paramref name="raw"/> (cleared by the engine before).</summary>
    public void ApplyTo(RawInput raw)
    {
        ArgumentNullException.ThrowIfNull(raw);
        foreach (KeyCode k in Held) raw.SetKey(k, true);
        foreach (KeyCode k in Pressed) raw.PressKey(k);
        foreach ((int id, Vector2 p) in Contacts) raw.AddContact(id, p);
        raw.SetStick(Stick.X, Stick.Y);
        raw.MousePosition = Mouse;
        raw.Scroll = Scroll;
        raw.MouseInWindow = MouseInWindow;
        raw.HasFocus = HasFocus;
        raw.GamepadConnected = GamepadConnected;
    }

    // What the recorder writes each frame straight from the backend's report: the layout of Write, without a frame object.
    internal static void Write(BinaryWriter w, RawInput raw, float dt, int width, int height)
    {
        w.Write(dt);
        w.Write((short)width);
        w.Write((short)height);
        w.Write((byte)((raw.MouseInWindow ? 1 : 0) | (raw.HasFocus ? 2 : 0) | (raw.GamepadConnected ? 4 : 0)));
        WriteKeys(w, raw.keys);
        WriteKeys(w, raw.presses);
        w.Write((byte)raw.contactCount);
        for (int i = 0; i < raw.contactCount; i++)
        {
            w.Write(raw.contactIds[i]);
            w.Write(raw.contactPositions[i].X);
            w.Write(raw.contactPositions[i].Y);
        }
        w.Write(raw.stickX);
        w.Write(raw.stickY);
        w.Write(raw.MousePosition.X);
        w.Write(raw.MousePosition.Y);
        w.Write(raw.Scroll);
    }

    private static void WriteKeys(BinaryWriter w, bool[] keys)
    {
        int n = 0;
        for (int i = 0; i < keys.Length; i++) if (keys[i]) n++;
        w.Write((byte)n);
        for (int i = 0; i < keys.Length; i++) if (keys[i]) w.Write((short)i);
    }

    internal void Write(BinaryWriter w)
    {
        w.Write(DeltaTime);
        w.Write((short)ScreenWidth);
        w.Write((short)ScreenHeight);
        byte flags = (byte)((MouseInWindow ? 1 : 0) | (HasFocus ? 2 : 0) | (GamepadConnected ? 4 : 0));
        w.Write(flags);
        w.Write((byte)Held.Count);
        foreach (KeyCode k in Held) w.Write((short)k);
        w.Write((byte)Pressed.Count);
        foreach (KeyCode k in Pressed) w.Write((short)k);
        w.Write((byte)Contacts.Count);
        foreach ((int id, Vector2 p) in Contacts)
        {
            w.Write(id);
            w.Write(p.X);
            w.Write(p.Y);
        }
        w.Write(Stick.X);
        w.Write(Stick.Y);
        w.Write(Mouse.X);
        w.Write(Mouse.Y);
        w.Write(Scroll);
    }

    internal static ReplayFrame Read(BinaryReader r)
    {
        var f = new ReplayFrame { DeltaTime = r.ReadSingle(), ScreenWidth = r.ReadInt16(), ScreenHeight = r.ReadInt16() };
        byte flags = r.ReadByte();
        f.MouseInWindow = (flags & 1) != 0;
        f.HasFocus = (flags & 2) != 0;
        f.GamepadConnected = (flags & 4) != 0;
        int keyLimit = Enum.GetValues<KeyCode>().Length;
        int n = r.ReadByte();
        for (int i = 0; i < n; i++) f.Held.Add(Key(r.ReadInt16(), keyLimit));
        n = r.ReadByte();
        for (int i = 0; i < n; i++) f.Pressed.Add(Key(r.ReadInt16(), keyLimit));
        n = r.ReadByte();
        if (n > RawInput.MaxContacts) throw new InvalidDataException($"a frame holds {n} touches");
        for (int i = 0; i < n; i++) f.Contacts.Add((r.ReadInt32(), new Vector2(r.ReadSingle(), r.ReadSingle())));
        f.Stick = new Vector2(r.ReadSingle(), r.ReadSingle());
        f.Mouse = new Vector2(r.ReadSingle(), r.ReadSingle());
        f.Scroll = r.ReadSingle();
        if (!float.IsFinite(f.DeltaTime) || f.DeltaTime < 0f) throw new InvalidDataException("a frame has an unreadable time step");
        return f;
    }

    private static KeyCode Key(short value, int limit) => value >= 0 && value <= limit ? (KeyCode)value : throw new InvalidDataException($"a frame holds the unknown key {value}");
}
