using System;
using System.IO;

namespace Hearth.Replay;

/// <summary>
/// Records what the engine is fed: it sits between the input state and the real backend, and while a recording
/// is on it writes each frame's time step, window size and raw input. A recording's room for its frames is taken
/// when it begins (<see cref="ReservedBytes"/>, kept for the next one), so its frames allocate nothing until a run
/// outlasts that. The game says when a recording begins and ends and what the file holds besides the frames.
/// </summary>
public sealed class ReplayRecorder : IInputBackend, IDisposable
{
    private readonly Engine engine;
    /// <summary>
    /// The room a recording takes when it begins: 1 MiB, about nine minutes of frames at 60 a second with no key
    /// held (a frame takes 32 bytes and 2 more per key held or pressed); a longer run takes 64 KiB more at a time.
    /// </summary>
    public const int ReservedBytes = 1024 * 1024;

    private readonly RecordingBuffer buffer = new();
    private readonly BinaryWriter writer;
    private ReplayFile? current;
    private int frames;

    private ReplayRecorder(Engine engine, IInputBackend? inner)
    {
        this.engine = engine;
        Inner = inner;
        writer = new BinaryWriter(buffer);
    }

    /// <summary>The backend that really reports the input.</summary>
    public IInputBackend? Inner { get; }

    /// <summary>Whether a recording is on.</summary>
    public bool Recording => current is not null;

    /// <summary>Frames recorded so far in this recording.</summary>
    public int FrameCount => frames;

    /// <summary>Where each finished recording is also written (the desktop's <c>--record FILE</c>), or none.</summary>
    public string? AlsoSaveTo { get; set; }

    /// <summary>Why this session's runs cannot be played back (staging moved things outside the input), or none.</summary>
    public string? NotReplayable { get; set; }

    /// <summary>The engine's recorder, put between its input state and its backend on first use; none when the engine plays a replay.</summary>
    public static ReplayRecorder? Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        switch (engine.Input.Backend)
        {
            case ReplayRecorder r: return r;
            case ReplayPlayer: return null;
            default:
                var recorder = new ReplayRecorder(engine, engine.Input.Backend);
                engine.Input.Backend = recorder;
                return recorder;
        }
    }

    /// <summary>Starts a recording from the next frame on: the seed, clock and dates of now; the caller adds versions, files and notes.</summary>
    public ReplayFile Begin()
    {
        buffer.Clear();
        buffer.Reserve(ReservedBytes);
        frames = 0;
        current = new ReplayFile
        {
#pragma warning disable RS0030 // the seed is read to be kept, nothing is drawn
            Seed = engine.Random.Seed,
#pragma warning restore RS0030
            StartTime = engine.Time.timeAsDouble,
            StartUnscaledTime = engine.Time.unscaledTimeAsDouble,
            StartFrame = engine.Time.frameCount,
            StartTimeScale = engine.Time.timeScale,
            LocalTime = engine.Platform.LocalNow,
            UtcTime = engine.Platform.UtcNow,
        };
        return current;
    }

    /// <summary>Ends the recording: the file with its frames, or none when none was on.</summary>
    public ReplayFile? End()
    {
        ReplayFile? file = current;
        current = null;
        if (file is null) return null;
        writer.Flush();
        using (var reader = new BinaryReader(new MemoryStream(buffer.ToArray())))
        {
            for (int i = 0; i < frames; i++) file.Frames.Add(ReplayFrame.Read(reader));
        }
        buffer.Clear();
        frames = 0;
        return file;
    }

    /// <summary>Drops the recording on.</summary>
    public void Cancel()
    {
        current = null;
        buffer.Clear();
        frames = 0;
    }

    /// <inheritdoc/>
    public void Poll(RawInput raw)
    {
        Inner?.Poll(raw);
        if (current is null) return;
        ReplayFrame.Write(writer, raw, engine.Time.unscaledDeltaTime, engine.Screen.width, engine.Screen.height);
        frames++;
    }

    /// <summary>Lets go of the recording's buffer.</summary>
    public void Dispose()
    {
        writer.Dispose();
        buffer.Dispose();
    }
}
