namespace Railguard;

/// <summary>The menu's leaderboard page.</summary>
public sealed class RanksTexts
{
    /// <summary>The page's title.</summary>
    public string title = "LEADERBOARD";

    /// <summary>The line under it.</summary>
    public string subtitle = "Guards ranked by the level they reached.";

    /// <summary>The name on the player's own row.</summary>
    public string you = "You";
}
