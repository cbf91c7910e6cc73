/*
 * Checks the behaviour that enemies share: taking damage, flashing, burning, freezing, striking,
 * walking and being knocked back. Each test builds its own EnemyArena, spawns enemies into it,
 * calls the method under test and then moves simulated time on with Frames or Seconds before it
 * asserts. Some results are there as soon as the call returns, such as lost health or IsDead,
 * while contact and the removal of a dead object need a frame. Timed effects are sampled shortly
 * before and shortly after their deadline, so a changed interval in the game breaks the numbers
 * here.
 */
using System;
using System.Numerics;
using Hearth;
using Hearth.Rendering;

namespace Railguard.Tests.Enemy;

public class EnemyBaseTests
{
    /// <summary>
    /// About 28 m from the origin, where the train stands, so strikes do not mix with the damage
    /// and timers under test.
    /// </summary>
    private static readonly Vector3 Far = new(-20f, 0f, -20f);

    /// <summary>
    /// The rows sit around the limit: 9.5 of 10 leaves 0.5, exactly 10 kills, and 25 overshoots but
    /// is still a single death.
    /// </summary>
    [Theory]
    // health, hit, dies
    [InlineData(10f, 9.5f, false)]
    [InlineData(10f, 10f, true)]
    [InlineData(10f, 25f, true)]
    public void A_hit_of_the_remaining_health_or_more_kills_and_a_smaller_one_leaves_the_rest(float health, float hit, bool dies)
    {
        using var arena = new EnemyArena();
        EnemyBase e = arena.Ladybug(Far, new EnemyData(health, 2f, 1f));
        e.TakeDamage(new Vector3(0f, 0f, 1f), hit);
        Assert.Equal(dies, e.IsDead);
        Assert.Equal(dies ? 1 : 0, arena.Deaths.Count);
        // GetMaxHealth is the health that remains, not the starting value: 10 - 9.5 gives 0.5
        // here.
        if (!dies) Assert.Equal(health - hit, e.GetMaxHealth, 3);
        // IsDead and the death report come with the call itself, but the object is checked for
        // destruction only after a frame.
        arena.Frames(1);
        Assert.Equal(dies, e.gameObject.IsDestroyed);
    }

    [Fact]
    public void An_enemy_copies_its_record_so_later_growth_and_its_own_hits_stay_apart()
    {
        using var arena = new EnemyArena();
        var record = new EnemyData(10f, 2f, 1f);
        EnemyBase e = arena.Ladybug(Far, record);
        e.TakeDamage(4f);
        record.maxHealth = 100f;
        // 10 - 4 = 6: the hit was taken from the enemy's own copy, and the 100 written to the
        // record afterwards does not raise it.
        Assert.Equal(6f, e.GetMaxHealth);
        Assert.Equal(10f, record.maxHealth - 90f);
    }

    [Fact]
    public void A_hit_flashes_every_part_red_and_brings_the_colours_back_after_a_third_of_a_second()
    {
        using var arena = new EnemyArena();
        EnemyBase e = arena.Ladybug(Far);
        Material shell = e.flashParts[0].materials[0];
        // Read before the hit, because the flash writes red into this same material.
        Color original = shell.color;
        e.TakeDamage(1f);
        Assert.True(e.IsFlashing);
        Assert.Equal(Color.red, shell.color);
        // This hit lands while the material is already red. If red were stored as the colour to
        // restore, the last assertion would fail.
        e.TakeDamage(1f); // a running flash is not restarted
        arena.Seconds(0.1f);
        Assert.Equal(Color.red, shell.color);
        // 0.1 + 0.25 = 0.35 s since the hits, just past the third of a second.
        arena.Seconds(0.25f);
        Assert.False(e.IsFlashing);
        Assert.Equal(original, shell.color);
    }

