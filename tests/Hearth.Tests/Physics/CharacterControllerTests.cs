/*
 * Checks how a character driven by Move is stopped by solid boxes, slides along them and is
 * noticed by trigger volumes. The constructor puts the player at (0, 1, 0) in a scene of its own,
 * and xUnit builds a new instance for each test case, so no position carries over. Flags and
 * position are read right after Move, without a step, while contact events need the scene to step.
 */
using System;
using System.Numerics;
using Hearth.Physics;

namespace Hearth.Tests.Physics;

public sealed class CharacterControllerTests : IDisposable
{
    private readonly PhysicsScene scene = new();
    private readonly CharacterController player;

    public CharacterControllerTests()
    {
        GameObject go = new(scene.Engine, "player") { tag = "Player" };
        go.transform.position = new Vector3(0, 1, 0);
        player = go.AddComponent<CharacterController>();
        go.AddComponent<ContactRecorder>();
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Moves_freely_in_the_open()
    {
        Assert.Equal(CollisionFlags.None, player.Move(new Vector3(0.3f, 0, -0.2f)));
        Assert.Equal(new Vector3(0.3f, 1, -0.2f), player.transform.position);
        Assert.True(player.isGrounded);
    }

    [Fact]
    public void Slides_along_a_wall_instead_of_stopping_or_passing_through()
    {
        // A wall whose near face is at x = 1.5, running along z.
        scene.Box("wall", new Vector3(2, 1, 0), new Vector3(1, 3, 40));
        CollisionFlags last = CollisionFlags.None;
        // Thirty moves of 0.2 ask for 6 along both axes; x stops at 1.5 - 0.5 = 1, z gets its
        // whole 6.
        for (int i = 0; i < 30; i++) last = player.Move(new Vector3(0.2f, 0, 0.2f));

        Vector3 p = player.transform.position;
        Assert.Equal(1.0f, p.X, 2);      // face minus radius
        Assert.Equal(6.0f, p.Z, 2);      // the motion along the wall is kept in full
        Assert.Equal(CollisionFlags.Sides, last);
    }

    [Fact]
    public void A_long_move_does_not_tunnel_through_a_thin_wall()
    {
        scene.Box("wall", new Vector3(3, 1, 0), new Vector3(0.1f, 3, 40));
        // One call that would end at x = 10, far behind the wall, so testing only the end position
        // would miss it. The near face is at 2.95, which puts the stop near 2.45.
        player.Move(new Vector3(10, 0, 0));
        Assert.True(player.transform.position.X < 3f - 0.5f + 0.01f);
    }

    [Fact]
    public void Trigger_volumes_and_its_own_volumes_do_not_block()
    {
        // Spans x from 0.5 to 1.5, so the move to x = 2 crosses all of it.
        scene.Box("zone", new Vector3(1, 1, 0), new Vector3(1, 3, 3), trigger: true);
        player.gameObject.AddComponent<SphereCollider>().radius = 0.8f; // a solid volume on the player itself
        player.Move(new Vector3(2, 0, 0));
        Assert.Equal(2f, player.transform.position.X, 4);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(float.NaN, 0f, 0f)]
    [InlineData(0f, 0f, float.PositiveInfinity)]
    public void A_zero_or_non_finite_move_does_nothing(float x, float y, float z)
    {
        Assert.Equal(CollisionFlags.None, player.Move(new Vector3(x, y, z)));
        Assert.Equal(new Vector3(0, 1, 0), player.transform.position);
    }

    [Fact]
    public void Trigger_volumes_see_the_controller()
    {
        SphereCollider range = scene.Sphere("range", new Vector3(3, 1, 0), radius: 1f);
        scene.Step();
        Assert.Empty(PhysicsScene.Log(range));
        // The range begins at x = 2. The player reached 0.5 before the move and reaches 2.1 after
        // it.
        player.Move(new Vector3(1.6f, 0, 0));
        scene.Step();
        Assert.Equal(new[] { "enter:player" }, PhysicsScene.Log(range));
    }
}
