namespace Hearth.Replay;

/// <summary>What the game tells a replay about the run being played: a checksum of its state so far and how it ended.</summary>
public interface IReplayProbe
{
    /// <summary>The checksum of the run's state so far.</summary>
    uint Checksum { get; }

    /// <summary>How the run ended ("win", "lose"), or "unfinished".</summary>
    string Result { get; }
}
