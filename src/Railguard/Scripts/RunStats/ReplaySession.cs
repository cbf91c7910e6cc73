using System;
using System.IO;
using Forgekit;
using Hearth;
using Hearth.Replay;

namespace Railguard;

/// <summary>
/// A replay being played: a game of its own on a throwaway data folder holding the recorded saves and settings,
/// on the recorded seed, clock and dates, fed the recorded frames. A file that is damaged, of another version
/// of the game or made with other content files is refused with a <see cref="ReplayFileException"/> before
/// anything runs.
/// </summary>
public sealed class ReplaySession : IDisposable
{
    private bool disposed;

    private ReplaySession(Engine engine, ReplayPlayer player, string folder)
    {
        Engine = engine;
        Player = player;
        Folder = folder;
    }

    /// <summary>The game playing the replay.</summary>
    public Engine Engine { get; }

    /// <summary>The frames being fed.</summary>
    public ReplayPlayer Player { get; }

    /// <summary>The throwaway data folder (deleted on dispose).</summary>
    public string Folder { get; }

    /// <summary>Reads and checks <paramref name="path"/> (see the class remarks).</summary>
    public static ReplayFile Check(string path, string? contentFolder = null)
    {
        ReplayFile file = ReplayFile.Load(path);
        if (!string.Equals(file.GameVersion, RunRecorder.GameVersion, StringComparison.Ordinal))
            throw new ReplayFileException($"The replay file {path} was made by version {file.GameVersion} of the game, and this is version {RunRecorder.GameVersion}: it is not played, as it would not play the same run.");
        string hash = GameContent.HashOf(contentFolder ?? GameContent.DefaultFolder);
        if (!string.Equals(file.ContentHash, hash, StringComparison.Ordinal))
            throw new ReplayFileException($"The replay file {path} was made with other content files ({file.ContentHash}, these are {hash}): it is not played, as it would not play the same run.");
        return file;
    }

    /// <summary>Opens <paramref name="path"/> for playing: checks it and builds the game on its start (the game scene loaded, no frame played yet).</summary>
    public static ReplaySession Open(string path, string? contentFolder = null, AppIdentity? app = null, bool consoleLog = false, LogLevel consoleLevel = LogLevel.Error)
    {
        ReplayFile file = Check(path, contentFolder);
        string folder = Path.Combine(Path.GetTempPath(), "railguard-replay-" + Guid.NewGuid().ToString("N"));
        foreach ((string name, byte[] bytes) in file.Files)
        {
            string to = Path.Combine(folder, name);
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.WriteAllBytes(to, bytes);
        }
        var player = new ReplayPlayer(file);
        var platform = new HeadlessPlatform { LocalNow = file.LocalTime, UtcNow = file.UtcTime };
        var engine = new Engine(new EngineOptions
        {
            App = app,
            Paths = AppPaths.UnderFolder(folder),
            Seed = file.Seed,
            Platform = platform,
            Input = player,
            ConsoleLog = consoleLog,
            ConsoleLevel = consoleLevel,
        });
        GameSetup.Configure(engine, contentFolder);
        bool playAtOnce = file.Notes.TryGetValue("playAtOnce", out string? p) && p == "1";
        bool daily = file.Notes.TryGetValue("daily", out string? d) && d == "1";
        engine.Scenes.BeforeFirstSceneLoad(() => ServiceLocator.service.Register(new NextRun { playAtOnce = playAtOnce, daily = daily }));
        engine.Time.StartAt(file.StartTime, file.StartUnscaledTime, file.StartFrame, file.StartTimeScale);
        engine.Scenes.LoadNow(GameSetup.GameScene);
        return new ReplaySession(engine, player, folder);
    }

    /// <summary>Plays the next frame; false once all are played.</summary>
    public bool StepOne() => Player.StepOne(Engine);

    /// <summary>Plays every frame left and logs the end line; true on a match.</summary>
    public bool PlayToEnd()
    {
        while (StepOne())
        {
        }
        return Player.Finish(Engine.Log);
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Engine.Dispose();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder in the temporary files is left for the system to clear.
        }
    }
}
