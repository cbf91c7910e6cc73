using System.Collections.Generic;
using System.Numerics;
using Hearth;
using Railguard.Tests.Scenarios;

namespace Railguard.Tests.BonusRoomTests;

public class BonusManagerTests
{
    private static BonusManager Mover(params Vector3[] points)
    {
        var go = new GameObject("Bonus");
        go.SetActive(false);
        BonusManager mover = go.AddComponent<BonusManager>();
        foreach (Vector3 p in points)
        {
            var w = new GameObject("WayPoint");
            w.transform.position = p;
            mover.wayPoints.Add(w.transform);
        }
        mover.target = new GameObject("Target");
        go.SetActive(true);
        return mover;
    }

    [Fact]
    public void Chased_straight_from_behind_it_flees_straight_on_and_after_half_a_second_turns_a_quarter()
    {
        using Engine engine = TestGame.WithRegistry();
        BonusManager mover = Mover(new Vector3(0f, 0f, 100f), new Vector3(0f, 0f, -100f));
        mover.randomDirectionChangeTime = 1000f;
        var chaser = new GameObject("Player");
        mover.avoidTarget = chaser;
        engine.Step(0.02f);
        mover.randomDirection = Vector3.Zero; // no drift: the flight is straight away from the chaser
        mover.directionChangeTimer = 1000f;
        mover.lastMoveDirection = Vector3.UnitZ;
        Transform t = mover.target!.transform;
        var dirs = new List<Vector3>();
        for (int i = 0; i < 40; i++)
        {
            chaser.transform.position = t.position - new Vector3(0f, 0f, 2f);
            engine.Step(0.02f);
            dirs.Add(mover.lastMoveDirection);
        }
        // 0.5 s of an unchanged direction, then a quarter turn on the ground plane.
        int turn = dirs.FindIndex(d => d.Z < 0.5f);
        Assert.InRange(turn, 24, 26);
        Assert.Equal(-1f, dirs[turn].X, 3);
        Assert.Equal(Vector3.UnitZ, dirs[turn - 1]);
    }

    [Fact]
    public void Without_waypoints_it_says_so_and_stays_off()
    {
        using Engine engine = TestGame.WithRegistry();
        using LogCapture log = engine.Log.StartCapture();
        BonusManager mover = Mover();
        engine.Step(0.02f);
        Assert.False(mover.enabled);
        Assert.Contains("Waypoints or target not assigned to BonusManager!", log.Messages(LogLevel.Error));
    }

    [Fact]
    public void With_two_waypoints_it_may_pick_the_same_again_with_more_it_never_does_and_it_flees_to_the_farthest()
    {
        using Engine engine = TestGame.WithRegistry();
        BonusManager two = Mover(Vector3.Zero, new Vector3(10f, 0f, 0f));
        BonusManager four = Mover(Vector3.Zero, new Vector3(10f, 0f, 0f), new Vector3(0f, 0f, 10f), new Vector3(-30f, 0f, 0f));
        engine.Step(0.02f);
        bool repeated = false;
        for (int i = 0; i < 50; i++)
        {
            int before = two.currentWaypointIndex;
            two.PickNewWaypoint();
            repeated |= two.currentWaypointIndex == before;
            int was = four.currentWaypointIndex;
            four.PickNewWaypoint();
            Assert.NotEqual(was, four.currentWaypointIndex);
        }
        Assert.True(repeated);
        four.avoidTarget = new GameObject("Player");
        four.avoidTarget.transform.position = new Vector3(5f, 0f, 0f);
        four.FindSafeWaypoint();
        Assert.Equal(3, four.currentWaypointIndex);
    }
}

public class GoldenBugScenarioTests
{
    [Fact]
    public void In_a_bonus_room_the_golden_bug_runs_from_the_player_and_bursts_into_coins_once_it_is_within_the_fire_range()
    {
        using GameDriver game = GameDriver.Start();
        game.PressPlay();
        GoldenBug bug = EngineObject.FindObjectOfType<GoldenBug>()!;
        Assert.False(bug.IsOut); // an ordinary room
        Player player = game.Get<Player>();
        CoinManager coins = game.Get<CoinManager>();
        EconomyManager wallet = game.Get<EconomyManager>();

        bug.OnRoomChanged(Rooms.Bonus);
        Assert.True(bug.IsOut);
        Transform body = bug.bonusManager.target!.transform;
        // It never becomes the gun's target, nor one of the room's enemies that must die before the room ends.
        game.StepSeconds(0.5f);
        Assert.Null(player.GetEnemy);
        Assert.DoesNotContain(body.gameObject, game.Get<EnemyManager>().spawnedEnemiesToKill);
        Assert.NotEqual("Enemy", body.gameObject.tag);

        // It keeps away from a player 10 m off (inside its flight distance, outside the fire range).
        Vector3 start = body.position;
        player.transform.position = start + new Vector3(0f, 0f, -10f);
        game.StepFrames(2);
        player.transform.position = body.position + new Vector3(0f, 0f, -10f);
        Vector3 before = body.position;
        game.StepSeconds(0.5f);
        Assert.True(Vector3.Distance(player.transform.position, body.position) > 10f);
        Assert.True(Vector3.Distance(before, body.position) > 0.5f);

        // Caught: ten coins where it was, and it is gone for the rest of this room.
        int coinsBefore = coins.coinList.Count;
        player.transform.position = body.position + new Vector3(3f, 0f, 0f);
        game.StepFrames(2);
        Assert.False(bug.IsOut);
        Assert.True(bug.caught);
        Assert.Equal(coinsBefore + 10, coins.coinList.Count);
        bug.Burst();
        Assert.Equal(coinsBefore + 10, coins.coinList.Count);

        // The next ordinary room keeps it away; the next bonus room brings it back.
        bug.OnRoomChanged(Rooms.Theme);
        Assert.False(bug.IsOut);
        bug.OnRoomChanged(Rooms.Bonus);
        Assert.True(bug.IsOut);
        Assert.False(bug.caught);
    }
}