    [Fact]
    public void A_death_ends_its_own_flash_and_leaves_the_others_flashing()
    {
        using var arena = new EnemyArena();
        // With 5 health the hit of 1 leaves 4 and starts a flash, and the later hit of 10 kills
        // while that flash still runs.
        EnemyBase dying = arena.Ladybug(Far, new EnemyData(5f, 2f, 1f));
        EnemyBase other = arena.Ladybug(Far + new Vector3(3f, 0f, 0f));
        Material otherShell = other.flashParts[0].materials[0];
        Color original = otherShell.color;
        other.TakeDamage(1f);
        dying.TakeDamage(1f);
        // Flash tweens are looked up by the enemy's own renderer, which is what lets a death end
        // one flash and leave the rest alone.
        Assert.True(Hearth.Tweening.Tween.IsTweening(dying._renderer!));
        dying.TakeDamage(10f);
        arena.Frames(1);
        Assert.True(dying.gameObject.IsDestroyed);
        // Had the tween survived, it would go on working for an enemy that is already destroyed.
        Assert.False(Hearth.Tweening.Tween.IsTweening(dying._renderer!));
        Assert.True(other.IsFlashing);
        Assert.True(Hearth.Tweening.Tween.IsTweening(other._renderer!));
        // The other enemy must still be red here. Ending its tween early without restoring the
        // colour would leave it red for good, which the last assertion would catch.
        Assert.Equal(Color.red, otherShell.color);
        arena.Seconds(0.35f);
        Assert.False(other.IsFlashing);
        Assert.Equal(original, otherShell.color);
    }

    [Fact]
    public void A_burn_of_12_health_after_a_hit_of_2_ticks_at_once_then_every_half_second_and_kills_on_the_tenth_tick_4_5_s_later()
    {
        using var arena = new EnemyArena();
        EnemyBase e = arena.Ladybug(Far, new EnemyData(12f, 2f, 1f));
        e.TakeDamage(2f);
        e.StartBurn();
        Assert.True(e.IsBurning);
        Assert.True(e.burnFX!.activeSelf);
        // 12 - 2 = 10 before the burn, so 9 means that one tick takes 1 health and the first does
        // not wait half a second.
        Assert.Equal(9f, e.GetMaxHealth); // the first tick is inside StartBurn
        e.StartBurn(); // neither restarted nor extended
        // The extra 0.01 s puts the check just behind the tick at 0.5 s. A tick from the second
        // StartBurn would leave 7 instead of 8.
        arena.Seconds(0.51f);
        Assert.Equal(8f, e.GetMaxHealth);
        arena.Seconds(3.5f); // 4.01 s: ticks at 0 … 4.0
        // Nine ticks, at 0, 0.5 and so on up to 4.0 s, have taken 10 down to 1.
        Assert.Equal(1f, e.GetMaxHealth);
        Assert.False(e.IsDead);
        arena.Seconds(0.5f); // 4.51 s: the tenth tick
        Assert.True(e.IsDead);
        Assert.Single(arena.Deaths);
    }

    [Fact]
    public void A_burn_of_no_damage_runs_ten_ticks_and_ends_after_five_seconds_so_a_new_burn_can_start()
    {
        // Ticks without damage keep the enemy alive, so the burn has to end by its own count and
        // not through a death.
        var content = new EnemyContent { burnDamage = 0f };
        using var arena = new EnemyArena(content);
        EnemyBase e = arena.Ladybug(Far);
        e.StartBurn();
        // The tenth tick falls at 4.5 s and the burn lasts one more half second, so it is still on
        // at 4.9 s and over at 5.1 s.
        arena.Seconds(4.9f);
        Assert.True(e.IsBurning);
        arena.Seconds(0.2f);
        Assert.False(e.IsBurning);
        Assert.False(e.burnFX!.activeSelf);
        Assert.Equal(10f, e.GetMaxHealth);
    }

    [Fact]
    public void A_kill_in_the_frame_of_a_burn_tick_is_one_death_and_the_dead_enemy_takes_no_more_hits()
    {
        using var arena = new EnemyArena();
        EnemyBase e = arena.Ladybug(Far, new EnemyData(3f, 2f, 1f));
        e.StartBurn(); // 2 left; the next tick (1 left) and the one after (0) are due
        arena.Seconds(0.5f);
        e.TakeDamage(50f); // the kill, with the tick of this frame still to come
        e.TakeDamage(1f);
        // A third way to die, after the kill and the extra hit. It must not report the enemy a
        // second time.
        e.SelfDestroy();
        // Long enough for the burn ticks that were still due, had the burn outlived the enemy.
        arena.Seconds(1f);
        Assert.Single(arena.Deaths);
        // The dead enemy has also left the manager's list, which holds those still to be killed.
        Assert.Empty(arena.Manager.spawnedEnemiesToKill);
    }

