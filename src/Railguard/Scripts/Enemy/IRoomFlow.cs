using System;

namespace Railguard;

/// <summary>
/// What the enemy spawner needs of the level flow: the level being played, the room index, whether the
/// level is over, and the room-change event. The level manager provides it; tests give a small stand-in.
/// </summary>
public interface IRoomFlow
{
    /// <summary>The level definition being played, or none before the run starts.</summary>
    LevelSO? CurrentLevelSO { get; }

    /// <summary>Index of the current room in the level's room list.</summary>
    int GetCurrentWaveIndex { get; }

    /// <summary>Whether the last room has ended.</summary>
    bool IsLevelComplete { get; }

    /// <summary>Raised at the end of every room with the new room's type.</summary>
    event Action<Rooms>? OnRoomChanged;
}
