using System;
using System.Numerics;

namespace Hearth.Navigation;

/// <summary>
/// The broad phase of agent separation: once a frame, the placed agents are sorted into square ground
/// cells (by counting sort into reused arrays, as the contact grid does), so an agent only looks at the
/// agents of the 3 × 3 cells around it instead of at every other agent. A cell is at least as wide as the
/// largest sum of two radii plus a margin, so a neighbour that moved a little since the sort is still found.
/// The sort also copies each agent's ground position, radius and whether it pushes into flat arrays, so an
/// agent looking through its neighbours reads a few numbers in a row instead of the fields of each
/// neighbour's object; an agent that moves writes its new position back (<see cref="Moved"/>).
/// The sort itself reads only each agent's transform: what else it needs (radius, standing on the ground,
/// moving its object) the agents describe to the grid as it changes (<see cref="Describe"/>).
/// </summary>
internal sealed class AgentGrid
{
    // How far an agent may move within a frame after the sort and still be found (metres).
    internal const float Margin = 0.5f;

    private int builtFrame = -1;
    private float cell = 1f;
    private int mask;
    private int[] bucketStart = new int[257];
    private int[] bucketFill = new int[256];
    private int[] entries = new int[128];
    private int[] cellOf = new int[128];
    private float[] xs = new float[128];
    private float[] zs = new float[128];
    private float[] radii = new float[128];
    private bool[] pushes = new bool[128];
    private int sorted;
    // What the agents described, by their index in the world (kept across frames).
    private Transform?[] bodies = new Transform?[128];
    private float[] ownRadius = new float[128];
    private bool[] ownPlaced = new bool[128];

    /// <summary>
    /// Agent <paramref name="i"/> (its index in the world) joined or changed its radius, placement or whether it
    /// moves its object: the sort reads its position from its transform, or from the agent when it only simulates.
    /// </summary>
    public void Describe(int i, NavMeshAgent agent)
    {
        if (i >= bodies.Length)
        {
            int size = Math.Max(i + 1, bodies.Length * 2);
            Array.Resize(ref bodies, size);
            Array.Resize(ref ownRadius, size);
            Array.Resize(ref ownPlaced, size);
        }
        bodies[i] = agent.updatePosition ? agent.transform : null;
        ownRadius[i] = MathF.Max(agent.radius, 0f);
        ownPlaced[i] = agent.IsPlaced;
    }

    /// <summary>Sorts the agents unless they were sorted this frame already.</summary>
    public void Prepare(SlotList<NavMeshAgent> agents, int frame)
    {
        if (builtFrame == frame) return;
        builtFrame = frame;
        int n = agents.Count;
        float largest = 0f;
        for (int i = 0; i < n; i++) largest = MathF.Max(largest, ownRadius[i]);
        cell = MathF.Max(2f * largest, 0.5f) + Margin;
        int buckets = 256;
        while (buckets < n * 2) buckets <<= 1;
        if (bucketFill.Length < buckets)
        {
            bucketStart = new int[buckets + 1];
            bucketFill = new int[buckets];
        }
        if (entries.Length < n)
        {
            int size = Math.Max(n, entries.Length * 2);
            entries = new int[size];
            cellOf = new int[size];
            xs = new float[size];
            zs = new float[size];
            radii = new float[size];
            pushes = new bool[size];
        }
        sorted = n;
        mask = buckets - 1;
        Array.Clear(bucketStart, 0, buckets + 1);
        for (int i = 0; i < n; i++)
        {
            // The agents' transforms lie far apart in memory: start loading a few ahead.
            if (i + 4 < n) MemoryHint.FetchLarge(bodies[i + 4]);
            Transform? body = bodies[i];
            Vector3 p = body is not null ? body.position : agents[i].nextPosition;
            xs[i] = p.X;
            zs[i] = p.Z;
            radii[i] = ownRadius[i];
            pushes[i] = ownPlaced[i];
            int h = p.IsFinite() ? Hash(Cell(p.X), Cell(p.Z)) : 0;
            cellOf[i] = h;
            bucketStart[h + 1]++;
        }
        for (int b = 0; b < buckets; b++) bucketStart[b + 1] += bucketStart[b];
        Array.Copy(bucketStart, bucketFill, buckets);
        for (int i = 0; i < n; i++) entries[bucketFill[cellOf[i]]++] = i;
    }

    /// <summary>
    /// Writes into <paramref name="buckets"/> the distinct buckets of the 3 × 3 cells around <paramref name="p"/>
    /// and returns how many (an agent of a colliding cell may share a bucket: callers test the distance).
    /// </summary>
    public int BucketsAround(Vector3 p, Span<int> buckets)
    {
        int cx = Cell(p.X), cz = Cell(p.Z);
        int count = 0;
        for (int dx = -1; dx <= 1; dx++)
        {
            for (int dz = -1; dz <= 1; dz++)
            {
                int h = Hash(cx + dx, cz + dz);
                if (buckets[..count].IndexOf(h) < 0) buckets[count++] = h;
            }
        }
        return count;
    }

    /// <summary>Number of agents sorted (indices at or above it joined since).</summary>
    public int Sorted => sorted;

    /// <summary>Ground x of agent <paramref name="i"/>.</summary>
    public float X(int i) => xs[i];

    /// <summary>Ground z of agent <paramref name="i"/>.</summary>
    public float Z(int i) => zs[i];

    /// <summary>Radius of agent <paramref name="i"/> (0 or more).</summary>
    public float Radius(int i) => radii[i];

    /// <summary>Whether agent <paramref name="i"/> pushes others away (placed and enabled at the sort).</summary>
    public bool Pushes(int i) => pushes[i];

    /// <summary>Agent <paramref name="i"/> now stands at <paramref name="p"/> (others see it there for the rest of the frame).</summary>
    public void Moved(int i, Vector3 p)
    {
        if ((uint)i >= (uint)sorted) return;
        xs[i] = p.X;
        zs[i] = p.Z;
    }

    /// <summary>
    /// The agent at index <paramref name="from"/> took index <paramref name="to"/> of one that left the world:
    /// its numbers move with it, and the index it left no longer pushes.
    /// </summary>
    public void Replaced(int from, int to)
    {
        if ((uint)from < (uint)bodies.Length && (uint)to < (uint)bodies.Length)
        {
            bodies[to] = bodies[from];
            ownRadius[to] = ownRadius[from];
            ownPlaced[to] = ownPlaced[from];
            bodies[from] = null;
        }
        if ((uint)to >= (uint)sorted) return;
        if ((uint)from < (uint)sorted)
        {
            xs[to] = xs[from];
            zs[to] = zs[from];
            radii[to] = radii[from];
            pushes[to] = pushes[from];
            pushes[from] = false;
        }
        else
        {
            pushes[to] = false;
        }
    }

    /// <summary>Where the agents of bucket <paramref name="bucket"/> start in <see cref="Entry"/>.</summary>
    public int Start(int bucket) => bucketStart[bucket];

    /// <summary>Where they end.</summary>
    public int End(int bucket) => bucketStart[bucket + 1];

    /// <summary>The agent index at position <paramref name="k"/> of the sorted entries.</summary>
    public int Entry(int k) => entries[k];

    private int Cell(float v)
    {
        float c = MathF.Floor(v / cell);
        return c > 1e9f ? 1_000_000_000 : c < -1e9f ? -1_000_000_000 : (int)c;
    }

    private int Hash(int x, int z) => (int)(((uint)x * 73856093u) ^ ((uint)z * 19349663u)) & mask;
}
