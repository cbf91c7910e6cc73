using System;
using System.Globalization;

namespace Hearth.Replay;

/// <summary>
/// Plays a recording back: it is the engine's input backend, and each <see cref="StepOne"/> gives the engine
/// the next recorded window size, time step and input through the same <see cref="Engine.Step"/> as play.
/// </summary>
public sealed class ReplayPlayer : IInputBackend
{
    private ReplayFrame? frame;

    /// <summary>Plays <paramref name="file"/>.</summary>
    public ReplayPlayer(ReplayFile file) => File = file ?? throw new ArgumentNullException(nameof(file));

    /// <summary>The recording.</summary>
    public ReplayFile File { get; }

    /// <summary>Frames played so far.</summary>
    public int Played { get; private set; }

    /// <summary>Whether every frame has been played.</summary>
    public bool Done => Played >= File.Frames.Count;

    /// <summary>What the game reports of the run played back.</summary>
    public IReplayProbe? Probe { get; set; }

    /// <summary>The player of an engine that plays a replay, or none.</summary>
    public static ReplayPlayer? Of(Engine engine) => engine?.Input.Backend as ReplayPlayer;

    /// <summary>Plays the next frame through <paramref name="engine"/>; false once every frame is played.</summary>
    public bool StepOne(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (Done) return false;
        frame = File.Frames[Played];
        engine.Screen.width = Math.Max(1, frame.ScreenWidth);
        engine.Screen.height = Math.Max(1, frame.ScreenHeight);
        engine.Step(frame.DeltaTime);
        Played++;
        return true;
    }

    /// <inheritdoc/>
    public void Poll(RawInput raw) => frame?.ApplyTo(raw);

    /// <summary>Whether the run played back ended as recorded: every frame played, the same result and the same checksum.</summary>
    public bool Matches => Done && Probe is not null && Probe.Checksum == File.Checksum && string.Equals(Probe.Result, File.Result, StringComparison.Ordinal);

    /// <summary>The end line: "Replay finished: win, checksum 1a2b3c4d, recorded 1a2b3c4d: match" (or "mismatch").</summary>
    public string EndLine()
    {
        string result = Probe?.Result ?? "unfinished";
        uint checksum = Probe?.Checksum ?? 0u;
        return string.Create(CultureInfo.InvariantCulture, $"Replay finished: {result}, checksum {checksum:x8}, recorded {File.Checksum:x8}: {(Matches ? "match" : "mismatch")}");
    }

    /// <summary>Logs <see cref="EndLine"/> (info on a match, warning otherwise) and returns whether it matched.</summary>
    public bool Finish(Logger log)
    {
        ArgumentNullException.ThrowIfNull(log);
        bool match = Matches;
        if (match) log.Info(EndLine());
        else log.Warning(EndLine());
        return match;
    }
}
