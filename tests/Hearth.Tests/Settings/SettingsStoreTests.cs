/*
 * Checks that a settings store built over damaged, missing or misplaced files still answers reads,
 * from the last good copy or with the caller's default. A test plants files in its own folder,
 * builds a SettingsStore on them with a fixed clock and a captured log, and compares the value
 * read, the warnings and the files left behind. xUnit makes a new instance for each test case, so
 * the constructor and Dispose create and delete the folder around every case.
 */
using System;
using System.IO;

namespace Hearth.Tests.Settings;

public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// Fixed clock for the store: a damaged file's new name then ends in .damaged-20240506-070809,
    /// which the test can look for.
    /// </summary>
    private static readonly DateTime Stamp = new(2024, 5, 6, 7, 8, 9);
    private readonly string folder = Hearth.Testing.HeadlessEngine.NewFolder("settings");

    public SettingsStoreTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // Damaged settings. Each row: the settings file (none = missing), its last good copy (none = missing),
    // the toggle read with default 1, the value expected, a warning that must be written (prefix), and
    // whether the file is set aside. The store keeps any whole number: deciding what a 7 means for a
    // toggle is the toggle owner's business.
    public static TheoryData<string, string?, string?, int, string?, bool> Rows => new()
    {
        { "text where a number belongs", "{\"ints\":{\"Sound\":\"loud\",\"Music\":0}}", null, 1, "Ignoring the setting 'Sound'", false },
        { "unparsable file, good backup", "{\"ints\":{\"Sound\":0", "{\"ints\":{\"Sound\":0}}", 0, "Using the last good copy of the settings.", true },
        { "unparsable file, no backup", "\0\0\0\0", null, 1, "Starting with default settings.", true },
        { "a toggle of 7", "{\"ints\":{\"Sound\":7}}", null, 7, null, false },
        { "a section that is not an object", "{\"ints\":[0,0]}", null, 1, "Ignoring the settings section 'ints'", false },
        { "missing file, backup left by a crash", null, "{\"ints\":{\"Sound\":0}}", 0, null, false },
        { "a byte-order mark, as some editors write", "\uFEFF{\"ints\":{\"Sound\":0}}", null, 0, null, false },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Damaged_settings_read_as_the_backup_or_the_default(string row, string? file, string? backup, int expected, string? warning, bool setAside)
    {
        string path = Path.Combine(folder, "settings.json");
        // A null leaves the file missing, which is a different case from one that cannot be
        // parsed.
        if (file is not null) File.WriteAllText(path, file);
        if (backup is not null) File.WriteAllText(AtomicFile.BackupPathFor(path), backup);
        var log = new Logger(() => 0);
        using LogCapture cap = log.StartCapture();

        var store = new SettingsStore(path, log, () => Stamp);

        Assert.Equal(expected, store.GetInt("Sound", 1));
        // A row without a warning demands that none at all was logged; the others match by prefix,
        // so the rest of the message may vary.
        if (warning is null) Assert.Empty(cap.Messages(LogLevel.Warning));
        else Assert.True(cap.HasPrefix(LogLevel.Warning, warning), row + ": " + string.Join(" | ", cap.Messages(LogLevel.Warning)));
        string aside = path + ".damaged-20240506-070809";
        Assert.Equal(setAside, File.Exists(aside));
        // The damaged text must survive unchanged under its new name.
        if (setAside) Assert.Equal(file, File.ReadAllText(aside));
        Assert.Empty(cap.Messages(LogLevel.Error));

        // Whatever was read is what gets written back.
        store.SetString("Seen", row);
        store.Save();
        // A second store knows only what is on disk, so it shows that the save kept the recovered
        // value: with a good backup of 0, Sound is still 0 here and not the default 1.
        var again = new SettingsStore(path, log, () => Stamp);
        Assert.Equal(expected, again.GetInt("Sound", 1));
        Assert.Equal(row, again.GetString("Seen"));
        // Just one .json file may remain, so backup and set-aside copies must carry other endings.
        Assert.Single(Directory.GetFiles(folder), p => p.EndsWith(".json", StringComparison.Ordinal));
        Assert.DoesNotContain(Directory.GetFiles(folder), p => p.EndsWith(AtomicFile.TempSuffix, StringComparison.Ordinal));
    }

    [Fact]
    public void A_folder_where_the_file_belongs_or_a_file_where_its_folder_belongs_is_logged_and_the_defaults_are_used()
    {
        string asFolder = Path.Combine(folder, "settings.json");
        Directory.CreateDirectory(asFolder);
        string blocker = Path.Combine(folder, "config");
        File.WriteAllText(blocker, "not a folder");
        var log = new Logger(() => 0);
        using LogCapture cap = log.StartCapture();

        // Neither path can be opened as a file: the first is a directory, the second leads through
        // a plain file. Both constructors must return all the same.
        var folderStore = new SettingsStore(asFolder, log, () => Stamp);
        var fileStore = new SettingsStore(Path.Combine(blocker, "settings.json"), log, () => Stamp);

        Assert.Equal(1, folderStore.GetInt("Sound", 1));
        Assert.Equal(1, fileStore.GetInt("Sound", 1));
        Assert.True(cap.Has(LogLevel.Warning, $"The settings cannot be read or saved: {asFolder} is a folder, not a file. The game runs on default settings."));
        Assert.True(cap.Has(LogLevel.Warning, $"The settings cannot be read or saved: {blocker} is a file, not a folder. The game runs on default settings."));
        // The obstacles stay as they were found, neither removed nor overwritten.
        Assert.True(Directory.Exists(asFolder));
        Assert.Equal("not a folder", File.ReadAllText(blocker));
    }
}
