using System;

namespace Hearth;

/// <summary>Writes log lines to standard error (warnings and errors) and standard output (info).</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly LogLevel minimum;

    /// <summary>Creates the sink; lines below <paramref name="minimum"/> stay off the console.</summary>
    public ConsoleLogSink(LogLevel minimum = LogLevel.Info) => this.minimum = minimum;

    /// <inheritdoc/>
    public void Write(in LogEntry entry)
    {
        if (entry.Level < minimum) return;
        string line = $"[{Tag(entry.Level)}] {entry.Message}";
#pragma warning disable RS0030 // the log's own terminal sink is where log lines reach the terminal
        if (entry.Level == LogLevel.Info) Console.Out.WriteLine(line);
        else Console.Error.WriteLine(line);
#pragma warning restore RS0030
    }

    internal static string Tag(LogLevel level) => level switch
    {
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        _ => "error",
    };
}
