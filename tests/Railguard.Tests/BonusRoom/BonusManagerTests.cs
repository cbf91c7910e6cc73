/*
 * Checks how the bonus target flees: its direction when chased, its quarter turn after too long on
 * one course, its choice of waypoints, and its shutdown when it has none. Mover builds the
 * component with its waypoints and a target. The tests then step the engine, set the mover's
 * timers and directions by hand to take chance out of the flight, and read back its direction or
 * waypoint index.
 */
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
        // The object stays inactive until waypoints and target are filled in, so the component
        // does not start half set up.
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
        // A change time far beyond the 0.8 s of the test keeps a new random drift from bending the
        // flight.
        mover.randomDirectionChangeTime = 1000f;
        var chaser = new GameObject("Player");
        mover.avoidTarget = chaser;
        // One step lets the component start before its direction fields are overwritten below.
        engine.Step(0.02f);
        mover.randomDirection = Vector3.Zero; // no drift: the flight is straight away from the chaser
        mover.directionChangeTimer = 1000f;
        mover.lastMoveDirection = Vector3.UnitZ;
        Transform t = mover.target!.transform;
        var dirs = new List<Vector3>();
        for (int i = 0; i < 40; i++)
        {
            // The chaser is put 2 m behind the target before every step, so "away from it" stays
            // +Z however far the target has moved.
            chaser.transform.position = t.position - new Vector3(0f, 0f, 2f);
            engine.Step(0.02f);
            dirs.Add(mover.lastMoveDirection);
        }
        // 0.5 s of an unchanged direction, then a quarter turn on the ground plane.
        int turn = dirs.FindIndex(d => d.Z < 0.5f);
        // 0.5 s / 0.02 s = 25 steps, with one step of slack either way for float sums. FindIndex
        // gives -1 when no turn comes, which also fails here.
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
        // If both waypoints are equally likely, 50 picks without a repeat have a chance of 1 in
        // 2^50, so the check does not depend on luck in practice.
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
        // Seen from (5, 0, 0) the four waypoints lie 5, 5, about 11.2 and 35 m away, so index 3 is
        // the farthest.
        four.avoidTarget.transform.position = new Vector3(5f, 0f, 0f);
        four.FindSafeWaypoint();
        Assert.Equal(3, four.currentWaypointIndex);
    }
}
