/*
 * Checks how the saved minion, elite and explosion records are created at a level start, grown or
 * upgraded, read back and repaired. Each EnemyArena plays one level start, and two arenas given
 * the same folder share its saves, so the second acts as the next start. Tests change a record
 * through the arena's Provider or Explosions, or by overwriting the JSON file between two arenas.
 * They then compare the values in memory with what the store returns. An arena has to be disposed
 * before the next one opens on its folder.
 */
using System.IO;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Testing;

namespace Railguard.Tests.Enemy;

/// <summary>The saved minion, elite and explosion records: first run, growth, upgrades and repair.</summary>
public class EnemyRecordsTests
{
    /// <summary>
    /// Goes through the global ServiceLocator, so an arena must have been created before this is
    /// called.
    /// </summary>
    private static EnemyData Read(string key) => ServiceLocator.service.Get<JsonDataManager>().LoadData<EnemyData>(key);

    [Fact]
    public void The_first_level_start_saves_the_shipped_records_and_a_won_level_grows_both_by_one_step_once_per_scene()
    {
        using var arena = new EnemyArena();
        JsonDataManager store = ServiceLocator.service.Get<JsonDataManager>();
        Assert.True(store.HasFile("MinionKey"));
        Assert.True(store.HasFile("EliteKey"));
        Assert.Equal(10f, Read("MinionKey").maxHealth);

        // One step takes the minion from the shipped 10 health and 2 damage to 11 and 3, while its
        // attack interval stays at 1.
        arena.Provider.Increment();
        arena.Provider.Increment(); // a second room end after the last must not grow them again
        EnemyData minion = Read("MinionKey"), elite = Read("EliteKey");
        Assert.Equal((11f, 3f, 1f), (minion.maxHealth, minion.maxDamage, minion.attackInterval));
        Assert.Equal((31f, 6f, 1.5f), (elite.maxHealth, elite.maxDamage, elite.attackInterval));
        // A single log entry for two calls shows that the second call was turned away, not grown
        // and then undone.
        Assert.Equal(1, arena.Logs.Count(LogLevel.Info, "EnemyDamageProgress: Incremented!"));
        Assert.Equal(11f, arena.Provider.minionData.maxHealth);
    }

    [Fact]
    public void An_enemy_spawned_before_the_growth_keeps_its_stats()
    {
        using var arena = new EnemyArena();
        EnemyBase before = arena.Ladybug(new Vector3(-20f, 0f, -20f));
        arena.Provider.Increment();
        EnemyBase after = arena.Ladybug(new Vector3(-20f, 0f, 20f));
        // GetMaxHealth falls as an enemy is hit; both bugs are unhurt here, so it gives the health
        // each one was spawned with.
        Assert.Equal(10f, before.GetMaxHealth);
        Assert.Equal(11f, after.GetMaxHealth);
    }

    [Fact]
    public void The_grown_records_are_read_back_at_the_next_level_start()
    {
        string folder = HeadlessEngine.NewFolder("enemy-records");
        // The braceless using disposes the first arena at the end of this statement, before the
        // second one reads the folder.
        using (var first = new EnemyArena(folder: folder)) first.Provider.Increment();
        using var second = new EnemyArena(folder: folder);
        Assert.Equal(11f, second.Provider.minionData.maxHealth);
        Assert.Equal(6f, second.Provider.eliteData.maxDamage);
    }

    /// <summary>
    /// The cases are a text cut off in mid-value, a record of zeros, and one where just the
    /// interval is unusable.
    /// </summary>
    [Theory]
    // what the minion file holds
    [InlineData("{ \"maxHealth\": ")]
    [InlineData("{ \"maxHealth\": 0, \"maxDamage\": 0, \"attackInterval\": 0 }")]
    [InlineData("{ \"maxHealth\": 12, \"maxDamage\": 3, \"attackInterval\": 0 }")]
    public void An_unreadable_or_unplayable_record_is_repaired_and_saved_never_played_with(string text)
    {
        string folder = HeadlessEngine.NewFolder("enemy-records");
        // This empty run is needed to create the saves folder and a good record; the write below
        // then spoils that record.
        using (new EnemyArena(folder: folder))
        {
        }
        File.WriteAllText(Path.Combine(folder, "saves", "MinionKey.json"), text);
        using var arena = new EnemyArena(folder: folder);
        // In the third case the 12 health and 3 damage are plausible, yet 10 and 2 come back: one
        // bad field replaces the record as a whole.
        Assert.Equal((10f, 2f, 1f), (arena.Provider.minionData.maxHealth, arena.Provider.minionData.maxDamage, arena.Provider.minionData.attackInterval));
        Assert.Equal(10f, Read("MinionKey").maxHealth);
        // The last good copy (or, without one, the shipped values) replaces it, with a warning naming the file.
        Assert.Contains(arena.Logs.Messages(LogLevel.Warning), m => m.Contains("MinionKey.json", System.StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void An_upgrade_raises_the_explosion_damage_by_one_step_whatever_its_value_and_saves(int value)
    {
        using var arena = new EnemyArena();
        // The shipped 5 plus the record's increment of 2 gives 7 for both 0 and 3, so the argument
        // does not scale the step.
        arena.Explosions.Upgrade(value);
        Assert.Equal(7f, arena.Explosions.data.dmg);
        Assert.Equal(7f, ServiceLocator.service.Get<JsonDataManager>().LoadData<ExplosionData>("explosionKey").dmg);
    }

    [Fact]
    public void An_explosion_record_of_zero_damage_is_repaired_and_an_upgraded_one_is_kept()
    {
        string folder = HeadlessEngine.NewFolder("explosion-record");
        using (var first = new EnemyArena(folder: folder)) first.Explosions.Upgrade(1);
        using (var second = new EnemyArena(folder: folder)) Assert.Equal(7f, second.Explosions.data.dmg);
        File.WriteAllText(Path.Combine(folder, "saves", "explosionKey.json"), "{ \"dmg\": 0, \"increment\": 0 }");
        // With the backup still there the repair could restore a good copy, and the 5 below would
        // not prove the fall back to shipped values.
        File.Delete(Path.Combine(folder, "saves", "explosionKey.json.bak"));
        using var third = new EnemyArena(folder: folder);
        Assert.Equal(5f, third.Explosions.data.dmg); // no good copy left: the shipped values
        Assert.Equal(2f, third.Explosions.data.increment);
    }
}
