using System;
using System.IO;

namespace Hearth;

/// <summary>
/// Where the game keeps its files: saved records (the persistent data folder), settings and logs.
/// By default the per-user folders of the platform (on Linux the XDG data, config and state folders,
/// each with a folder named after the program); <see cref="UnderFolder"/> puts all three under one folder.
/// </summary>
public sealed class AppPaths
{
    /// <summary>Creates a set of paths.</summary>
    public AppPaths(string persistentDataPath, string configFolder, string logFolder)
    {
        PersistentDataPath = Path.GetFullPath(persistentDataPath);
        ConfigFolder = Path.GetFullPath(configFolder);
        LogFolder = Path.GetFullPath(logFolder);
    }

    /// <summary>The folder of saved records.</summary>
    public string PersistentDataPath { get; }

    /// <summary>The folder of the settings file.</summary>
    public string ConfigFolder { get; }

    /// <summary>The folder of the log files.</summary>
    public string LogFolder { get; }

    /// <summary>The settings file.</summary>
    public string SettingsFile => Path.Combine(ConfigFolder, "settings.json");

    /// <summary>The platform's per-user folders for <paramref name="appName"/>.</summary>
    public static AppPaths Default(string appName)
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            string root = Path.Combine(local, appName);
            return new AppPaths(Path.Combine(root, "Saves"), root, Path.Combine(root, "Logs"));
        }
        string data = Xdg("XDG_DATA_HOME", Path.Combine(home, ".local", "share"));
        string config = Xdg("XDG_CONFIG_HOME", Path.Combine(home, ".config"));
        string state = Xdg("XDG_STATE_HOME", Path.Combine(home, ".local", "state"));
        return new AppPaths(Path.Combine(data, appName), Path.Combine(config, appName), Path.Combine(state, appName));
    }

    /// <summary>Saves in DIR/saves, settings in DIR/config, logs in DIR/logs (portable installs, testers, tests).</summary>
    public static AppPaths UnderFolder(string folder)
        => new(Path.Combine(folder, "saves"), Path.Combine(folder, "config"), Path.Combine(folder, "logs"));

    /// <summary>
    /// Makes sure the persistent data folder exists. A folder the game creates, or finds empty, gets
    /// <paramref name="app"/>'s owner marker; a folder that already held other things does not, and is then never cleared.
    /// </summary>
    public void EnsurePersistentFolder(AppIdentity app) => EnsureOwnedFolder(PersistentDataPath, app);

    /// <summary>
    /// Makes sure <paramref name="dir"/> exists; a folder created here, found empty, or holding only saved-record
    /// files (<c>*.json</c> with their <c>.bak</c>, <c>.tmp</c> and <c>.damaged-*</c> copies: a folder whose
    /// marker was lost) gets the owner marker of <paramref name="app"/>, so the game may clear it later. A folder
    /// that holds anything else is left unmarked.
    /// </summary>
    public static void EnsureOwnedFolder(string dir, AppIdentity app)
    {
        ArgumentNullException.ThrowIfNull(app);
        if (!Directory.Exists(dir))
        {
            Directory.CreateDirectory(dir);
            WriteMarker(dir, app);
            return;
        }
        if (!File.Exists(Path.Combine(dir, app.FolderMarkerName)) && HoldsOnlyRecords(dir))
            WriteMarker(dir, app);
    }

    /// <summary>Whether <paramref name="name"/> is a saved record's file or one of its copies.</summary>
    public static bool IsRecordFileName(string name)
    {
        int json = name.IndexOf(".json", StringComparison.Ordinal);
        if (json <= 0) return false;
        string rest = name[(json + ".json".Length)..];
        return rest.Length == 0
            || rest == AtomicFile.BackupSuffix
            || rest == AtomicFile.TempSuffix
            || rest.StartsWith(".damaged-", StringComparison.Ordinal)
            || rest.StartsWith(AtomicFile.BackupSuffix + ".damaged-", StringComparison.Ordinal);
    }

    // No sub-folders, no links, and every file a record's.
    private static bool HoldsOnlyRecords(string dir)
    {
        foreach (string entry in Directory.EnumerateFileSystemEntries(dir))
        {
            var info = new FileInfo(entry);
            if (info.Attributes.HasFlag(FileAttributes.Directory) || info.LinkTarget is not null || !IsRecordFileName(info.Name)) return false;
        }
        return true;
    }

    /// <summary>
    /// Whether "delete everything in <paramref name="folder"/>" is safe: only a folder that the game made
    /// for itself (it holds <paramref name="app"/>'s owner marker) and that is not a drive root or the home folder.
    /// </summary>
    public static bool IsClearable(string folder, AppIdentity app, out string reason)
    {
        ArgumentNullException.ThrowIfNull(app);
        string full;
        try
        {
            full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        }
        catch (Exception e) when (e is ArgumentException or IOException or NotSupportedException)
        {
            reason = $"the path '{folder}' is not usable ({e.Message})";
            return false;
        }
        string home = Path.TrimEndingDirectorySeparator(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        if (full.Length <= 1 || string.Equals(full, Path.GetPathRoot(full), StringComparison.Ordinal))
        {
            reason = $"'{full}' is the root of a drive";
            return false;
        }
        if (home.Length > 0 && string.Equals(full, home, StringComparison.Ordinal))
        {
            reason = $"'{full}' is the home folder";
            return false;
        }
        if (!File.Exists(Path.Combine(full, app.FolderMarkerName)))
        {
            reason = $"'{full}' was not created by the game for its saves (it has no {app.FolderMarkerName} file)";
            return false;
        }
        reason = string.Empty;
        return true;
    }

    private static void WriteMarker(string dir, AppIdentity app)
        => File.WriteAllText(Path.Combine(dir, app.FolderMarkerName), app.FolderMarkerText);

    private static string Xdg(string variable, string fallback)
    {
        string? v = Environment.GetEnvironmentVariable(variable);
        return string.IsNullOrWhiteSpace(v) || !Path.IsPathRooted(v) ? fallback : v;
    }
}
