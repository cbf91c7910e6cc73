using System;
using System.IO;
using Hearth;

namespace Forgekit;

/// <summary>
/// Wipes what the game keeps on the device: the key-value settings and everything in the persistent
/// data folder. Failures are logged, never thrown. A folder the game did not make for itself (it has no
/// owner marker) is never swept, and the marker itself is kept so the folder stays clearable.
/// </summary>
public static class DataCleaner
{
    /// <summary>Clears the settings and every file and folder in the persistent data folder.</summary>
    public static void ClearAllPersistentData()
    {
        Engine engine = Engine.Current;
        Logger log = engine.Log;
        SettingsStore settings = engine.Settings;
        settings.DeleteAll();
        settings.Save();
        try
        {
            // Written a second time so that the settings' last good copy is the empty set as well.
            settings.DeleteAll();
            settings.Save();
            log.Info("PlayerPrefs cleared.");

            // An unreachable object may still hold a save file open; let it go before the sweep.
            GC.Collect();
            GC.WaitForPendingFinalizers();

            string folder = engine.Paths.PersistentDataPath;
            if (Directory.Exists(folder))
            {
                // Only a complete sweep is reported as one; what stayed behind has been named already.
                if (Clear(folder, log, engine.App)) log.Info("All persistent path content cleared.");
                else log.Warning("Some persistent path content was not cleared.");
            }
            else
            {
                log.Warning("Persistent path does not exist: " + folder);
            }
        }
        catch (Exception e)
        {
            log.Error("Error clearing persistent data: " + e.Message);
        }
    }

    /// <summary>
    /// Deletes every file (read-only ones too) and then every sub-folder in <paramref name="path"/>; an item
    /// that cannot be deleted is a warning and the sweep goes on. Refuses a folder the game did not make.
    /// </summary>
    public static void ClearDirectory(string path) => Clear(path, Engine.Current.Log, Engine.Current.App);

    /// <summary>
    /// Clears the chosen parts: the key-value settings, the files directly in the persistent data folder
    /// (its sub-folders stay), and the download cache.
    /// </summary>
    public static void ClearSpecificData(bool clearPrefs = true, bool clearFiles = true, bool clearCache = true)
    {
        Engine engine = Engine.Current;
        Logger log = engine.Log;
        if (clearPrefs)
        {
            engine.Settings.DeleteAll();
            engine.Settings.Save();
            log.Info("PlayerPrefs cleared.");
        }
        if (clearFiles)
        {
            string folder = engine.Paths.PersistentDataPath;
            try
            {
                if (Directory.Exists(folder))
                {
                    if (!AppPaths.IsClearable(folder, engine.App, out string reason))
                    {
                        log.Error($"Error clearing files: refusing to clear {folder}: {reason}");
                    }
                    else
                    {
                        foreach (string file in Directory.GetFiles(folder))
                        {
                            if (Path.GetFileName(file) == engine.App.FolderMarkerName) continue;
                            File.Delete(file);
                        }
                    }
                }
            }
            catch (Exception e)
            {
                log.Error("Error clearing files: " + e.Message);
            }
        }
        if (clearCache)
        {
            // The engine downloads nothing to disk yet (pictures stay in memory), so there is no download
            // cache to clear; this is where it goes once there is one.
            log.Info("No download cache to clear.");
        }
    }

    // True when everything but the owner marker is gone.
    private static bool Clear(string path, Logger log, AppIdentity app)
    {
        try
        {
            if (!AppPaths.IsClearable(path, app, out string reason))
            {
                log.Error($"Error clearing directory: refusing to clear {path}: {reason}");
                return false;
            }
            return Sweep(path, log, app.FolderMarkerName);
        }
        catch (Exception e)
        {
            log.Error("Error clearing directory: " + e.Message);
            return false;
        }
    }

    private static bool Sweep(string path, Logger log, string marker)
    {
        bool all = true;
        foreach (string file in Directory.GetFiles(path))
        {
            string name = Path.GetFileName(file);
            if (name == marker) continue;
            try
            {
                // A link is removed as it is; resetting its attributes would change the file it points at.
                if (new FileInfo(file).LinkTarget is null) File.SetAttributes(file, FileAttributes.Normal);
                File.Delete(file);
                log.Info("Deleted file: " + name);
            }
            catch (Exception e)
            {
                log.Warning("Could not delete file " + name + ": " + e.Message);
                all = false;
            }
        }
        foreach (string dir in Directory.GetDirectories(path))
        {
            string name = Path.GetFileName(dir);
            try
            {
                Directory.Delete(dir, recursive: true);
                log.Info("Deleted directory: " + name);
            }
            catch (Exception e)
            {
                log.Warning("Could not delete directory " + name + ": " + e.Message);
                all = false;
            }
        }
        return all;
    }
}
