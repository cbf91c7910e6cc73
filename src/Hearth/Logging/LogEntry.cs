namespace Hearth;

/// <summary>One line of the log.</summary>
/// <param name="Level">Its level.</param>
/// <param name="Message">Its text.</param>
/// <param name="Frame">The frame it was written in.</param>
public readonly record struct LogEntry(LogLevel Level, string Message, int Frame);
