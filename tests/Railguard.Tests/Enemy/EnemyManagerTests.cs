/*
 * Checks how the enemy manager fills the field and what follows from it: the first batch after
 * Init, the next one after the last death, and the clearing on a room change. Further tests cover
 * the weighted picks, the elite chance, the spawn positions, the list of spawn effects and the
 * coins dropped at deaths. Batches are random, so the tests assert ranges and sets, not exact
 * enemies. A test that changes a room or a group does so before Init, which checks the weights and
 * schedules the first batch.
 */
using System.Collections.Generic;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Navigation;

namespace Railguard.Tests.Enemy;

public class EnemyManagerTests
{
    /// <summary>
    /// Builds the groups from the arena's content and picks one by name. An unknown name gives null
    /// in spite of the null-forgiving mark.
    /// </summary>
    private static EnemeyGroupSO Group(EnemyArena arena, string name = "forest")
    {
        var groups = Railguard.Scenes.EnemyBuilder.Groups(arena.Content, arena.Templates);
        return groups.Find(g => g.name == name)!;
    }

    /// <summary>
    /// An enemy leaves this list at the moment it dies or is cleared, before its object is
    /// destroyed, so no frame is needed before counting.
    /// </summary>
    private static int Living(EnemyArena arena) => arena.Manager.spawnedEnemiesToKill.Count;

    private static void KillAll(EnemyArena arena)
    {
        // Works on a copy, because each kill removes an entry from the list being walked. 1000
        // damage is enough for elites too, which have 30 health.
        foreach (GameObject e in arena.Manager.spawnedEnemiesToKill.ToArray()) e.GetComponent<EnemyBase>()!.TakeDamage(1000f);
    }

    [Fact]
    public void The_first_batch_comes_three_seconds_after_the_level_starts_and_holds_4_to_9_enemies()
    {
        using var arena = new EnemyArena();
        arena.Manager.Init(Group(arena));
        arena.Seconds(2.9f);
        Assert.Equal(0, Living(arena));
        arena.Seconds(0.2f);
        // The smallest batch is 2 + 2 and the largest 6 + 3.
        Assert.InRange(Living(arena), 4, 9);
    }

    [Fact]
    public void Batch_sizes_are_a_minion_part_of_2_4_or_6_plus_an_elite_part_of_2_or_3_and_reach_both_extremes()
    {
        using var arena = new EnemyArena();
        var minions = new HashSet<int>();
        var elites = new HashSet<int>();
        var sizes = new HashSet<int>();
        // 300 draws make it very likely that each value turns up, including both extremes.
        for (int i = 0; i < 300; i++)
        {
            // Each read draws a new number, so both are stored before they are used twice.
            int m = EnemyPairsGenerator.GetMinionPairs, e = EnemyPairsGenerator.GetElitePairs;
            minions.Add(m);
            elites.Add(e);
            sizes.Add(m + e);
        }
        Assert.Equal(new HashSet<int> { 2, 4, 6 }, minions);
        Assert.Equal(new HashSet<int> { 2, 3 }, elites);
        Assert.Equal(new HashSet<int> { 4, 5, 6, 7, 8, 9 }, sizes);
    }

    [Fact]
    public void The_next_batch_comes_0_1_s_after_the_last_enemy_dies_once_even_when_two_die_in_one_frame()
    {
        using var arena = new EnemyArena();
        arena.Manager.Init(Group(arena));
        arena.Seconds(3.1f);
        int deathsBefore = arena.Deaths.Count;
        // All die within one frame, so several deaths are handled before the next batch is due.
        // Only one batch may come of it.
        KillAll(arena);
        Assert.Equal(0, Living(arena));
        arena.Frames(1);
        Coroutine? pending = arena.Manager.spawnCOR;
        Assert.NotNull(pending);
        // With the frame above about 0.07 s have passed, still under the 0.1 s delay. The next
        // step takes it past.
        arena.Seconds(0.05f);
        Assert.Equal(0, Living(arena));
        arena.Seconds(0.1f);
        int batch = Living(arena);
        Assert.InRange(batch, 4, 9);
        // A second batch scheduled by another death of the same frame would show up in this
        // second.
        arena.Seconds(1f);
        Assert.Equal(batch, Living(arena)); // one batch only
        Assert.True(arena.Deaths.Count - deathsBefore >= 4);
    }

    [Theory]
    // elite chance, expected: all elites / no elites
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void The_rooms_elite_chance_decides_each_enemy(float chance, bool allElite)
    {
        using var arena = new EnemyArena();
        // Set before Init, so the batch is drawn with this chance. 1 and 0 take the randomness out
        // of the choice.
        arena.Flow.CurrentLevelSO!.roomList[0].elitePickFreq = chance;
        arena.Manager.Init(Group(arena));
        arena.Seconds(3.1f);
        foreach (GameObject e in arena.Manager.spawnedEnemiesToKill)
        {
            Assert.Equal(allElite, e.name.StartsWith("Elite"));
            // An elite has three times the minion's health, 30 against 10.
            Assert.Equal(allElite ? 30f : 10f, e.GetComponent<EnemyBase>()!.GetMaxHealth);
        }
    }

