using System;
using System.Collections.Generic;
using System.Numerics;
using Hearth.Physics;

namespace Hearth.Tests.Physics;

public sealed class ShapeTests : IDisposable
{
    private readonly PhysicsScene scene = new();
    private readonly List<Collider> hits = new();

    public void Dispose() => scene.Dispose();

    private GameObject Place(Vector3 position, float yaw = 0f, float scale = 1f)
    {
        GameObject go = new(scene.Engine, "volume");
        go.transform.position = position;
        go.transform.rotation = Quat.Euler(0, yaw, 0);
        go.transform.localScale = new Vector3(scale);
        return go;
    }

    private bool Touches(ContactShape query) => scene.World.Overlap(query, hits) == 1;

    [Theory]
    // A unit box (1 x 1 x 1) at the origin, turned by yaw and scaled, against a ball.
    // ball x, ball z, ball radius, yaw, scale, touches
    [InlineData(1.0f, 0f, 0.49f, 0f, 1f, false)]
    [InlineData(1.0f, 0f, 0.51f, 0f, 1f, true)]
    [InlineData(0.9f, 0.9f, 0.5f, 0f, 1f, false)]   // off the corner: 0.4 * sqrt 2 = 0.57 away
    [InlineData(0.9f, 0f, 0.2f, 45f, 1f, true)]     // turned 45 degrees, its corner reaches x = 0.707
    [InlineData(1.2f, 0f, 0.2f, 45f, 1f, false)]
    [InlineData(1.4f, 0f, 0.5f, 0f, 2f, true)]      // scaled to 2 x 2 x 2
    [InlineData(0f, 0f, 0.1f, 0f, 1f, true)]        // inside
    public void Box_against_ball(float x, float z, float r, float yaw, float scale, bool touches)
    {
        Place(Vector3.Zero, yaw, scale).AddComponent<BoxCollider>();
        Assert.Equal(touches, Touches(ContactShape.Sphere(new Vector3(x, 0, z), r)));
    }

    [Theory]
    // A ball of radius 0.5 at the origin, scaled, against a ball at (x, 0, 0).
    // x, radius, scale, touches
    [InlineData(1.0f, 0.49f, 1f, false)]
    [InlineData(1.0f, 0.51f, 1f, true)]
    [InlineData(2.0f, 0.51f, 3f, true)]   // scaled radius 1.5
    [InlineData(2.1f, 0.5f, 3f, false)]
    public void Ball_against_ball(float x, float r, float scale, bool touches)
    {
        Place(Vector3.Zero, scale: scale).AddComponent<SphereCollider>();
        Assert.Equal(touches, Touches(ContactShape.Sphere(new Vector3(x, 0, 0), r)));
    }

    [Theory]
    // An upright capsule (radius 0.5, height 2: ends of its segment at y = -0.5 and 0.5) against a ball.
    // ball x, ball y, ball radius, touches
    [InlineData(0.9f, 0f, 0.41f, true)]
    [InlineData(0.9f, 0f, 0.39f, false)]
    [InlineData(0f, 1.15f, 0.2f, true)]   // above the top end: 0.65 away, 0.7 reaches
    [InlineData(0f, 1.25f, 0.2f, false)]
    [InlineData(0.5f, 0.8f, 0.2f, true)]  // by the rounded top
    [InlineData(0.6f, 0.9f, 0.2f, false)] // a cylinder would reach this corner; the rounded top does not
    public void Capsule_against_ball(float x, float y, float r, bool touches)
    {
        Place(Vector3.Zero).AddComponent<CapsuleCollider>();
        Assert.Equal(touches, Touches(ContactShape.Sphere(new Vector3(x, y, 0), r)));
    }

    [Theory]
    // Box (unit, turned by yaw) against capsules and boxes given as queries.
    // kind, x, z, yaw of the box, touches
    [InlineData("capsule", 0.95f, 0f, 0f, true)]
    [InlineData("capsule", 1.05f, 0f, 0f, false)]
    [InlineData("capsule", 1.05f, 0f, 45f, true)]
    [InlineData("box", 0.99f, 0f, 0f, true)]
    [InlineData("box", 1.01f, 0f, 0f, false)]
    [InlineData("box", 1.15f, 0f, 45f, true)]   // the turned corner reaches 0.707, the query's face is at 0.65
    [InlineData("box", 0.9f, 0.9f, 45f, false)]
    public void Box_against_capsule_and_box(string kind, float x, float z, float yaw, bool touches)
    {
        Place(Vector3.Zero, yaw).AddComponent<BoxCollider>();
        Vector3 c = new(x, 0, z);
        ContactShape query = kind == "capsule"
            ? ContactShape.Capsule(c - new Vector3(0, 1, 0), c + new Vector3(0, 1, 0), 0.5f)
            : ContactShape.Box(c, new Vector3(0.5f), Quaternion.Identity);
        Assert.Equal(touches, Touches(query));
    }

