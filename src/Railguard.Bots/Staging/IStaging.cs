using Hearth;

namespace Railguard.Bots.Staging;

/// <summary>
/// A staged moment for screenshots and smoke runs: a step of every frame that brings the game to what the
/// picture should show, switched on by its command-line option (see <see cref="StagingList"/>).
/// </summary>
public interface IStaging : IFrameSystem
{
    /// <summary>
    /// Whether it moves the game only through the input, as a player would. A run staged by anything
    /// else (a press made in code, a room ended, damage dealt) cannot be replayed from its input.
    /// </summary>
    bool ThroughInput { get; }
}
