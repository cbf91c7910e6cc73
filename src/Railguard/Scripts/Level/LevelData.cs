namespace Railguard;

/// <summary>The saved progress record (<c>levelData.json</c>).</summary>
public sealed class LevelData
{
    /// <summary>Which level definition of the theme comes next; advanced by every won level.</summary>
    public int levelIndex;

    /// <summary>The level number shown to the player and reported to the publisher.</summary>
    public int levelNumber;

    /// <summary>Index (0 to 2) of the next run's theme in the order of <see cref="Themes"/>.</summary>
    public int themeCycle;

    /// <summary>All three 0 (what the save store hands back for a file it could not read).</summary>
    public LevelData()
    {
    }

    /// <summary>A record with the given values; a new player's is {0, 1, 0}.</summary>
    public LevelData(int levelIndex = 0, int levelNumber = 1, int themeCycle = 0)
    {
        this.levelIndex = levelIndex;
        this.levelNumber = levelNumber;
        this.themeCycle = themeCycle;
    }
}
