/*
 * Exercises the train's health record: what loading accepts from the save file, when the record is
 * written, how damage, healing and upgrades change it, and how a hit recolours the body. Each test
 * creates an engine on a new folder and adds a bare train to it. Results are read from the train's
 * own data, from the captured log, or back from the folder on disk. Because engine and test share
 * that folder, a file written before Load is the one the train meets, and a file found afterwards
 * shows that something was saved.
 */
using System.IO;
using System.Text.Json;
using Forgekit;
using Hearth;
using Hearth.Rendering;
using Hearth.Testing;

namespace Railguard.Tests.Train;

using Train = Railguard.Train;

public class TrainTests
{
    // A train on its own (no scene around it): only its record is exercised.
    private static Train NewTrain(Engine engine) => new GameObject("Train").AddComponent<Train>();

    /// <summary>
    /// Reads the disk rather than the train, so a change kept only in memory is not mistaken for a
    /// saved one. System.Text.Json skips public fields unless IncludeFields is set.
    /// </summary>
    private static TrainData Saved(string folder) => JsonSerializer.Deserialize<TrainData>(File.ReadAllText(Path.Combine(folder, "saves", "TrainData.json")), new JsonSerializerOptions { IncludeFields = true })!;

    // file text -> the record the train runs on (max, step; current health is always the max), and whether the file is reported
    [Theory]
    [InlineData("""{ "baseHealth": "lots", "increment": 50, "currentHealth": 100 }""", 100f, 50f, true)]
    [InlineData("""{ "baseHealth": NaN, "increment": 50, "currentHealth": 100 }""", 100f, 50f, true)]
    [InlineData("""{ "baseHealth": -20, "increment": 50, "currentHealth": -20 }""", 100f, 50f, true)]
    [InlineData("""{ "baseHealth": 0, "increment": -5, "currentHealth": 0 }""", 100f, 50f, true)]
    [InlineData("""null""", 100f, 50f, true)]
    [InlineData("""[1, 2, 3]""", 100f, 50f, true)]
    [InlineData("""{ "increment": 25 }""", 100f, 25f, false)]
    [InlineData("""{ "baseHealth": 250, "increment": 50, "currentHealth": 3 }""", 250f, 50f, false)]
    public void A_damaged_or_hand_edited_record_gives_a_train_with_health(string text, float max, float step, bool reported)
    {
        string folder = HeadlessEngine.NewFolder("train-record");
        using Engine engine = TestGame.WithRegistry(folder);
        // WriteAllText does not create missing folders, and nothing has been saved here yet.
        Directory.CreateDirectory(Path.Combine(folder, "saves"));
        File.WriteAllText(Path.Combine(folder, "saves", "TrainData.json"), text);
        using LogCapture cap = engine.Log.StartCapture();
        Train train = NewTrain(engine);

        train.Load();

        Assert.Equal(max, train.data.baseHealth);
        Assert.Equal(step, train.data.increment);
        // Current health comes from the maximum, not from the file: the row saved with 3 of 250
        // loads as 250 of 250.
        Assert.Equal(max, train.data.currentHealth);
        // A file the game cannot use is reported (by the store or by the train); one it can use is kept as it is.
        bool said = cap.HasPrefix(LogLevel.Warning, "The train record") || cap.HasPrefix(LogLevel.Error, "Error loading data");
        Assert.True(reported == said, string.Join(" | ", cap.Messages(LogLevel.Warning)) + " | " + string.Join(" | ", cap.Messages(LogLevel.Error)));
        // ... and kept beside the saves, never thrown away.
        Assert.Equal(reported, Directory.GetFiles(Path.Combine(folder, "saves"), "TrainData.json.damaged-*").Length == 1);
    }

    [Fact]
    public void A_new_player_gets_the_scenes_record_saved_at_once_and_upgrades_raise_and_save_it()
    {
        string folder = HeadlessEngine.NewFolder("train-upgrade");
        using Engine engine = TestGame.WithRegistry(folder);
        Train train = NewTrain(engine);
        // Set before Load, with an empty folder, so this is the record that must be kept and
        // written. 120 and 30 also differ from the 100 and 50 that damaged files fall back to.
        train.data = new TrainData(120f, 30f);
        train.Load();
        Assert.Equal(120f, Saved(folder).baseHealth);

        train.TakeDamage(20f);
        train.AddHealth(50f);
        // 120 - 20 + 50 would be 150; healing stops at the maximum of 120.
        Assert.Equal(120f, train.data.currentHealth);

        // With the file gone, a save made by either of the next two upgrades would show as the
        // file coming back.
        File.Delete(Path.Combine(folder, "saves", "TrainData.json"));
        train.Upgrade(0);
        train.Upgrade(-2);
        Assert.False(File.Exists(Path.Combine(folder, "saves", "TrainData.json")));
        Assert.Equal(120f, train.data.baseHealth);

        train.TakeDamage(50f);
        train.Upgrade(2);
        // Two increments of 30 on 120 give 180. Current health goes from 70 to the full 180, not
        // to 70 + 60 = 130.
        Assert.Equal(180f, train.data.baseHealth);
        Assert.Equal(180f, train.data.currentHealth);
        TrainData saved = Saved(folder);
        Assert.Equal((180f, 30f, 180f), (saved.baseHealth, saved.increment, saved.currentHealth));
    }

    [Fact]
    public void A_hit_turns_every_body_part_to_the_flash_colour_and_back_and_a_hit_during_the_flash_does_not_extend_it()
    {
        using Engine engine = TestGame.WithRegistry(HeadlessEngine.NewFolder("train-flash"));
        Train train = NewTrain(engine);
        train.data = new TrainData(120f, 30f);
        var own = new[] { new Color(0.8f, 0.1f, 0.1f), new Color(0.2f, 0.3f, 0.9f) };
        // The parts get different colours, so putting one shared colour back on both would fail
        // the last colour check.
        foreach (Color c in own)
        {
            MeshRenderer part = new GameObject("Part").AddComponent<MeshRenderer>();
            part.sharedMaterial = new Material(c);
            train._renderer.Add(part);
        }
        train.flashColor = Color.white;
        engine.StepFrames(2);

        train.TakeDamage(5f);
        Assert.True(train.IsFlashig);
        engine.StepSeconds(0.1f);
        // Neither part passes this in its own colour: the first has blue 0.1, the second blue 0.9
        // and green 0.3.
        Assert.All(train._renderer, r => Assert.True(r.material!.color.b > 0.95f && r.material.color.g > 0.95f, r.material.color.ToString()));
        train.TakeDamage(5f); // shows its number and borders, but the flash runs on
        // Now 0.31 s after the first hit but only 0.21 s after the second; the flash has to end by
        // the first hit's clock.
        engine.StepSeconds(0.21f);
        Assert.False(train.IsFlashig);
        for (int i = 0; i < own.Length; i++) Assert.Equal(own[i], train._renderer[i].material!.color);
        // Both hits cost health, 120 - 5 - 5 = 110, even though the second started no new flash.
        Assert.Equal(110f, train.data.currentHealth);
    }
}