    [Fact]
    public void A_freeze_halts_the_enemy_and_skips_its_strikes_for_three_seconds_and_a_second_freeze_does_not_extend_it()
    {
        using var arena = new EnemyArena();
        EnemyBase e = arena.Ladybug(new Vector3(1.2f, 0f, 0f)); // already in reach of the train
        // Contact has to be registered first, so that the strike cadence is already running when
        // the freeze begins.
        arena.Frames(2);
        e.StartFreeze();
        Assert.True(e.freezeFX!.activeSelf);
        arena.Seconds(2f);
        // If this restarted the three seconds, the freeze would last until 5 s and the check at
        // 3.1 s would fail.
        e.StartFreeze();
        arena.Seconds(0.9f); // 2.9 s: still frozen, strikes skipped
        Assert.True(e.IsFrozen);
        Assert.Equal(0, arena.Train.hits);
        // The cadence runs on while frozen and each due strike is logged instead of dealt. At one
        // per second, at least two fall within 2.9 s.
        Assert.True(arena.Logs.Count(LogLevel.Info, "Cant attack: frozen!") >= 2);
        arena.Seconds(0.2f); // 3.1 s: the first freeze ended as it would have
        Assert.False(e.IsFrozen);
        Assert.False(e.freezeFX.activeSelf);
        arena.Seconds(1f);
        Assert.True(arena.Train.hits >= 1);
    }

    [Fact]
    public void Flames_and_ice_come_at_the_first_burn_and_freeze_and_at_a_death_or_a_clear_go_to_the_next_enemy_of_the_same_size()
    {
        using var arena = new EnemyArena();
        // 1000 health outlasts the burn ticks, so the enemy dies only where the test kills it.
        EnemyBase first = arena.Ladybug(Far, new EnemyData(1000f, 2f, 1f));
        Assert.Null(first.burnFX);
        Assert.Null(first.freezeFX);
        Assert.Null(first.transform.Find("Burning"));
        first.StartBurn();
        first.StartFreeze();
        GameObject flames = first.burnFX!, ice = first.freezeFX!;
        Assert.Same(first.transform, flames.transform.parent);
        Assert.Same(first.transform, ice.transform.parent);
        Assert.True(flames.activeInHierarchy && ice.activeInHierarchy);
        // Kept to show later that moving to another parent does not shift the flames relative to
        // their enemy.
        Vector3 flamesAt = flames.transform.localPosition;

        first.TakeDamage(5000f);
        arena.Frames(1);
        Assert.True(first.gameObject.IsDestroyed);
        // Both effects were children of the enemy and must still outlive it, since the manager's
        // statusFx hands them out again.
        Assert.False(flames.IsDestroyed || ice.IsDestroyed);
        Assert.False(flames.activeSelf || ice.activeSelf);
        // The flames and the ice, one of each.
        Assert.Equal(2, arena.Manager.statusFx.Waiting);

        // An elite is bigger: its flames are not the minion's.
        EnemyBase elite = arena.Spawn<EnemyBase>(EnemyKind.MLadybug, Far, elite: true, data: new EnemyData(1000f, 2f, 1f));
        elite.StartBurn();
        // The minion's flames are waiting at this moment, yet the elite does not get them, because
        // effects are reused only within one size.
        Assert.NotSame(flames, elite.burnFX);
        EnemyBase next = arena.Ladybug(Far + new Vector3(4f, 0f, 0f), new EnemyData(1000f, 2f, 1f));
        next.StartBurn();
        Assert.Same(flames, next.burnFX);
        Assert.Same(next.transform, flames.transform.parent);
        Assert.Equal(flamesAt, flames.transform.localPosition);
        Assert.True(flames.activeInHierarchy);
        Assert.Equal(1, arena.Manager.statusFx.Waiting); // the ice still waits

        arena.Manager.DestroyAndClear();
        arena.Frames(1);
        Assert.False(flames.IsDestroyed);
        // The clear returns the flames of the elite and of the next enemy to the ice that was
        // waiting: 1 + 2 = 3.
        Assert.Equal(3, arena.Manager.statusFx.Waiting);
    }

