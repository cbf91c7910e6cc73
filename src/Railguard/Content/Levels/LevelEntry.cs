using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>One level of a level file: a name for messages and its rooms in play order.</summary>
public sealed class LevelEntry
{
    /// <summary>A name for messages; blank gives "Theme n".</summary>
    public string name = string.Empty;

    /// <summary>
    /// The enemy group of the level (a group of <c>Content/Enemies/enemies.json</c>); left out, the group
    /// named after the theme ("forest", "egypt", "dungeon"). A name that is not a group is a fault.
    /// </summary>
    public string? enemyGroup;

    /// <summary>The rooms in play order.</summary>
    [JsonRequired]
    public List<RoomEntry> rooms = new();
}
