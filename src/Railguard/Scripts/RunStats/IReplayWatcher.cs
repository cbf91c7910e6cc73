namespace Railguard;

/// <summary>Plays a replay file where the player can watch it (the desktop window); registered by the program that has a window.</summary>
public interface IReplayWatcher
{
    /// <summary>Starts playing <paramref name="path"/>; gives why it cannot, or none when it plays.</summary>
    string? Watch(string path);
}
