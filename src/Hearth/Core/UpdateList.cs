using System;
using System.Collections.Generic;

namespace Hearth;

/// <summary>
/// The behaviours that get one call per frame, grouped by execution order. Removal leaves a hole that
/// is closed after the pass; behaviours added during a pass wait for the next frame.
/// </summary>
internal sealed class UpdateList
{
    // How many behaviours ahead of the running one the pass starts loading.
    private const int Ahead = 8;

    private readonly List<Bucket> buckets = new();
    private readonly bool late;

    public UpdateList(bool late) => this.late = late;

    public int Count { get; private set; }

    public void Add(Behaviour b, int order)
    {
        Bucket bucket = BucketFor(order);
        // A full array doubles, 16 to 32, and the bucket then points to a new array.
        if (bucket.count == bucket.items.Length) Array.Resize(ref bucket.items, bucket.items.Length * 2);
        bucket.items[bucket.count] = b;
        SetSlot(b, bucket.count);
        bucket.count++;
        Count++;
    }

    /// <summary>
    /// The order must be the one given to Add, since the slot is only an index within that bucket.
    /// </summary>
    public void Remove(Behaviour b, int order)
    {
        int slot = late ? b.lateSlot : b.updateSlot;
        if (slot < 0) return;
        Bucket bucket = BucketFor(order);
        if (slot < bucket.count && bucket.items[slot] == b)
        {
            // Later items keep their indexes, so a running pass neither skips nor repeats one;
            // bucket.count still includes the hole, while Count drops at once.
            bucket.items[slot] = null;
            bucket.holes++;
            Count--;
        }
        SetSlot(b, -1);
    }

    public void Run(Engine engine)
    {
        for (int k = 0; k < buckets.Count; k++)
        {
            Bucket bucket = buckets[k];
            int n = bucket.count;
            for (int i = 0; i < n; i++)
            {
                // Read the array afresh: an add during the pass may have grown it.
                Behaviour?[] items = bucket.items;
                // A crowd's behaviours lie far apart in memory: while this one runs, start loading the one
                // Ahead places on, and the transform of the one half as far (its behaviour is loaded by now).
                if (i + Ahead < n) MemoryHint.FetchLarge(items[i + Ahead]);
                if (i + Ahead / 2 < n && items[i + Ahead / 2] is { } soon) MemoryHint.FetchLarge(soon.TransformOrNull);
                Behaviour? b = items[i];
                if (b is null) continue;
                try
                {
                    if (late) b.InvokeLateUpdate();
                    else b.InvokeUpdate();
                }
                catch (Exception e)
                {
                    engine.Log.Exception(e, b.IsDestroyed ? b.GetType().Name : $"{b.GetType().Name} on '{b.gameObject.name}'");
                }
            }
        }
        for (int k = 0; k < buckets.Count; k++)
        {
            if (buckets[k].holes > 0) Compact(buckets[k]);
        }
    }

    public void Clear()
    {
        foreach (Bucket bucket in buckets)
        {
            for (int i = 0; i < bucket.count; i++)
            {
                // A slot of -1 makes a later Remove return early.
                if (bucket.items[i] is { } b) SetSlot(b, -1);
                bucket.items[i] = null;
            }
            bucket.count = 0;
            bucket.holes = 0;
        }
        Count = 0;
    }

    /// <summary>
    /// Closes holes while keeping order: [A, null, C] becomes [A, C], C's slot goes from 2 to 1,
    /// and count from 3 to 2.
    /// </summary>
    private void Compact(Bucket bucket)
    {
        int w = 0;
        for (int r = 0; r < bucket.count; r++)
        {
            Behaviour? b = bucket.items[r];
            if (b is null) continue;
            bucket.items[w] = b;
            SetSlot(b, w);
            w++;
        }
        // Drops the leftover references behind the last kept item.
        Array.Clear(bucket.items, w, bucket.count - w);
        bucket.count = w;
        bucket.holes = 0;
    }

    private void SetSlot(Behaviour b, int slot)
    {
        if (late) b.lateSlot = slot;
        else b.updateSlot = slot;
    }

    private Bucket BucketFor(int order)
    {
        for (int i = 0; i < buckets.Count; i++)
        {
            if (buckets[i].order == order) return buckets[i];
            // The first larger order marks the insertion point: with 0 and 10 present, 5 goes in
            // at index 1.
            if (buckets[i].order > order)
            {
                var inserted = new Bucket(order);
                buckets.Insert(i, inserted);
                return inserted;
            }
        }
        var added = new Bucket(order);
        buckets.Add(added);
        return added;
    }

    private sealed class Bucket
    {
        public readonly int order;
        public Behaviour?[] items = new Behaviour?[16];
        public int count;
        public int holes;

        public Bucket(int order) => this.order = order;
    }
}
