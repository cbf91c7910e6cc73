using System;
using System.Numerics;

namespace Hearth.Navigation;

/// <summary>
/// The broad phase of agent separation: once a frame, the placed agents are sorted into square ground
/// cells (by counting sort into reused arrays, as the contact grid does), so an agent only looks at the
/// agents of the 3 × 3 cells around it instead of at every other agent. A cell is at least as wide as the
/// largest sum of two radii plus a margin, so a neighbour that moved a little since the sort is still found.
/// The sort also copies each agent's ground position, radius and whether it pushes into one flat array in
/// the order of the cells, so an agent looking through a cell reads its neighbours' numbers one after the
/// other instead of the fields of each neighbour's object (or numbers scattered over the crowd's order);
/// an agent that moves writes its new position back (<see cref="Moved"/>).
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
    // The sorted agents' numbers, in the order of the entries (so a look through a cell reads them in a row),
    // and where each agent's numbers are (by its index in the world).
    private Neighbour[] near = new Neighbour[128];
    private int[] placeOf = new int[128];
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
            near = new Neighbour[size];
            placeOf = new int[size];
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
            // Kept in the agent's own place for now; moved into entry order below.
            near[i] = new Neighbour(p.X, p.Z, ownRadius[i], i, ownPlaced[i]);
            int h = p.IsFinite() ? Hash(Cell(p.X), Cell(p.Z)) : 0;
            cellOf[i] = h;
            bucketStart[h + 1]++;
        }
        for (int b = 0; b < buckets; b++) bucketStart[b + 1] += bucketStart[b];
        Array.Copy(bucketStart, bucketFill, buckets);
        for (int i = 0; i < n; i++)
        {
            int k = bucketFill[cellOf[i]]++;
            entries[k] = i;
            placeOf[i] = k;
        }
        // Into entry order: each agent's numbers go to its entry's place.
        if (ordered.Length < n) ordered = new Neighbour[near.Length];
        for (int k = 0; k < n; k++) ordered[k] = near[entries[k]];
        (near, ordered) = (ordered, near);
    }

    private Neighbour[] ordered = new Neighbour[128];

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
                bool seen = false;
                for (int k = 0; k < count && !seen; k++) seen = buckets[k] == h;
                if (!seen) buckets[count++] = h;
            }
        }
        return count;
    }

    /// <summary>Number of agents sorted (indices at or above it joined since).</summary>
    public int Sorted => sorted;

    /// <summary>The numbers of the agent at position <paramref name="k"/> of the sorted entries (a copy made at the sort, moved along by <see cref="Moved"/>).</summary>
    public ref readonly Neighbour At(int k) => ref near[k];

    /// <summary>Agent <paramref name="i"/> now stands at <paramref name="p"/> (others see it there for the rest of the frame).</summary>
    public void Moved(int i, Vector3 p)
    {
        if ((uint)i >= (uint)sorted) return;
        int k = placeOf[i];
        if (k < 0) return;
        near[k].X = p.X;
        near[k].Z = p.Z;
    }

    /// <summary>
    /// The agent at index <paramref name="from"/> took index <paramref name="to"/> of one that left the world:
    /// its entry (in the cell it was sorted into) now goes by its new index, and the leaver's entry no longer pushes.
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
        near[placeOf[to]].Pushes = false;
        if ((uint)from < (uint)sorted)
        {
            int k = placeOf[from];
            near[k].Index = to;
            placeOf[to] = k;
            // An agent joining later this frame may take the index it left: it has no entry.
            placeOf[from] = -1;
        }
        else
        {
            // Joined since the sort: it has no entry yet, and its new index must not write into the leaver's.
            placeOf[to] = -1;
        }
    }

    /// <summary>Where the agents of bucket <paramref name="bucket"/> start in <see cref="At"/>.</summary>
    public int Start(int bucket) => bucketStart[bucket];

    /// <summary>Where they end.</summary>
    public int End(int bucket) => bucketStart[bucket + 1];


    private int Cell(float v)
    {
        float c = MathF.Floor(v / cell);
        return c > 1e9f ? 1_000_000_000 : c < -1e9f ? -1_000_000_000 : (int)c;
    }

    /// <summary>One sorted agent's numbers: its ground position, radius, index in the world and whether it pushes.</summary>
    internal struct Neighbour
    {
        public float X;
        public float Z;
        public float Radius;
        public int Index;
        public bool Pushes;

        public Neighbour(float x, float z, float radius, int index, bool pushes)
        {
            X = x;
            Z = z;
            Radius = radius;
            Index = index;
            Pushes = pushes;
        }
    }

    private int Hash(int x, int z) => (int)(((uint)x * 73856093u) ^ ((uint)z * 19349663u)) & mask;
}
