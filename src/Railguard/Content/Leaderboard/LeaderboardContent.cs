using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>The generated leaderboard (<c>Content/Leaderboard/leaderboard.json</c>): its size, level range and name pool.</summary>
public sealed class LeaderboardContent
{
    /// <summary>Rows including the player's own.</summary>
    public int totalPlayerCount = 20;

    /// <summary>Lowest level a row can show.</summary>
    public int minLevel = 500;

    /// <summary>Highest level a row can show.</summary>
    public int maxLevel = 1499;

    /// <summary>The names the other rows are drawn from.</summary>
    [JsonRequired]
    public List<string> playerNames = new()
    {
        "Nova", "Blaze", "Frost", "Shadow", "Echo", "Rex", "Zara", "Jinx", "Bolt", "Vex",
        "Luna", "Drake", "Ash", "Skye", "Nox", "Axel", "Kai", "Nyx", "Jade", "Orion",
        "Pyro", "Ghost", "Flare", "Venom", "Saber", "Storm", "Raven", "Glitch", "Kira", "Zero",
        "Pixel", "Cypher", "Haze", "Zeke", "Neo", "Ember", "NovaX", "Tempest", "Onyx", "Blade",
        "Swift", "Quinn", "Raider", "Dusk", "Ace", "Talon", "Rune", "Synth", "Drift", "Wraith",
    };
}