    [Theory]
    // Two capsules: the stored one lies along z (direction 2); the query stands upright.
    // x, z, touches
    [InlineData(0.99f, 0f, true)]
    [InlineData(1.01f, 0f, false)]
    [InlineData(0.5f, 1.9f, true)]   // by the far end: 0.64 from (0, 0, 1.5)
    [InlineData(0.5f, 2.6f, false)]
    public void Capsule_against_capsule(float x, float z, bool touches)
    {
        CapsuleCollider cap = Place(Vector3.Zero).AddComponent<CapsuleCollider>();
        cap.direction = 2;
        cap.height = 4f; // segment from z = -1.5 to 1.5
        Vector3 c = new(x, 0, z);
        Assert.Equal(touches, Touches(ContactShape.Capsule(c - Vector3.UnitY, c + Vector3.UnitY, 0.5f)));
    }

    [Fact]
    public void A_child_volume_is_placed_by_its_parents()
    {
        GameObject parent = Place(new Vector3(10, 0, 0), yaw: 90f, scale: 2f);
        GameObject child = new(scene.Engine, "child");
        child.transform.SetParent(parent.transform, false);
        child.transform.localPosition = new Vector3(0, 0, 1); // 2 m along the parent's forward (+x after the turn)
        child.AddComponent<SphereCollider>().center = new Vector3(0, 0, 0.5f);

        Assert.True(Touches(ContactShape.Sphere(new Vector3(13, 0, 0), 0.05f)));  // 10 + 2 + 1, radius 1
        Assert.False(Touches(ContactShape.Sphere(new Vector3(10, 0, 3), 0.5f)));
    }

    [Fact]
    public void Overlap_sphere_lists_what_touches_and_can_skip_triggers()
    {
        scene.Sphere("solid", new Vector3(1, 0, 0), trigger: false);
        scene.Sphere("trigger", new Vector3(-1, 0, 0), trigger: true);
        scene.Sphere("far", new Vector3(9, 0, 0), trigger: false);
        var found = new List<Collider>();

        Assert.Equal(2, PhysicsWorld.OverlapSphere(Vector3.Zero, 0.6f, found));
        Assert.Equal(1, PhysicsWorld.OverlapSphere(Vector3.Zero, 0.6f, found, includeTriggers: false));
        Assert.Equal("solid", found[0].gameObject.name);
        Assert.Equal(0, PhysicsWorld.OverlapSphere(new Vector3(float.NaN, 0, 0), 1f, found));
    }

    [Theory]
    // ray from (-10, 0, z) along +x against a volume at the origin: kind, z, hit, distance
    [InlineData("sphere", 0f, true, 9.5f)]
    [InlineData("sphere", 0.6f, false, 0f)]
    [InlineData("box", 0.4f, true, 9.5f)]
    [InlineData("capsule", 0.3f, true, 9.6f)] // the tube's surface at x = -sqrt(0.5² - 0.3²)
    [InlineData("capsule", 0.6f, false, 0f)]
    public void Raycast_finds_the_nearest_surface(string kind, float z, bool hit, float distance)
    {
        GameObject go = Place(Vector3.Zero);
        if (kind == "sphere") go.AddComponent<SphereCollider>();
        else if (kind == "box") go.AddComponent<BoxCollider>();
        else go.AddComponent<CapsuleCollider>();

        bool got = PhysicsWorld.Raycast(new Vector3(-10, 0, z), Vector3.UnitX, out RaycastHit h, 100f);

        Assert.Equal(hit, got);
        if (hit)
        {
            Assert.Equal(distance, h.distance, 2);
            Assert.Same(go, h.collider.gameObject);
        }
    }

    [Fact]
    public void Raycast_picks_the_nearer_of_two_and_respects_the_distance()
    {
        scene.Sphere("near", new Vector3(3, 0, 0));
        scene.Sphere("far", new Vector3(6, 0, 0));
        Assert.True(PhysicsWorld.Raycast(Vector3.Zero, Vector3.UnitX, out RaycastHit h));
        Assert.Equal("near", h.collider.gameObject.name);
        Assert.False(PhysicsWorld.Raycast(Vector3.Zero, Vector3.UnitX, out _, 2f));
    }
}
