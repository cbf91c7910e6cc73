using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Replay;

namespace Railguard;

/// <summary>
/// Records each run of the scene as a replay and keeps the run's state checksum: from the scene's first frame
/// (when the saved files, seed and clock are taken) to the result screen, when the file is written to the
/// replays folder (the last 20 kept). In a scene that plays a replay back it only keeps the checksum and the
/// result, for the replay's end line. The checksum is taken every second of game time over the train's health,
/// the player's position, the enemies alive and the gold.
/// </summary>
public sealed class RunRecorder : Behaviour, IReplayProbe
{
    /// <summary>Files of the saves folder a replay does not carry, with their copies (the history is not the run's to change).</summary>
    public static readonly string[] NotCarried = { "RunHistory.json" };

    private ReplayRecorder? recorder;
    private ReplayFile? file;
    private ReplayPlayer? player;
    private RunStats? stats;
    private Train? train;
    private Player? playerCharacter;
    private EnemyManager? enemies;
    private EconomyManager? wallet;
    private double startTime;
    private int samples;
    private uint checksum = 2166136261u;
    private uint? frozen;
    private string result = "unfinished";

    /// <inheritdoc/>
    public uint Checksum => frozen ?? checksum;

    /// <inheritdoc/>
    public string Result => result;

    /// <summary>Whether this scene is being recorded.</summary>
    public bool Recording => file is not null;

    /// <summary>The game's version as a replay names it.</summary>
    public static string GameVersion => typeof(RunRecorder).Assembly.GetName().Version?.ToString() ?? "0";

    /// <inheritdoc/>
    protected override void Awake()
    {
        ServiceLocator.service.Register(this);
        startTime = Engine.Time.timeAsDouble;
        player = ReplayPlayer.Of(Engine);
        if (player is not null)
        {
            player.Probe = this;
            return;
        }
        bool on = !ServiceLocator.service.Contains<SettingsManager>() || ServiceLocator.service.Get<SettingsManager>().Current.recordReplays;
        if (!on) return;
        recorder = ReplayRecorder.Of(Engine);
        if (recorder is null) return;
        file = recorder.Begin();
        file.GameVersion = GameVersion;
        file.ContentHash = ServiceLocator.service.Contains<GameContent>() ? ServiceLocator.service.Get<GameContent>().Hash : "built-in";
        NextRun next = RunLauncher.Next;
        file.Notes["playAtOnce"] = next.playAtOnce ? "1" : "0";
        file.Notes["daily"] = next.daily ? "1" : "0";
        Snapshot(file, Engine.Paths);
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        IServiceLocator s = ServiceLocator.service;
        stats = s.Contains<RunStats>() ? s.Get<RunStats>() : null;
        train = s.Contains<Train>() ? s.Get<Train>() : null;
        playerCharacter = s.Contains<Player>() ? s.Get<Player>() : null;
        enemies = s.Contains<EnemyManager>() ? s.Get<EnemyManager>() : null;
        wallet = s.Contains<EconomyManager>() ? s.Get<EconomyManager>() : null;
        if (stats is not null) stats.OnRunEndingEVENT += OnRunEnding;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (stats is not null) stats.OnRunEndingEVENT -= OnRunEnding;
        // A scene left before its run ended (back to the menu, data cleared) keeps no replay.
        if (file is not null) recorder?.Cancel();
        file = null;
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (frozen is not null) return;
        while (Engine.Time.timeAsDouble - startTime >= samples + 1)
        {
            samples++;
            Sample();
        }
    }

    /// <summary>The file name a replay of <paramref name="run"/> gets: its UTC date and time, level and result.</summary>
    public static string FileName(RunSummary run, DateTime utc)
    {
        ArgumentNullException.ThrowIfNull(run);
        return string.Create(CultureInfo.InvariantCulture, $"{utc:yyyyMMdd-HHmmss}-L{run.level}-{run.result}{(run.daily ? "-daily" : "")}{ReplayFile.Extension}");
    }

