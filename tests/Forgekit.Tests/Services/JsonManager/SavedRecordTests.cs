/*
 * Checks SavedRecord, which adds defaults, a validity check, repair and writing back on top of the
 * store's plain load and save. Tests put JSON text straight into the record file or its copy, call
 * Load, and then compare the returned record, its Source and the files on disk. Source tells which
 * path was taken: Missing, Primary, Backup or Damaged. The health report is checked too, because
 * it is what tells the player about a recovery.
 */
using System.Collections.Generic;
using System.IO;
using Hearth;

namespace Forgekit.Tests.Services.JsonManager;

public class SavedRecordTests
{
    private static SavedRecord<ScoreRecord> Record() => new("Score", () => new ScoreRecord { best = 10 })
    {
        // Check returns null for a usable record and otherwise the reason, which ends up in the
        // error log: a best of -1 gives "best is -1". Zero passes.
        Check = r => r.best < 0 ? $"best is {r.best}" : null,
        Repair = (loaded, defaults) => loaded.medals ??= defaults.medals,
    };

    [Fact]
    public void The_store_writes_public_fields_only_in_declaration_order_and_reads_no_property()
    {
        using var f = new StoreFixture();
        f.Store.SaveData(new ScoreRecord { best = 5, last = 2, Title = "ace" }, "Score");
        string text = File.ReadAllText(f.Store.GetPath("Score"));

        Assert.DoesNotContain("Total", text);
        Assert.DoesNotContain("Title", text);
        Assert.True(text.IndexOf("\"best\"", System.StringComparison.Ordinal) < text.IndexOf("\"medals\"", System.StringComparison.Ordinal));
        Assert.True(text.IndexOf("\"medals\"", System.StringComparison.Ordinal) < text.IndexOf("\"last\"", System.StringComparison.Ordinal));
        // Title is a property, so the value in the file must be ignored and the initial "rookie"
        // must remain.
        File.WriteAllText(f.Store.GetPath("Score"), """{ "best": 6, "last": 1, "Title": "hacked" }""");
        Assert.Equal("rookie", f.Store.LoadData<ScoreRecord>("Score").Title);
    }

    [Fact]
    public void A_new_player_gets_the_default_saved_at_once_and_a_sound_file_is_repaired_from_the_default()
    {
        using var f = new StoreFixture();
        SavedRecord<ScoreRecord> record = Record();
        Assert.Equal(10, record.Load(f.Store).best);
        Assert.Equal(RecordSource.Missing, record.Source);
        // The first load has already written the default, without any call to Save.
        Assert.Contains("\"best\": 10", File.ReadAllText(f.Store.GetPath("Score")));

        // An explicit null replaces the list that the record starts with, so Repair has to fill it
        // from the defaults. The file still counts as Primary, since repair is not recovery.
        File.WriteAllText(f.Store.GetPath("Score"), """{ "best": 4, "medals": null, "last": 2 }""");
        ScoreRecord loaded = record.Load(f.Store);
        Assert.Equal(RecordSource.Primary, record.Source);
        Assert.Equal((4, 2), (loaded.best, loaded.last));
        Assert.Equal(new[] { "bronze" }, loaded.medals);
    }

    [Fact]
    public void A_record_failing_its_check_is_set_aside_and_the_copy_is_written_back_while_staying_the_copy()
    {
        using var f = new StoreFixture();
        using LogCapture cap = f.Engine.Log.StartCapture();
        string path = f.Store.GetPath("Score");
        // This text is valid JSON with the right types, so only the record's own Check can reject
        // it.
        File.WriteAllText(path, """{ "best": -1, "medals": [], "last": 0 }""");
        File.WriteAllText(path + ".bak", """{ "best": 8, "medals": ["gold"], "last": 3 }""");
        SavedRecord<ScoreRecord> record = Record();

        ScoreRecord loaded = record.Load(f.Store);
        Assert.Equal(RecordSource.Backup, record.Source);
        Assert.Equal(8, loaded.best);
        Assert.True(cap.HasPrefix(LogLevel.Error, "Error loading data: " + path + " is not a usable record: best is -1"));
        Assert.Contains("\"best\": 8", File.ReadAllText(path));
        // Writing the recovered record back must not push the rejected file into the copy's place,
        // so both files now hold 8.
        Assert.Contains("\"best\": 8", File.ReadAllText(path + ".bak"));
        string aside = Path.GetFileName(Assert.Single(Directory.GetFiles(f.Folder, "Score.json.damaged-*")));
        Assert.True(f.Store.Health.TryTakeReport(out string? told));
        Assert.Equal($"A damaged save (Score) came back from its last good copy, one save older. The damaged file was kept as {aside}.", told);
        // A report is handed out once, so the player is not told twice about the same damage.
        Assert.False(f.Store.Health.TryTakeReport(out _));
        record.Load(f.Store); // sound again: nothing more to tell
        Assert.False(f.Store.Health.TryTakeReport(out _));

        // A later save keeps the recovered record as the copy.
        loaded.best = 9;
        record.Save(f.Store, loaded);
        // An ordinary save makes the previous record file the copy. That file held the recovered
        // 8, so the copy stays at 8 while the record file moves on to 9.
        Assert.Contains("\"best\": 8", File.ReadAllText(path + ".bak"));
        Assert.Contains("\"best\": 9", File.ReadAllText(path));
    }

    [Fact]
    public void With_nothing_usable_the_damaged_default_is_repaired_saved_and_the_warning_logged()
    {
        using var f = new StoreFixture();
        using LogCapture cap = f.Engine.Log.StartCapture();
        string path = f.Store.GetPath("Score");
        // There is no copy beside this file, so the load has nothing to fall back on but
        // WhenDamaged.
        File.WriteAllText(path, "{ broken");
        var record = new SavedRecord<ScoreRecord>("Score", () => new ScoreRecord { best = 10 })
        {
            // The report names the record by this title; without one, as in the test above, it
            // shows the key.
            Title = "best scores",
            WhenDamaged = () => new ScoreRecord { best = 0, medals = null! },
            Repair = (loaded, defaults) => loaded.medals ??= defaults.medals,
            DamagedWarning = p => "lost " + p,
        };

        ScoreRecord loaded = record.Load(f.Store);
        Assert.Equal(RecordSource.Damaged, record.Source);
        // The 0 comes from WhenDamaged; the default for a new player would have given 10. Its null
        // medals show that Repair runs on this record as well.
        Assert.Equal(0, loaded.best);
        Assert.Equal(new[] { "bronze" }, loaded.medals);
        Assert.True(cap.Has(LogLevel.Warning, "lost " + path));
        Assert.Contains("\"best\": 0", File.ReadAllText(path));
        // The broken text must not become the last good copy when the new record is saved over the
        // gap.
        Assert.False(File.Exists(path + ".bak"));
        string aside = Assert.Single(Directory.GetFiles(f.Folder, "Score.json.damaged-*"));
        Assert.Equal("{ broken", File.ReadAllText(aside));
        Assert.True(f.Store.Health.TryTakeReport(out string? told));
        Assert.Equal($"A damaged save (best scores) had no good copy and starts again. The damaged file was kept as {Path.GetFileName(aside)}.", told);
    }
}
