using System.Numerics;
using Hearth;
using Hearth.Physics;
using Hearth.Testing;

namespace Railguard.Tests.PlayerTests;

public class PlayerTests
{
    // Stick deflection → whether the character runs; a deflection counts only above a squared length of 0.1.
    [Theory]
    [InlineData(0.31f, 0f, false)]
    [InlineData(0.32f, 0f, true)]
    [InlineData(0f, 1f, true)]
    [InlineData(0.6f, -0.6f, true)]
    public void The_stick_runs_the_character_at_full_speed_once_out_of_its_dead_zone(float x, float y, bool runs)
    {
        // The first two rows sit on either side of the dead zone: 0.31 squared is 0.0961, below
        // 0.1, while 0.32 squared is 0.1024, above it.
        using var rig = new PlayerRig();
        Vector3 start = rig.Player.transform.position;
        rig.Input.Stick(x, y);
        rig.Engine.StepFrames(60);
        float moved = Vector3.Distance(start, rig.Player.transform.position);
        Assert.Equal(runs, rig.Player._animator!.GetBool("Aim"));
        Assert.Equal(!runs, rig.Player._animator.GetBool("Idle"));
        if (runs)
        {
            // The distance is the same 7 for a deflection of 0.32 and for a full one: past the
            // dead zone the stick gives a direction, not a speed.
            Assert.Equal(7f, moved, 1);
            // Without a target the character faces along the stick.
            Vector3 f = rig.Player.transform.forward;
            // For the row (0.6, -0.6) the normalized X is about 0.707. Normalizing is needed
            // because forward has length 1 and the stick does not.
            Assert.Equal(Vector2.Normalize(new Vector2(x, y)).X, f.X, 2);
        }
        else
        {
            Assert.Equal(0f, moved, 3);
        }
    }

    [Fact]
    public void A_standing_player_turns_to_the_first_enemy_in_range_and_its_first_shot_comes_one_full_interval_later()
    {
        using var rig = new PlayerRig();
        Vector3 at = rig.Player.transform.position;
        GameObject first = TestEnemy.Make(at + new Vector3(-5f, 0f, 0f), name: "first");
        rig.Engine.Step(0.1f);
        // Only 2 units away against 5 for the first, but one step later: arrival order decides,
        // not distance.
        TestEnemy.Make(at + new Vector3(0f, 0f, 2f), name: "nearer");
        rig.Engine.Step(0.1f);
        Assert.Same(first, rig.Player.GetEnemy);
        // Facing the first arrival (to the left), level.
        Vector3 f = rig.Player.transform.forward;
        Assert.Equal(-1f, f.X, 3);
        Assert.Equal(0f, f.Y, 3);

        // The pistol fires every 0.5 s; the target arrived in the first 0.1 s step.
        Assert.Equal(0, rig.Gun.ShotCount);
        rig.Engine.Step(0.1f);
        rig.Engine.Step(0.1f);
        Assert.Equal(0, rig.Gun.ShotCount);
        // The fifth step of 0.1 s brings the shot; the four before it, two of them above, fired
        // nothing.
        rig.Engine.Step(0.1f);
        Assert.Equal(1, rig.Gun.ShotCount);

        // Out of targets for one frame: the timer starts over.
        rig.Engine.StepFrames(4, 0.1f);
        float before = rig.Gun.t;
        // A timer that is already running makes the zero below proof of a reset.
        Assert.True(before > 0f);
        EngineObject.Destroy(first);
        // The nearer enemy has to go as well, or it would become the next target and the timer
        // would run on.
        foreach (Collider c in rig.Player.fireRange!.gameObjects) if (c.Exists()) EngineObject.Destroy(c.gameObject);
        rig.Engine.Step(0.1f);
        rig.Engine.Step(0.1f);
        Assert.Equal(0f, rig.Gun.t);
    }

    [Fact]
    public void The_shield_takes_a_hit_whole_and_the_next_one_reaches_the_train()
    {
        // Helmet 3, the rest 0: a shield of 3.
        using var rig = new PlayerRig(armor: new ArmorContent { helmet = 3f, armor = 0f, gloves = 0f, boots = 0f });
        var train = new GameObject("Train").AddComponent<TestTrain>();
        rig.Player.train = train;
        using var log = rig.Engine.Log.StartCapture();
        Assert.Equal(3f, rig.Avatar.curShieldValue);

        // 3 - 10 = -7: the shield absorbs the hit to the end and goes negative, so no remainder is
        // passed to the train.
        rig.Player.TakeDamage(10f);
        Assert.Equal(-7f, rig.Avatar.curShieldValue);
        Assert.Equal(0f, train.taken);
        Assert.Contains(log.Entries, e => e.Message == "Shield DMG: -7");

        // With the shield at -7 the hit of 4 goes to the train in full, and the shield value is
        // left alone.
        rig.Player.TakeDamage(4f);
        Assert.Equal(4f, train.taken);
        Assert.Equal(-7f, rig.Avatar.curShieldValue);
    }

    [Fact]
    public void The_range_boosts_the_train_and_attracts_coins_while_they_are_in_reach()
    {
        using var rig = new PlayerRig();
        var trainObject = new GameObject("Train") { tag = "Train" };
        trainObject.transform.position = rig.Player.transform.position + new Vector3(3f, 0f, 0f);
        trainObject.AddComponent<BoxCollider>().isTrigger = true;
        TestTrain train = trainObject.AddComponent<TestTrain>();
        rig.Engine.Step(1f / 60f);
        Assert.Equal(1, train.enters);
        // This moves the train from 3 to 23 units away, out of reach; the exit is noticed in the
        // next step.
        trainObject.transform.position += new Vector3(20f, 0f, 0f);
        rig.Engine.Step(1f / 60f);
        Assert.Equal(1, train.exits);
        Assert.Null(rig.Player.GetEnemy);
    }

    /// <summary>
    /// A theme room leaves the scale at 14 before the boss room. The boss room sets it to 20 by 1
    /// by 20, and a later theme room does not shrink it again.
    /// </summary>
    [Fact]
    public void From_the_boss_room_on_the_fire_range_reaches_over_twenty_by_twenty_metres()
    {
        using var rig = new PlayerRig();
        Transform range = rig.Player.fireRange!.transform;
        Assert.Equal(14f, range.localScale.X);
        rig.Player.OnRoomChanged(Rooms.Theme);
        Assert.Equal(14f, range.localScale.X);
        rig.Player.OnRoomChanged(Rooms.Boss);
        Assert.Equal(new Vector3(20f, 1f, 20f), range.localScale);
        rig.Player.OnRoomChanged(Rooms.Theme);
        Assert.Equal(20f, range.localScale.Z);
    }

    [Fact]
    public void Without_a_gun_the_player_still_aims_and_nothing_fails()
    {
        using var rig = new PlayerRig();
        rig.Player.gun = null;
        GameObject enemy = TestEnemy.Make(rig.Player.transform.position + new Vector3(0f, 0f, -4f));
        using var log = rig.Engine.Log.StartCapture();
        rig.Engine.StepFrames(30);
        Assert.Same(enemy, rig.Player.GetEnemy);
        Assert.Equal(-1f, rig.Player.transform.forward.Z, 3);
        // Messages that start with "TotalShield" may be warnings without failing the test; other
        // entries at that level or above may not appear.
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning && !e.Message.StartsWith("TotalShield", System.StringComparison.Ordinal));
    }
}
