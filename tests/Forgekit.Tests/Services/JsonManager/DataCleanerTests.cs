/*
 * Checks the clearing of saved data: a full reset, a sweep of one folder, and a choice of parts.
 * The cleaner is static and works on the current engine, so each test prepares the fixture's save
 * folder, calls it, then compares what is left on disk with the captured log. Stuck items must
 * cost a warning and not stop the sweep, and a folder that the game did not create must be
 * refused. Tests that start a second engine make the fixture's engine current again before they
 * end.
 */
using System;
using System.Diagnostics;
using System.IO;
using System.Linq;
using Hearth;

namespace Forgekit.Tests.Services.JsonManager;

public sealed class DataCleanerTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance of this class for each test, so no test sees
    /// another's files.
    /// </summary>
    private readonly StoreFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Lists only the top level, sorted by ordinal order because the file system promises none.
    /// </summary>
    private string[] Entries() => Directory.GetFileSystemEntries(f.Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    /// <summary>
    /// Covers the kinds of content a sweep meets: a record with a backup, which the second save
    /// creates from the first, a read-only file and a nested folder.
    /// </summary>
    private void FillSaveFolder()
    {
        f.Store.SaveData(StoreFixture.Version(1, "first"), "TrainData");
        f.Store.SaveData(StoreFixture.Version(2, "second"), "TrainData");
        string readOnly = Path.Combine(f.Folder, "Currencies.json");
        File.WriteAllText(readOnly, "{}");
        // Windows refuses to delete a read-only file, so the cleaner has to lift the attribute
        // first.
        File.SetAttributes(readOnly, FileAttributes.ReadOnly);
        Directory.CreateDirectory(Path.Combine(f.Folder, "shots", "old"));
        File.WriteAllText(Path.Combine(f.Folder, "shots", "old", "a.png"), "x");
    }

    [Fact]
    public void Clearing_everything_empties_settings_and_the_save_folder_but_keeps_the_marker()
    {
        f.Engine.Settings.SetInt("Sound", 0);
        f.Engine.Settings.Save();
        f.Engine.Settings.SetInt("Music", 0);
        f.Engine.Settings.Save(); // the settings' last good copy now holds Sound too
        FillSaveFolder();
        using LogCapture cap = f.Engine.Log.StartCapture();

        DataCleaner.ClearAllPersistentData();

        Assert.Equal(new[] { AppIdentity.Default.FolderMarkerName }, Entries());
        Assert.True(cap.Has(LogLevel.Info, "PlayerPrefs cleared."));
        Assert.True(cap.Has(LogLevel.Info, "Deleted file: Currencies.json"));
        Assert.True(cap.Has(LogLevel.Info, "Deleted file: TrainData.json.bak"));
        Assert.True(cap.Has(LogLevel.Info, "Deleted directory: shots"));
        Assert.True(cap.Has(LogLevel.Info, "All persistent path content cleared."));
        Assert.Empty(cap.Messages(LogLevel.Warning));
        // A restart starts from defaults: no record, no toggle, not even from the settings' backup.
        StoreFixture.AssertSame(new SampleRecord(), f.Store.LoadData<SampleRecord>("TrainData"));
        // With the main settings file gone, a restart would fall back on a backup, so this proves
        // that no backup with the old toggles was left behind.
        File.Delete(f.Engine.Paths.SettingsFile);
        using var restarted = new Engine(new EngineOptions { Paths = f.Engine.Paths, Seed = 1, FileLog = false });
        Assert.False(restarted.Settings.HasKey("Sound"));
        Assert.False(restarted.Settings.HasKey("Music"));
        f.Engine.MakeCurrent();
    }

    [Fact]
    public void An_item_that_cannot_be_deleted_is_one_warning_and_the_sweep_goes_on()
    {
        FillSaveFolder();
        string stuckDir = Path.Combine(f.Folder, "locked");
        // The obstacle sits two levels down, yet the warning must name the top-level folder.
        Directory.CreateDirectory(Path.Combine(stuckDir, "inner"));
        File.WriteAllText(Path.Combine(stuckDir, "inner", "f.bin"), "x");
        string stuckFile = Path.Combine(f.Folder, "pinned.json");
        File.WriteAllText(stuckFile, "{}");
        // Disposed when the method ends, before the class's own Dispose, so the fixture can remove
        // its folder again.
        using var pins = new Pins();
        pins.PinFolderContents(Path.Combine(stuckDir, "inner"));
        // A single file can be pinned only with enough rights and a working chattr; elsewhere the
        // sweep deletes it, and the expectations below follow this flag.
        bool fileIsPinned = pins.TryPinFile(stuckFile);
        using LogCapture cap = f.Engine.Log.StartCapture();

        DataCleaner.ClearDirectory(f.Folder);

        var expected = new[] { AppIdentity.Default.FolderMarkerName, "locked" }.Concat(fileIsPinned ? new[] { "pinned.json" } : Array.Empty<string>());
        Assert.Equal(expected.Order(StringComparer.Ordinal), Entries());
        var warnings = cap.Messages(LogLevel.Warning);
        Assert.Equal(fileIsPinned ? 2 : 1, warnings.Count);
        Assert.Single(warnings, w => w.StartsWith("Could not delete directory locked: ", StringComparison.Ordinal));
        if (fileIsPinned) Assert.Single(warnings, w => w.StartsWith("Could not delete file pinned.json: ", StringComparison.Ordinal));
        Assert.True(cap.Has(LogLevel.Info, "Deleted directory: shots"));
        Assert.Empty(cap.Messages(LogLevel.Error));

        // The whole reset does not claim success while something stayed behind.
        cap.Clear();
        // The pins still hold, so this second sweep meets the same obstacles.
        DataCleaner.ClearAllPersistentData();
        Assert.False(cap.Has(LogLevel.Info, "All persistent path content cleared."));
        Assert.NotEmpty(cap.Messages(LogLevel.Warning));
    }

    [Fact]
    public void Clearing_a_missing_save_folder_warns_with_its_path()
    {
        // The engine is already running, so the folder disappears after start-up and is not made
        // again before the call.
        Directory.Delete(f.Folder, recursive: true);
        using LogCapture cap = f.Engine.Log.StartCapture();

        DataCleaner.ClearAllPersistentData();

        Assert.True(cap.Has(LogLevel.Warning, "Persistent path does not exist: " + f.Folder));
        Assert.Empty(cap.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_save_folder_the_game_did_not_make_is_never_swept()
    {
        // The data folder was pointed at a folder that already held the player's own files.
        string root = Path.Combine(f.Root, "pointed");
        string saves = Path.Combine(root, "saves");
        Directory.CreateDirectory(Path.Combine(saves, "photos"));
        File.WriteAllText(Path.Combine(saves, "diary.txt"), "mine");
        // Creating this engine makes it the current one, so the cleaner now works on the folder
        // with the player's files.
        using var engine = new Engine(new EngineOptions { Paths = AppPaths.UnderFolder(root), Seed = 1, FileLog = false });
        using LogCapture cap = engine.Log.StartCapture();

        DataCleaner.ClearAllPersistentData();
        DataCleaner.ClearDirectory(saves);
        DataCleaner.ClearSpecificData(clearPrefs: false);

        Assert.True(File.Exists(Path.Combine(saves, "diary.txt")));
        Assert.True(Directory.Exists(Path.Combine(saves, "photos")));
        var errors = cap.Messages(LogLevel.Error);
        // One refusal for each of the three calls, in call order, which is why the first and last
        // can be told apart by their prefix.
        Assert.Equal(3, errors.Count);
        Assert.All(errors, e => Assert.Contains("refusing to clear " + saves + ": ", e));
        Assert.StartsWith("Error clearing directory: ", errors[0]);
        Assert.StartsWith("Error clearing files: ", errors[2]);
        Assert.False(cap.Has(LogLevel.Info, "All persistent path content cleared."));
        f.Engine.MakeCurrent();
    }

    // Rows: which parts are cleared -> whether the toggle and the record survive; sub-folders always stay.
    [Theory]
    [InlineData(true, false, false, false, true)]
    [InlineData(false, true, false, true, false)]
    [InlineData(true, true, true, false, false)]
    public void Clearing_chosen_parts_leaves_the_rest(bool prefs, bool files, bool cache, bool toggleStays, bool recordStays)
    {
        // Not saved to disk: the check below asks the running settings, so clearing has to reach
        // the values in memory too.
        f.Engine.Settings.SetInt("Vibration", 0);
        FillSaveFolder();
        using LogCapture cap = f.Engine.Log.StartCapture();

        DataCleaner.ClearSpecificData(prefs, files, cache);

        Assert.Equal(toggleStays, f.Engine.Settings.HasKey("Vibration"));
        Assert.Equal(recordStays, f.Store.HasFile("TrainData"));
        // The read-only file shares the record's fate, so the attribute does not protect it here
        // either.
        Assert.Equal(recordStays, File.Exists(Path.Combine(f.Folder, "Currencies.json")));
        // Clearing files touches only the top level of the save folder, unlike the full reset,
        // which removes folders as well.
        Assert.True(File.Exists(Path.Combine(f.Folder, "shots", "old", "a.png")));
        Assert.True(File.Exists(Path.Combine(f.Folder, AppIdentity.Default.FolderMarkerName)));
        Assert.Empty(cap.Messages(LogLevel.Error));
    }

    /// <summary>Makes things undeletable for one test, and deletable again afterwards.</summary>
    private sealed class Pins : IDisposable
    {
        /// <summary>
        /// Each successful pin adds the action that lifts it, so Dispose undoes just what was
        /// really done.
        /// </summary>
        private readonly System.Collections.Generic.List<Action> undo = new();

        // As root only the immutable attribute stops a delete; otherwise a folder without write access does.
        public void PinFolderContents(string folder)
        {
            if (Environment.IsPrivilegedProcess)
            {
                foreach (string file in Directory.GetFiles(folder))
                {
                    // Fails the test outright, since without a pinned file the later checks for a
                    // stuck folder would mean nothing.
                    Assert.True(Chattr("+i", file), "chattr is needed to make a file undeletable as root");
                    undo.Add(() => Chattr("-i", file));
                }
                return;
            }
            if (OperatingSystem.IsWindows())
            {
                // Windows refuses to delete a read-only file inside a folder that is deleted whole.
                foreach (string file in Directory.GetFiles(folder)) File.SetAttributes(file, FileAttributes.ReadOnly);
                undo.Add(() => { foreach (string file in Directory.GetFiles(folder)) File.SetAttributes(file, FileAttributes.Normal); });
                return;
            }
            // On Unix, deleting a file needs write access to its folder, not to the file. Read and
            // execute stay on, so the contents can still be listed and the failure comes from the
            // delete itself.
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            undo.Add(() => { if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute); });
        }

        public bool TryPinFile(string file)
        {
            // Without privileges chattr is not even tried. False means that nothing was pinned and
            // there is nothing to undo.
            if (!Environment.IsPrivilegedProcess || !Chattr("+i", file)) return false;
            undo.Add(() => Chattr("-i", file));
            return true;
        }

        public void Dispose()
        {
            foreach (Action a in undo) a();
        }

        private static bool Chattr(string flag, string path)
        {
            try
            {
                // Redirecting the error stream requires UseShellExecute to be off, and keeps
                // chattr's complaints out of the test output.
                using var p = Process.Start(new ProcessStartInfo("chattr", new[] { flag, path }) { RedirectStandardError = true, UseShellExecute = false })!;
                p.WaitForExit();
                return p.ExitCode == 0;
            }
            catch (System.ComponentModel.Win32Exception)
            {
                // Thrown when the program cannot be started, for example because it is not
                // installed; callers treat this like a non-zero exit code.
                return false;
            }
        }
    }
}
