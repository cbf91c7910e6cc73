using System.Collections.Generic;

namespace Railguard.Bots;

/// <summary>How one run a bot played went.</summary>
public sealed class BotRunResult
{
    /// <summary>The level number the run played (as the level record said when it started).</summary>
    public int LevelNumber { get; init; }

    /// <summary>The theme the run played in.</summary>
    public Themes Theme { get; init; }

    /// <summary>Whether the win screen showed.</summary>
    public bool Won { get; internal set; }

    /// <summary>Whether the lose screen showed.</summary>
    public bool Lost { get; internal set; }

    /// <summary>Whether the run ended at all (win or lose) before the time limit.</summary>
    public bool Ended => Won || Lost;

    /// <summary>Game seconds from Play to the result screen (or to the time limit).</summary>
    public float GameSeconds { get; internal set; }

    /// <summary>Game seconds spent in each room that ended, in order.</summary>
    public List<float> RoomSeconds { get; } = new();

    /// <summary>The train's health when the run ended.</summary>
    public float TrainHealthLeft { get; internal set; }

    /// <summary>The power-up cards the bot took.</summary>
    public int CardsTaken { get; internal set; }

    /// <summary>The cards of each offer the bot took from, in order (their titles, " | " between them).</summary>
    public List<string> Deals { get; } = new();

    /// <summary>The weapon the bot took.</summary>
    public GunType? Weapon { get; internal set; }

    /// <summary>Gold in the wallet when the run ended.</summary>
    public int GoldAtEnd { get; internal set; }

    /// <inheritdoc/>
    public override string ToString()
        => $"level {LevelNumber} ({Theme}): {(Won ? "won" : Lost ? "lost" : "unfinished")} after {GameSeconds:0.0} s, {RoomSeconds.Count} rooms, train {TrainHealthLeft:0}, {CardsTaken} cards, {GoldAtEnd} gold";
}