    /// <summary>Deletes the oldest replays in <paramref name="folder"/> past the last <paramref name="keep"/>.</summary>
    public static void Prune(string folder, int keep)
    {
        if (!Directory.Exists(folder)) return;
        var files = new List<string>(Directory.GetFiles(folder, "*" + ReplayFile.Extension));
        files.Sort(StringComparer.Ordinal);
        for (int i = 0; i < files.Count - keep; i++)
        {
            try
            {
                File.Delete(files[i]);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Could not delete the old replay {files[i]}: {e.Message}");
            }
        }
    }

    // What the replay must start from: every saved record and the settings, as they are now.
    private static void Snapshot(ReplayFile file, AppPaths paths)
    {
        Take(file, paths.PersistentDataPath, "saves/");
        Take(file, paths.ConfigFolder, "config/");
    }

    private static void Take(ReplayFile file, string folder, string prefix)
    {
        if (!Directory.Exists(folder)) return;
        foreach (string path in Directory.GetFiles(folder))
        {
            string name = Path.GetFileName(path);
            if (Carried(name) is false || name.EndsWith(".lock", StringComparison.Ordinal) || name.Contains(".damaged-", StringComparison.Ordinal)) continue;
            if (!name.EndsWith(".json", StringComparison.Ordinal) && !name.EndsWith(".json.bak", StringComparison.Ordinal)) continue;
            try
            {
                file.Files[prefix + name] = File.ReadAllBytes(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The replay could not take {path}: {e.Message}");
            }
        }
    }

    // The history and its last good copy stay behind (a replay that found only the copy would restore it on screen).
    private static bool Carried(string name)
    {
        foreach (string kept in NotCarried)
        {
            if (name.StartsWith(kept, StringComparison.Ordinal)) return false;
        }
        return true;
    }

    private void Sample()
    {
        Add(BitConverter.SingleToUInt32Bits(train is not null ? train.data.currentHealth : 0f));
        Vector3 p = playerCharacter.Exists() ? playerCharacter!.transform.position : Vector3.Zero;
        Add(BitConverter.SingleToUInt32Bits(p.X));
        Add(BitConverter.SingleToUInt32Bits(p.Y));
        Add(BitConverter.SingleToUInt32Bits(p.Z));
        Add((uint)(enemies?.spawnedEnemiesToKill.Count ?? 0));
        Add((uint)(wallet?.GetGoldCount ?? 0));
    }

    private void Add(uint value)
    {
        for (int i = 0; i < 4; i++)
        {
            checksum ^= (value >> (8 * i)) & 0xFF;
            checksum *= 16777619u;
        }
    }

    private void OnRunEnding(RunSummary run)
    {
        result = run.result;
        frozen = checksum;
        if (recorder?.NotReplayable is not null) run.replayable = false;
        if (file is null || recorder is null) return;
        ReplayFile? done = recorder.End();
        file = null;
        if (done is null) return;
        if (!run.replayable)
        {
            Log.Info($"This run is not kept as a replay: {recorder.NotReplayable}");
            return;
        }
        done.Checksum = Checksum;
        done.Result = result;
        done.Notes["level"] = run.level.ToString(CultureInfo.InvariantCulture);
        done.Notes["weapon"] = run.weapon;
        done.Notes["cards"] = string.Join(",", run.cards);
        JsonDataManager store = ServiceLocator.service.Get<JsonDataManager>();
        string folder = RunReplays.Folder(store);
        string name = FileName(run, Engine.Platform.UtcNow);
        for (int n = 2; File.Exists(Path.Join(folder, name)); n++) name = Path.GetFileNameWithoutExtension(FileName(run, Engine.Platform.UtcNow)) + "-" + n.ToString(CultureInfo.InvariantCulture) + ReplayFile.Extension;
        try
        {
            done.Save(Path.Join(folder, name));
            run.replay = name;
            Log.Info($"Replay saved: {name} ({done.Frames.Count} frames).");
            Prune(folder, RunReplays.Kept);
            if (recorder.AlsoSaveTo is { } extra)
            {
                done.Save(extra);
                Log.Info($"Replay also saved to {extra}.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not save the replay of this run: {e.Message}");
        }
    }
}
