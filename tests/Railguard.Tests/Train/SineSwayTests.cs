/*
 * Checks a component that rocks a transform about Z by sin(phase) × amount, with the phase
 * starting at swayOffset and growing by speed × game time. Fields are set after the component is
 * added but before the first step, and the offset still takes effect as the starting phase. The
 * tests cover the local angles, a phase that stands still, and world angles on a separate target.
 */
using System;
using System.Numerics;
using Hearth;
using Hearth.Testing;
using Railguard;

namespace Railguard.Tests.Train;

public class SineSwayTests
{
    [Fact]
    public void The_body_rocks_about_z_by_the_sine_of_the_phase_and_keeps_x_and_y()
    {
        using Engine engine = HeadlessEngine.Create();
        var body = new GameObject("Body");
        // X and Y are given non-zero values so that a sway overwriting them would show.
        body.transform.localEulerAngles = new Vector3(10f, 20f, 0f);
        SineSway sway = body.AddComponent<SineSway>();
        sway.swayAmount = 5f;
        sway.swaySpeed = 2f;
        sway.swayOffset = 0.5f;

        engine.Step(0.25f); // start: phase 0.5, then one frame of 0.25 s at 2 rad/s
        Vector3 e = body.transform.localEulerAngles;
        Assert.Equal(10f, e.X, 2);
        Assert.Equal(20f, e.Y, 2);
        // Phase 0.5 + 2 × 0.25 = 1, so the angle is 5 × sin(1), about 4.21 degrees.
        Assert.Equal(MathF.Sin(1f) * 5f, e.Z, 2);
        // With no target set, the component takes its own object's transform.
        Assert.Same(body.transform, sway.target);
    }

    [Fact]
    public void Without_speed_the_body_holds_the_offset_angle_and_a_paused_game_holds_everything()
    {
        using Engine engine = HeadlessEngine.Create();
        var body = new GameObject("Body");
        SineSway sway = body.AddComponent<SineSway>();
        sway.swaySpeed = 0f;
        sway.swayOffset = MathF.PI / 2f;
        engine.StepFrames(10);
        // At speed 0 the phase stays at π/2, whose sine is 1. The angle is thus the full default
        // amount of 5, however many frames run.
        Assert.Equal(5f, body.transform.localEulerAngles.Z, 2);

        sway.swaySpeed = 3f;
        engine.Time.timeScale = 0f;
        engine.StepFrames(10);
        // Speed is now 3, but the scaled frame time is 0, so the phase does not advance.
        Assert.Equal(MathF.PI / 2f, sway.timeCounter, 4);
    }

    [Fact]
    public void World_sway_rocks_the_world_angles_of_a_separate_target()
    {
        using Engine engine = HeadlessEngine.Create();
        var parent = new GameObject("Car");
        parent.transform.eulerAngles = new Vector3(0f, 90f, 0f);
        var body = new GameObject("Body");
        body.transform.SetParent(parent.transform, false);
        SineSway sway = new GameObject("Driver").AddComponent<SineSway>();
        // The component sits on another object, so it must move the target and not itself.
        sway.target = body.transform;
        sway.useLocalRotation = false;
        sway.swaySpeed = 1f;
        sway.swayOffset = 0f;

        engine.Step(0.25f);
        engine.Step(0.25f);
        Vector3 world = body.transform.eulerAngles;
        // The 90 degrees come from the parent, so they appear only in the world angles. The sway
        // has to keep them while it sets Z.
        Assert.Equal(90f, world.Y, 1);
        // Two steps of 0.25 s at speed 1 bring the phase to 0.5, so the angle is 5 × sin(0.5),
        // about 2.4 degrees.
        Assert.Equal(MathF.Sin(0.5f) * 5f, world.Z, 1);
    }
}
