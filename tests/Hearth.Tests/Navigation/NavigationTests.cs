/*
 * Drives navigation agents through an engine frame by frame and checks where they end up: walking,
 * stopping, keeping apart, and staying on the walkable ground and out of obstacles. The test
 * runner makes a new instance per test, so a test has its own engine, folder and ground, built in
 * the constructor and torn down in Dispose. A typical test places agents with Agent, gives them
 * destinations, advances time with Run or engine.Step, then reads their transforms. Two tests run
 * one scene twice in the same engine, with the separation grid and without it, and compare the end
 * positions.
 */
using System.Collections.Generic;
using System;
using System.IO;
using System.Numerics;
using Hearth.Navigation;

namespace Hearth.Tests.Navigation;

public sealed class NavigationTests : IDisposable
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// Field initializers run before the constructor body, so the folder name is ready when the
    /// engine options are built from it.
    /// </summary>
    private readonly string folder = Hearth.Testing.HeadlessEngine.NewFolder("nav");
    private readonly Engine engine;

    public NavigationTests()
    {
        engine = new Engine(new EngineOptions { Paths = AppPaths.UnderFolder(folder), Seed = 1, FileLog = false });
        // The arena: 40 x 40 around the origin.
        GameObject ground = new(engine, "ground");
        // Centred on the origin, the ground ends at x and z = -20 and 20. The edge tests below
        // rely on these values.
        ground.AddComponent<NavMeshSurface>().size = new Vector2(40, 40);
    }

    public void Dispose()
    {
        // The engine goes first because its paths lie in the folder being deleted. An IOException
        // during the delete is swallowed, so a file still in use leaves the folder behind but does
        // not fail the test.
        engine.Dispose();
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// The position is set before the component is added, because an agent is placed onto nearby
    /// ground when it is enabled, and that must start from the intended spot. The agent comes back
    /// without a destination.
    /// </summary>
    private NavMeshAgent Agent(Vector3 position, float stoppingDistance = 0f)
    {
        GameObject go = new(engine, "enemy");
        go.transform.position = position;
        NavMeshAgent a = go.AddComponent<NavMeshAgent>();
        a.stoppingDistance = stoppingDistance;
        return a;
    }

    /// <summary>
    /// The cast drops the fraction, and 1f / 60f is rounded slightly up, so Run(1f) makes 59 steps
    /// and Run(2f) makes 119. Limits in the tests have to leave room for that frame.
    /// </summary>
    private void Run(float seconds)
    {
        for (int i = 0; i < (int)(seconds / Frame); i++) engine.Step(Frame);
    }

    /// <summary>
    /// Leaves out the height, so agents are compared only by where they stand on the plane.
    /// </summary>
    private static float GroundDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void Walks_to_the_destination_and_stands_at_the_stopping_distance(float stopping)
    {
        NavMeshAgent a = Agent(Vector3.Zero, stopping);
        Vector3 goal = new(10, 0, 0);
        Assert.True(a.SetDestination(goal));

        engine.Step(Frame);
        // From rest, one frame can add at most acceleration * Frame of speed. The lower bound
        // shows that the agent has already set off in that first frame.
        Assert.InRange(a.velocity.Length(), 0.01f, a.acceleration * Frame + 1e-4f); // speeds up, not at once

        Run(3f);
        Assert.True(a.velocity.Length() <= a.speed + 1e-3f);
        Run(3f);
        Assert.Equal(stopping, GroundDistance(a.transform.position, goal), 2);
        Assert.Equal(Vector3.Zero, a.velocity);
        // The remaining distance is measured to the destination itself, not to the stopping point,
        // so an agent that has arrived still reports its stopping distance.
        Assert.Equal(stopping, a.remainingDistance, 2);

        Vector3 rest = a.transform.position;
        Run(1f);
        // Compared without tolerance: an agent at rest must not drift or jitter at all.
        Assert.Equal(rest, a.transform.position);
    }

    [Fact]
    public void Turns_toward_its_motion()
    {
        NavMeshAgent a = Agent(Vector3.Zero);
        a.SetDestination(new Vector3(10, 0, 0));
        Run(2f);
        // The agent starts out facing +z, where this dot product is 0. A value above 0.99 means it
        // now faces within about 8 degrees of +x.
        Assert.True(Vector3.Dot(a.transform.forward, Vector3.UnitX) > 0.99f);
    }

    [Fact]
    public void A_destination_off_the_walkable_ground_is_moved_onto_its_edge()
    {
        NavMeshAgent a = Agent(Vector3.Zero);
        Assert.True(a.SetDestination(new Vector3(100, 0, 5)));
        // The nearest walkable point is taken: x is cut from 100 to the edge at 20, while z = 5 is
        // within the ground and stays. The call still returns true.
        Assert.Equal(new Vector3(20, 0, 5), a.destination);
        Run(10f);
        Assert.Equal(20f, a.transform.position.X, 2);
    }

    [Fact]
    public void An_agent_far_from_walkable_ground_is_not_on_it_and_does_not_move()
    {
        NavMeshAgent a = Agent(new Vector3(60, 0, 0));
        Assert.False(a.isOnNavMesh);
        // The origin is walkable, so the refusal comes from where the agent stands, 40 beyond the
        // edge. The agent in the next test stands only 1 beyond it and is moved onto the ground.
        Assert.False(a.SetDestination(Vector3.Zero));
        Run(1f);
        Assert.Equal(new Vector3(60, 0, 0), a.transform.position);
    }

    [Fact]
    public void An_agent_enabled_just_off_the_edge_is_placed_onto_it()
    {
        NavMeshAgent a = Agent(new Vector3(21, 0, 3));
        Assert.True(a.isOnNavMesh);
        Assert.Equal(new Vector3(20, 0, 3), a.transform.position);
    }

    [Fact]
    public void Two_agents_sent_to_the_same_point_keep_apart()
    {
        NavMeshAgent a = Agent(new Vector3(-5, 0, 0));
        NavMeshAgent b = Agent(new Vector3(5, 0, 0.1f));
        a.SetDestination(Vector3.Zero);
        b.SetDestination(Vector3.Zero);
        float closest = float.MaxValue;
        for (int i = 0; i < 300; i++)
        {
            engine.Step(Frame);
            // The smallest gap over all 300 frames is kept, so a brief overlap on the way is
            // caught too, not only one at the end.
            closest = MathF.Min(closest, GroundDistance(a.transform.position, b.transform.position));
        }
        Assert.True(closest >= a.radius + b.radius - 0.01f, $"came within {closest}");
        Assert.True(GroundDistance(a.transform.position, Vector3.Zero) < 1.5f);
        Assert.True(GroundDistance(b.transform.position, Vector3.Zero) < 1.5f);
    }

    [Fact]
    public void Pairs_far_apart_keep_apart_the_same_with_the_separation_grid_as_with_every_pair_tested()
    {
        // Pairs of agents sent together, scattered over the arena: each agent's only neighbour is its partner.
        Vector3[] Settle(bool grid)
        {
            NavigationWorld.Of(engine).UseSeparationGrid = grid;
            var agents = new List<NavMeshAgent>();
            for (int i = 0; i < 16; i++)
            {
                // Sixteen meeting points in a 4 x 4 layout, 10 apart. For i = 5 the point is (-6,
                // 0, -6), and its two agents start at (-8, 0, -6) and (-4, 0, -5.7).
                var at = new Vector3(-16f + (i % 4) * 10f, 0f, -16f + (i / 4) * 10f);
                NavMeshAgent a = Agent(at + new Vector3(-2f, 0f, 0f));
                NavMeshAgent b = Agent(at + new Vector3(2f, 0f, 0.3f));
                a.SetDestination(at);
                b.SetDestination(at);
                agents.Add(a);
                agents.Add(b);
            }
            Run(2f);
            var end = new Vector3[agents.Count];
            for (int i = 0; i < agents.Count; i++)
            {
                end[i] = agents[i].transform.position;
                DestroyAgent(agents[i]);
            }
            // Both calls of Settle share one engine. This step lets the destroyed agents leave, so
            // that the second call starts without them.
            engine.Step(Frame);
            return end;
        }
        Vector3[] withGrid = Settle(grid: true);
        Vector3[] everyPair = Settle(grid: false);
        for (int i = 0; i < withGrid.Length; i += 2)
        {
            Assert.True(GroundDistance(withGrid[i], withGrid[i + 1]) >= 0.99f, $"pair {i / 2} overlaps");
            Assert.Equal(everyPair[i].X, withGrid[i].X, 3);
            Assert.Equal(everyPair[i].Z, withGrid[i].Z, 3);
        }
    }

    [Fact]
    public void An_agent_leaving_in_the_middle_of_a_frame_changes_nothing_for_the_others_with_the_separation_grid()
    {
        // Partway through the agents' pass one agent is disabled, and the last agent takes its place in the
        // world: the others (the one moved among them) keep apart exactly as when every pair is tested.
        Vector3[] Settle(bool grid)
        {
            NavigationWorld.Of(engine).UseSeparationGrid = grid;
            var agents = new List<NavMeshAgent>();
            Leaver? leaver = null;
            for (int i = 0; i < 8; i++)
            {
                // Eight meeting points in two rows of four. For i = 5 the remainder is 1 and the
                // quotient 1, which gives (-5, 0, 5).
                var at = new Vector3(-15f + i % 4 * 10f, 0f, -5f + i / 4 * 10f);
                NavMeshAgent a = Agent(at + new Vector3(-2f, 0f, 0f));
                // After the first agent, so the grid is sorted by the time it acts.
                leaver ??= new GameObject(engine, "leaver").AddComponent<Leaver>();
                NavMeshAgent b = Agent(at + new Vector3(2f, 0f, 0.3f));
                a.SetDestination(at);
                b.SetDestination(at);
                agents.Add(a);
                agents.Add(b);
            }
            // Index 2 is the first agent of the second pair.
            leaver!.who = agents[2];
            // Counted from the current frame, because the second call of Settle starts at a later
            // frame count. Run(2f) makes 119 frames, so frame 40 falls well inside it.
            leaver.frame = engine.Time.frameCount + 40;
            Run(2f);
            var end = new Vector3[agents.Count];
            for (int i = 0; i < agents.Count; i++)
            {
                end[i] = agents[i].transform.position;
                DestroyAgent(agents[i]);
            }
            EngineObject.Destroy(leaver.gameObject);
            engine.Step(Frame);
            return end;
        }
        Vector3[] withGrid = Settle(grid: true);
        Vector3[] everyPair = Settle(grid: false);
        for (int i = 0; i < withGrid.Length; i++)
        {
            // The agent that was disabled is left out. The others are all compared, among them its
            // partner and the last agent, which took over its place.
            if (i == 2) continue;
            Assert.Equal(everyPair[i].X, withGrid[i].X, 4);
            Assert.Equal(everyPair[i].Z, withGrid[i].Z, 4);
        }
    }

    private sealed class Leaver : Behaviour
    {
        public NavMeshAgent? who;
        public int frame;

        protected override void Update()
        {
            // The exact match makes this act in a single frame, and as long as no agent has been
            // assigned nothing happens.
            if (who is not null && Engine.Time.frameCount == frame) who.enabled = false;
        }
    }

    [Theory]
    // most pushes an agent takes in a frame (the least allowed, the default, no cap)
    [InlineData(4)]
    [InlineData(16)]
    [InlineData(int.MaxValue)]
    public void A_crowd_made_on_one_spot_parts_though_each_agent_is_pushed_out_of_only_a_few_a_frame(int cap)
    {
        NavigationWorld.Of(engine).SeparationNeighbours = cap;
        var agents = new List<NavMeshAgent>();
        for (int i = 0; i < 150; i++)
        {
            // The agents stand on just three points, x = 0, 0.01 and 0.02, fifty on each. They get
            // no destination, so it is separation that has to move them apart.
            NavMeshAgent a = Agent(new Vector3(i % 3 * 0.01f, 0f, 0f));
            a.radius = i % 10 == 0 ? 0.8f : 0.5f;
            agents.Add(a);
        }
        Run(4f);
        int overlapping = 0;
        for (int i = 0; i < agents.Count; i++)
        {
            for (int j = i + 1; j < agents.Count; j++)
            {
                float min = agents[i].radius + agents[j].radius;
                // Two agents of radius 0.5 count as overlapping when closer than 0.75, and one of
                // 0.8 with one of 0.5 when closer than 0.975. Starting j at i + 1 counts a pair
                // once.
                if (GroundDistance(agents[i].transform.position, agents[j].transform.position) < 0.75f * min) overlapping++;
            }
        }
        // Parting is a push a frame, not a solver: a pair or two may still be wedged in a pile this thick.
        Assert.True(overlapping <= agents.Count / 50, $"{overlapping} pairs overlap by more than a quarter");
    }

    private static void DestroyAgent(NavMeshAgent a) => EngineObject.Destroy(a.gameObject);

    [Fact]
    public void After_a_knock_back_the_agent_carries_on_from_where_it_was_put()
    {
        NavMeshAgent a = Agent(Vector3.Zero);
        a.SetDestination(new Vector3(0, 0, 15));
        Run(1f);
        Vector3 pushed = a.transform.position + new Vector3(4, 0, -3);
        a.transform.position = pushed;

        engine.Step(Frame);
        Vector3 p = a.transform.position;
        // The agent may have walked one frame's distance from where it was put, but no more.
        // Snapping back to its own earlier position, 5 away, would fail here.
        Assert.True(GroundDistance(p, pushed) < a.speed * Frame + 1e-3f);
        Assert.True(a.isOnNavMesh);

        // No new destination is given, so the one set before the push has to survive it.
        Run(8f);
        Assert.Equal(0f, GroundDistance(a.transform.position, new Vector3(0, 0, 15)), 2);
    }

    [Fact]
    public void A_knock_back_past_the_edge_is_held_at_the_edge()
    {
        NavMeshAgent a = Agent(new Vector3(18, 0, 0));
        a.transform.position = new Vector3(25, 0, 0);
        engine.Step(Frame);
        Assert.Equal(20f, a.transform.position.X, 3);
    }

    // How far (in the obstacle's frame) a ground point stands inside the obstacle's box grown by r; <= 0 outside.
    private static float Inside(NavMeshObstacle o, Vector3 p, float r)
    {
        // InverseTransformPoint divides by the scale, so the radius is divided by it too, and the
        // product with s turns the depth back into world units. At the centre with size.X 1.6,
        // scale 2 and r 0.5 this gives (0.8 + 0.25) * 2 = 2.1. The smaller of the two depths
        // decides, so being clear on one axis is enough to be outside. The scale must not be zero.
        Vector3 local = o.transform.InverseTransformPoint(p) - o.center;
        Vector3 s = o.transform.lossyScale;
        float inX = (o.size.X * 0.5f + r / s.X - MathF.Abs(local.X)) * s.X;
        float inZ = (o.size.Z * 0.5f + r / s.Z - MathF.Abs(local.Z)) * s.Z;
        return MathF.Min(inX, inZ);
    }

    // turn of the obstacle about the vertical (degrees), its object's scale
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(30f, 2f)]
    public void Agents_sent_into_an_obstacle_stop_at_its_side_and_never_stand_in_it(float turn, float scale)
    {
        GameObject box = new(engine, "car");
        box.transform.position = new Vector3(2f, 0f, 3f);
        box.transform.eulerAngles = new Vector3(0f, turn, 0f);
        box.transform.localScale = new Vector3(scale);
        NavMeshObstacle o = box.AddComponent<NavMeshObstacle>();
        o.center = new Vector3(0.5f, 1f, 0f);
        o.size = new Vector3(1.6f, 2f, 2.8f);
        // Follows the turn and scale of the object, so the ring of agents is centred on the box
        // and not on the object's origin.
        Vector3 middle = box.transform.TransformPoint(o.center);
        var agents = new List<NavMeshAgent>();
        for (int i = 0; i < 12; i++)
        {
            // Twelve agents, 30 degrees apart on a circle of radius 9, so the box is approached
            // from all round.
            float a = i * MathF.PI / 6f;
            NavMeshAgent agent = Agent(middle + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * 9f);
            agent.SetDestination(middle);
            agents.Add(agent);
        }
        for (int frame = 0; frame < 360; frame++)
        {
            engine.Step(Frame);
            foreach (NavMeshAgent agent in agents)
                Assert.True(Inside(o, agent.transform.position, agent.radius) <= 1e-3f, $"frame {frame}: {agent.transform.position} is {Inside(o, agent.transform.position, agent.radius)} m into the obstacle");
        }
        // They came up to its side, kept out by their radius, not stopped short.
        foreach (NavMeshAgent agent in agents) Assert.True(Inside(o, agent.transform.position, agent.radius) > -0.6f, $"{agent.transform.position} stopped short");
    }

    [Fact]
    public void A_moving_obstacle_pushes_a_standing_agent_before_it_and_a_disabled_one_keeps_out_nothing()
    {
        NavMeshAgent agent = Agent(Vector3.Zero);
        GameObject box = new(engine, "car");
        NavMeshObstacle o = box.AddComponent<NavMeshObstacle>();
        o.size = new Vector3(2f, 2f, 4f);
        box.transform.position = new Vector3(0.4f, 0f, -6f);
        for (int i = 0; i < 120; i++)
        {
            // The box moves before the step: 120 moves of 0.1 take it from z = -6 to 6. It spans x
            // from -0.6 to 1.4, and its front face lies 2 ahead of its centre.
            box.transform.position += new Vector3(0f, 0f, 0.1f);
            engine.Step(Frame);
            Assert.True(Inside(o, agent.transform.position, agent.radius) <= 0.1f + 1e-3f, $"step {i}: {agent.transform.position}"); // at most the box's own step behind
        }
        // Met by the front face, the agent was pushed out the short way, ahead of the box, and carried along.
        Assert.Equal(box.transform.position.Z + 2f + agent.radius, agent.transform.position.Z, 1);
        // The box is off centre by 0.4, so a push out sideways would show up as a change in x.
        Assert.Equal(0f, agent.transform.position.X, 3);

        o.enabled = false;
        // The goal is the middle of the box, which can be reached only if the disabled obstacle no
        // longer holds the agent out.
        agent.SetDestination(box.transform.position);
        Run(3f);
        Assert.Equal(0f, GroundDistance(agent.transform.position, box.transform.position), 2);
    }

    [Fact]
    public void Stands_still_while_game_time_is_paused_or_it_is_stopped()
    {
        NavMeshAgent a = Agent(Vector3.Zero);
        a.SetDestination(new Vector3(10, 0, 0));
        engine.Time.timeScale = 0f;
        Run(1f);
        // Frames still run at a time scale of 0, but no game time passes in them.
        Assert.Equal(Vector3.Zero, a.transform.position);

        engine.Time.timeScale = 1f;
        a.isStopped = true;
        Run(1f);
        Assert.Equal(Vector3.Zero, a.transform.position);

        // Stopping keeps the destination: the agent walks on without a second SetDestination.
        a.isStopped = false;
        Run(1f);
        Assert.True(a.transform.position.X > 1f);
    }

    [Fact]
    public void Warp_moves_at_once_and_forgets_the_destination()
    {
        NavMeshAgent a = Agent(Vector3.Zero);
        a.SetDestination(new Vector3(10, 0, 0));
        Assert.True(a.Warp(new Vector3(-5, 0, -5)));
        Assert.Equal(new Vector3(-5, 0, -5), a.transform.position);
        Assert.False(a.hasPath);
        // A warp to a point too far from the ground fails, and afterwards the agent no longer
        // counts as standing on it.
        Assert.False(a.Warp(new Vector3(500, 0, 0)));
        Assert.False(a.isOnNavMesh);
    }

    [Fact]
    public void Without_update_position_the_agent_only_simulates()
    {
        NavMeshAgent a = Agent(Vector3.Zero);
        a.updatePosition = false;
        a.SetDestination(new Vector3(5, 0, 0));
        Run(1f);
        Assert.Equal(Vector3.Zero, a.transform.position);
        // The simulated position goes ahead while the transform stays put, so code that switches
        // updatePosition off has to read nextPosition and move the object itself.
        Assert.True(a.nextPosition.X > 1f);
    }

    [Fact]
    public void A_surface_adds_its_ground_while_enabled()
    {
        NavigationWorld world = NavigationWorld.Of(engine);
        GameObject island = new(engine, "island");
        island.transform.position = new Vector3(100, 0, 0);
        NavMeshSurface surface = island.AddComponent<NavMeshSurface>();
        surface.size = new Vector2(4, 4);
        // The island covers x from 98 to 102 and z from -2 to 2. Its ground is there without an
        // engine step, and switching the surface off takes away only its own part.
        Assert.True(world.IsWalkable(new Vector3(101, 0, 1)));

        surface.enabled = false;
        Assert.False(world.IsWalkable(new Vector3(101, 0, 1)));
        Assert.True(world.IsWalkable(Vector3.Zero));
    }

    [Fact]
    public void An_agent_enabled_before_its_ground_exists_steps_onto_it_later()
    {
        // Removes the ground laid in the constructor, so the agent is enabled with nothing to
        // stand on. It is the next step, after the rectangle is added, that places it.
        NavigationWorld.Of(engine).Clear();
        NavMeshAgent a = Agent(Vector3.Zero);
        Assert.False(a.isOnNavMesh);
        NavigationWorld.Of(engine).AddRectangle(Vector2.Zero, new Vector2(10, 10));
        engine.Step(Frame);
        Assert.True(a.isOnNavMesh);
    }
}
