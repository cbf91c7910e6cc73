/*
 * Checks how SettingsManager loads, corrects and saves the settings file in a game folder made for
 * the test. A test may lay down a main file and a backup with FolderWithConfig; it then creates an
 * engine on the folder and calls Load. Load can correct values, set a message in Notice and write
 * the file back. A second engine on the same folder plays the restart, showing what reached the
 * disk and that a repaired file loads without a notice.
 */
using System.IO;
using Hearth;
using Hearth.Testing;

namespace Railguard.Tests.Settings;

public class SettingsManagerTests
{
    /// <summary>
    /// The settings file's path in a game folder. The backup sits beside it under the same name
    /// with ".bak" added.
    /// </summary>
    private static string ConfigFile(string folder) => Path.Combine(folder, "config", SettingsManager.Key + ".json");

    /// <summary>
    /// Null for either argument means that file is not created. That differs from a file holding
    /// the text null, which is one of the damaged cases below.
    /// </summary>
    private static string FolderWithConfig(string? file, string? backup)
    {
        string folder = HeadlessEngine.NewFolder("settings");
        Directory.CreateDirectory(Path.Combine(folder, "config"));
        if (file is not null) File.WriteAllText(ConfigFile(folder), file);
        if (backup is not null) File.WriteAllText(ConfigFile(folder) + ".bak", backup);
        return folder;
    }

    [Fact]
    public void Changed_settings_come_back_after_a_restart_and_a_missing_file_gives_the_defaults()
    {
        string folder = HeadlessEngine.NewFolder("settings");
        // The first engine is disposed at the end of this block, before the second opens the
        // folder, so the second has the file alone to go by.
        using (Engine first = HeadlessEngine.Create(folder))
        {
            SettingsManager settings = SettingsManager.Load(first);
            Assert.Equal(100, settings.Current.masterVolume);
            // A missing file is a normal first start: defaults, no notice, and Load itself has
            // already written the file.
            Assert.Null(settings.Notice);
            Assert.True(File.Exists(ConfigFile(folder)));
            settings.Change(s =>
            {
                s.musicVolume = 35;
                s.shake = ShakeLevel.Low;
                s.colorBlind = ColorBlindMode.Tritanopia;
                s.frameCap = 144;
                s.gameSpeed = 75;
                s.bindings.Add(new ControlBinding { action = "MoveUp", input = "I" });
            });
        }

        using Engine second = HeadlessEngine.Create(folder);
        GameSettings again = SettingsManager.Load(second).Current;
        Assert.Equal((35, ShakeLevel.Low, ColorBlindMode.Tritanopia, 144, 75), (again.musicVolume, again.shake, again.colorBlind, again.frameCap, again.gameSpeed));
        ControlBinding binding = Assert.Single(again.bindings);
        // The pad flag was not set when the binding was added, and comes back as false.
        Assert.Equal(("MoveUp", false, "I"), (binding.action, binding.pad, binding.input));
        // The file is the game's own layout: indented, fields by name, enums as numbers.
        string text = File.ReadAllText(ConfigFile(folder));
        // Low is stored as 1. The line break and two spaces in the expected text are what prove
        // the indentation.
        Assert.Contains("\n  \"shake\": 1,", text);
    }

