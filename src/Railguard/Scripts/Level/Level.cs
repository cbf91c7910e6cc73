using Hearth;

namespace Railguard;

/// <summary>The level object of a run: carries the level definition for the other systems (the enemy spawner reads it here).</summary>
public sealed class Level : Behaviour
{
    /// <summary>The level definition being played (written by the level manager).</summary>
    public LevelSO? levelSO;

    /// <summary>Where the player stands at a room's start.</summary>
    public Transform? playerPosition;

    /// <summary>Where the track is laid.</summary>
    public Transform? trackPosition;

    /// <summary>Stores the level definition.</summary>
    public void Init(LevelSO levelSO) => this.levelSO = levelSO;
}
