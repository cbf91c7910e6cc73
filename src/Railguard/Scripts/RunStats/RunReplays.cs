using System;
using System.IO;
using Forgekit;

namespace Railguard;

/// <summary>Where the game keeps its replay files (the saves folder's <c>replays</c>), and whether a run has one to watch.</summary>
public static class RunReplays
{
    /// <summary>The folder's name inside the saves folder.</summary>
    public const string FolderName = "replays";

    /// <summary>How many replays are kept; older files are deleted.</summary>
    public const int Kept = 20;

    /// <summary>The replays folder of <paramref name="store"/>.</summary>
    public static string Folder(JsonDataManager store)
    {
        ArgumentNullException.ThrowIfNull(store);
        return Path.Join(store.SaveFolderPath, FolderName);
    }

    /// <summary>Why <paramref name="run"/> cannot be watched, or none when its replay is there.</summary>
    public static string? WhyNotWatchable(RunSummary run, string folder, TextsContent texts)
    {
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(texts);
        if (!run.replayable) return texts.runs.staged;
        if (run.replay.Length == 0) return texts.runs.noReplay;
        if (run.replay.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || run.replay.Contains("..", StringComparison.Ordinal)) return texts.runs.noReplay;
        if (!File.Exists(Path.Join(folder, run.replay))) return texts.runs.notKept.Format(Kept);
        return null;
    }
}
