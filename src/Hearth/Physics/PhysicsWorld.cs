using System;
using System.Collections.Generic;
using System.Numerics;

namespace Hearth.Physics;

/// <summary>
/// The contact volumes of one engine. Once per frame, while game time runs, it finds which trigger
/// volumes touch which other volumes and sends <c>OnTriggerEnter</c>/<c>OnTriggerExit</c> to the enabled
/// behaviours of both objects. A volume that is disabled, deactivated or destroyed leaves no exit behind:
/// its contacts are forgotten, so it enters again when it comes back while still overlapping.
/// </summary>
/// <remarks>
/// Broad phase: a hashed uniform grid on the ground plane (x, z), rebuilt every step by counting sort
/// into reused arrays. Small volumes are listed in the cells they cover; a volume covering more cells
/// (an enemy's reach) only looks through its cells for the small ones, so a crowd's reaches do not fill
/// the grid, and such volumes meet each other layer by layer. Volumes that cover very many cells (a
/// boss-room fire range) skip the grid and are tested against every volume. Solid-solid pairs are never tested.
/// The grid is in <c>PhysicsWorld.Grid.cs</c>.
/// </remarks>
public sealed partial class PhysicsWorld : IFrameSystem
{
    private static readonly EngineStatic<PhysicsWorld?> instance = new(null);

    private readonly Engine engine;
    private readonly List<Collider> colliders = new(256);
    private readonly Dictionary<int, Collider> byId = new(256);
    private HashSet<long> previous = new(256);
    private HashSet<long> current = new(256);
    private readonly List<ContactEvent> events = new(64);
    private readonly List<Behaviour> receivers = new(8);
    private int nextId;

    // Per-step data, indexed like `colliders`.
    private ContactShape[] shapes = new ContactShape[256];
    private bool[] valid = new bool[256];
    private bool[] trigger = new bool[256];
    private int[] ids = new int[256];
    private int[] layers = new int[256];
    private readonly LayerMatrix layerMatrix = new();
    private GameObject?[] owners = new GameObject?[256];
    private int[] cellX0 = new int[256], cellX1 = new int[256], cellZ0 = new int[256], cellZ1 = new int[256];
    private bool[] isLarge = new bool[256];
    private bool[] isMedium = new bool[256];

    private PhysicsWorld(Engine engine) => this.engine = engine;

    /// <summary>The contact world of an engine, made (and added to its frame) on first use.</summary>
    public static PhysicsWorld Of(Engine engine) => instance.GetOrCreate(engine, static e =>
    {
        var created = new PhysicsWorld(e);
        e.AddSystem(FramePhase.Contacts, created);
        return created;
    });

    /// <summary>The contact world of an engine, or none if no volume was ever enabled there.</summary>
    public static PhysicsWorld? Find(Engine engine) => instance.Get(engine);

    /// <summary>The contact world of the current engine.</summary>
    public static PhysicsWorld Current => Of(Engine.Current);

    /// <summary>Use the grid (true, the default) or test every pair (for comparison and measurement).</summary>
    public bool UseBroadPhase { get; set; } = true;

    /// <summary>Side of a grid cell in metres.</summary>
    public float CellSize { get; set; } = 2f;

    /// <summary>A volume covering more grid cells than this is tested against every volume instead.</summary>
    public int LargeVolumeCells { get; set; } = 64;

    /// <summary>
    /// A volume covering at most this many grid cells is listed in them; one covering more (up to
    /// <see cref="LargeVolumeCells"/>) only looks through its cells for the listed volumes.
    /// </summary>
    public int ListedVolumeCells { get; set; } = 8;

    /// <summary>Number of enabled volumes.</summary>
    public int ColliderCount => colliders.Count;

    /// <summary>Number of touching pairs after the last step.</summary>
    public int ContactCount => previous.Count;

    /// <summary>
    /// Fills <paramref name="into"/> (cleared first) with the touching pairs found by the last step, each with
    /// the volume enabled first as <c>A</c>; returns how many. Volumes that left the world since are left out.
    /// </summary>
    public int CopyContacts(List<(Collider A, Collider B)> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        foreach (long key in previous)
        {
            if (byId.TryGetValue((int)(key >> 32), out Collider? a) && byId.TryGetValue((int)(key & 0xFFFFFFFF), out Collider? b)) into.Add((a, b));
        }
        return into.Count;
    }

    /// <summary>Number of exact shape tests made by the last step (to see what the broad phase saves).</summary>
    public int LastPairTests { get; private set; }

