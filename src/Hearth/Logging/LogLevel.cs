namespace Hearth;

/// <summary>The three levels of the engine log.</summary>
public enum LogLevel
{
    /// <summary>What happened, for the record.</summary>
    Info,
    /// <summary>Something unexpected that the game recovered from.</summary>
    Warning,
    /// <summary>Something failed.</summary>
    Error,
}
