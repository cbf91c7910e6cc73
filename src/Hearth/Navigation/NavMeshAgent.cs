using System;
using System.Numerics;

namespace Hearth.Navigation;

/// <summary>
/// Walks its object over the walkable ground of its navigation world: straight toward the destination
/// (kept on the walkable ground), speeding up by <see cref="acceleration"/> to <see cref="speed"/>,
/// braking to stand at <see cref="stoppingDistance"/>, turning toward its motion, keeping
/// <see cref="radius"/> apart from other agents and out of the obstacles (<see cref="NavMeshObstacle"/>). It steers in its own Update, on game time. Each frame
/// it continues from where its object stands, so a position set from outside (a knock-back) holds.
/// </summary>
public sealed class NavMeshAgent : Behaviour, ISlotted
{
    internal int worldSlot = -1;

    int ISlotted.Slot { get => worldSlot; set => worldSlot = value; }
    private NavigationWorld? world;
    private bool placedValue;
    private float radiusValue = 0.5f;
    private bool updatePositionValue = true;
    private bool hasDestination;
    private Vector3 target;
    private Vector3 simulated;

    /// <summary>Top speed in metres per second.</summary>
    public float speed { get; set; } = 3.5f;

    /// <summary>How fast the speed changes, in metres per second squared.</summary>
    public float acceleration { get; set; } = 8f;

    /// <summary>Top turning speed in degrees per second.</summary>
    public float angularSpeed { get; set; } = 120f;

    /// <summary>The agent stands still once this close (on the ground) to its destination.</summary>
    public float stoppingDistance { get; set; }

    /// <summary>Other agents are kept at least the sum of both radii away.</summary>
    public float radius
    {
        get => radiusValue;
        set
        {
            radiusValue = value;
            if (worldSlot >= 0) World.grid.Describe(worldSlot, this);
        }
    }

    /// <summary>Brake on the approach so as to stop at the stopping distance rather than overshoot.</summary>
    public bool autoBraking { get; set; } = true;

    /// <summary>Whether the agent moves its object (otherwise it only simulates, see <see cref="nextPosition"/>).</summary>
    public bool updatePosition
    {
        get => updatePositionValue;
        set
        {
            updatePositionValue = value;
            if (worldSlot >= 0) World.grid.Describe(worldSlot, this);
        }
    }

    /// <summary>Whether the agent turns its object toward its motion.</summary>
    public bool updateRotation { get; set; } = true;

    /// <summary>While true the agent stands still and keeps its destination.</summary>
    public bool isStopped { get; set; }

    /// <summary>The current velocity in metres per second.</summary>
    public Vector3 velocity { get; set; }

    /// <summary>The simulated position (the object's position while <see cref="updatePosition"/> is set).</summary>
    public Vector3 nextPosition => updatePosition ? transform.position : simulated;

    /// <summary>Whether a destination is set.</summary>
    public bool hasPath => hasDestination;

    /// <summary>Paths are straight and made at once, so never pending.</summary>
    public bool pathPending => false;

    /// <summary>True while enabled and standing on walkable ground.</summary>
    public bool isOnNavMesh => isActiveAndEnabled && placed && World.Areas.Count > 0;

    /// <summary>Ground distance from the agent to its destination (0 without one).</summary>
    public float remainingDistance
    {
        get
        {
            if (!hasDestination) return 0f;
            Vector3 d = target - nextPosition;
            return MathF.Sqrt(d.X * d.X + d.Z * d.Z);
        }
    }

    /// <summary>The destination, moved onto walkable ground. Setting it is <see cref="SetDestination"/>.</summary>
    public Vector3 destination
    {
        get => hasDestination ? target : nextPosition;
        set => SetDestination(value);
    }

    private NavigationWorld World => world ??= NavigationWorld.Of(Engine);

    /// <summary>
    /// Walks toward <paramref name="point"/> (or the nearest walkable point to it). False, and nothing
    /// changes, when the agent is not on walkable ground or the point is not finite.
    /// </summary>
    public bool SetDestination(Vector3 point)
    {
        if (!isOnNavMesh || !point.IsFinite()) return false;
        if (!World.ClosestPoint(point, out Vector3 onGround)) return false;
        target = onGround;
        hasDestination = true;
        return true;
    }

    /// <summary>Forgets the destination; the agent stands still.</summary>
    public void ResetPath()
    {
        hasDestination = false;
        velocity = Vector3.Zero;
    }

