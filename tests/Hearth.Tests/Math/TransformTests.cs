/*
 * Checks how a transform turns local position, rotation and scale into world values, how euler
 * angles and quaternions convert into each other, and how reparenting affects placement and
 * activity. Tests that make game objects first create a headless engine and hold it until they
 * end, because the objects are constructed without naming one. Headings and Placements supply the
 * rows of two theories. Vector results go through Near, which allows for float error, while the
 * matrix test compares cell by cell without tolerance.
 */
using System.Collections.Generic;
using System.Numerics;
using Hearth;
using Hearth.Testing;

namespace Hearth.Tests.Math;

public class TransformTests
{
    /// <summary>
    /// The tolerance bounds the straight-line distance, not each component. A NaN in either vector
    /// makes the distance NaN, and NaN &lt; tol is false, so a broken result fails.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    // euler angles in degrees, the forward direction they give
    public static IEnumerable<object[]> Headings() => new[]
    {
        new object[] { new Vector3(0, 0, 0), new Vector3(0, 0, 1) },
        new object[] { new Vector3(0, 90, 0), new Vector3(1, 0, 0) },    // yaw turns forward toward +x
        new object[] { new Vector3(0, -90, 0), new Vector3(-1, 0, 0) },
        new object[] { new Vector3(0, 180, 0), new Vector3(0, 0, -1) },
        new object[] { new Vector3(90, 0, 0), new Vector3(0, -1, 0) },   // pitch down
        new object[] { new Vector3(0, 0, 90), new Vector3(0, 0, 1) },    // roll keeps forward
    };

