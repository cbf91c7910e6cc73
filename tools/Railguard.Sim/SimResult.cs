using System.Collections.Generic;
using Railguard.Bots;

namespace Railguard.Sim;

/// <summary>How one simulated run went: the bot's result, and what the simulator counted around it.</summary>
internal sealed class SimResult
{
    public required SimCase Case { get; init; }

    public required BotRunResult Run { get; init; }

    public int EnemiesKilled { get; init; }

    /// <summary>The kind of each room of the level, in order.</summary>
    public List<Rooms> RoomTypes { get; init; } = new();

    public int GoldEarned { get; init; }

    /// <summary>The train's full health in the run (with the upgrades bought).</summary>
    public float TrainFullHealth { get; init; }

    /// <summary>The skills bought before the run (title and level reached).</summary>
    public List<string> Skills { get; init; } = new();

    /// <summary>Error lines the game logged during the run.</summary>
    public List<string> Errors { get; init; } = new();
}
