using Hearth.UI;

namespace Railguard;

/// <summary>One row of the leaderboard.</summary>
public sealed class LeaderboardData
{
    /// <summary>The player's name.</summary>
    public string Name;

    /// <summary>The level reached.</summary>
    public int LevelNumber;

    /// <summary>The row's picture.</summary>
    public Sprite? Icon;

    /// <summary>A row with its name, level and picture.</summary>
    public LeaderboardData(string name, int levelNumber, Sprite? icon)
    {
        Name = name;
        LevelNumber = levelNumber;
        Icon = icon;
    }
}