    [Theory]
    [MemberData(nameof(Headings))]
    public void Euler_angles_turn_forward_as_expected(Vector3 euler, Vector3 forward)
    {
        using Engine engine = HeadlessEngine.Create();
        var t = new GameObject("t").transform;
        t.eulerAngles = euler;
        Near(forward, t.forward);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 45f, 0f)]
    [InlineData(0f, 270f, 15f)]
    [InlineData(89.99f, 10f, 0f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        Quaternion q = Quat.Euler(x, y, z);
        Vector3 back = Quat.ToEuler(q);
        // Compares the rotations, not the three angles, since different angles can name the same
        // turn: 350 degrees may come back as -10. Near a pitch of 90, yaw and roll turn about
        // almost the same axis and can trade amounts.
        Assert.True(Quat.Angle(q, Quat.Euler(back)) < 0.05f, $"{back}");
    }

    [Fact]
    public void Children_follow_their_parent_and_keep_their_world_placement_when_reparented()
    {
        using Engine engine = HeadlessEngine.Create();
        var parent = new GameObject("p").transform;
        var child = new GameObject("c").transform;
        child.SetParent(parent, false);
        child.localPosition = new Vector3(0, 0, 2);
        parent.position = new Vector3(5, 0, 0);
        parent.eulerAngles = new Vector3(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);
        // The child's local (0, 0, 2) is scaled to (0, 0, 4), turned by the yaw to (4, 0, 0), then
        // moved by (5, 0, 0).
        Near(new Vector3(9, 0, 0), child.position);
        Near(new Vector3(1, 0, 0), child.forward);
        Near(new Vector3(2, 2, 2), child.lossyScale);

        // Passing true keeps the world placement. Without a parent local and world values
        // coincide, hence the localPosition of 9 below.
        child.SetParent(null, true);
        Near(new Vector3(9, 0, 0), child.position);
        Near(new Vector3(1, 0, 0), child.forward);
        Near(new Vector3(9, 0, 0), child.localPosition);
        // Undoes the placement in reverse: minus the position leaves (0, 0, 4), the yaw turned
        // back gives (-4, 0, 0), and halving for the scale gives (-2, 0, 0).
        Near(new Vector3(-2, 0, 0), parent.InverseTransformPoint(new Vector3(5, 0, 4)));
    }

    [Fact]
    public void A_read_grandchild_follows_every_later_change_of_any_ancestor()
    {
        using Engine engine = HeadlessEngine.Create();
        var root = new GameObject("root").transform;
        var mid = new GameObject("mid").transform;
        var leaf = new GameObject("leaf").transform;
        mid.SetParent(root, false);
        leaf.SetParent(mid, false);
        mid.localPosition = new Vector3(0, 0, 1);
        leaf.localPosition = new Vector3(0, 0, 1);
        Near(new Vector3(0, 0, 2), leaf.position);

        // Each change comes after the leaf was read, so the leaf's cached values are stale every time.
        root.position = new Vector3(10, 0, 0);
        Near(new Vector3(10, 0, 2), leaf.position);
        Near(new Vector3(10, 0, 1), mid.position); // the middle read after the leaf: both from the same root
        root.eulerAngles = new Vector3(0, 90, 0);
        // The leaf's offset of 2 from the root turns from +z to +x: 10 + 2 = 12. Scaling mid then
        // stretches only the leaf's own offset: 10 + 1 + 3 = 14.
        Near(new Vector3(12, 0, 0), leaf.position);
        mid.localScale = new Vector3(3, 3, 3);
        Near(new Vector3(14, 0, 0), leaf.position);
        Near(new Vector3(3, 3, 3), leaf.lossyScale);
        root.position = new Vector3(0, 5, 0);
        mid.localPosition = Vector3.Zero;
        Near(new Vector3(3, 5, 0), leaf.position);

        // A new parent, which has moved many times before, gives its own placement.
        var other = new GameObject("other").transform;
        for (int i = 0; i < 5; i++) other.position = new Vector3(0, 0, i);
        _ = other.position;
        // The loop left the new parent at z = 4, and false keeps the leaf's local (0, 0, 1), so it
        // lands at z = 5, free of mid's scale and the root's turn.
        leaf.SetParent(other, false);
        Near(new Vector3(0, 0, 5), leaf.position);
        other.position = new Vector3(1, 0, 0);
        Near(new Vector3(1, 0, 1), leaf.position);
    }

    [Fact]
    public void LookAt_points_forward_at_the_target_and_ignores_a_target_at_its_own_position()
    {
        using Engine engine = HeadlessEngine.Create();
        var t = new GameObject("t").transform;
        t.position = new Vector3(1, 0, 1);
        t.LookAt(new Vector3(1, 0, -4));
        Near(new Vector3(0, 0, -1), t.forward);
        Quaternion before = t.rotation;
        // A target at the own position gives a direction of zero length, and the NaN target below
        // gives no usable one. Both must leave the rotation exactly as it was.
        t.LookAt(t.position);
        Assert.Equal(before, t.rotation);
        t.LookAt(new Vector3(float.NaN, 0, 0));
        Assert.Equal(before, t.rotation);
    }

    [Fact]
    public void A_child_under_an_inactive_parent_is_inactive_in_the_hierarchy_and_wakes_when_moved_out()
    {
        using Engine engine = HeadlessEngine.Create();
        var parent = new GameObject("p");
        parent.SetActive(false);
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        Core.Probe probe = child.AddComponent<Core.Probe>();
        // Added under an inactive parent, the component has run neither Awake nor OnEnable.
        // Detaching the child runs both, in that order, without an engine step.
        Assert.Empty(probe.journal);
        child.transform.SetParent(null);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, probe.journal);
        Assert.Throws<System.InvalidOperationException>(() => parent.transform.SetParent(parent.transform));
    }

    // position, rotation (euler degrees), scale
    public static IEnumerable<object[]> Placements() => new[]
    {
        new object[] { new Vector3(1.5f, -2f, 30f), new Vector3(10f, 75f, -20f), new Vector3(1f, 2f, 0.5f) },
        new object[] { new Vector3(-1000f, 0.001f, 7f), new Vector3(-90f, 180f, 45f), new Vector3(-1f, 3f, 1f) },   // a mirror
        new object[] { Vector3.Zero, new Vector3(33f, -140f, 5f), Vector3.Zero },                                // squashed flat
        new object[] { new Vector3(float.PositiveInfinity, 0f, 0f), new Vector3(0f, 30f, 0f), Vector3.One },      // broken: spreads as before
        new object[] { new Vector3(1f, 2f, 3f), new Vector3(0f, 30f, 0f), new Vector3(float.NaN, 1f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_placement_matrix_is_scale_times_rotation_times_translation_value_for_value(Vector3 position, Vector3 euler, Vector3 scale)
    {
        Quaternion q = Quat.Euler(euler);
        Matrix4x4 expected = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(q) * Matrix4x4.CreateTranslation(position);
        Matrix4x4 got = Transform.Local(position, q, scale);
        for (int r = 0; r < 4; r++)
        {
            for (int c = 0; c < 4; c++)
            {
                float e = expected[r, c], g = got[r, c];
                // Equality also holds for matching infinities, but NaN never equals itself and
                // needs its own test. It does occur here: the product multiplies an infinite
                // coordinate by zero cells.
                Assert.True(e == g || (float.IsNaN(e) && float.IsNaN(g)), $"[{r},{c}]: expected {e}, got {g}");
            }
        }
    }
}
