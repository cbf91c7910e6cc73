using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>One level of a level file: a name for messages and its rooms in play order.</summary>
public sealed class LevelEntry
{
    /// <summary>A name for messages; blank gives "Theme n".</summary>
    public string name = string.Empty;

    /// <summary>The rooms in play order.</summary>
    [JsonRequired]
    public List<RoomEntry> rooms = new();
}
