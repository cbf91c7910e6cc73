using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;

namespace Hearth;

/// <summary>
/// The engine's key-value settings: whole numbers, floats and texts under string keys, kept in one
/// small JSON file in the per-user config folder. Changes are written at the end of the frame in which
/// they happen (or on <see cref="Save"/>), atomically, with the previous file kept as a backup.
/// </summary>
/// <remarks>
/// A damaged file is set aside under a name that says so and the backup is used instead; a value of
/// the wrong kind (text where a number belongs) is skipped with a warning and reads as the default.
/// </remarks>
public sealed class SettingsStore
{
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private readonly Logger log;
    private readonly Func<DateTime> clock;
    private bool dirty;

    internal SettingsStore(string filePath, Logger log, Func<DateTime> clock)
    {
        FilePath = filePath;
        this.log = log;
        this.clock = clock;
        // What a write stopped part way left behind is never read.
        AtomicFile.DeleteLeftoverTemporaryFile(filePath);
        Load();
    }

    /// <summary>The settings file.</summary>
    public string FilePath { get; }

    /// <summary>Whether there are changes not yet written.</summary>
    public bool IsDirty => dirty;

    /// <summary>Whether any value is stored under <paramref name="key"/>.</summary>
    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key);

    /// <summary>The whole number under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out int v) ? v : defaultValue;

    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out float v) ? v : defaultValue;

    /// <summary>The text under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out string? v) ? v : defaultValue;

    /// <summary>Stores a whole number (replacing any value of another kind).</summary>
    public void SetInt(string key, int value)
    {
        CheckKey(key);
        floats.Remove(key);
        strings.Remove(key);
        ints[key] = value;
        dirty = true;
    }

    /// <summary>Stores a float; NaN and infinities are refused.</summary>
    public void SetFloat(string key, float value)
    {
        CheckKey(key);
        if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Settings hold finite numbers only.");
        ints.Remove(key);
        strings.Remove(key);
        floats[key] = value;
        dirty = true;
    }

    /// <summary>Stores a text.</summary>
    public void SetString(string key, string value)
    {
        CheckKey(key);
        ArgumentNullException.ThrowIfNull(value);
        ints.Remove(key);
        floats.Remove(key);
        strings[key] = value;
        dirty = true;
    }

    /// <summary>Removes the value under <paramref name="key"/>.</summary>
    public void DeleteKey(string key)
    {
        if (ints.Remove(key) | floats.Remove(key) | strings.Remove(key)) dirty = true;
    }

    /// <summary>Removes every value, then raises <see cref="Cleared"/>.</summary>
    public void DeleteAll()
    {
        ints.Clear();
        floats.Clear();
        strings.Clear();
        dirty = true;
        Cleared?.Invoke();
    }

    /// <summary>Raised after <see cref="DeleteAll"/>: settings kept elsewhere go back to their defaults with these.</summary>
    public event Action? Cleared;

    /// <summary>Writes the settings file now.</summary>
    public void Save()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            AtomicFile.WriteAllBytes(FilePath, Serialize(), keepBackup: true);
            dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not write the settings file {FilePath}: {e.Message}");
        }
    }

    internal void SaveIfDirty()
    {
        if (dirty) Save();
    }

    private byte[] Serialize()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartObject("ints");
            foreach (KeyValuePair<string, int> kv in ints) w.WriteNumber(kv.Key, kv.Value);
            w.WriteEndObject();
            w.WriteStartObject("floats");
            foreach (KeyValuePair<string, float> kv in floats) w.WriteNumber(kv.Key, kv.Value);
            w.WriteEndObject();
            w.WriteStartObject("strings");
            foreach (KeyValuePair<string, string> kv in strings) w.WriteString(kv.Key, kv.Value);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    private void Load()
    {
        if (WrongKind() is string wrong)
        {
            log.Warning($"The settings cannot be read or saved: {wrong}. The game runs on default settings.");
            return;
        }
        if (TryLoad(FilePath, out string? problem)) return;
        if (problem is null)
        {
            // No settings file yet: try the last good copy, else start empty.
            if (File.Exists(AtomicFile.BackupPathFor(FilePath)) && TryLoad(AtomicFile.BackupPathFor(FilePath), out _))
                dirty = true;
            return;
        }
        string? aside = AtomicFile.SetAside(FilePath, clock());
        log.Warning($"The settings file {FilePath} could not be read ({problem}); it was moved to {aside ?? "nowhere (it could not be moved)"}.");
        Clear();
        if (TryLoad(AtomicFile.BackupPathFor(FilePath), out _))
        {
            log.Warning("Using the last good copy of the settings.");
        }
        else
        {
            Clear();
            log.Warning("Starting with default settings.");
        }
        dirty = true;
    }

    // A folder where the settings file belongs, or a file where its folder belongs.
    private string? WrongKind()
    {
        if (Directory.Exists(FilePath)) return $"{FilePath} is a folder, not a file";
        for (string? up = Path.GetDirectoryName(FilePath); !string.IsNullOrEmpty(up); up = Path.GetDirectoryName(up))
        {
            if (File.Exists(up)) return $"{up} is a file, not a folder";
            if (Directory.Exists(up)) return null;
        }
        return null;
    }

    private void Clear()
    {
        ints.Clear();
        floats.Clear();
        strings.Clear();
    }

    // False with no problem when the file does not exist; false with a problem when it is damaged.
    private bool TryLoad(string path, out string? problem)
    {
        problem = null;
        if (!File.Exists(path)) return false;
        try
        {
            ReadOnlyMemory<byte> bytes = File.ReadAllBytes(path);
            // Editors on some systems start a UTF-8 file with a byte-order mark; it is not part of the text.
            if (bytes.Span.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
            using JsonDocument doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 8 });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "the file does not hold an object";
                return false;
            }
            ReadSection(doc.RootElement, "ints", v => v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out _), (k, v) => ints[k] = v.GetInt32(), "a whole number");
            ReadSection(doc.RootElement, "floats", v => v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float f) && float.IsFinite(f), (k, v) => floats[k] = v.GetSingle(), "a number");
            ReadSection(doc.RootElement, "strings", v => v.ValueKind == JsonValueKind.String, (k, v) => strings[k] = v.GetString()!, "a text");
            return true;
        }
        catch (JsonException e)
        {
            problem = e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            problem = e.Message;
        }
        Clear();
        return false;
    }

    private void ReadSection(JsonElement root, string name, Func<JsonElement, bool> valid, Action<string, JsonElement> store, string kind)
    {
        if (!root.TryGetProperty(name, out JsonElement section)) return;
        if (section.ValueKind != JsonValueKind.Object)
        {
            log.Warning($"Ignoring the settings section '{name}': it is not an object.");
            return;
        }
        foreach (JsonProperty p in section.EnumerateObject())
        {
            if (valid(p.Value)) store(p.Name, p.Value);
            else log.Warning($"Ignoring the setting '{p.Name}': it should be {kind} but is {p.Value.GetRawText()}.");
        }
    }

    private static void CheckKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (key.Length == 0) throw new ArgumentException("A settings key cannot be empty.", nameof(key));
    }

}
