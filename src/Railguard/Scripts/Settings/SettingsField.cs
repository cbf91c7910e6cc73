using System;
using System.Globalization;
using System.Text.Json;

namespace Railguard;

/// <summary>
/// One field of <see cref="GameSettings"/> in its file: its name, how it is written, and how it is read back
/// on its own, so a bad value costs that field alone.
/// </summary>
public sealed class SettingsField
{
    private readonly Func<JsonElement, GameSettings, string?> read;
    private readonly Action<Utf8JsonWriter, GameSettings> write;

    private SettingsField(string name, Func<JsonElement, GameSettings, string?> read, Action<Utf8JsonWriter, GameSettings> write)
    {
        Name = name;
        this.read = read;
        this.write = write;
    }

    /// <summary>The field's name in the file.</summary>
    public string Name { get; }

    /// <summary>Reads the field from <paramref name="value"/> into <paramref name="into"/>; why it was refused (it then keeps its value), or none.</summary>
    public string? Read(JsonElement value, GameSettings into) => read(value, into);

    /// <summary>Writes the field of <paramref name="from"/>.</summary>
    public void Write(Utf8JsonWriter writer, GameSettings from) => write(writer, from);

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static SettingsField Int(string name, Func<GameSettings, int> get, Action<GameSettings, int> set, int min, int max)
        => new(name,
            (v, s) =>
            {
                if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int n) || n < min || n > max)
                    return Refused(name, $"a whole number from {min} to {max}", v);
                set(s, n);
                return null;
            },
            (w, s) => w.WriteNumber(name, get(s)));

    /// <summary>A whole number that is one of <paramref name="allowed"/>.</summary>
    public static SettingsField OneOf(string name, Func<GameSettings, int> get, Action<GameSettings, int> set, int[] allowed)
        => new(name,
            (v, s) =>
            {
                if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int n) || Array.IndexOf(allowed, n) < 0)
                    return Refused(name, "one of " + string.Join(", ", allowed), v);
                set(s, n);
                return null;
            },
            (w, s) => w.WriteNumber(name, get(s)));

    /// <summary>True or false.</summary>
    public static SettingsField Bool(string name, Func<GameSettings, bool> get, Action<GameSettings, bool> set)
        => new(name,
            (v, s) =>
            {
                if (v.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return Refused(name, "true or false", v);
                set(s, v.GetBoolean());
                return null;
            },
            (w, s) => w.WriteBoolean(name, get(s)));

    /// <summary>An enum value, stored as its number.</summary>
    public static SettingsField Choice<T>(string name, Func<GameSettings, T> get, Action<GameSettings, T> set)
        where T : struct, Enum
        => new(name,
            (v, s) =>
            {
                if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int n) || !Enum.IsDefined(typeof(T), n))
                    return Refused(name, "one of " + string.Join(", ", Enum.GetValues<T>().AsNumbers()), v);
                set(s, (T)Enum.ToObject(typeof(T), n));
                return null;
            },
            (w, s) => w.WriteNumber(name, Convert.ToInt32(get(s), CultureInfo.InvariantCulture)));

    /// <summary>A list of records read with the serialiser; a bad entry is dropped on its own.</summary>
    public static SettingsField Bindings(string name)
        => new(name,
            (v, s) =>
            {
                if (v.ValueKind != JsonValueKind.Array) return Refused(name, "a list", v);
                s.bindings.Clear();
                string? problem = null;
                foreach (JsonElement item in v.EnumerateArray())
                {
                    if (item.ValueKind == JsonValueKind.Object
                        && item.TryGetProperty("action", out JsonElement a) && a.ValueKind == JsonValueKind.String && a.GetString()!.Length > 0
                        && Enum.TryParse(a.GetString(), ignoreCase: false, out Hearth.InputAction _)
                        && item.TryGetProperty("input", out JsonElement i) && i.ValueKind == JsonValueKind.String
                        && Enum.TryParse(i.GetString(), ignoreCase: false, out Hearth.KeyCode key) && Hearth.InputBindings.CanBind(key))
                    {
                        bool pad = item.TryGetProperty("pad", out JsonElement p) && p.ValueKind == JsonValueKind.True;
                        s.bindings.Add(new ControlBinding { action = a.GetString()!, pad = pad, input = i.GetString()! });
                    }
                    else
                    {
                        problem ??= Refused(name, "a list of {action, pad, input} entries naming an action and a key", item);
                    }
                }
                return problem;
            },
            (w, s) =>
            {
                w.WriteStartArray(name);
                foreach (ControlBinding b in s.bindings)
                {
                    w.WriteStartObject();
                    w.WriteString("action", b.action);
                    w.WriteBoolean("pad", b.pad);
                    w.WriteString("input", b.input);
                    w.WriteEndObject();
                }
                w.WriteEndArray();
            });

    private static string Refused(string name, string expected, JsonElement got)
    {
        string raw = got.GetRawText();
        if (raw.Length > 40) raw = raw[..40] + "…";
        return $"{name} should be {expected}, not {raw}";
    }
}