    internal void Register(Collider c)
    {
        if (c.contactId != 0) return;
        c.contactId = ++nextId;
        c.contactSlot = colliders.Count;
        colliders.Add(c);
        knownLayers |= 1u << ((uint)c.layer <= 31 ? c.layer : 0);
        byId[c.contactId] = c;
    }

    internal void Unregister(Collider c)
    {
        if (c.contactId == 0) return;
        byId.Remove(c.contactId);
        int slot = c.contactSlot;
        int last = colliders.Count - 1;
        if (slot >= 0 && slot <= last && colliders[slot] == c)
        {
            Collider moved = colliders[last];
            colliders[slot] = moved;
            moved.contactSlot = slot;
            colliders.RemoveAt(last);
        }
        c.contactId = 0;
        c.contactSlot = -1;
    }

    /// <inheritdoc/>
    public void Step(Engine engine)
    {
        int n = colliders.Count;
        Prepare(n);
        LastPairTests = 0;
        if (UseBroadPhase) GridPairs(n);
        else EveryPair(n);

        foreach (long key in previous)
        {
            if (current.Contains(key)) continue;
            int idA = (int)(key >> 32), idB = (int)(key & 0xFFFFFFFF);
            // A side that left the world meanwhile takes its contacts with it, silently.
            if (byId.TryGetValue(idA, out Collider? a) && byId.TryGetValue(idB, out Collider? b)) events.Add(new ContactEvent(a, idA, b, idB, enter: false));
        }
        (previous, current) = (current, previous);
        current.Clear();
        Deliver();
    }