    // Bad fields cost themselves only: each is back to its default, named in a warning, counted on the page's
    // notice; the good fields of the same file stay, and the file is written back sound.
    [Fact]
    public void Wrong_or_out_of_range_fields_get_their_defaults_and_the_rest_of_the_file_stays()
    {
        // Five entries are bad: text for a number, a game speed of 10, a shake level of 7, a frame
        // cap of 75, and a 3 among the bindings. The master volume, vsync and the first binding
        // are good and must survive.
        string folder = FolderWithConfig(
            """{ "masterVolume": 40, "musicVolume": "loud", "gameSpeed": 10, "shake": 7, "frameCap": 75, "vsync": false, "bindings": [ { "action": "Back", "input": "Q" }, 3 ] }""",
            backup: null);
        using Engine engine = HeadlessEngine.Create(folder);
        // Capturing has to start before Load, which is when the warnings are written.
        LogCapture log = engine.Log.StartCapture();
        SettingsManager settings = SettingsManager.Load(engine);

        GameSettings s = settings.Current;
        // Assert.Single also shows that the bad list entry was dropped without taking the good
        // binding with it.
        Assert.Equal((40, false, "Q"), (s.masterVolume, s.vsync, Assert.Single(s.bindings).input));
        Assert.Equal((70, 100, ShakeLevel.Full, 0), (s.musicVolume, s.gameSpeed, s.shake, s.frameCap));
        // Counts just the warnings with the settings prefix, so others from the engine do not
        // disturb the five.
        Assert.Equal(5, log.Messages(LogLevel.Warning).FindAll(w => w.StartsWith("Settings: ", System.StringComparison.Ordinal)).Count);
        Assert.True(log.HasPrefix(LogLevel.Warning, "Settings: musicVolume should be a whole number from 0 to 100, not \"loud\""));
        Assert.Equal("5 settings were unreadable and are back to their defaults.", settings.Notice);
        Assert.Contains("\"musicVolume\": 70", File.ReadAllText(ConfigFile(folder)));

        using Engine next = HeadlessEngine.Create(folder);
        // The corrected file was saved, so the next start has nothing to report.
        Assert.Null(SettingsManager.Load(next).Notice);
    }

    // The damaged-file cases of every saved record, applied to the settings file.
    [Theory]
    [InlineData("not json", """{ "masterVolume": 20 }""", 20, "The settings file was damaged; its last good copy is in use.")]
    [InlineData("[1, 2]", """{ "masterVolume": 20 }""", 20, "The settings file was damaged; its last good copy is in use.")]
    [InlineData("{ \"masterVolume\": 3", null, 100, "The settings file could not be read; the settings are back to their defaults.")]
    [InlineData("null", "also damaged", 100, "The settings file could not be read; the settings are back to their defaults.")]
    [InlineData(null, """{ "masterVolume": 20 }""", 20, null)]
    public void A_damaged_file_is_set_aside_and_the_last_good_copy_or_the_defaults_are_used(string? file, string? backup, int master, string? notice)
    {
        // The rows in order: text that does not parse, and valid JSON of the wrong shape, both
        // fall back to the backup's 20. A cut-off file with no backup, and a null with a bad
        // backup, give the default 100. A missing file with a good backup gives 20 and no notice.
        string folder = FolderWithConfig(file, backup);
        using Engine engine = HeadlessEngine.Create(folder);
        SettingsManager settings = SettingsManager.Load(engine);

        Assert.Equal(master, settings.Current.masterVolume);
        if (notice is null) Assert.Null(settings.Notice);
        else Assert.Equal(notice, settings.Notice);
        string config = Path.Combine(folder, "config");
        // The damaged text is kept unchanged in exactly one file with a ".damaged-" name. Where no
        // main file existed there is nothing to set aside.
        if (file is not null) Assert.Equal(file, File.ReadAllText(Assert.Single(Directory.GetFiles(config, SettingsManager.Key + ".json.damaged-*"))));
        // Whatever was used is the record file now, and reads back without a fault.
        using Engine next = HeadlessEngine.Create(folder);
        SettingsManager again = SettingsManager.Load(next);
        Assert.Equal((master, null), (again.Current.masterVolume, again.Notice));
    }

    [Fact]
    public void Clearing_the_key_value_settings_puts_the_settings_back_to_their_defaults_but_keeps_the_window_where_it_was()
    {
        string folder = HeadlessEngine.NewFolder("settings");
        using Engine engine = HeadlessEngine.Create(folder);
        SettingsManager settings = SettingsManager.Load(engine);
        // Moves two ordinary settings and the window's size off their defaults, so the test can
        // tell which are reset and which are kept.
        settings.Change(s => (s.effectsVolume, s.damageNumbers, s.windowWidth, s.windowHeight) = (10, false, 800, 600));
        engine.Settings.SetInt("SoundKey", 1);

        // Clears the engine's key-value settings, a separate store from the settings file. The
        // same manager is read right after, so it must follow the clearing without a new Load.
        engine.Settings.DeleteAll();

        Assert.Equal((100, true, 800, 600), (settings.Current.effectsVolume, settings.Current.damageNumbers, settings.Current.windowWidth, settings.Current.windowHeight));
        using Engine next = HeadlessEngine.Create(folder);
        // The reset was also saved, not just applied in memory.
        Assert.Equal(100, SettingsManager.Load(next).Current.effectsVolume);
    }
}
