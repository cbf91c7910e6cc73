/*
 * Checks list helpers for duplicate-free edits, random picks, shuffles, nearest-agent search, ray
 * spreads and growing durations, along with the direction helper. Tests that need random numbers
 * or scene objects first create a headless engine, which the helpers then use without being passed
 * it. The geometry tests place objects at known points and compare the results with values worked
 * out by hand or from the target's own axes.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Forgekit.Utility;
using Hearth;
using Hearth.Testing;

namespace Forgekit.Tests.Services.Helpers;

public class ListHelperTests
{
    private sealed class Agent : Behaviour
    {
    }

    [Fact]
    public void Single_adds_and_removes_keep_the_list_free_of_duplicates()
    {
        var list = new List<int> { 1, 2 };
        ListHelper.AddSingle(list, 2);
        ListHelper.AddSingle(list, 3);
        // Removing a value that is not in the list changes nothing and does not throw.
        ListHelper.RemoveSingle(list, 9);
        Assert.Equal(new[] { 1, 2, 3 }, list);
        ListHelper.RemoveSingle(list, 1);
        Assert.False(ListHelper.HasSingle(list, 1));
        Assert.True(ListHelper.HasSingle(list, 3));
    }

    [Fact]
    public void Random_picks_and_shuffles_use_the_engine_source_and_keep_every_element()
    {
        using Engine engine = HeadlessEngine.Create(seed: 3);
        var list = new List<int> { 0, 1, 2, 3, 4 };
        var seen = new HashSet<int>();
        // With five equally likely values, 200 draws would miss one with a chance of about 5 *
        // 0.8^200, which is practically zero.
        for (int i = 0; i < 200; i++) seen.Add(ListHelper.GetRandom(list));
        Assert.Equal(5, seen.Count);
        Assert.Throws<InvalidOperationException>(() => ListHelper.GetRandom(new List<int>()));

        var orders = new HashSet<string>();
        for (int i = 0; i < 50; i++)
        {
            ListHelper.ShuffleList(list);
            // The shuffle works in place, so sorting is done on a copy; sorting the list itself
            // would make each round start from the same order.
            var sorted = new List<int>(list);
            sorted.Sort();
            Assert.Equal(new[] { 0, 1, 2, 3, 4 }, sorted);
            orders.Add(string.Join(",", list));
        }
        // Five elements have 120 orders, so 50 shuffles that give ten or fewer would show that the
        // order barely changes.
        Assert.True(orders.Count > 10);
    }

    [Fact]
    public void The_closest_agent_skips_missing_and_destroyed_members_and_the_first_of_a_tie_wins()
    {
        using Engine engine = HeadlessEngine.Create();
        Transform self = new GameObject("self").transform;
        Agent Make(string name, float x)
        {
            Agent a = new GameObject(name).AddComponent<Agent>();
            a.transform.position = new Vector3(x, 0, 0);
            return a;
        }
        Agent near = Make("near", 1f);
        Agent tie = Make("tie", -2f);
        Agent far = Make("far", 2f);
        // At 0.5 this is the closest of them all, so the search returns near only if it skips
        // destroyed members.
        Agent gone = Make("gone", 0.5f);
        EngineObject.DestroyImmediate(gone.gameObject);

        Assert.Same(near.transform, ListHelper.FindClosestAgent(self, new List<Agent> { far, null!, gone, tie, near }));
        // Both stand 2 away on opposite sides, so the order in the list decides.
        Assert.Same(tie.transform, ListHelper.FindClosestAgent(self, new List<Agent> { tie, far }));
        Assert.Null(ListHelper.FindClosestAgent(self, new List<Agent> { gone }));
        Assert.Null(ListHelper.FindClosestAgent(self, new List<Agent>()));
    }

    [Fact]
    public void The_closest_agent_works_on_navigation_agents()
    {
        using Engine engine = HeadlessEngine.Create();
        Transform self = new GameObject("enemy").transform;
        var agents = new List<Hearth.Navigation.NavMeshAgent>();
        foreach (float z in new[] { 5f, -3f, 4f })
        {
            var go = new GameObject("agent");
            go.transform.position = new Vector3(0, 0, z);
            agents.Add(go.AddComponent<Hearth.Navigation.NavMeshAgent>());
        }
        // Distance counts, not the signed coordinate: -3 is 3 away and beats 4 and 5.
        Assert.Same(agents[1].transform, ListHelper.FindClosestAgent(self, agents));
    }

    // (spread, count, expected yaw of each ray relative to the target, in degrees)
    public static TheoryData<float, int, float[]> Spreads => new()
    {
        { 90f, 3, new[] { -45f, 0f, 45f } },
        { 60f, 4, new[] { -30f, -10f, 10f, 30f } },
        { 30f, 2, new[] { -15f, 15f } },
        { 40f, 1, new[] { 0f } }, // a single ray goes straight ahead
        { 40f, 0, Array.Empty<float>() },
    };

    /// <summary>
    /// Rays run from minus half the spread to plus half, a step of spread / (count - 1) apart: 60
    /// over 4 rays gives steps of 20, from -30 to 30. A count of 1 would divide by zero there, so
    /// it is a case of its own.
    /// </summary>
    [Theory]
    [MemberData(nameof(Spreads))]
    public void A_spread_fans_rays_evenly_about_the_targets_own_vertical_axis(float spread, int count, float[] yaws)
    {
        using Engine engine = HeadlessEngine.Create();
        Transform target = new GameObject("muzzle").transform;
        // Turned and tipped, so "its own vertical axis" differs from the world's.
        target.rotation = Quat.Euler(20f, 70f, 10f);
        List<Quaternion> rays = ListHelper.GetSpread(target, spread, count);
        Assert.Equal(yaws.Length, rays.Count);
        for (int i = 0; i < yaws.Length; i++)
        {
            float yaw = yaws[i] * MathF.PI / 180f;
            // The yaw is first laid out in the target's local space, where 0 points along +Z, and
            // then turned into world space.
            Vector3 expected = target.TransformDirection(new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)));
            Vector3 actual = Vector3.Transform(Vector3.UnitZ, rays[i]);
            Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"ray {i}: expected {expected}, got {actual}");
            // A turn about the target's own up axis leaves that axis where it was, so each ray
            // must still share it.
            Assert.True(Vector3.Distance(target.up, Vector3.Transform(Vector3.UnitY, rays[i])) < 1e-4f);
        }
    }

    [Fact]
    public void Durations_grow_linearly_and_add_up_to_the_total()
    {
        // Item i of n gets total * i / (1 + 2 + ... + n), so 6 over three items is split by sixths
        // into 1, 2 and 3.
        Assert.Equal(new[] { 1f, 2f, 3f }, ListHelper.DistributeDurations(6f, 3));
        Assert.Empty(ListHelper.DistributeDurations(6f, 0));
        // The shares are multiples of 10 / 28 and do not come out even in floats, so the sum is
        // compared to four decimals.
        Assert.Equal(10f, ListHelper.DistributeDurations(10f, 7).ConvertAll(d => (double)d).Sum(), 4);
    }

    [Fact]
    public void Directions_between_points_and_their_unit_form()
    {
        Vector3 a = new(3, 0, 4);
        // The result is the first point minus the second, so swapping the arguments flips the
        // sign, as the last two checks show.
        Assert.Equal(new Vector3(3, 0, 4), Forgekit.DirectionHelper.GetDirectionFrom(a, Vector3.Zero));
        Assert.Equal(new Vector3(0.6f, 0, 0.8f), Forgekit.DirectionHelper.GetDirectionNormalizedFrom(a, Vector3.Zero));
        // Equal points have no direction; the result must be zero and not the NaN that dividing by
        // a zero length gives.
        Assert.Equal(Vector3.Zero, Forgekit.DirectionHelper.GetDirectionNormalizedFrom(a, a));
        (Vector3 d, Vector3 n) = Forgekit.DirectionHelper.GetDirection(Vector3.Zero, a);
        Assert.Equal(-a, d);
        Assert.Equal(new Vector3(-0.6f, 0, -0.8f), n);
    }
}