    [Fact]
    public void A_room_change_clears_the_field_without_deaths_and_brings_a_batch_0_1_s_later_also_during_a_pending_spawn()
    {
        using var arena = new EnemyArena();
        arena.Manager.Init(Group(arena));
        arena.Seconds(1f); // the first batch is pending
        // The first batch still has about two seconds to wait. The room change replaces that wait
        // with its own 0.1 s.
        arena.Flow.RaiseRoomChanged(Rooms.Theme);
        arena.Seconds(0.15f);
        Assert.InRange(Living(arena), 4, 9);
        var before = new List<GameObject>(arena.Manager.spawnedEnemiesToKill);
        arena.Flow.RaiseRoomChanged(Rooms.Boss);
        Assert.Equal(0, Living(arena));
        // The list empties at once, while the objects are checked for destruction after a frame.
        arena.Frames(1);
        Assert.All(before, e => Assert.True(e.IsDestroyed));
        // Clearing is not killing: deaths reported here would also drop coins.
        Assert.Empty(arena.Deaths);
        arena.Seconds(0.15f);
        var batch = new List<GameObject>(arena.Manager.spawnedEnemiesToKill);
        Assert.InRange(batch.Count, 4, 9);
        // Carries the time past 3 s, when the first batch would have come had it not been
        // cancelled.
        arena.Seconds(3f); // the cancelled first batch never comes
        // The same enemies in the same order, so nothing was added or replaced.
        Assert.Equal(batch, arena.Manager.spawnedEnemiesToKill);
    }

    [Fact]
    public void Once_the_level_is_complete_a_room_change_spawns_nothing_and_an_index_past_the_rooms_is_no_elite()
    {
        using var arena = new EnemyArena();
        arena.Manager.Init(Group(arena));
        arena.Seconds(3.1f);
        arena.Flow.IsLevelComplete = true;
        // Index 3 lies past the last room. CanPickElite must answer false for it, and for -1,
        // instead of failing on the list access.
        arena.Flow.GetCurrentWaveIndex = 3;
        arena.Flow.RaiseRoomChanged(Rooms.Theme);
        arena.Seconds(1f);
        Assert.Equal(0, Living(arena));
        Assert.False(arena.Flow.CurrentLevelSO!.CanPickElite(3));
        Assert.False(arena.Flow.CurrentLevelSO.CanPickElite(-1));
    }

    [Fact]
    public void A_level_without_an_enemy_group_logs_an_error_and_spawns_nothing()
    {
        using var arena = new EnemyArena();
        arena.Manager.Init(null);
        // Longer than the three-second delay, so a batch scheduled in spite of the error would
        // have appeared.
        arena.Seconds(4f);
        Assert.Equal(0, Living(arena));
        Assert.True(arena.Logs.HasPrefix(LogLevel.Error, "The level test has no enemy group"));
    }

    [Fact]
    public void A_group_entry_of_weight_0_fails_with_the_pickers_message_and_no_batch_is_scheduled()
    {
        using var arena = new EnemyArena();
        EnemeyGroupSO group = Group(arena);
        // One bad entry is enough to make the whole Init fail.
        group.minions[0].weight = 0;
        var e = Assert.Throws<System.ArgumentException>(() => arena.Manager.Init(group));
        Assert.Equal("Weight must be greater than 0.", e.Message);
        // The exception leaves Init before the spawn is scheduled, so no half-prepared group is
        // ever drawn from.
        Assert.Null(arena.Manager.spawnCOR);
    }

    [Fact]
    public void Picks_follow_the_weights_and_a_second_init_keeps_the_chances()
    {
        using var arena = new EnemyArena();
        EnemeyGroupSO group = Group(arena); // ladybug 3, snail 2, shooting ladybug 1
        group.Init();
        group.Init();
        var counts = new Dictionary<Template, int>();
        // The weights 3, 2 and 1 add up to 6, so 6000 picks should give about 3000, 2000 and 1000.
        // The ranges below allow more than six standard deviations, which makes a failure by
        // chance practically impossible.
        for (int i = 0; i < 6000; i++)
        {
            Template t = group.GetMinion()!;
            counts[t] = counts.GetValueOrDefault(t) + 1;
        }
        Assert.InRange(counts[group.minions[0].enemyObject!], 2750, 3250);
        Assert.InRange(counts[group.minions[1].enemyObject!], 1750, 2250);
        Assert.InRange(counts[group.minions[2].enemyObject!], 800, 1200);
    }

