/*
 * Exercises JsonDataManager against real files: tests save, damage or delete records in a folder
 * supplied by StoreFixture, then check the loaded record, what is left on disk and the captured
 * log. Tests about recovery begin with two saves, because the second save turns the first record
 * into the last good copy; the differing contents then show which of the two was loaded. Where
 * files are prepared and the log is checked, capture starts after the preparation, so the entries
 * belong to the step under test alone.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using Hearth;

namespace Forgekit.Tests.Services.JsonManager;

public sealed class JsonDataManagerTests : IDisposable
{
    private const string Key = "TrainData";
    /// <summary>
    /// xUnit builds a new instance of this class for each fact and each theory row, so a fixture is
    /// never shared between cases.
    /// </summary>
    private readonly StoreFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_record_file_is_the_key_with_json_directly_in_the_save_folder()
    {
        string path = f.Store.GetPath("TrainData");

        Assert.Equal("TrainData.json", Path.GetFileName(path));
        Assert.Equal(f.Folder, Path.GetDirectoryName(path));
    }

    [Fact]
    public void The_constructor_makes_a_missing_folder_that_the_game_may_clear_later()
    {
        // The path goes two levels below the root, so the constructor has to create the parent
        // along with the save folder.
        string folder = Path.Combine(f.Root, "fresh", "saves");

        _ = new JsonDataManager(folder, f.Engine.Log, () => StoreFixture.Stamp);

        Assert.True(Directory.Exists(folder));
        // Arguments are evaluated from left to right, so the out value is already set when it is
        // passed on as the failure message.
        Assert.True(AppPaths.IsClearable(folder, AppIdentity.Default, out string reason), reason);
        // Without arguments the manager takes its folder from the engine, which is why the
        // expected value comes from the fixture's engine and not from the folder above.
        Assert.Equal(f.Engine.Paths.PersistentDataPath, new JsonDataManager().SaveFolderPath);
    }

    [Fact]
    public void Loading_a_key_without_a_file_gives_the_default_record_silently_and_creates_nothing()
    {
        using LogCapture cap = f.Engine.Log.StartCapture();

        SampleRecord r = f.Store.LoadData<SampleRecord>("nothing");

        StoreFixture.AssertSame(new SampleRecord(), r);
        Assert.False(f.Store.HasFile("nothing"));
        Assert.False(File.Exists(f.Store.GetPath("nothing")));
        // A key without a file is the ordinary state of a new player, so not even a warning may
        // appear. Writing the default to disk is the work of SavedRecord.Load, not of LoadData.
        Assert.Empty(cap.Entries);
    }

    [Fact]
    public void A_saved_record_loads_back_equal_from_indented_json_keyed_by_field_name()
    {
        SampleRecord saved = StoreFixture.Version(12, "ace");
        using LogCapture cap = f.Engine.Log.StartCapture();

        f.Store.SaveData(saved, Key);
        SampleRecord loaded = f.Store.LoadData<SampleRecord>(Key);

        StoreFixture.AssertSame(saved, loaded);
        string path = f.Store.GetPath(Key);
        string text = File.ReadAllText(path);
        Assert.True(f.Store.HasFile(Key));
        // Field names in declaration order, enums as integers, one member per line.
        string[] keys = text.Split('\n').Where(l => l.StartsWith("  \"", StringComparison.Ordinal)).Select(l => l.Trim().Split('"')[1]).ToArray();
        // Two spaces and a quote match the members of the outermost object only, since the members
        // of gear and of the bag's items are indented deeper. A trimmed line such as "coins": 12,
        // split at its quotes has an empty string at index 0 and coins at index 1.
        Assert.Equal(new[] { "coins", "speed", "name", "tier", "gear", "bag" }, keys);
        Assert.Contains("\"tier\": 2", text);
        Assert.True(cap.Has(LogLevel.Info, "Data saved successfully to: " + path));
        // The whole text is expected in the log only because this record is small; a big one is
        // cut, as the test of the 2 KB limit shows.
        Assert.True(cap.Has(LogLevel.Info, "Saved JSON content: " + text));
        Assert.True(cap.Has(LogLevel.Info, "Loaded JSON content: " + text));
    }

    // Records that cannot be written: the save fails with the store's error and both the record file
    // and its last good copy keep what they held.
    public static TheoryData<string> Unwritable => new() { "NaN speed", "infinite speed", "undefined tier", "undefined tier in the bag", "none" };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void A_record_that_cannot_be_written_leaves_the_old_files_intact(string row)
    {
        f.Store.SaveData(StoreFixture.Version(1, "first"), Key);
        // After this save the record file holds "second" and the copy holds "first", so a failed
        // save that touched either file would change bytes read below.
        f.Store.SaveData(StoreFixture.Version(2, "second"), Key);
        string path = f.Store.GetPath(Key);
        byte[] main = File.ReadAllBytes(path);
        byte[] backup = File.ReadAllBytes(AtomicFile.BackupPathFor(path));
        // Nullable because the "none" row saves null, which must end in the same logged error as a
        // bad value, not in an exception.
        SampleRecord? bad = StoreFixture.Version(3, "third");
        switch (row)
        {
            // JSON has no number for NaN or infinity, so these two rows cannot be written as valid
            // text.
            case "NaN speed": bad.speed = float.NaN; break;
            case "infinite speed": bad.speed = float.PositiveInfinity; break;
            case "undefined tier": bad.tier = (Tier)7; break;
            // The bad value sits in the second item of the list, so the store has to look inside
            // nested members to find it. Version must therefore put at least two items in the bag.
            case "undefined tier in the bag": bad.bag[1].tier = (Tier)(-1); break;
            default: bad = null; break;
        }
        using LogCapture cap = f.Engine.Log.StartCapture();

        f.Store.SaveData(bad, Key);

        Assert.True(cap.HasPrefix(LogLevel.Error, "Error saving data: "));
        // A failed save may log neither the success line nor the JSON content, and both of those
        // are Info entries.
        Assert.Empty(cap.Messages(LogLevel.Info));
        Assert.Equal(main, File.ReadAllBytes(path));
        Assert.Equal(backup, File.ReadAllBytes(AtomicFile.BackupPathFor(path)));
        StoreFixture.AssertSame(StoreFixture.Version(2, "second"), f.Store.LoadData<SampleRecord>(Key));
    }

    [Fact]
    public void A_missing_record_file_beside_its_last_good_copy_loads_the_copy()
    {
        f.Store.SaveData(StoreFixture.Version(1, "first"), Key);
        f.Store.SaveData(StoreFixture.Version(2, "second"), Key);
        File.Delete(f.Store.GetPath(Key)); // as if a save stopped between its two renames
        using LogCapture cap = f.Engine.Log.StartCapture();

        // HasFile counts the last good copy as well, so it can be true while the record file
        // itself is absent.
        Assert.True(f.Store.HasFile(Key));
        StoreFixture.AssertSame(StoreFixture.Version(1, "first"), f.Store.LoadData<SampleRecord>(Key));
        // A missing file with a copy beside it is milder than a damaged one: one warning and no
        // error, although the player gets the older save back.
        Assert.Single(cap.Messages(LogLevel.Warning));
        Assert.Empty(cap.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_leftover_temporary_file_is_removed_by_the_next_save_of_its_key()
    {
        string tmp = AtomicFile.TempPathFor(f.Store.GetPath(Key));
        // The store already exists here, so the clean-up done by its constructor is over and only
        // the save below can remove this file.
        File.WriteAllText(tmp, "{\"coins\": 9");

        f.Store.SaveData(StoreFixture.Version(4, "next"), Key);

        Assert.False(File.Exists(tmp));
        StoreFixture.AssertSame(StoreFixture.Version(4, "next"), f.Store.LoadData<SampleRecord>(Key));
    }

    // ---- Damaged save files -------------------------------------------------------------------------
    // Every row starts from two good saves ("first", then "second", so the last good copy holds
    // "first"), then damages the files. Expected: Normal = loads what the row names and sets nothing
    // aside; Backup = loads "first" and the damaged file is set aside; Default = no good copy left,
    // the default record, and the damaged file set aside.
    public enum Expect
    {
        Normal,
        Backup,
        Default,
    }

    /// <summary>
    /// Apply gets the path of the record file and does the damage. Normal rows must give Loads,
    /// because the test compares against it; the other outcomes ignore it. KeepsBackup set to false
    /// deletes the copy before Apply runs, which turns a row that would load "first" into one that
    /// loads the default.
    /// </summary>
    private sealed record Damage(Action<string> Apply, Expect Expect, SampleRecord? Loads = null, bool KeepsBackup = true);

    /// <summary>
    /// Put in front of the bytes of a sound record, this mark must be skipped by the load, so its
    /// row still gives "second".
    /// </summary>
    private static readonly byte[] Bom = { 0xEF, 0xBB, 0xBF };

    /// <summary>
    /// Some rows need a closer look. 3000000000 is above the int maximum of 2147483647. A repeated
    /// key counts as damage, so 999 does not win over 7. In the UTF-8 row each letter a becomes
    /// 0xC3, which must be followed by a continuation byte but is followed by a plain letter. In
    /// the older version, the unknown member is ignored and absent ones keep their initial values,
    /// so speed stays 1.5.
    /// </summary>
    private static readonly Dictionary<string, Damage> DamageRows = new()
    {
        ["empty file"] = new(p => File.WriteAllBytes(p, Array.Empty<byte>()), Expect.Backup),
        ["cut off mid-object"] = new(p => File.WriteAllText(p, "{\n  \"coins\": 7,\n  \"speed\": 2.5,\n  \"na"), Expect.Default, KeepsBackup: false),
        ["all NUL bytes"] = new(p => File.WriteAllBytes(p, new byte[300]), Expect.Backup),
        ["byte-order mark"] = new(p => File.WriteAllBytes(p, Bom.Concat(File.ReadAllBytes(p)).ToArray()), Expect.Normal, StoreFixture.Version(2, "second")),
        ["comment"] = new(p => File.WriteAllText(p, "{\n  // cheat\n  \"coins\": 999\n}"), Expect.Default, KeepsBackup: false),
        ["trailing comma"] = new(p => File.WriteAllText(p, "{ \"coins\": 7, \"name\": \"x\", }"), Expect.Backup),
        ["duplicate key"] = new(p => File.WriteAllText(p, "{ \"coins\": 7, \"coins\": 999 }"), Expect.Default, KeepsBackup: false),
        ["NaN literal"] = new(p => File.WriteAllText(p, "{ \"speed\": NaN }"), Expect.Backup),
        ["NaN as text"] = new(p => File.WriteAllText(p, "{ \"speed\": \"NaN\" }"), Expect.Default, KeepsBackup: false),
        ["integer overflow"] = new(p => File.WriteAllText(p, "{ \"coins\": 3000000000 }"), Expect.Backup),
        ["undefined enum value"] = new(p => File.WriteAllText(p, "{ \"tier\": 7 }"), Expect.Default, KeepsBackup: false),
        ["undefined enum value in a list"] = new(p => File.WriteAllText(p, "{ \"bag\": [ { \"level\": 2, \"tier\": 1 }, { \"tier\": 9 } ] }"), Expect.Backup),
        ["null"] = new(p => File.WriteAllText(p, "null"), Expect.Backup),
        ["array where an object belongs"] = new(p => File.WriteAllText(p, "[ 1, 2, 3 ]"), Expect.Default, KeepsBackup: false),
        ["nesting past the depth limit"] = new(p => File.WriteAllText(p, "{ \"extra\": " + new string('[', 80) + new string(']', 80) + " }"), Expect.Backup),
        ["invalid UTF-8"] = new(p => File.WriteAllBytes(p, Encoding.UTF8.GetBytes("{ \"name\": \"ab\" }").Select(b => b == (byte)'a' ? (byte)0xC3 : b).ToArray()), Expect.Backup),
        ["leftover temporary file"] = new(p => File.WriteAllText(AtomicFile.TempPathFor(p), "{ \"coins\": "), Expect.Normal, StoreFixture.Version(2, "second")),
        ["older version with missing members"] = new(p => File.WriteAllText(p, "{ \"coins\": 7, \"name\": \"old\", \"retired\": true }"), Expect.Normal, new SampleRecord { coins = 7, name = "old" }),
        ["the last good copy is damaged too"] = new(p => { File.WriteAllText(p, "{"); File.WriteAllText(AtomicFile.BackupPathFor(p), "}"); }, Expect.Default),
    };

    /// <summary>
    /// Only the names become test data, and the test looks up the row by its name. A new entry in
    /// the dictionary is thus a new case, and needs no other change.
    /// </summary>
    public static TheoryData<string> DamageNames => new(DamageRows.Keys);

    [Theory]
    [MemberData(nameof(DamageNames))]
    public void A_damaged_save_file_loads_the_last_good_version_or_the_default_and_is_set_aside(string row)
    {
        Damage d = DamageRows[row];
        string path = f.Store.GetPath(Key);
        f.Store.SaveData(StoreFixture.Version(1, "first"), Key);
        f.Store.SaveData(StoreFixture.Version(2, "second"), Key);
        // This has to follow both saves, because the second one is what creates the copy.
        if (!d.KeepsBackup) File.Delete(AtomicFile.BackupPathFor(path));
        d.Apply(path);
        // Read after the damage is done, since these exact bytes must turn up again in the file
        // that is set aside.
        byte[] damaged = File.ReadAllBytes(path);
        using LogCapture cap = f.Engine.Log.StartCapture();

        SampleRecord loaded = f.Store.LoadData<SampleRecord>(Key);

        // The suffix is made from the clock handed to the store. The fixture's clock stands still,
        // so the name can be written out here.
        string aside = path + ".damaged-20240506-070809";
        switch (d.Expect)
        {
            case Expect.Normal:
                StoreFixture.AssertSame(d.Loads!, loaded);
                Assert.Empty(cap.Messages(LogLevel.Error));
                Assert.True(cap.HasPrefix(LogLevel.Info, "Loaded JSON content: "));
                // Nothing may be set aside when the load succeeds, not even for the row that
                // leaves a temporary file beside a sound record.
                Assert.False(File.Exists(aside));
                Assert.True(File.Exists(path));
                break;
            case Expect.Backup:
                StoreFixture.AssertSame(StoreFixture.Version(1, "first"), loaded);
                Assert.True(cap.HasPrefix(LogLevel.Error, "Error loading data: "));
                Assert.Equal(damaged, File.ReadAllBytes(aside));
                // The damaged file is moved, not copied, and LoadData writes nothing in its place.
                // Until the next save the key has no record file.
                Assert.False(File.Exists(path));
                break;
            case Expect.Default:
                StoreFixture.AssertSame(new SampleRecord(), loaded);
                Assert.True(cap.HasPrefix(LogLevel.Error, "Error loading data: "));
                Assert.Equal(damaged, File.ReadAllBytes(aside));
                Assert.False(File.Exists(path));
                break;
        }

        // Whatever was loaded, the next save makes a sound record file again.
        f.Store.SaveData(loaded, Key);
        // After a Backup or Default row this save starts without a record file, so it also covers
        // saving into the gap that setting aside has left.
        StoreFixture.AssertSame(loaded, f.Store.LoadData<SampleRecord>(Key));
    }

    [Fact]
    public void A_huge_save_file_is_set_aside_unread_and_the_last_good_copy_loads_with_a_small_log()
    {
        string path = f.Store.GetPath(Key);
        f.Store.SaveData(StoreFixture.Version(1, "first"), Key);
        f.Store.SaveData(StoreFixture.Version(2, "second"), Key);
        // 300 MB of padding after a sound record: a sparse file, so the test itself stays light.
        using (var fs = new FileStream(path, FileMode.Open, FileAccess.Write)) fs.SetLength(300L << 20);
        using LogCapture cap = f.Engine.Log.StartCapture();
        // The counter covers this thread only and does not fall when garbage is collected, so a
        // large buffer shows up even if it has already been freed.
        long before = GC.GetAllocatedBytesForCurrentThread();

        SampleRecord loaded = f.Store.LoadData<SampleRecord>(Key);

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The limit is 4,194,304 bytes while the file has 314,572,800, so reading it into memory
        // would go far past the limit. The store has to judge the file by its length first.
        Assert.True(allocated < (4 << 20), $"loading allocated {allocated} bytes: the huge file was read");
        StoreFixture.AssertSame(StoreFixture.Version(1, "first"), loaded);
        Assert.True(cap.HasPrefix(LogLevel.Error, "Error loading data: "));
        Assert.Equal(300L << 20, new FileInfo(path + ".damaged-20240506-070809").Length);
        Assert.False(File.Exists(path));
        // Adds up every captured entry, so an error that quoted the file's content would fail here
        // too.
        int logged = cap.Entries.Sum(e => e.Message.Length);
        Assert.True(logged < 4096, $"{logged} characters of log");
    }

    [Fact]
    public void A_big_record_is_logged_as_its_first_2_KB_and_one_past_the_size_limit_is_not_saved()
    {
        var big = new SampleRecord { name = new string('é', 100_000) }; // 200,000 bytes of text
        using (LogCapture cap = f.Engine.Log.StartCapture())
        {
            f.Store.SaveData(big, Key);
            StoreFixture.AssertSame(big, f.Store.LoadData<SampleRecord>(Key));
            foreach (string prefix in new[] { "Saved JSON content: ", "Loaded JSON content: " })
            {
                // Single fails on a second matching line as well as on none, so each save and each
                // load must log its content exactly once.
                string line = cap.Messages(LogLevel.Info).Single(m => m.StartsWith(prefix, StringComparison.Ordinal));
                int size = (int)new FileInfo(f.Store.GetPath(Key)).Length;
                // The number in brackets is the size of the whole file, not of the part shown.
                Assert.EndsWith($"… ({size} bytes)", line);
                // 2048 bytes are for the JSON text and 100 more leave room for the prefix and the
                // size note. The lower bound catches a cut that comes much too early.
                Assert.InRange(Encoding.UTF8.GetByteCount(line), 2000, 2048 + 100);
                Assert.DoesNotContain('\uFFFD', line); // cut between characters, not inside one
            }
        }

        // The name alone uses up the limit, so the quotes, braces and other fields are sure to
        // push the text over it.
        var huge = new SampleRecord { name = new string('x', JsonDataManager.MaxRecordBytes) };
        using (LogCapture cap = f.Engine.Log.StartCapture())
        {
            f.Store.SaveData(huge, Key);
            Assert.True(cap.HasPrefix(LogLevel.Error, "Error saving data: "));
            Assert.True(cap.Entries.Sum(e => e.Message.Length) < 4096);
        }
        // The good record stays, and saving works again afterwards.
        StoreFixture.AssertSame(big, f.Store.LoadData<SampleRecord>(Key));
        f.Store.SaveData(StoreFixture.Version(3, "third"), Key);
        StoreFixture.AssertSame(StoreFixture.Version(3, "third"), f.Store.LoadData<SampleRecord>(Key));
    }

    // ---- Delete everything --------------------------------------------------------------------------

    [Fact]
    public void Deleting_everything_removes_files_and_folders_keeps_the_marker_and_calls_back()
    {
        f.Store.SaveData(StoreFixture.Version(1, "first"), Key);
        f.Store.SaveData(StoreFixture.Version(2, "second"), Key);
        // The store wrote none of these, and one file lies two folders deep: the delete has to
        // empty the folder, not just remove known records.
        File.WriteAllText(Path.Combine(f.Folder, "notes.txt"), "x");
        Directory.CreateDirectory(Path.Combine(f.Folder, "shots", "old"));
        File.WriteAllText(Path.Combine(f.Folder, "shots", "old", "a.png"), "x");
        using LogCapture cap = f.Engine.Log.StartCapture();
        int calls = 0;

        f.Store.DeleteAllData(() => calls++);

        Assert.Equal(1, calls);
        Assert.True(cap.Has(LogLevel.Info, "All data deleted successfully."));
        Assert.Equal(new[] { AppIdentity.Default.FolderMarkerName }, Directory.GetFileSystemEntries(f.Folder).Select(Path.GetFileName).ToArray());
        // Since HasFile also counts the copy, this shows that both files of the key are gone.
        Assert.False(f.Store.HasFile(Key));
        // The marker has to survive because clearing is refused in a folder without it; deleting
        // it would block the next delete.
        Assert.True(AppPaths.IsClearable(f.Folder, AppIdentity.Default, out _));
    }

    [Fact]
    public void Deleting_everything_removes_a_link_in_the_save_folder_but_not_what_it_points_at()
    {
        string outside = Path.Combine(f.Root, "music");
        Directory.CreateDirectory(outside);
        File.WriteAllText(Path.Combine(outside, "song.ogg"), "x");
        // A delete that reset attributes through the link would clear this flag on the target,
        // which the last assertion of the loop would notice.
        File.SetAttributes(Path.Combine(outside, "song.ogg"), FileAttributes.ReadOnly);
        // Both ways of clearing must treat links alike. The links are made anew in each pass
        // because the pass before has removed them. Passing null also shows that the callback is
        // optional.
        foreach (Action clear in new Action[] { () => f.Store.DeleteAllData(null), DataCleaner.ClearAllPersistentData })
        {
            Directory.CreateSymbolicLink(Path.Combine(f.Folder, "music"), outside);
            File.CreateSymbolicLink(Path.Combine(f.Folder, "song.ogg"), Path.Combine(outside, "song.ogg"));

            clear();

            Assert.Equal(new[] { AppIdentity.Default.FolderMarkerName }, Directory.GetFileSystemEntries(f.Folder).Select(Path.GetFileName).ToArray());
            Assert.True(File.Exists(Path.Combine(outside, "song.ogg")));
            Assert.Equal(FileAttributes.ReadOnly, File.GetAttributes(Path.Combine(outside, "song.ogg")) & FileAttributes.ReadOnly);
        }
    }

    [Fact]
    public void Deleting_everything_in_a_missing_folder_warns_and_does_not_call_back()
    {
        // This takes the marker away too, but the missing folder is noticed first and gives a
        // warning, not a refusal.
        Directory.Delete(f.Folder, recursive: true);
        using LogCapture cap = f.Engine.Log.StartCapture();
        int calls = 0;

        f.Store.DeleteAllData(() => calls++);

        Assert.Equal(0, calls);
        Assert.True(cap.Has(LogLevel.Warning, "Save folder does not exist."));
    }

    [Fact]
    public void Deleting_everything_refuses_a_folder_the_game_did_not_make()
    {
        string foreign = Path.Combine(f.Root, "documents");
        Directory.CreateDirectory(foreign);
        File.WriteAllText(Path.Combine(foreign, "thesis.txt"), "years of work");
        // The folder exists and has content before the store is built. The constructor must not
        // mark such a folder as its own, or the delete below would go ahead.
        var store = new JsonDataManager(foreign, f.Engine.Log, () => StoreFixture.Stamp);
        using LogCapture cap = f.Engine.Log.StartCapture();
        int calls = 0;

        store.DeleteAllData(() => calls++);

        Assert.Equal(0, calls);
        Assert.True(File.Exists(Path.Combine(foreign, "thesis.txt")));
        // Assert.Single returns the one message it finds, so the checks below read the same entry.
        string error = Assert.Single(cap.Messages(LogLevel.Error));
        Assert.StartsWith("Error deleting data: refusing to clear " + foreign + ": ", error);
        Assert.Contains(AppIdentity.Default.FolderMarkerName, error);
    }

    [Fact]
    public void A_record_names_the_version_that_wrote_it_and_still_reads_back()
    {
        var app = new AppIdentity("Hearth") { Version = "3.1.4" };
        // A second store on the same folder is needed because the version comes from the identity
        // passed here, and the fixture's own store names none.
        var store = new JsonDataManager(f.Folder, f.Engine.Log, () => StoreFixture.Stamp, app);
        SampleRecord saved = StoreFixture.Version(40, "veteran");
        store.SaveData(saved, "stamped");

        string text = File.ReadAllText(Path.Combine(f.Folder, "stamped.json"));
        using (var doc = System.Text.Json.JsonDocument.Parse(text))
            Assert.Equal("Hearth 3.1.4", doc.RootElement.GetProperty(JsonDataManager.VersionField).GetString());
        // SampleRecord has no member for the version field, so the load must pass over it. Primary
        // means that the record came from its own file and not from the copy.
        StoreFixture.AssertSame(saved, store.LoadData<SampleRecord>("stamped", null, out RecordSource source));
        Assert.Equal(RecordSource.Primary, source);

        // A program that names no version (tests, tools) writes the record's fields alone.
        f.Store.SaveData(saved, "plain");
        Assert.DoesNotContain(JsonDataManager.VersionField, File.ReadAllText(Path.Combine(f.Folder, "plain.json")), StringComparison.Ordinal);
    }

    [SaveFailureTests.ReadOnlyFolderFact]
    public void Deleting_everything_goes_on_past_a_folder_that_cannot_be_deleted_says_it_stopped_part_way_and_does_not_call_back()
    {
        f.Store.SaveData(StoreFixture.Version(1, "a"), Key);
        string locked = Path.Combine(f.Folder, "replays");
        Directory.CreateDirectory(locked);
        File.WriteAllText(Path.Combine(locked, "run.bin"), "x");
        using LogCapture cap = f.Engine.Log.StartCapture();
        int calls = 0;

        // The folder is writable again when this using ends, so the checks below and the fixture's
        // Dispose meet an ordinary folder.
        using (new Hearth.Testing.ReadOnlyFolder(locked))
            f.Store.DeleteAllData(() => calls++);

        Assert.Equal(0, calls);
        // Record files are gone while run.bin stays: the delete carries on past the failure and
        // does not undo what it has done. This flag tells the caller about that mixed state.
        Assert.True(f.Store.LastDeletePartial);
        Assert.NotNull(f.Store.LastDeleteProblem);
        Assert.False(f.Store.HasFile(Key));
        Assert.True(File.Exists(Path.Combine(locked, "run.bin")));
        Assert.StartsWith("Error deleting data: ", Assert.Single(cap.Messages(LogLevel.Error)));
        Assert.DoesNotContain(cap.Messages(LogLevel.Info), m => m == "All data deleted successfully.");
    }
}
