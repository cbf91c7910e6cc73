using System;
using System.Collections.Generic;

namespace Hearth;

/// <summary>Keeps log lines in memory so a test can assert them.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly Logger logger;
    private readonly List<LogEntry> entries = new();

    internal LogCapture(Logger logger) => this.logger = logger;

    /// <summary>Every captured line, in order.</summary>
    public IReadOnlyList<LogEntry> Entries => entries;

    /// <summary>Whether a line of this level with exactly this text was written.</summary>
    public bool Has(LogLevel level, string message) => Count(level, message) > 0;

    /// <summary>How many lines of this level with exactly this text were written.</summary>
    public int Count(LogLevel level, string message)
    {
        int n = 0;
        foreach (LogEntry e in entries)
        {
            if (e.Level == level && e.Message == message) n++;
        }
        return n;
    }

    /// <summary>Whether a line of this level starts with <paramref name="prefix"/>.</summary>
    public bool HasPrefix(LogLevel level, string prefix)
    {
        foreach (LogEntry e in entries)
        {
            if (e.Level == level && e.Message.StartsWith(prefix, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    /// <summary>The captured lines of one level.</summary>
    public List<string> Messages(LogLevel level)
    {
        var list = new List<string>();
        foreach (LogEntry e in entries)
        {
            if (e.Level == level) list.Add(e.Message);
        }
        return list;
    }

    /// <summary>Forgets what was captured so far.</summary>
    public void Clear() => entries.Clear();

    /// <inheritdoc/>
    public void Write(in LogEntry entry) => entries.Add(entry);

    /// <inheritdoc/>
    public void Dispose() => logger.RemoveSink(this);
}