    /// <summary>
    /// Volumes on layer <paramref name="a"/> and on layer <paramref name="b"/> (object layers, 0 to 31) never
    /// touch while <paramref name="ignore"/> is set: such pairs are not tested at all. Contacts between them
    /// that exist end with an exit at the next step.
    /// </summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        layerMatrix.Set(a, b, ignore);
        // A world told how two layers meet expects volumes on them: the grid keeps room for both.
        knownLayers |= (1u << a) | (1u << b);
    }

    /// <summary>Whether volumes on the two layers are kept from touching (<see cref="IgnoreLayerCollision"/>).</summary>
    public bool GetIgnoreLayerCollision(int a, int b) => layerMatrix.Ignores(a, b);

    /// <summary>Fills <paramref name="results"/> (cleared first) with the volumes touching a ball; returns how many.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, bool includeTriggers = true)
        => Current.Overlap(ContactShape.Sphere(center, radius), results, includeTriggers);

    /// <summary>The nearest volume along a ray within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool includeTriggers = true)
        => Current.Cast(origin, direction, out hit, maxDistance, includeTriggers);

    /// <summary>Fills <paramref name="results"/> (cleared first) with the volumes touching a shape, at their current placement.</summary>
    public int Overlap(in ContactShape query, List<Collider> results, bool includeTriggers = true)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!query.IsFinite) return 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider c = colliders[i];
            if (!includeTriggers && c.isTrigger) continue;
            if (!CurrentShape(c, out ContactShape s)) continue;
            if (ShapeMath.BoundsOverlap(query, s) && ShapeMath.Overlaps(query, s)) results.Add(c);
        }
        return results.Count;
    }

    /// <summary>The nearest volume along a ray, at their current placement.</summary>
    public bool Cast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool includeTriggers = true)
    {
        hit = default;
        Vector3 d = direction.SafeNormalize();
        if (d == Vector3.Zero || !origin.IsFinite() || float.IsNaN(maxDistance) || maxDistance < 0f) return false;
        float best = maxDistance;
        bool found = false;
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider c = colliders[i];
            if (!includeTriggers && c.isTrigger) continue;
            if (!CurrentShape(c, out ContactShape s)) continue;
            if (ShapeMath.Raycast(s, origin, d, best, out float dist, out Vector3 normal) && (!found || dist < best))
            {
                found = true;
                best = dist;
                hit = new RaycastHit { collider = c, distance = dist, point = origin + d * dist, normal = normal };
            }
        }
        return found;
    }

    /// <summary>Appends every solid (non-trigger) volume other than <paramref name="except"/>'s object's.</summary>
    internal void SolidsNear(in ContactShape area, GameObject except, List<Collider> into, List<ContactShape> shapesOut)
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider c = colliders[i];
            if (c.isTrigger || c.gameObject == except) continue;
            if (!CurrentShape(c, out ContactShape s) || !ShapeMath.BoundsOverlap(area, s)) continue;
            into.Add(c);
            shapesOut.Add(s);
        }
    }

    private bool CurrentShape(Collider c, out ContactShape s)
    {
        if (!c.TryGetShape(out s)) return false;
        if (s.IsFinite) return true;
        WarnNotFinite(c);
        return false;
    }

    private void WarnNotFinite(Collider c)
    {
        if (c.warnedNotFinite) return;
        c.warnedNotFinite = true;
        engine.Log.Warning($"Contact volume on '{c.gameObject.name}' has a position, size or rotation that is not a number; it is left out of contacts.");
    }

    private void Prepare(int n)
    {
        if (shapes.Length < n)
        {
            int size = Math.Max(n, shapes.Length * 2);
            shapes = new ContactShape[size];
            valid = new bool[size];
            trigger = new bool[size];
            ids = new int[size];
            layers = new int[size];
            owners = new GameObject?[size];
            cellX0 = new int[size];
            cellX1 = new int[size];
            cellZ0 = new int[size];
            cellZ1 = new int[size];
            isLarge = new bool[size];
            isMedium = new bool[size];
        }
        for (int i = 0; i < n; i++)
        {
            // The volumes of a crowd lie far apart in memory: start loading the volume a few ahead, the
            // transform of a nearer one (its volume is loaded by then) and the parent of the next.
            if (i + 6 < n) MemoryHint.Fetch(colliders[i + 6]);
            if (i + 4 < n) MemoryHint.FetchLarge(colliders[i + 4].TransformOrNull);
            if (i + 2 < n) MemoryHint.FetchLarge(colliders[i + 2].TransformOrNull?.parent);
            Collider c = colliders[i];
            ids[i] = c.contactId;
            int layer = c.layer;
            layers[i] = (uint)layer <= 31 ? layer : 0;
            trigger[i] = c.isTrigger;
            owners[i] = c.gameObject;
            valid[i] = CurrentShape(c, out shapes[i]);
        }
    }

    private void EveryPair(int n)
    {
        for (int i = 0; i < n; i++)
        {
            if (!valid[i]) continue;
            for (int j = i + 1; j < n; j++)
            {
                if (!valid[j] || (!trigger[i] && !trigger[j])) continue;
                TestPair(i, j);
            }
        }
    }

    private void TestPair(int i, int j)
    {
        if (owners[i] == owners[j] || (layerMatrix.Rows[layers[i]] & (1u << layers[j])) != 0) return;
        ref ContactShape a = ref shapes[i];
        ref ContactShape b = ref shapes[j];
        if (!ShapeMath.BoundsOverlap(a, b)) return;
        LastPairTests++;
        if (!ShapeMath.Overlaps(a, b)) return;
        int lo = i, hi = j;
        if (ids[lo] > ids[hi]) (lo, hi) = (hi, lo);
        long key = ((long)ids[lo] << 32) | (uint)ids[hi];
        if (current.Add(key) && !previous.Contains(key)) events.Add(new ContactEvent(colliders[lo], ids[lo], colliders[hi], ids[hi], enter: true));
    }

    private void Deliver()
    {
        // Callbacks may destroy, disable or move objects and enable new volumes; the list of events is
        // fixed, and an event whose volume left the world before its turn is skipped. Both sides of a
        // pair whose turn came are told (unless the object itself is gone).
        for (int i = 0; i < events.Count; i++)
        {
            ContactEvent ev = events[i];
            if (ev.A.contactId != ev.IdA || ev.B.contactId != ev.IdB) continue;
            Send(ev.A, ev.B, ev.Enter);
            Send(ev.B, ev.A, ev.Enter);
        }
        events.Clear();
    }

    private void Send(Collider self, Collider other, bool enter)
    {
        GameObject go = self.gameObject;
        if (!go.Exists()) return;
        receivers.Clear();
        List<Component> comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Behaviour b && b.isActiveAndEnabled) receivers.Add(b);
        }
        // Copy out: a callback may add components or trigger another send.
        int count = receivers.Count;
        for (int i = 0; i < count; i++)
        {
            Behaviour b = receivers[i];
            if (!b.isActiveAndEnabled) continue;
            try
            {
                if (enter) b.InvokeTriggerEnter(other);
                else b.InvokeTriggerExit(other);
            }
            catch (Exception e)
            {
                engine.Log.Exception(e, $"{b.GetType().Name}.{(enter ? "OnTriggerEnter" : "OnTriggerExit")} on '{go.name}'");
            }
        }
        receivers.Clear();
    }
}