    [Fact]
    public void The_tenth_effect_is_still_listed_and_the_eleventh_clears_the_ten_before_it()
    {
        using var arena = new EnemyArena();
        var first = new List<GameObject>();
        for (int i = 0; i < 10; i++) first.Add(arena.Manager.CreateNewSpawnFX(new Vector3(i, 0f, 5f))!);
        Assert.Equal(10, arena.Manager.spawnedFXs.Count);
        // The list is cleared before the new effect is added, so the eleventh stays as its only
        // entry.
        GameObject eleventh = arena.Manager.CreateNewSpawnFX(Vector3.Zero)!;
        arena.Frames(1);
        Assert.All(first, fx => Assert.True(fx.IsDestroyed));
        Assert.Equal(new[] { eleventh }, arena.Manager.spawnedFXs);
    }

    [Fact]
    public void Spawn_positions_lie_at_ground_height_within_the_ring_and_on_walkable_ground_even_beside_its_edge()
    {
        using var arena = new EnemyArena();
        // Only 5 m from the edge, while the ring reaches out to 16 m, so a good part of it lies
        // off the ground. All 200 positions must still be found.
        arena.Player.transform.position = new Vector3(35f, 0f, 0f); // the ground ends at x = 40
        List<Vector3> positions = arena.Bound.GetRandomPositionsAroundPlayer(200, 15f, 16f);
        Assert.Equal(200, positions.Count);
        NavigationWorld nav = NavigationWorld.Of(arena.Engine);
        foreach (Vector3 p in positions)
        {
            Assert.Equal(0f, p.Y);
            Assert.True(nav.IsWalkable(p), $"{p} is off the walkable ground");
            // The 0.001 allows for rounding at the outer radius.
            Assert.True(Vector3.Distance(p, arena.Player.transform.position) <= 16.001f);
        }
    }

    [Fact]
    public void Without_a_player_the_bound_warns_and_gives_no_positions_and_a_box_outside_the_ring_gives_none_after_its_tries()
    {
        using var arena = new EnemyArena();
        arena.Bound.playerTarget = null;
        // A missing player gives an empty list and a warning, not an exception, so callers can
        // loop over the result.
        Assert.Empty(arena.Bound.GetRandomPositionsAroundPlayer(3, 15f, 16f));
        Assert.True(arena.Logs.Has(LogLevel.Warning, "Player target is not assigned!"));
        Assert.Empty(arena.Bound.GetRandomPositionsWithinBounds(3, 15f, 16f));
        Assert.True(arena.Logs.Has(LogLevel.Warning, "Player target or bound mesh is not assigned!"));

        // The player is set again, so the last case can fail only because of the box.
        arena.Bound.playerTarget = arena.Player.transform;
        var box = new GameObject("Box");
        box.transform.position = arena.Player.transform.position;
        Hearth.Rendering.MeshRenderer r = box.AddComponent<Hearth.Rendering.MeshRenderer>();
        // Its corners are under 0.9 m from the player and the ring starts at 15 m, so no try can
        // succeed. The call must give up instead of searching forever.
        r.mesh = Hearth.Rendering.Mesh.cube; // 1 m around the player: nowhere near the ring
        arena.Bound.boundMesh = r;
        Assert.Empty(arena.Bound.GetRandomPositionsWithinBounds(3, 15f, 16f));
    }

    [Fact]
    public void Every_death_the_manager_reports_drops_one_coin_and_a_cleared_field_drops_none()
    {
        using var arena = new EnemyArena();
        var coins = new GameObject("Coins");
        // Inactive until the prefab is set, so the coin manager is switched on only with its
        // prefab in place.
        coins.SetActive(false);
        CoinManager coinManager = coins.AddComponent<CoinManager>();
        coinManager.coinPrefab = Railguard.Scenes.TrackBuilder.CoinTemplate;
        coins.SetActive(true);
        EnemyDropManager drops = new GameObject("Drops").AddComponent<EnemyDropManager>();
        // Gives the new components a frame to get ready before the first death.
        arena.Frames(1);
        EnemyBase a = arena.Ladybug(new Vector3(-10f, 0f, 10f));
        arena.Ladybug(new Vector3(10f, 0f, 10f));
        a.TakeDamage(100f);
        // A hit on an enemy that is already dead, which must not bring a second coin.
        a.TakeDamage(100f);
        Assert.Single(coinManager.coinList);
        Assert.Equal(a.transform.position, coinManager.coinList[0].transform.position);
        // Removes the second ladybug alive. The coin count stays at one because no death is
        // reported for it.
        arena.Manager.DestroyAndClear();
        arena.Frames(1);
        Assert.Single(coinManager.coinList);

        drops.enabled = false;
        drops.enabled = true;
        arena.Ladybug(new Vector3(5f, 0f, 10f)).TakeDamage(100f);
        Assert.Single(coinManager.coinList); // disabled once: no more coins
    }
}
