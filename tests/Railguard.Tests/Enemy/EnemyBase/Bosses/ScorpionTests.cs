/*
 * Runs the scorpion boss in a fresh BossArena per test and checks its walk, its tail strike and
 * its orbs. Except in the fan test, the boss's steps are replaced before Start, so the moment a
 * step begins can be counted in seconds from there. The orb tests call the shooter directly under
 * a long idle or with no time stepped, while the last test lets the attack step fire it. Results
 * are read back from the arena's hit list, the live EnemyOrb objects and the boss's own transform
 * and pose.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Hearth;

namespace Railguard.Tests.Enemy.Bosses;

/// <summary>The scorpion: its walk, its tail strike and the fan of orbs, and what the orbs hurt.</summary>
public class ScorpionTests
{
    /// <summary>
    /// Heading in degrees about the vertical axis, from the X and Z parts alone: 0 along +Z, 90
    /// along +X, -90 along -X.
    /// </summary>
    private static float Yaw(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;

    /// <summary>
    /// Signed shortest turn between two headings. The remainder keeps the sign of the difference
    /// and stays within 360 either way, so one correction is enough: from 170 to -170 gives -340,
    /// then 20.
    /// </summary>
    private static float Turn(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }

    [Fact]
    public void A_fan_is_five_orbs_67_5_degrees_apart_centred_on_the_shoot_point_the_outer_ones_pointing_back()
    {
        using var arena = new BossArena();
        BScorpion scorpion = arena.Start<BScorpion>(Themes.Egypt);
        Transform point = scorpion.shooter.shootPoint;
        Assert.Equal(5, scorpion.shooter.Shoot());
        List<EnemyOrb> orbs = arena.All<EnemyOrb>();
        Assert.Equal(5, orbs.Count);
        float facing = Yaw(point.forward);
        var turns = orbs.ConvertAll(o => Turn(facing, Yaw(o.transform.forward)));
        // Sorted so that the comparison does not depend on the order in which the engine lists the
        // orbs.
        turns.Sort();
        float[] expected = { -135f, -67.5f, 0f, 67.5f, 135f };
        for (int i = 0; i < 5; i++) Assert.InRange(turns[i], expected[i] - 0.01f, expected[i] + 0.01f);
        foreach (EnemyOrb orb in orbs)
        {
            // No time has been stepped since the shot, so the orbs must still sit on the shoot
            // point.
            Assert.True(Vector3.Distance(orb.transform.position, point.position) < 1e-3f);
            Assert.Equal((5f, 5f, 5f), (orb.dmg, orb.speed, orb.lifeTime));
        }
    }

    [Fact]
    public void An_orb_hurts_the_players_body_once_as_it_passes_flies_on_and_is_gone_after_its_lifetime()
    {
        using var arena = new BossArena();
        arena.SetSteps(Themes.Egypt, ("Idle", 20f)); // the scorpion stands where it is
        BScorpion scorpion = arena.Start<BScorpion>(Themes.Egypt);
        // The shoot point is measured against again after 2.5 s, so the scorpion must not turn
        // towards the player meanwhile.
        scorpion.aimAccuracy = 0f;
        scorpion.shooter.countOfOrbs = 1;
        Transform point = scorpion.shooter.shootPoint;
        // The player's body 4 m ahead of the shoot point, in the orb's path.
        arena.Player.transform.position = new Vector3(point.position.X, 0f, 0f) + point.forward * 4f + new Vector3(0f, 0f, point.position.Z);
        scorpion.shooter.Shoot();
        EnemyOrb orb = Assert.Single(arena.All<EnemyOrb>());
        // At speed 5 the orb covers about 12.5 m, well past the player at 4 m and beyond the 10 m
        // asked for below.
        arena.Step(2.5f);
        Assert.True(arena.Hits.Count == 1, $"{arena.Hits.Count} hits, the player at {arena.Player.transform.position}, the orb at {orb.transform.position}");
        float damage = arena.Hits[0].Damage;
        Assert.Equal(5f, damage);
        Assert.True(orb.Exists());
        Assert.True(Vector3.Distance(orb.transform.position, point.position) > 10f, $"the orb stopped at the player: {orb.transform.position} from {point.position}");
        // Brings the orb's age to 5.1 s, just over its lifetime of 5 s.
        arena.Step(2.6f);
        Assert.False(orb.Exists());
    }

    [Fact]
    public void The_orbs_in_flight_go_with_the_scorpion_when_it_dies()
    {
        using var arena = new BossArena();
        arena.SetSteps(Themes.Egypt, ("Idle", 20f));
        BScorpion scorpion = arena.Start<BScorpion>(Themes.Egypt);
        scorpion.shooter.Shoot();
        arena.Step(0.5f);
        scorpion.shooter.Shoot();
        Assert.Equal(10, arena.All<EnemyOrb>().Count);
        scorpion.TakeDamage(100000f);
        // A second hit lands on a boss already dead; it must still count as dead and its orbs must
        // still go.
        scorpion.TakeDamage(1f);
        Assert.True(arena.Bosses.IsDead);
        // The older orbs are only about 0.6 s old here, far from their 5 s lifetime, so it is the
        // death that removes them.
        arena.Step(0.1f);
        Assert.Empty(arena.All<EnemyOrb>());
    }

    [Fact]
    public void An_orb_passes_the_fire_range_and_anything_else_that_is_not_the_players_body()
    {
        using var arena = new BossArena();
        arena.SetSteps(Themes.Egypt, ("Idle", 20f)); // the scorpion stands where it is
        BScorpion scorpion = arena.Start<BScorpion>(Themes.Egypt);
        scorpion.aimAccuracy = 0f;
        scorpion.shooter.countOfOrbs = 1;
        Transform point = scorpion.shooter.shootPoint;
        // The body 4 m beside the orb's path: only the fire range (7 m) lies across it.
        Vector3 side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, point.forward));
        arena.Player.transform.position = new Vector3(point.position.X, 0f, point.position.Z) + point.forward * 5f + side * 4f;
        // In the path: an object tagged "Player" that is no player, and a player of sorts without the tag.
        Counter tagged = Decoy("Tagged", "Player", point.position + point.forward * 1.5f, player: false);
        Counter untagged = Decoy("Untagged", "Untagged", point.position + point.forward * 3f, player: true);
        scorpion.shooter.Shoot();
        // About 15 m of flight: past both decoys and the player's side, yet within the orb's
        // lifetime.
        arena.Step(3f);
        Assert.Empty(arena.Hits);
        Assert.Equal(0, tagged.hits + untagged.hits);
    }

    /// <summary>
    /// Takes damage without being a player; only the number of hits is kept, as any hit fails the
    /// test.
    /// </summary>
    private class Counter : Behaviour, Forgekit.IDamageable
    {
        public int hits;

        public void TakeDamage(float damage) => hits++;
    }

    /// <summary>
    /// Adds nothing but the player interface, so that this decoy lacks only the tag.
    /// </summary>
    private sealed class PlayerCounter : Counter, Forgekit.IPlayer
    {
    }

    /// <summary>
    /// The collider is centred on the given point, so a decoy placed on the orb's line is passed
    /// right through.
    /// </summary>
    private static Counter Decoy(string name, string tag, Vector3 at, bool player)
    {
        var decoy = new GameObject(name) { tag = tag };
        decoy.transform.position = at;
        decoy.AddComponent<Hearth.Physics.SphereCollider>().radius = 0.5f;
        return player ? decoy.AddComponent<PlayerCounter>() : decoy.AddComponent<Counter>();
    }

    [Fact]
    public void A_walk_of_three_seconds_moves_for_one_to_where_the_player_stood_then_stands_without_turning()
    {
        using var arena = new BossArena();
        arena.SetSteps(Themes.Egypt, ("Idle", 0.5f), ("Walk", 3f), ("Idle", 10f));
        BScorpion scorpion = arena.Start<BScorpion>(Themes.Egypt);
        var target = new Vector3(-3f, 0f, 5f);
        arena.Player.transform.position = target;
        // The walk begins at 0.5 s, so its destination is already taken when the player moves away
        // below.
        arena.Step(0.55f);
        Assert.True(scorpion.IsWalking);
        Quaternion heading = scorpion.transform.rotation;
        arena.Player.transform.position = new Vector3(8f, 0f, -4f);
        arena.Step(1f);
        Assert.True(Vector3.Distance(scorpion.transform.position, target) < 0.01f, $"the scorpion is at {scorpion.transform.position}");
        Assert.False(scorpion.IsWalking);
        // Now at 3.35 s: the move is over but the walk step lasts until 3.5 s, so the scorpion
        // must stand and keep its heading.
        arena.Step(1.8f);
        Assert.True(Vector3.Distance(scorpion.transform.position, target) < 0.01f);
        // A dot product of 0.9999 between rotations allows a turn of about 1.6 degrees.
        Assert.True(Quaternion.Dot(heading, scorpion.transform.rotation) > 0.9999f, "the scorpion turned while walking");
        // Now at 3.75 s, a quarter of a second into the idle step, where turning to the player
        // resumes.
        arena.Step(0.4f);
        Assert.True(Quaternion.Dot(heading, scorpion.transform.rotation) < 0.9999f, "the scorpion does not turn to the player once standing");
    }

    [Fact]
    public void The_attack_draws_the_tail_back_and_its_strike_fires_the_fan()
    {
        using var arena = new BossArena();
        ScorpionContent content = new();
        arena.SetSteps(Themes.Egypt, ("Idle", 0.5f), ("Attack", 2f), ("Idle", 10f));
        BScorpion scorpion = arena.Start<BScorpion>(Themes.Egypt);
        ScorpionPose pose = scorpion.GetComponentInChildren<ScorpionPose>()!;
        arena.Step(0.45f);
        float rest = pose.TailBend;
        // The strike comes strikeTime into the attack animation, which begins a frame after the step.
        arena.Step(0.1f + content.strikeTime * 0.6f);
        Assert.True(pose.TailBend > rest + 4f, $"the tail is not drawn back: {pose.TailBend} after {rest}");
        Assert.Empty(arena.All<EnemyOrb>());
        // Completes strikeTime and leaves a few frames over for the late start of the animation.
        arena.Step(content.strikeTime * 0.4f + 0.05f);
        Assert.Equal(content.countOfOrbs, arena.All<EnemyOrb>().Count);
        Assert.True(pose.TailBend < rest - 8f, $"the sting did not come down: {pose.TailBend}");
    }
}
