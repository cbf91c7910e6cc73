using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>
/// One level file (<c>Content/Levels/&lt;theme&gt;.json</c>): the levels of one theme. Faults: a list without
/// levels or rooms, an elite chance outside 0 to 1, an enemy group that is not in the enemies' file, a boss room before the last room (the boss's death
/// ends the level, so the rooms after it could never be played and the run would stall). Tuning slips
/// are warnings and the level is kept: a room count outside 3 to 5, a level that does not end in its boss room.
/// </summary>
public sealed class LevelFile : IContentRecord
{
    /// <summary>The theme (by name: Forest, Egypt, Dungeon).</summary>
    [JsonRequired]
    public Themes theme;

    /// <summary>The theme's levels, played in this order.</summary>
    [JsonRequired]
    public List<LevelEntry> levels = new();

    /// <summary>The group a level of <paramref name="theme"/> gets when its entry names none.</summary>
    public static string DefaultGroup(Themes theme) => theme switch
    {
        Themes.Forest => "forest",
        Themes.Egypt => "egypt",
        _ => "dungeon",
    };

    /// <inheritdoc/>
    public void Validate(ContentCheck check)
    {
        if (!check.NonEmpty(nameof(levels), levels)) return;
        for (int i = 0; i < levels.Count; i++)
        {
            ContentCheck level = check.At(nameof(levels), i);
            List<string> groups = (check.Content?.Find<EnemyContent>() ?? new EnemyContent()).GroupNames;
            levels[i].enemyGroup ??= DefaultGroup(theme);
            level.Reference(nameof(LevelEntry.enemyGroup), levels[i].enemyGroup, groups, "enemy group");
            List<RoomEntry> rooms = levels[i].rooms;
            if (!level.NonEmpty(nameof(LevelEntry.rooms), rooms)) continue;
            for (int r = 0; r < rooms.Count; r++)
            {
                level.At(nameof(LevelEntry.rooms), r).Range(nameof(RoomEntry.elitePickFreq), rooms[r].elitePickFreq, 0f, 1f);
            }
            int count = rooms.Count;
            if (count < 3 || count > 5) level.Warn(nameof(LevelEntry.rooms), $"has {count} rooms; a level should have 3 to 5");
            if (rooms[count - 1].roomType != Rooms.Boss)
            {
                level.Warn(nameof(LevelEntry.rooms), $"the last room is a {rooms[count - 1].roomType} room; a level should end in its boss room");
            }
            for (int r = 0; r < count - 1; r++)
            {
                if (rooms[r].roomType == Rooms.Boss) level.At(nameof(LevelEntry.rooms), r).Fault(nameof(RoomEntry.roomType), "a Boss room must be the last room: the rooms after it could never be played");
            }
        }
    }
}
