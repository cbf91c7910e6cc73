/*
 * Checks that the camera follows the player at a fixed offset, eases onto its goal without passing
 * it, stays inside its box, jumps on a reset and stands still while time is stopped. Rig places
 * camera and player, sets the box and runs one step; the tests then move the player and watch the
 * camera's position.
 */
using System.Numerics;
using Hearth;
using Hearth.Testing;

namespace Railguard.Tests.Camera;

public class CameraControllerTests
{
    private static (CameraController rig, Transform player) Rig(Engine engine, Vector3 rigAt, Vector3 playerAt)
    {
        var player = new GameObject("Player");
        player.transform.position = playerAt;
        var go = new GameObject("Rig");
        go.transform.position = rigAt;
        CameraController rig = go.AddComponent<CameraController>();
        rig.player = player.transform;
        rig.minX = -10f;
        rig.maxX = 10f;
        rig.minY = 0f;
        rig.maxY = 5f;
        rig.minZ = -4f;
        rig.maxZ = 100f;
        // The controller takes its offset from the two starting positions during this step, so the
        // player may be moved only afterwards.
        engine.Step(1f / 60f);
        return (rig, player.transform);
    }

    [Fact]
    public void The_camera_keeps_its_offset_and_settles_on_a_stopped_player_without_passing_it()
    {
        using Engine engine = TestGame.WithRegistry();
        (CameraController rig, Transform player) = Rig(engine, new Vector3(0f, 2f, -3f), Vector3.Zero);
        Assert.Equal(new Vector3(0f, 2f, -3f), rig.offset);

        player.position = new Vector3(0f, 0f, 10f);
        // 10 - 3 puts the goal at z = 7, well inside the box, so no limit interferes.
        Vector3 goal = player.position + rig.offset;
        float last = rig.transform.position.Z;
        for (int i = 0; i < 240; i++)
        {
            engine.Step(1f / 60f);
            float z = rig.transform.position.Z;
            // Each frame may neither fall back nor pass the goal; the small margins only allow for
            // float rounding.
            Assert.True(z >= last - 1e-5f && z <= goal.Z + 1e-4f, $"frame {i}: z {z} after {last}, goal {goal.Z}");
            Assert.True(z - last <= rig.speed / 60f + 1e-4f, "faster than its top speed");
            last = z;
        }
        Assert.Equal(goal.Z, rig.transform.position.Z, 3);
    }

    [Fact]
    public void A_goal_outside_the_box_leaves_the_camera_on_the_box_face_and_a_room_reset_jumps_there()
    {
        using Engine engine = TestGame.WithRegistry();
        (CameraController rig, Transform player) = Rig(engine, new Vector3(0f, 0f, -3f), Vector3.Zero);
        // With an offset of (0, 0, -3) the goal is (40, -9, 47). X is held at 10 and y at 0, while
        // z is free.
        player.position = new Vector3(40f, -9f, 50f);
        engine.StepSeconds(12f);
        Assert.True(Vector3.Distance(new Vector3(10f, 0f, 47f), rig.transform.position) < 1e-3f, $"at {rig.transform.position}");

        player.position = new Vector3(-2f, 0f, -8f);
        // The goal would be z = -11, which the box holds at -4. No step follows, so the reset
        // itself must move the camera.
        rig.ResetToOrigin();
        Assert.Equal(new Vector3(-2f, 0f, -4f), rig.transform.position);
    }

    [Fact]
    public void While_the_game_is_paused_the_camera_holds_still()
    {
        using Engine engine = TestGame.WithRegistry();
        (CameraController rig, Transform player) = Rig(engine, Vector3.Zero, Vector3.Zero);
        player.position = new Vector3(0f, 0f, 20f);
        // The camera must still be on its way when time stops, otherwise holding still would prove
        // nothing.
        engine.StepSeconds(0.1f);
        Vector3 at = rig.transform.position;
        engine.Time.timeScale = 0f;
        engine.StepSeconds(1f);
        Assert.Equal(at, rig.transform.position);
        engine.Time.timeScale = 1f;
        engine.StepSeconds(0.1f);
        Assert.True(rig.transform.position.Z > at.Z);
    }
}
