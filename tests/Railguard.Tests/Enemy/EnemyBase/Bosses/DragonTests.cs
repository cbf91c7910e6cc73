using System.Numerics;
using Hearth;

namespace Railguard.Tests.Enemy.Bosses;

/// <summary>The dragon: its flight, its flame's damage (only while the flame burns, only on the player's body), its triggers and its wings.</summary>
public class DragonTests
{
    // The dragon waits at (0, 0, 8.5) facing the origin; its reach runs 0.3 m to 7.3 m ahead of it (under its head to where the flame lands), 3.2 m wide.
    private static readonly Vector3 InFlame = new(0f, 0f, 4f);

    [Fact]
    public void A_flight_reaches_where_the_player_stood_as_it_began_while_the_dragon_keeps_turning_to_the_player()
    {
        using var arena = new BossArena();
        arena.SetSteps(Themes.Dungeon, ("Idle", 1f), ("Fly", 2f), ("Idle", 10f));
        BDragon dragon = arena.Start<BDragon>(Themes.Dungeon);
        var start = new Vector3(4f, 0f, 2f);
        arena.Player.transform.position = start;
        arena.Step(1.2f);
        Assert.True(dragon.IsFlying);
        var later = new Vector3(-6f, 0f, 12f);
        arena.Player.transform.position = later;
        arena.Step(1.7f);
        Assert.True(Vector3.Distance(dragon.transform.position, start) < 0.3f, $"the dragon is at {dragon.transform.position}");
        arena.Step(0.3f);
        Assert.False(dragon.IsFlying);
        Assert.True(Vector3.Distance(dragon.transform.position, start) < 0.01f);
        Vector3 toPlayer = Vector3.Normalize(later - dragon.transform.position);
        Assert.True(Vector3.Dot(dragon.transform.forward, toPlayer) > 0.5f, $"the dragon faces {dragon.transform.forward}");
    }

    [Fact]
    public void The_flame_burns_the_player_in_its_reach_ten_times_a_second_and_stops_hurting_when_it_goes_off()
    {
        using var arena = new BossArena();
        DragonContent content = new();
        arena.SetSteps(Themes.Dungeon, ("Idle", 1f), ("Attack", 4f), ("Idle", 1f), ("Attack", 4f));
        BDragon dragon = arena.Start<BDragon>(Themes.Dungeon);
        arena.Player.transform.position = InFlame;

        // The attack begins at 1 s; the animation lights the flame 0.5 s later and puts it out at 2.6 s.
        arena.Step(1.45f);
        Assert.False(dragon.IsFlameOn);
        Assert.Empty(arena.Hits);
        arena.Step(0.15f);
        Assert.True(dragon.IsFlameOn);
        Assert.True(dragon.flameThrower.flameThrower.gameObject.activeSelf);
        Assert.True(dragon.range.gameObject.activeSelf);
        arena.Step(2.1f);
        Assert.False(dragon.IsFlameOn);
        Assert.InRange(arena.Hits.Count, 19, 22);
        foreach ((float _, float damage) in arena.Hits) Assert.Equal(content.flameDamage, damage);
        for (int i = 1; i < arena.Hits.Count; i++) Assert.InRange(arena.Hits[i].Time - arena.Hits[i - 1].Time, 0.09f, 0.12f);

        // Still the attack step, the player still where the flame was: the flame is out, nobody burns.
        int burnt = arena.Hits.Count;
        Assert.Empty(dragon.range.gameObjects);
        arena.Step(1.2f);
        Assert.Equal(burnt, arena.Hits.Count);

        // The player walks off while the reach is switched off (no exit is reported): the next flame finds nobody.
        arena.Player.transform.position = new Vector3(0f, 0f, -25f);
        arena.Step(3.5f);
        Assert.True(dragon.IsFlameOn);
        Assert.Equal(burnt, arena.Hits.Count);
    }

    [Fact]
    public void The_flame_tests_the_players_body_never_its_fire_range()
    {
        using var arena = new BossArena();
        arena.SetSteps(Themes.Dungeon, ("Idle", 0.5f), ("Attack", 5f));
        BDragon dragon = arena.Start<BDragon>(Themes.Dungeon);
        dragon.aimAccuracy = 0f; // the reach stays put
        // The body stands 4 m beside the reach; the fire range around it reaches well into the flame.
        arena.Player.transform.position = new Vector3(5.6f, 0f, 4f);
        arena.Step(2.5f);
        Assert.True(dragon.IsFlameOn);
        Assert.Empty(arena.Hits);
        Assert.DoesNotContain(dragon.range.gameObjects, c => c.gameObject != arena.Player.gameObject);
    }

    [Fact]
    public void Back_to_idle_the_dragon_does_not_attack_again_and_its_wings_beat()
    {
        using var arena = new BossArena();
        arena.SetSteps(Themes.Dungeon, ("Idle", 1f), ("Attack", 3.5f), ("Idle", 3f));
        BDragon dragon = arena.Start<BDragon>(Themes.Dungeon);
        DragonPose pose = dragon.GetComponentInChildren<DragonPose>()!;
        float low = float.MaxValue, high = float.MinValue;
        for (int i = 0; i < 60; i++)
        {
            arena.Step(1f / 60f);
            low = System.MathF.Min(low, pose.WingAngle);
            high = System.MathF.Max(high, pose.WingAngle);
        }
        Assert.True(high - low > 40f, $"the wings swing {low}..{high}");

        // The attack clip ends at 4 s, the idle step runs 4.5 s to 7.5 s: the dragon idles, no trigger waits.
        arena.Step(3.6f);
        Assert.True(dragon._animator.IsInState("Idle"));
        Assert.False(dragon._animator.IsTriggerSet(dragon.attackKEY));
        arena.Step(2.5f);
        Assert.True(dragon._animator.IsInState("Idle"));
        Assert.False(dragon.IsFlameOn);
    }
}
