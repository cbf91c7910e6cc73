using System.Collections.Generic;
using System.Text.Json.Serialization;
using System;

namespace Railguard;

/// <summary>The generated leaderboard (<c>Content/Leaderboard/leaderboard.json</c>): its size, level range and name pool.</summary>
public sealed class LeaderboardContent : IContentRecord
{
    /// <summary>Rows including the player's own.</summary>
    public int totalPlayerCount = 20;

    /// <summary>Lowest level a row can show when the player's level is not known.</summary>
    public int minLevel = 500;

    /// <summary>Highest level a row can show when the player's level is not known.</summary>
    public int maxLevel = 1499;

    /// <summary>How many levels above or below the player's own the other rows are drawn (the player's level known).</summary>
    public int levelSpread = 12;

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

    /// <inheritdoc/>
    public void Validate(ContentCheck check)
    {
        check.Range(nameof(totalPlayerCount), totalPlayerCount, 1, 1000);
        check.Range(nameof(minLevel), minLevel, 1, 1_000_000);
        check.Range(nameof(maxLevel), maxLevel, 1, 1_000_000);
        check.Range(nameof(levelSpread), levelSpread, 0, 100_000);
        if (maxLevel < minLevel) check.Fault(nameof(maxLevel), $"must be at least minLevel ({minLevel}), found {maxLevel}");
        if (!check.NonEmpty(nameof(playerNames), playerNames)) return;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < playerNames.Count; i++)
        {
            string field = $"{nameof(playerNames)}[{i}]";
            if (!check.Required(field, playerNames[i])) continue;
            if (playerNames[i] == Leaderboard.PlayerRowName) check.Fault(field, $"\"{Leaderboard.PlayerRowName}\" is the player's own row");
            else if (!seen.Add(playerNames[i])) check.Fault(field, $"\"{playerNames[i]}\" is in the pool twice");
        }
        if (totalPlayerCount > playerNames.Count + 1)
            check.Warn(nameof(totalPlayerCount), $"asks for {totalPlayerCount} rows but the {playerNames.Count} names give {playerNames.Count + 1}");
    }
}
