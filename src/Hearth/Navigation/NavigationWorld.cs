using System;
using System.Collections.Generic;
using System.Numerics;

namespace Hearth.Navigation;

/// <summary>
/// The walkable ground of one engine (the union of its <see cref="WalkableArea"/>s) and the agents that
/// walk on it. Areas added here directly stay until removed; a <see cref="NavMeshSurface"/> adds its own
/// area while enabled.
/// </summary>
public sealed class NavigationWorld
{
    private static readonly EngineStatic<NavigationWorld?> instance = new(null);

    private readonly List<WalkableArea> areas = new();
    internal readonly SlotList<NavMeshAgent> agents = new(64);
    internal readonly AgentGrid grid = new();
    private readonly SlotList<NavMeshObstacle> obstacles = new(8);
    private readonly Engine engine;
    // The obstacles' footprints, placed once a frame when an agent first asks.
    private int footprintFrame = -1;
    private int footprints;
    private Vector2[] mids = new Vector2[8], axes = new Vector2[8], halves = new Vector2[8];

    private NavigationWorld(Engine engine) => this.engine = engine;

    /// <summary>The navigation world of an engine, made on first use.</summary>
    public static NavigationWorld Of(Engine engine) => instance.GetOrCreate(engine, static e => new NavigationWorld(e));

    /// <summary>
    /// Agents keep apart using the ground grid (true, the default: each agent looks at its neighbours only)
    /// or by testing every other agent (for comparison and measurement).
    /// </summary>
    public bool UseSeparationGrid { get; set; } = true;

    internal int Frame => engine.Time.frameCount;

    /// <summary>
    /// The most other agents one agent is pushed out of in a frame (4 or more, default 16), in the grid's
    /// order. Agents kept apart overlap a handful of neighbours at most; the cap holds the cost of a pile that
    /// is not yet apart (a crowd spawned on one spot, a thick ring around a target) to a fixed amount per
    /// agent, and the pile parts over the next frames. (With fewer than four, a pile made on one spot keeps
    /// pushing its agents back and forth and never parts.)
    /// </summary>
    public int SeparationNeighbours
    {
        get => separationNeighbours;
        set => separationNeighbours = Math.Max(value, 4);
    }

    private int separationNeighbours = 16;

    /// <summary>The navigation world of the current engine.</summary>
    public static NavigationWorld Current => Of(Engine.Current);

    /// <summary>How far from the walkable ground an agent may be enabled or warped and still be placed onto it.</summary>
    public float PlacementDistance { get; set; } = 2f;

    /// <summary>The walkable areas.</summary>
    public IReadOnlyList<WalkableArea> Areas => areas;

    /// <summary>Number of enabled agents.</summary>
    public int AgentCount => agents.Count;

    /// <summary>Adds a walkable area.</summary>
    public void Add(WalkableArea area)
    {
        ArgumentNullException.ThrowIfNull(area);
        if (!areas.Contains(area)) areas.Add(area);
    }

    /// <summary>Adds an axis-aligned walkable rectangle (x, z) and returns it.</summary>
    public WalkableArea AddRectangle(Vector2 center, Vector2 size)
    {
        WalkableArea a = WalkableArea.Rectangle(center, size);
        areas.Add(a);
        return a;
    }

    /// <summary>Removes a walkable area; false when it was not there.</summary>
    public bool Remove(WalkableArea area) => areas.Remove(area);

    /// <summary>Removes every area.</summary>
    public void Clear() => areas.Clear();

    /// <summary>Whether a point's ground position (x, z) is walkable.</summary>
    public bool IsWalkable(Vector3 p)
    {
        if (!p.IsFinite()) return false;
        Vector2 g = new(p.X, p.Z);
        for (int i = 0; i < areas.Count; i++)
        {
            if (areas[i].Contains(g)) return true;
        }
        return false;
    }

    /// <summary>
    /// <paramref name="p"/> itself when it is walkable or there is no walkable ground at all; otherwise the
    /// nearest walkable point to it (at the same height).
    /// </summary>
    public Vector3 OnWalkableGround(Vector3 p) => IsWalkable(p) || !ClosestPoint(p, out Vector3 onGround) ? p : onGround;

