/*
 * Runs SplineMover cars on a headless engine, frame by frame, and checks how far along the track
 * they get. Each test creates the engine before any GameObject, gives a car its track with Init
 * and, for a follower, its lead with AddFollowTarget. Distance is a fraction of the spline, 0 at
 * the start and 1 at the end. A lead moves by its own speed, while a follower chases a point
 * followDistance behind its lead, so tests set the lead's distance by hand to choose the gap.
 */
using System.Numerics;
using Hearth;
using Hearth.Splines;
using Hearth.Testing;
using Railguard;

namespace Railguard.Tests.Train;

public class SplineMoverTests
{
    /// <summary>
    /// Every expected distance rests on this frame time: speed 0.5 gives 0.5 × 0.1 = 0.05 of the
    /// track per frame.
    /// </summary>
    private const float Dt = 0.1f;

    /// <summary>
    /// The track runs from the origin along +Z, so with the default length a fraction f lies at Z =
    /// 100 × f.
    /// </summary>
    private static SplineContainer Straight(float length = 100f)
    {
        SplineContainer c = new GameObject("Track").AddComponent<SplineContainer>();
        c.Spline = new Spline(new[] { Vector3.Zero, new Vector3(0f, 0f, length) });
        return c;
    }

    private static SplineMover Car(string name, bool lead, float speed)
    {
        SplineMover m = new GameObject(name).AddComponent<SplineMover>();
        m.IsLead = lead;
        m.moveSpeed = speed;
        return m;
    }

    [Fact]
    public void The_lead_jumps_to_the_start_on_its_next_frame_advances_unclamped_and_faces_along_the_track()
    {
        using Engine engine = HeadlessEngine.Create();
        SplineMover lead = Car("Lead", true, 0.5f);
        lead.transform.position = new Vector3(7f, 0f, 7f);
        engine.Step(Dt); // start: speed cached
        lead.Init(null, Straight());
        // Init alone leaves the car where it was; the jump comes with the next step.
        Assert.Equal(new Vector3(7f, 0f, 7f), lead.transform.position);
        Assert.Equal(0.5f, lead.startSpeed);

        engine.Step(Dt);
        Assert.Equal(0.05f, lead.distanceAlongSpline, 4);
        Assert.Equal(5f, lead.transform.position.Z, 3);
        Assert.True(Vector3.Dot(lead.transform.forward, Vector3.UnitZ) > 0.999f);

        engine.StepFrames(30, Dt);
        Assert.True(lead.distanceAlongSpline > 1f);
        // The distance has reached about 0.05 + 30 × 0.05 = 1.55, yet the position stays at the
        // last point.
        Assert.Equal(100f, lead.transform.position.Z, 2); // the spline holds its end
    }

    [Fact]
    public void The_follower_closes_three_times_its_gap_per_second_capped_at_twice_its_speed_and_stays_in_bounds()
    {
        using Engine engine = HeadlessEngine.Create();
        SplineContainer track = Straight();
        SplineMover lead = Car("Lead", true, 0f);
        SplineMover follower = Car("Follower", false, 0.5f);
        follower.followDistance = 0.05f;
        engine.Step(Dt);
        lead.Init(null, track);
        follower.Init(null, track);
        follower.AddFollowTarget(lead);
        Assert.Equal(0f, follower.distanceAlongSpline); // goal never below 0

        // Proportional: gap 0.2 → step 0.2 × 0.1 × 3 = 0.06 (cap 0.5 × 0.1 × 2 = 0.1).
        lead.distanceAlongSpline = 0.25f;
        engine.Step(Dt);
        Assert.Equal(0.06f, follower.distanceAlongSpline, 4);

        // Capped: gap 0.89 would step 0.267, the cap holds it to 0.1.
        lead.distanceAlongSpline = 1f;
        engine.Step(Dt);
        Assert.Equal(0.16f, follower.distanceAlongSpline, 4);

        // Backwards (the lead is behind the goal), and never below 0 or above 1.
        lead.distanceAlongSpline = 0f;
        // Steps shrink with the gap (0.16 to 0.112 on the first frame), so the way back needs many
        // frames.
        engine.StepFrames(40, Dt);
        Assert.Equal(0f, follower.distanceAlongSpline, 4);
        lead.distanceAlongSpline = 5f;
        // The cap of 0.1 per frame makes the climb from 0 to 1 take at least ten frames.
        engine.StepFrames(100, Dt);
        Assert.Equal(1f, follower.distanceAlongSpline, 4);
    }

    [Fact]
    public void Without_speed_or_spline_nothing_moves_and_a_degenerate_spline_keeps_the_rotation()
    {
        using Engine engine = HeadlessEngine.Create();
        // Has speed but never gets Init, so it has no spline to move along.
        SplineMover idle = Car("NoSpline", true, 1f);
        idle.transform.position = new Vector3(1f, 2f, 3f);
        // Speed 0 makes the cap 0 too, so even a lead far ahead cannot pull it.
        SplineMover stuck = Car("Follower", false, 0f);
        SplineMover lead = Car("Lead", true, 0f);
        SplineContainer track = Straight();
        engine.Step(Dt);
        lead.Init(null, track);
        stuck.Init(null, track);
        stuck.AddFollowTarget(lead);
        lead.distanceAlongSpline = 0.8f;

        SplineContainer point = new GameObject("Point").AddComponent<SplineContainer>();
        // Two equal points give a track without direction, so there is nothing to face along.
        point.Spline = new Spline(new[] { new Vector3(3f, 0f, 3f), new Vector3(3f, 0f, 3f) });
        SplineMover flat = Car("Flat", true, 1f);
        Quaternion turned = Quat.Euler(0f, 45f, 0f);
        flat.transform.rotation = turned;
        flat.Init(null, point);

        engine.StepFrames(10, Dt);
        Assert.Equal(new Vector3(1f, 2f, 3f), idle.transform.position);
        Assert.Equal(0f, idle.distanceAlongSpline);
        Assert.Equal(0f, stuck.distanceAlongSpline);
        Assert.Equal(turned, flat.transform.rotation);
    }

    [Fact]
    public void A_follower_whose_lead_was_destroyed_stays_where_it_is()
    {
        using Engine engine = HeadlessEngine.Create();
        SplineContainer track = Straight();
        SplineMover lead = Car("Lead", true, 0.5f);
        SplineMover follower = Car("Follower", false, 0.5f);
        engine.Step(Dt);
        lead.Init(null, track);
        follower.Init(null, track);
        follower.AddFollowTarget(lead);
        engine.StepFrames(10, Dt);
        EngineObject.Destroy(lead.gameObject);
        engine.Step(Dt); // the lead goes at the end of this frame
        float t = follower.distanceAlongSpline;
        // Without this, a follower that had never moved would pass the last check.
        Assert.True(t > 0f);

        engine.StepFrames(10, Dt);
        // Compared without a tolerance, so even a slight drift fails.
        Assert.Equal(t, follower.distanceAlongSpline);
    }
}
