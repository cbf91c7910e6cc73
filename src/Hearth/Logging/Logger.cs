using System;
using System.Collections.Generic;

namespace Hearth;

/// <summary>The engine log: info, warning and error lines sent to every attached sink.</summary>
public sealed class Logger
{
    private readonly List<ILogSink> sinks = new();
    private readonly Func<int> frame;

    internal Logger(Func<int> frame) => this.frame = frame;

    /// <summary>Attaches a sink.</summary>
    public void AddSink(ILogSink sink) => sinks.Add(sink);

    /// <summary>Detaches a sink.</summary>
    public void RemoveSink(ILogSink sink) => sinks.Remove(sink);

    /// <summary>Starts capturing lines for a test; dispose the capture to stop.</summary>
    public LogCapture StartCapture()
    {
        var capture = new LogCapture(this);
        sinks.Add(capture);
        return capture;
    }

    /// <summary>Writes an info line.</summary>
    public void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a warning line.</summary>
    public void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes an error line.</summary>
    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes an error line for an exception that a frame step caught.</summary>
    public void Exception(Exception e, string? context = null)
        => Write(LogLevel.Error, context is null ? $"{e.GetType().Name}: {e.Message}\n{e.StackTrace}" : $"{e.GetType().Name} in {context}: {e.Message}\n{e.StackTrace}");

    /// <summary>Writes a line at a given level.</summary>
    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message ?? string.Empty, frame());
        for (int i = 0; i < sinks.Count; i++)
        {
            try
            {
                sinks[i].Write(entry);
            }
            catch (System.IO.IOException)
            {
                // A full disk or a vanished log folder must not take the game down with it.
            }
        }
    }
}
