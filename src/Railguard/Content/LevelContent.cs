using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text.Json;
using Hearth;

namespace Railguard;

/// <summary>
/// Reads the level definitions from the content files (one file per theme, <c>Content/Levels/*.json</c>)
/// and checks every field. A fault is logged as "file: field: fault". What we keep: a file that is not
/// JSON or names no valid theme is skipped; a level with any fault is skipped and the file's other levels
/// are kept; a theme left without any level gets one built-in level (two rooms and its boss room), so the
/// game always has something to play, and that is logged as an error too. Tuning slips (room count outside
/// 3 to 5, a level that does not end in its boss room) are warnings and the level is kept.
/// </summary>
public static class LevelContent
{
    /// <summary>Where the shipped level files are.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Content", "Levels");

    private static readonly string[] levelFields = { "name", "rooms" };
    private static readonly string[] roomFields = { "roomType", "elitePickFreq" };
    private static readonly string[] rootFields = { "theme", "levels" };

    /// <summary>Loads every file of <paramref name="folder"/> (in name order) into one entry per theme, logging each fault.</summary>
    public static List<ThemeData> LoadFolder(string folder, Logger log, List<ContentError>? faults = null)
    {
        faults ??= new List<ContentError>();
        var themes = new List<ThemeData>();
        string[] files = Array.Empty<string>();
        if (Directory.Exists(folder))
        {
            files = Directory.GetFiles(folder, "*.json");
            Array.Sort(files, StringComparer.Ordinal);
        }
        else
        {
            Report(new ContentError(folder, "(folder)", "the level folder does not exist"), faults, log);
        }
        foreach (string file in files)
        {
            string label = "Content/Levels/" + Path.GetFileName(file);
            string text;
            try
            {
                text = File.ReadAllText(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Report(new ContentError(label, "(file)", "cannot be read: " + e.Message), faults, log);
                continue;
            }
            int before = faults.Count;
            ThemeData? parsed = ParseFile(label, text, faults);
            for (int i = before; i < faults.Count; i++) Log(faults[i], log);
            if (parsed is null) continue;
            ThemeData? existing = themes.Find(t => t.theme == parsed.theme);
            if (existing is null) themes.Add(parsed);
            else existing.levels.AddRange(parsed.levels);
        }
        foreach (Themes theme in Enum.GetValues<Themes>())
        {
            ThemeData? entry = themes.Find(t => t.theme == theme);
            if (entry is not null && entry.levels.Count > 0) continue;
            Report(new ContentError("Content/Levels", theme.ToString(), "no valid level for this theme; using the built-in level"), faults, log);
            if (entry is null)
            {
                entry = new ThemeData { theme = theme };
                themes.Add(entry);
            }
            entry.levels.Add(BuiltInLevel(theme));
        }
        themes.Sort((a, b) => a.theme.CompareTo(b.theme));
        return themes;
    }

    /// <summary>
    /// Reads one file's text. Returns the theme with its valid levels, or none when the file as a whole is
    /// unusable; every fault found is appended to <paramref name="faults"/>.
    /// </summary>
    public static ThemeData? ParseFile(string file, string text, List<ContentError> faults)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = false, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            faults.Add(new ContentError(file, "(file)", "is not valid JSON: " + e.Message));
            return null;
        }
        using (doc)
        {
            JsonElement root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                faults.Add(new ContentError(file, "(root)", $"must be an object with \"theme\" and \"levels\", found {Kind(root)}"));
                return null;
            }
            WarnUnknown(file, "", root, rootFields, faults);
            if (!TryEnum(file, "theme", root, faults, out Themes theme)) return null;
            if (!root.TryGetProperty("levels", out JsonElement levels))
            {
                faults.Add(new ContentError(file, "levels", "is missing"));
                return null;
            }
            if (levels.ValueKind != JsonValueKind.Array || levels.GetArrayLength() == 0)
            {
                faults.Add(new ContentError(file, "levels", $"must be a non-empty list of levels, found {Kind(levels)}"));
                return null;
            }
            var data = new ThemeData { theme = theme };
            int index = 0;
            foreach (JsonElement level in levels.EnumerateArray())
            {
                LevelSO? so = ParseLevel(file, $"levels[{index}]", level, theme, faults);
                if (so is not null) data.levels.Add(so);
                index++;
            }
            return data;
        }
    }

    /// <summary>The level a theme falls back to when its file gave none.</summary>
    public static LevelSO BuiltInLevel(Themes theme)
    {
        var level = new LevelSO { name = $"{theme} (built-in)", theme = theme };
        level.roomList.Add(new RoomData(Rooms.Theme, 0f));
        level.roomList.Add(new RoomData(Rooms.Theme, 0.05f));
        level.roomList.Add(new RoomData(Rooms.Boss, 0f));
        return level;
    }

    private static LevelSO? ParseLevel(string file, string path, JsonElement level, Themes theme, List<ContentError> faults)
    {
        if (level.ValueKind != JsonValueKind.Object)
        {
            faults.Add(new ContentError(file, path, $"must be an object with \"rooms\", found {Kind(level)}"));
            return null;
        }
        WarnUnknown(file, path + ".", level, levelFields, faults);
        var so = new LevelSO { theme = theme, name = $"{file} {path}" };
        bool ok = true;
        if (level.TryGetProperty("name", out JsonElement name))
        {
            if (name.ValueKind == JsonValueKind.String) so.name = name.GetString()!;
            else
            {
                faults.Add(new ContentError(file, path + ".name", $"must be text, found {Kind(name)}"));
                ok = false;
            }
        }
        if (!level.TryGetProperty("rooms", out JsonElement rooms))
        {
            faults.Add(new ContentError(file, path + ".rooms", "is missing"));
            return null;
        }
        if (rooms.ValueKind != JsonValueKind.Array || rooms.GetArrayLength() == 0)
        {
            faults.Add(new ContentError(file, path + ".rooms", $"must be a non-empty list of rooms, found {Kind(rooms)}"));
            return null;
        }
        int i = 0;
        foreach (JsonElement room in rooms.EnumerateArray())
        {
            string roomPath = $"{path}.rooms[{i}]";
            i++;
            if (room.ValueKind != JsonValueKind.Object)
            {
                faults.Add(new ContentError(file, roomPath, $"must be an object with \"roomType\" and \"elitePickFreq\", found {Kind(room)}"));
                ok = false;
                continue;
            }
            WarnUnknown(file, roomPath + ".", room, roomFields, faults);
            bool roomOk = TryEnum(file, roomPath + ".roomType", room, faults, out Rooms type, "roomType");
            roomOk &= TryChance(file, roomPath + ".elitePickFreq", room, faults, out float chance);
            if (roomOk) so.roomList.Add(new RoomData(type, chance));
            else ok = false;
        }
        if (!ok) return null;
        int count = so.roomList.Count;
        if (count < 3 || count > 5)
        {
            faults.Add(new ContentError(file, path + ".rooms", $"has {count} rooms; a level should have 3 to 5", IsWarning: true));
        }
        if (so.roomList[count - 1].roomType != Rooms.Boss)
        {
            faults.Add(new ContentError(file, path + ".rooms", $"the last room is a {so.roomList[count - 1].roomType} room; a level should end in its boss room", IsWarning: true));
        }
        for (int r = 0; r < count - 1; r++)
        {
            if (so.roomList[r].roomType == Rooms.Boss)
            {
                faults.Add(new ContentError(file, $"{path}.rooms[{r}].roomType", "a Boss room before the last room ends the level early", IsWarning: true));
            }
        }
        return so;
    }

    private static bool TryEnum<TEnum>(string file, string field, JsonElement obj, List<ContentError> faults, out TEnum value, string? member = null)
        where TEnum : struct, Enum
    {
        value = default;
        member ??= field;
        string allowed = string.Join(", ", Enum.GetNames<TEnum>());
        if (!obj.TryGetProperty(member, out JsonElement e))
        {
            faults.Add(new ContentError(file, field, $"is missing (one of {allowed})"));
            return false;
        }
        if (e.ValueKind != JsonValueKind.String)
        {
            faults.Add(new ContentError(file, field, $"must be one of {allowed}, found {Kind(e)}"));
            return false;
        }
        string s = e.GetString()!;
        foreach (TEnum candidate in Enum.GetValues<TEnum>())
        {
            if (string.Equals(candidate.ToString(), s, StringComparison.Ordinal))
            {
                value = candidate;
                return true;
            }
        }
        faults.Add(new ContentError(file, field, $"\"{s}\" is not one of {allowed}"));
        return false;
    }

    private static bool TryChance(string file, string field, JsonElement obj, List<ContentError> faults, out float value)
    {
        value = 0f;
        if (!obj.TryGetProperty("elitePickFreq", out JsonElement e))
        {
            faults.Add(new ContentError(file, field, "is missing (a chance from 0 to 1)"));
            return false;
        }
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetDouble(out double d))
        {
            faults.Add(new ContentError(file, field, $"must be a number from 0 to 1, found {Kind(e)}"));
            return false;
        }
        if (!(d >= 0.0 && d <= 1.0))
        {
            faults.Add(new ContentError(file, field, "must be between 0 and 1, found " + d.ToString(CultureInfo.InvariantCulture)));
            return false;
        }
        value = (float)d;
        return true;
    }

    private static void WarnUnknown(string file, string prefix, JsonElement obj, string[] known, List<ContentError> faults)
    {
        foreach (JsonProperty p in obj.EnumerateObject())
        {
            if (Array.IndexOf(known, p.Name) < 0)
            {
                faults.Add(new ContentError(file, prefix + p.Name, $"is not a known field (known: {string.Join(", ", known)}); ignored", IsWarning: true));
            }
        }
    }

    private static string Kind(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => $"the text \"{e.GetString()}\"",
        JsonValueKind.Number => "the number " + e.GetRawText(),
        JsonValueKind.True or JsonValueKind.False => "a true/false value",
        JsonValueKind.Null => "null",
        _ => e.ValueKind.ToString(),
    };

    private static void Report(ContentError fault, List<ContentError> faults, Logger log)
    {
        faults.Add(fault);
        Log(fault, log);
    }

    private static void Log(ContentError fault, Logger log)
    {
        if (fault.IsWarning) log.Warning(fault.ToString());
        else log.Error(fault.ToString());
    }
}