    /// <summary>
    /// Moves the agent at once to <paramref name="position"/> (placed onto walkable ground within the
    /// world's placement distance) and forgets its destination. False when there is no walkable ground there.
    /// </summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        if (!position.IsFinite() || !World.SamplePosition(position, World.PlacementDistance, out Vector3 onGround))
        {
            placed = false;
            return false;
        }
        simulated = onGround;
        if (updatePosition) transform.position = onGround;
        placed = true;
        return true;
    }

    /// <summary>Joins the navigation world and steps onto the walkable ground if it is near.</summary>
    protected override void OnEnable()
    {
        World.AddAgent(this);
        simulated = transform.position;
        TryPlace(simulated);
    }

    /// <summary>Leaves the navigation world.</summary>
    protected override void OnDisable()
    {
        World.RemoveAgent(this);
        placed = false;
        velocity = Vector3.Zero;
    }

    /// <summary>One steering step.</summary>
    protected override void Update()
    {
        float dt = Engine.Time.deltaTime;
        if (dt <= 0f) return;
        NavigationWorld nav = World;
        Vector3 pos = updatePosition ? transform.position : simulated;
        if (!pos.IsFinite())
        {
            placed = false;
            velocity = Vector3.Zero;
            return;
        }
        if (!placed)
        {
            if (!TryPlace(pos)) return;
            pos = simulated;
        }
        else if (!nav.ClosestPoint(pos, out pos))
        {
            // The walkable ground went away under the agent.
            placed = false;
            velocity = Vector3.Zero;
            return;
        }

        Vector3 step = Vector3.Zero;
        if (hasDestination && !isStopped)
        {
            Vector3 to = target - pos;
            to.Y = 0f;
            float dist = to.Length();
            float allowed = dist - MathF.Max(stoppingDistance, 0f);
            if (allowed <= 1e-4f)
            {
                velocity = Vector3.Zero;
            }
            else
            {
                float top = MathF.Max(speed, 0f);
                float accel = MathF.Max(acceleration, 0f);
                if (autoBraking) top = MathF.Min(top, MathF.Sqrt(2f * accel * allowed));
                Vector3 desired = to / dist * top;
                velocity = VectorMath.MoveTowards(velocity, desired, accel * dt);
                step = velocity * dt;
                float len = step.Length();
                if (len > allowed) step *= allowed / len;
            }
        }
        else
        {
            velocity = Vector3.Zero;
        }

        Vector3 next = nav.OutOfObstacles(Separate(pos + step), radius);
        nav.ClosestPoint(next, out next);
        if (nav.UseSeparationGrid) nav.grid.Moved(worldSlot, next);
        simulated = next;
        if (updatePosition) transform.position = next;

        if (updateRotation)
        {
            Vector3 flat = velocity.Flat();
            if (flat.LengthSquared() > 1e-6f)
            {
                Quaternion look = Quat.LookRotation(Vector3.Normalize(flat));
                transform.rotation = Quat.RotateTowards(transform.rotation, look, MathF.Max(angularSpeed, 0f) * dt);
            }
        }
    }

    private bool TryPlace(Vector3 pos)
    {
        if (!World.SamplePosition(pos, World.PlacementDistance, out Vector3 onGround))
        {
            placed = false;
            return false;
        }
        simulated = onGround;
        if (updatePosition && onGround != pos) transform.position = onGround;
        placed = true;
        return true;
    }

    /// <summary>Whether other agents are kept apart from this one (it stands on the walkable ground, enabled).</summary>
    internal bool Pushes => placed && isActiveAndEnabled;

    /// <summary>Standing on the walkable ground (an agent in the world is enabled, so it then pushes others away).</summary>
    internal bool IsPlaced => placedValue;

    // The world's grid keeps a copy.
    private bool placed
    {
        get => placedValue;
        set
        {
            if (placedValue == value) return;
            placedValue = value;
            if (worldSlot >= 0) World.grid.Describe(worldSlot, this);
        }
    }

    // Moves the agent out of the other agents it overlaps on the ground: those of the cells around it (the
    // world's grid), in the grid's order, each tested where the pushes before it left the agent, until it has
    // been pushed out of NavigationWorld.SeparationNeighbours of them; or out of every agent when the grid is off.
    private Vector3 Separate(Vector3 p)
    {
        NavigationWorld nav = World;
        SlotList<NavMeshAgent> list = nav.agents;
        if (!nav.UseSeparationGrid)
        {
            for (int i = 0; i < list.Count; i++) p = PushOut(p, list[i]);
            return p;
        }
        AgentGrid grid = nav.grid;
        grid.Prepare(list, nav.Frame);
        float own = MathF.Max(radius, 0f);
        int pushesLeft = nav.SeparationNeighbours, sorted = Math.Min(grid.Sorted, list.Count), self = worldSlot;
        Span<int> buckets = stackalloc int[9];
        int count = grid.BucketsAround(p, buckets);
        for (int b = 0; b < count; b++)
        {
            for (int k = grid.Start(buckets[b]), end = grid.End(buckets[b]); k < end; k++)
            {
                ref readonly AgentGrid.Neighbour o = ref grid.At(k);
                // An agent that left the world since the sort moved the last one into its place.
                if (o.Index == self || o.Index >= sorted || !o.Pushes) continue;
                float min = own + o.Radius;
                float dx = p.X - o.X, dz = p.Z - o.Z;
                if (min <= 0f || dx * dx + dz * dz >= min * min) continue;
                p = PushOut(p, new Vector3(o.X, 0f, o.Z), min);
                if (--pushesLeft == 0) return p;
            }
        }
        return p;
    }

    private Vector3 PushOut(Vector3 p, NavMeshAgent o)
    {
        if (o == this || !o.placed || !o.isActiveAndEnabled) return p;
        return PushOut(p, o.nextPosition, MathF.Max(radius, 0f) + MathF.Max(o.radius, 0f));
    }

    private Vector3 PushOut(Vector3 p, Vector3 op, float min)
    {
        if (min <= 0f) return p;
        float dx = p.X - op.X, dz = p.Z - op.Z;
        float d2 = dx * dx + dz * dz;
        if (d2 >= min * min) return p;
        float d = MathF.Sqrt(d2);
        if (d < 1e-5f)
        {
            // Standing on the same spot: part along a direction fixed by their order in the world.
            float angle = (worldSlot * 2.3999632f) % (MathF.PI * 2f);
            p.X = op.X + MathF.Cos(angle) * min;
            p.Z = op.Z + MathF.Sin(angle) * min;
            return p;
        }
        p.X = op.X + dx / d * min;
        p.Z = op.Z + dz / d * min;
        return p;
    }
}