    [Fact]
    public void A_target_in_reach_is_struck_one_interval_after_contact_and_then_at_the_cadence()
    {
        using var arena = new EnemyArena();
        EnemyBase e = arena.Ladybug(new Vector3(1.2f, 0f, 0f));
        arena.Frames(2); // contact
        // With the two contact frames this is about 0.93 s, still short of the one-second
        // interval. The next step reaches 1.13 s.
        arena.Seconds(0.9f);
        Assert.Equal(0, arena.Train.hits);
        arena.Seconds(0.2f);
        Assert.Equal(1, arena.Train.hits);
        Assert.Equal(2f, arena.Train.taken);
        // About 3.13 s after the start: strikes at roughly 1, 2 and 3 s.
        arena.Seconds(2f);
        Assert.Equal(3, arena.Train.hits);
    }

    [Theory]
    // offset x, offset z: the corners of the square a personal offset is drawn from
    [InlineData(1f, 1f)]
    [InlineData(-1f, 1f)]
    [InlineData(1f, -1f)]
    [InlineData(-1f, -1f)]
    [InlineData(0f, 0f)]
    public void An_enemy_that_walked_to_its_stopping_distance_reaches_its_target(float ox, float oz)
    {
        using var arena = new EnemyArena();
        EnemyBase e = arena.Ladybug(new Vector3(12f, 0f, -9f));
        // Replaces the enemy's own offset before it has walked. The corners lie farthest from the
        // target and so are the hardest cases for its reach.
        e.personalOffset = new Vector3(ox, 0f, oz) * arena.Content.randomOffset;
        // The walk from (12, -9) is 15 m long, and the time left must also cover the strike
        // interval after contact.
        arena.Seconds(9f);
        Vector3 goal = arena.Train.transform.position + e.personalOffset;
        Assert.True(Vector3.Distance(e.transform.position, goal) <= e.stoppingDistance + 0.05f);
        Assert.True(arena.Train.hits >= 1, $"halted at {e.transform.position} without striking");
    }

    [Fact]
    public void A_player_walking_through_the_reach_does_not_stop_the_strikes_on_the_train()
    {
        using var arena = new EnemyArena();
        EnemyBase e = arena.Ladybug(new Vector3(1.2f, 0f, 0f));
        arena.Frames(2);
        // The player's contact starts and ends while the train's contact holds, so its end must
        // not be taken for the end of the attack.
        arena.Player.transform.position = new Vector3(1.5f, 0f, 0.5f); // in, then out again
        arena.Frames(2);
        arena.Player.transform.position = new Vector3(30f, 0f, 30f);
        arena.Frames(2);
        arena.Seconds(3.1f);
        Assert.True(arena.Train.hits >= 3);
        Assert.Equal(0, arena.Player.hits);
    }

    [Fact]
    public void When_the_struck_target_leaves_another_damageable_still_in_reach_is_struck()
    {
        using var arena = new EnemyArena();
        arena.Player.transform.position = new Vector3(1.5f, 0f, 0.5f);
        arena.Manager.attackTargets.Clear(); // it stands where it is
        EnemyBase e = arena.Ladybug(new Vector3(1.2f, 0f, 0f));
        arena.Frames(2);
        arena.Seconds(1.1f);
        // Which of the two overlapping targets is struck first is not fixed, so the test reads it
        // from the hits.
        Target struck = arena.Train.hits > 0 ? arena.Train : arena.Player;
        Target other = struck == arena.Train ? arena.Player : arena.Train;
        struck.transform.position = new Vector3(30f, 0f, -30f);
        // Two more intervals: the first target stays at its single hit while the other one must
        // receive at least one.
        arena.Seconds(2.2f);
        Assert.Equal(1, struck.hits);
        Assert.True(other.hits >= 1, "the target still in reach was never struck");
    }

