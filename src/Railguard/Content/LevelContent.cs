using System.Collections.Generic;

namespace Railguard;

/// <summary>
/// The level definitions: one file per theme in <c>Content/Levels/</c>. A file with a fault is left out;
/// a theme without exactly one sound file plays one built-in level (two rooms and its boss room), so the
/// game always has something to play.
/// </summary>
public static class LevelContent
{
    /// <summary>The level folder in the catalogue.</summary>
    public static readonly ContentFolder<LevelFile> Folder = new("Levels", Complete);

    /// <summary>One entry per theme, in the order of <see cref="Themes"/>, made from the loaded files.</summary>
    public static List<ThemeData> Themes(GameContent content)
    {
        var themes = new List<ThemeData>();
        foreach (LevelFile file in content.GetAll<LevelFile>())
        {
            var data = new ThemeData { theme = file.theme };
            for (int i = 0; i < file.levels.Count; i++)
            {
                LevelEntry entry = file.levels[i];
                var level = new LevelSO { theme = file.theme, name = string.IsNullOrWhiteSpace(entry.name) ? $"{file.theme} {i + 1}" : entry.name, enemyGroup = entry.enemyGroup ?? LevelFile.DefaultGroup(file.theme) };
                foreach (RoomEntry room in entry.rooms) level.roomList.Add(new RoomData(room.roomType, room.elitePickFreq));
                data.levels.Add(level);
            }
            themes.Add(data);
        }
        themes.Sort((a, b) => a.theme.CompareTo(b.theme));
        return themes;
    }

    /// <summary>The level a theme falls back to when no sound file gave it one.</summary>
    public static LevelFile BuiltIn(Themes theme) => new()
    {
        theme = theme,
        levels =
        {
            new LevelEntry
            {
                name = $"{theme} (built-in)",
                enemyGroup = LevelFile.DefaultGroup(theme),
                rooms =
                {
                    new RoomEntry { roomType = Rooms.Theme, elitePickFreq = 0f },
                    new RoomEntry { roomType = Rooms.Theme, elitePickFreq = 0.05f },
                    new RoomEntry { roomType = Rooms.Boss, elitePickFreq = 0f },
                },
            },
        },
    };

    // Exactly one file per theme: a theme given twice or not at all plays its built-in level.
    private static void Complete(List<LevelFile> files, ContentCheck check)
    {
        check.ExactlyOnePerKind("theme", files, f => f.theme);
        foreach (Themes theme in System.Enum.GetValues<Themes>())
        {
            int count = files.FindAll(f => f.theme == theme).Count;
            if (count == 1) continue;
            files.RemoveAll(f => f.theme == theme);
            files.Add(BuiltIn(theme));
        }
    }
}
