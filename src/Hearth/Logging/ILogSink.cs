namespace Hearth;

/// <summary>Where log lines go (console, file, a test's capture).</summary>
public interface ILogSink
{
    /// <summary>Writes one line.</summary>
    void Write(in LogEntry entry);
}
