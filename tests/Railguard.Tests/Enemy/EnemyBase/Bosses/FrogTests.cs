using System.Collections.Generic;
using System.Numerics;
using Hearth;
using Railguard.Tests.Scenarios;

namespace Railguard.Tests.Enemy.Bosses;

/// <summary>The frog: the crouch and the leap onto where the player stood, the ring that spreads on landing, its damage and its collapse.</summary>
public class FrogTests
{
    // Jump trigger at 0.5 s; the animation crouches 0.45 s and flies 1.1 s (the first Jump step's time, as the shipped
    // animation has it), so the frog lands about 2.1 s in; the ring then spreads for 2 s (the first Attack step's time).
    private static BFrog Start(BossArena arena)
    {
        arena.SetSteps(Themes.Forest, ("Idle", 0.5f), ("Jump", 1.1f), ("Attack", 2f), ("Idle", 10f));
        return arena.Start<BFrog>(Themes.Forest);
    }

    [Fact]
    public void The_frog_crouches_then_leaps_on_an_arc_onto_where_the_player_stood_at_take_off()
    {
        using var arena = new BossArena();
        BFrog frog = Start(arena);
        FrogPose pose = frog.GetComponentInChildren<FrogPose>()!;
        var takeOff = new Vector3(3f, 0f, 4f);
        arena.Player.transform.position = takeOff;
        arena.Step(0.85f);
        Assert.True(pose.Squash < 0.75f, $"no crouch: {pose.Squash}");
        Assert.True(frog.LeapProgress < 0f);
        arena.Step(0.2f);
        Assert.True(frog.LeapProgress >= 0f, "no take-off");
        arena.Player.transform.position = new Vector3(-6f, 0f, -6f);
        arena.Step(0.45f);
        Assert.True(pose.Height > 3f, $"the arc is {pose.Height} m high");
        arena.Step(0.7f);
        Assert.True(Vector3.Distance(frog.transform.position, takeOff) < 0.01f, $"the frog landed at {frog.transform.position}");
        Assert.Equal(0f, pose.Height);
    }

    [Fact]
    public void The_ring_spreads_from_nothing_to_its_full_size_over_the_attack_time_then_collapses_and_goes_off()
    {
        using var arena = new BossArena();
        BFrog frog = Start(arena);
        Transform ring = frog.rangeDMGer.transform;
        Assert.False(frog.rangeDMGer.IsArmed);
        arena.Step(1.95f);
        Assert.Equal(Vector3.Zero, ring.localScale);
        arena.Step(0.2f);
        Assert.True(frog.IsRingGrowing);
        Assert.True(frog.rangeDMGer.IsArmed);
        arena.Step(1f);
        Assert.InRange(ring.localScale.X, 0.45f, 0.56f);
        arena.Step(1.05f);
        Assert.False(frog.IsRingGrowing);
        Assert.Equal(Vector3.Zero, ring.localScale);
        Assert.False(frog.rangeDMGer.IsArmed);
    }

    [Fact]
    public void A_player_in_the_ring_takes_its_damage_every_tick_until_it_collapses_and_none_after()
    {
        using var arena = new BossArena();
        BFrog frog = Start(arena);
        arena.Player.transform.position = new Vector3(1f, 0f, 3f);
        arena.Step(6f);
        // Landed about 2.1 s in on the player, who never moves: a tick every 0.35 s while the ring spreads (2 s), then nothing.
        Assert.Equal(5, arena.Hits.Count);
        foreach ((float time, float damage) in arena.Hits)
        {
            Assert.Equal(new FrogContent().ringDamage, damage);
            Assert.InRange(time, 2.4f, 4.15f);
        }
        for (int i = 1; i < arena.Hits.Count; i++) Assert.InRange(arena.Hits[i].Time - arena.Hits[i - 1].Time, 0.34f, 0.37f);
        Assert.Null(frog.rangeDMGer.tickCOR);
    }

    // The shipped steps (two leaps a round). A ring ticking twice for one tick, ticking on after its collapse
    // or after the player stepped out shows up here as a short gap or a wrong count.
    [Fact]
    public void Over_several_leaps_a_player_standing_still_is_hurt_once_per_tick_of_each_ring_and_not_after_stepping_out()
    {
        using var arena = new BossArena();
        BFrog frog = arena.Start<BFrog>(Themes.Forest);
        float tick = frog.rangeDMGer.tickInterval;
        float growth = frog._sequence.Find(s => s.state == FrogState.Attack)!.cooldown;
        arena.Player.transform.position = new Vector3(2f, 0f, 1f);
        var perRing = new List<int>();
        int seen = 0;
        bool growing = false;
        bool steppedOut = false;
        while (perRing.Count < 3 || frog.IsRingGrowing)
        {
            arena.Game.StepFrames(1);
            if (frog.IsRingGrowing && !growing) perRing.Add(0);
            growing = frog.IsRingGrowing;
            Assert.True(arena.Game.Engine.Time.time < 30f, "the frog stopped leaping");
            for (; seen < arena.Hits.Count; seen++)
            {
                Assert.True(perRing.Count > 0 && !steppedOut, $"a hit at {arena.Hits[seen].Time:F3} s with no ring on the player");
                perRing[^1]++;
                if (seen > 0 && arena.Hits[seen].Time - arena.Hits[seen - 1].Time < growth)
                    Assert.InRange(arena.Hits[seen].Time - arena.Hits[seen - 1].Time, tick - 1e-3f, tick + GameDriver.Frame + 1e-3f);
            }
            // The third ring: out of it after its second tick, while it still spreads.
            if (perRing.Count == 3 && perRing[2] == 2 && !steppedOut)
            {
                steppedOut = true;
                arena.Player.transform.position = new Vector3(0f, 0f, -25f);
            }
        }
        int full = (int)(growth / tick);
        Assert.Equal(new[] { full, full, 2 }, perRing);
        Assert.Null(frog.rangeDMGer.tickCOR);
    }

    [Fact]
    public void A_player_who_steps_in_and_out_within_a_tick_is_not_hurt()
    {
        using var arena = new BossArena();
        BFrog frog = Start(arena);
        var landing = new Vector3(0f, 0f, 3f);
        arena.Player.transform.position = landing;
        arena.Step(1.2f);
        arena.Player.transform.position = new Vector3(0f, 0f, -25f); // away before the landing
        arena.Step(1.8f);
        Assert.True(frog.IsRingGrowing);
        arena.Player.transform.position = landing + new Vector3(2f, 0f, 0f);
        arena.Step(0.25f);
        arena.Player.transform.position = new Vector3(0f, 0f, -25f);
        arena.Step(2f);
        Assert.Empty(arena.Hits);
    }

    [Fact]
    public void A_frog_of_idle_steps_only_never_jumps_and_never_hurts()
    {
        using var arena = new BossArena();
        arena.SetSteps(Themes.Forest, ("Idle", 0.5f));
        BFrog frog = arena.Start<BFrog>(Themes.Forest);
        Vector3 home = frog.transform.position;
        arena.Player.transform.position = home + new Vector3(0.5f, 0f, 0f);
        arena.Step(4f);
        Assert.Equal(0, arena.Logged("Jump"));
        Assert.Equal(home, frog.transform.position);
        Assert.False(frog.rangeDMGer.IsArmed);
        Assert.Empty(arena.Hits);
    }
}
