using System;
using System.Collections.Generic;

namespace Hearth;

/// <summary>
/// The table of which keys and pad buttons give each <see cref="InputAction"/>. It starts from the
/// defaults (<see cref="DefaultsOf"/>) and can be rebound: read an action's keys, bind or unbind one,
/// replace one with another, reset an action or the whole table, and ask which action already holds a
/// key before taking it. Every change raises <see cref="Changed"/>.
/// </summary>
public sealed class InputBindings
{
    private static readonly KeyCode[][] Defaults = BuildDefaults();
    private readonly List<KeyCode>[] keys;

    /// <summary>A table holding the defaults.</summary>
    public InputBindings()
    {
        keys = new List<KeyCode>[Defaults.Length];
        for (int i = 0; i < keys.Length; i++) keys[i] = new List<KeyCode>(Defaults[i]);
    }

    /// <summary>Every action, in the order a bindings page lists them.</summary>
    public static IReadOnlyList<InputAction> Actions { get; } = Enum.GetValues<InputAction>();

    /// <summary>Raised after any change to the table.</summary>
    public event Action? Changed;

    /// <summary>The keys and buttons an action starts with.</summary>
    public static IReadOnlyList<KeyCode> DefaultsOf(InputAction action) => Defaults[Index(action)];

    /// <summary>Whether a code is a gamepad button (the d-pad included) rather than a key or the mouse.</summary>
    public static bool IsGamepad(KeyCode key) => key is KeyCode.JoystickButton0 or KeyCode.JoystickButton1 or KeyCode.JoystickButton7
        || (key >= KeyCode.JoystickButton2 && key <= KeyCode.JoystickDpadRight);

    /// <summary>Whether a code is a mouse button.</summary>
    public static bool IsMouse(KeyCode key) => key is KeyCode.Mouse0 or KeyCode.Mouse1;

    /// <summary>
    /// Whether a code may be bound to an action: not nothing and not a mouse button (the mouse works the
    /// interface by pointing).
    /// </summary>
    public static bool CanBind(KeyCode key) => key != KeyCode.None && !IsMouse(key) && Enum.IsDefined(key);

    /// <summary>The keys and buttons that give an action now (keyboard and pad mixed; see <see cref="IsGamepad"/>).</summary>
    public IReadOnlyList<KeyCode> Get(InputAction action) => keys[Index(action)];