    /// <summary>
    /// The nearest walkable point to <paramref name="p"/> (the same height as <paramref name="p"/>);
    /// false when there is no walkable ground at all or the point is not finite.
    /// </summary>
    public bool ClosestPoint(Vector3 p, out Vector3 result)
    {
        result = p;
        if (areas.Count == 0 || !p.IsFinite()) return false;
        Vector2 g = new(p.X, p.Z);
        float best = float.MaxValue;
        Vector2 bestPoint = g;
        for (int i = 0; i < areas.Count; i++)
        {
            Vector2 q = areas[i].ClosestPoint(g);
            float d2 = Vector2.DistanceSquared(g, q);
            if (d2 < best)
            {
                best = d2;
                bestPoint = q;
                if (d2 == 0f) break;
            }
        }
        result = new Vector3(bestPoint.X, p.Y, bestPoint.Y);
        return true;
    }

    /// <summary>The nearest walkable point within <paramref name="maxDistance"/> on the ground; false when there is none.</summary>
    public bool SamplePosition(Vector3 p, float maxDistance, out Vector3 result)
    {
        if (!ClosestPoint(p, out result)) return false;
        float dx = result.X - p.X, dz = result.Z - p.Z;
        return dx * dx + dz * dz <= maxDistance * maxDistance;
    }

    /// <summary>Number of enabled obstacles.</summary>
    public int ObstacleCount => obstacles.Count;

    /// <summary>
    /// <paramref name="p"/> moved (on the ground) out of every obstacle's footprint grown by
    /// <paramref name="radius"/>, each time along the shorter way out; <paramref name="p"/> itself when it is
    /// clear of them. Obstacles are placed as they stood when the first agent of the frame asked.
    /// </summary>
    public Vector3 OutOfObstacles(Vector3 p, float radius)
    {
        if (obstacles.Count == 0) return p;
        PlaceObstacles();
        float r = MathF.Max(radius, 0f);
        for (int i = 0; i < footprints; i++)
        {
            Vector2 ax = axes[i], az = new(-ax.Y, ax.X);
            var d = new Vector2(p.X - mids[i].X, p.Z - mids[i].Y);
            float lx = Vector2.Dot(d, ax), lz = Vector2.Dot(d, az);
            float hx = halves[i].X + r, hz = halves[i].Y + r;
            float inX = hx - MathF.Abs(lx), inZ = hz - MathF.Abs(lz);
            if (inX <= 0f || inZ <= 0f) continue;
            if (inX < inZ) lx = lx < 0f ? -hx : hx;
            else lz = lz < 0f ? -hz : hz;
            Vector2 q = mids[i] + ax * lx + az * lz;
            p.X = q.X;
            p.Z = q.Y;
        }
        return p;
    }

    private void PlaceObstacles()
    {
        int frame = Frame;
        if (footprintFrame == frame) return;
        footprintFrame = frame;
        if (mids.Length < obstacles.Count)
        {
            int size = Math.Max(obstacles.Count, mids.Length * 2);
            mids = new Vector2[size];
            axes = new Vector2[size];
            halves = new Vector2[size];
        }
        footprints = 0;
        for (int i = 0; i < obstacles.Count; i++)
        {
            if (obstacles[i].Footprint(out mids[footprints], out axes[footprints], out halves[footprints])) footprints++;
        }
    }

    internal void AddObstacle(NavMeshObstacle obstacle)
    {
        obstacles.Add(obstacle);
        footprintFrame = -1;
    }

    internal void RemoveObstacle(NavMeshObstacle obstacle)
    {
        obstacles.Remove(obstacle);
        footprintFrame = -1;
    }

    internal void AddAgent(NavMeshAgent agent)
    {
        agents.Add(agent);
        if (agent.worldSlot >= 0) grid.Describe(agent.worldSlot, agent);
    }

    internal void RemoveAgent(NavMeshAgent agent)
    {
        int slot = agent.worldSlot, last = agents.Count - 1;
        agents.Remove(agent);
        // The last agent took the leaver's index: the grid's numbers for this frame follow it.
        if (slot >= 0 && slot <= last && agent.worldSlot < 0) grid.Replaced(last, slot);
    }
}
