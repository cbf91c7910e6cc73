using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>One room of a level in a level file.</summary>
public sealed class RoomEntry
{
    /// <summary>What kind of room it is (by name: Theme, Bonus, Boss).</summary>
    [JsonRequired]
    public Rooms roomType;

    /// <summary>The chance (0 to 1) that an enemy spawned here is an elite.</summary>
    [JsonRequired]
    public float elitePickFreq;
}