    [Fact]
    public void A_target_entering_an_enemys_reach_for_the_first_time_starts_its_strikes_without_allocating()
    {
        using var arena = new EnemyArena();
        arena.Manager.attackTargets.Clear(); // they stand where they are
        EnemyBase first = arena.Ladybug(new Vector3(-20f, 0f, -20f));
        EnemyBase second = arena.Ladybug(new Vector3(20f, 0f, -20f));
        arena.Frames(2);
        // The first enemy's contact runs the path once; the second's is the one a crowd repeats.
        arena.Train.transform.position = new Vector3(-20.5f, 0f, -20f);
        arena.Frames(2);
        Assert.True(first.IsAttacking);
        // One move ends the first enemy's contact and begins the second's, so the measured step
        // covers both.
        arena.Train.transform.position = new Vector3(20.5f, 0f, -20f);
        // The counter covers the current thread only. Nothing but the step stands between the two
        // readings, because an assertion could allocate too.
        long before = GC.GetAllocatedBytesForCurrentThread();
        arena.Engine.Step(1f / 60f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(second.IsAttacking);
        Assert.False(first.IsAttacking);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_tagged_volume_without_a_damageable_is_ignored()
    {
        using var arena = new EnemyArena();
        // It carries the train's tag and lies half a metre from the enemy, so only the lack of a
        // damageable can keep the attack from starting.
        var prop = new GameObject("Prop") { tag = "Train" };
        prop.AddComponent<Hearth.Physics.SphereCollider>();
        prop.transform.position = new Vector3(-20.5f, 0f, -20f);
        EnemyBase e = arena.Ladybug(Far);
        arena.Seconds(2f);
        Assert.False(e.IsAttacking);
    }

    [Fact]
    public void A_knock_back_moves_the_enemy_five_metres_away_from_the_player_easing_out_over_0_3_s_then_settles()
    {
        using var arena = new EnemyArena();
        // Ten metres behind the enemy along Z, so the push points to +Z and leads from -20 to -15.
        arena.Player.transform.position = new Vector3(-20f, 0f, -30f);
        EnemyBase e = arena.Ladybug(Far);
        arena.Manager.attackTargets.Clear(); // stands still
        e.StartPushBack(e.GetHitDir, 5f);
        arena.Frames(1);
        arena.Seconds(0.15f);
        float mid = e.transform.position.Z;
        // Half time with a quadratic ease-out is 1 - 0.5² = 0.75 of 5 m, or Z = -16.25. The extra
        // frame brings it to about -16. Even motion would only be at about -17.2, outside the
        // range.
        Assert.InRange(mid, -17.1f, -15.5f); // 3/4 of the way at half time
        arena.Seconds(0.3f);
        Assert.Equal(-15f, e.transform.position.Z, 2);
        Assert.Null(e.pushbackCoroutine);
    }

    [Fact]
    public void A_knock_back_toward_the_edge_ends_on_walkable_ground_and_the_enemy_walks_again()
    {
        using var arena = new EnemyArena();
        EnemyBase e = arena.Ladybug(new Vector3(38f, 0f, 0f));
        // Five metres from x = 38 would end at 43, past the edge at 40.
        e.StartPushBack(Vector3.UnitX, 5f);
        arena.Seconds(0.5f);
        Assert.True(e.transform.position.X <= 40.001f);
        Vector3 before = e.transform.position;
        arena.Seconds(1f);
        Assert.True(e.transform.position.X < before.X - 1f);
    }

    [Fact]
    public void With_the_player_on_the_enemy_the_hit_direction_is_zero_and_a_knock_back_leaves_it_in_place()
    {
        using var arena = new EnemyArena();
        arena.Manager.attackTargets.Clear();
        EnemyBase e = arena.Ladybug(Far);
        arena.Player.transform.position = Far;
        // The line between the two has no length, and normalising it would give NaN. A zero
        // direction keeps the position valid in the push below.
        Assert.Equal(Vector3.Zero, e.GetHitDir);
        e.StartPushBack(e.GetHitDir, 5f);
        arena.Seconds(0.5f);
        Assert.Equal(Far, e.transform.position);
    }

    [Fact]
    public void An_enemy_within_its_stopping_distance_stays_and_keeps_its_facing_and_walks_again_when_the_goal_moves()
    {
        using var arena = new EnemyArena();
        EnemyBase e = arena.Ladybug(new Vector3(1f, 0f, 0f));
        arena.Frames(3);
        Quaternion facing = e.transform.rotation;
        Vector3 here = e.transform.position;
        arena.Seconds(0.5f);
        // Compared without tolerance, so even a small jitter around the goal would fail.
        Assert.Equal(here, e.transform.position);
        Assert.Equal(facing, e.transform.rotation);
        arena.Train.transform.position = new Vector3(10f, 0f, 0f);
        arena.Seconds(0.5f);
        Assert.True(e.transform.position.X > here.X + 0.3f);
    }
}
