namespace Hearth;

/// <summary>How to set up an <see cref="Engine"/>.</summary>
public sealed class EngineOptions
{
    /// <summary>What the program calls itself (folder, log and marker names); by default <see cref="AppIdentity.Default"/>.</summary>
    public AppIdentity? App { get; set; }

    /// <summary>Where saves, settings and logs go; by default the per-user folders of <see cref="App"/>.</summary>
    public AppPaths? Paths { get; set; }

    /// <summary>The random seed; none seeds from the clock.</summary>
    public int? Seed { get; set; }

    /// <summary>The platform; by default a headless one.</summary>
    public IPlatform? Platform { get; set; }

    /// <summary>The input backend; none means no input.</summary>
    public IInputBackend? Input { get; set; }

    /// <summary>Whether log lines go to the console.</summary>
    public bool ConsoleLog { get; set; }

    /// <summary>The lowest level the console shows (the log file keeps every line).</summary>
    public LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    /// <summary>Whether log lines go to the rotating file in the log folder.</summary>
    public bool FileLog { get; set; } = true;
}