    /// <summary>Whether <paramref name="key"/> gives <paramref name="action"/>.</summary>
    public bool IsBound(InputAction action, KeyCode key)
    {
        List<KeyCode> list = keys[Index(action)];
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] == key) return true;
        }
        return false;
    }

    /// <summary>
    /// The action that holds <paramref name="key"/>, other than <paramref name="except"/> (the one being
    /// rebound); false when the key is free.
    /// </summary>
    public bool TryFindOwner(KeyCode key, out InputAction owner, InputAction? except = null)
    {
        for (int i = 0; i < keys.Length; i++)
        {
            var action = (InputAction)i;
            if (action == except) continue;
            if (IsBound(action, key))
            {
                owner = action;
                return true;
            }
        }
        owner = default;
        return false;
    }

    /// <summary>Adds a key to an action (nothing when it already has it). A key held by another action stays there too: check with <see cref="TryFindOwner"/> first.</summary>
    public void Bind(InputAction action, KeyCode key)
    {
        CheckBindable(key);
        if (IsBound(action, key)) return;
        keys[Index(action)].Add(key);
        Changed?.Invoke();
    }

    /// <summary>Takes a key from an action; false when the action did not have it.</summary>
    public bool Unbind(InputAction action, KeyCode key)
    {
        if (!keys[Index(action)].Remove(key)) return false;
        Changed?.Invoke();
        return true;
    }

    /// <summary>
    /// Puts <paramref name="newKey"/> in the place of <paramref name="oldKey"/> on an action (added at the end
    /// when the action did not have the old key).
    /// </summary>
    public void Replace(InputAction action, KeyCode oldKey, KeyCode newKey)
    {
        CheckBindable(newKey);
        List<KeyCode> list = keys[Index(action)];
        int at = list.IndexOf(oldKey);
        if (list.Contains(newKey))
        {
            if (at >= 0 && oldKey != newKey) list.RemoveAt(at);
        }
        else if (at >= 0)
        {
            list[at] = newKey;
        }
        else
        {
            list.Add(newKey);
        }
        Changed?.Invoke();
    }

    /// <summary>Sets all of an action's keys at once (a saved table read back); codes that cannot be bound are left out.</summary>
    public void Set(InputAction action, IEnumerable<KeyCode> newKeys)
    {
        ArgumentNullException.ThrowIfNull(newKeys);
        List<KeyCode> list = keys[Index(action)];
        list.Clear();
        foreach (KeyCode k in newKeys)
        {
            if (CanBind(k) && !list.Contains(k)) list.Add(k);
        }
        Changed?.Invoke();
    }

    /// <summary>Whether an action has exactly its default keys (in any order).</summary>
    public bool IsDefault(InputAction action)
    {
        List<KeyCode> list = keys[Index(action)];
        KeyCode[] d = Defaults[Index(action)];
        if (list.Count != d.Length) return false;
        foreach (KeyCode k in d)
        {
            if (!list.Contains(k)) return false;
        }
        return true;
    }

    /// <summary>Gives an action its default keys again.</summary>
    public void Reset(InputAction action)
    {
        List<KeyCode> list = keys[Index(action)];
        list.Clear();
        list.AddRange(Defaults[Index(action)]);
        Changed?.Invoke();
    }

    /// <summary>Gives every action its default keys again.</summary>
    public void ResetAll()
    {
        for (int i = 0; i < keys.Length; i++)
        {
            keys[i].Clear();
            keys[i].AddRange(Defaults[i]);
        }
        Changed?.Invoke();
    }

    private static int Index(InputAction action)
    {
        int i = (int)action;
        if ((uint)i >= (uint)Defaults.Length) throw new ArgumentOutOfRangeException(nameof(action), action, "Not an input action.");
        return i;
    }

    private static void CheckBindable(KeyCode key)
    {
        if (!CanBind(key)) throw new ArgumentException($"{key} cannot be bound to an action.", nameof(key));
    }

    private static KeyCode[][] BuildDefaults()
    {
        var d = new KeyCode[Enum.GetValues<InputAction>().Length][];
        d[(int)InputAction.MoveUp] = new[] { KeyCode.W, KeyCode.UpArrow, KeyCode.JoystickDpadUp };
        d[(int)InputAction.MoveDown] = new[] { KeyCode.S, KeyCode.DownArrow, KeyCode.JoystickDpadDown };
        d[(int)InputAction.MoveLeft] = new[] { KeyCode.A, KeyCode.LeftArrow, KeyCode.JoystickDpadLeft };
        d[(int)InputAction.MoveRight] = new[] { KeyCode.D, KeyCode.RightArrow, KeyCode.JoystickDpadRight };
        d[(int)InputAction.Activate] = new[] { KeyCode.Return, KeyCode.Space, KeyCode.JoystickButton0 };
        d[(int)InputAction.Back] = new[] { KeyCode.Escape, KeyCode.JoystickButton1 };
        d[(int)InputAction.Pause] = new[] { KeyCode.P, KeyCode.JoystickButton7 };
        d[(int)InputAction.NextControl] = new[] { KeyCode.Tab };
        d[(int)InputAction.TabLeft] = new[] { KeyCode.Q, KeyCode.JoystickButton4 };
        d[(int)InputAction.TabRight] = new[] { KeyCode.E, KeyCode.JoystickButton5 };
        d[(int)InputAction.Choice1] = new[] { KeyCode.Alpha1 };
        d[(int)InputAction.Choice2] = new[] { KeyCode.Alpha2 };
        d[(int)InputAction.Choice3] = new[] { KeyCode.Alpha3 };
        return d;
    }
}
