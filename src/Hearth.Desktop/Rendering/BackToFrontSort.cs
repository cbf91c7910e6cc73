using System;

namespace Hearth.Desktop;

/// <summary>
/// Sorts see-through things farthest first, equal depths in the order given (so they keep one order from frame
/// to frame and never flicker), in O(n log n) and without allocating once its buffers have grown: each item's
/// key is its negated depth's bits made to sort as an integer, above its place in the list, and keys and
/// items are sorted together by the runtime's sort, which needs no comparer for such keys.
/// </summary>
internal sealed class BackToFrontSort<T>
    where T : IDepthItem
{
    private ulong[] keys = Array.Empty<ulong>();
    private T[] scratch = Array.Empty<T>();

    /// <summary>
    /// Grows the buffers to sort <paramref name="count"/> items at once, ahead of need: a crowd walking into view
    /// brings its see-through parts in a few at a time, and each few must not grow the buffers again.
    /// </summary>
    public void Reserve(int count)
    {
        if (keys.Length >= count) return;
        keys = new ulong[Math.Max(count, keys.Length * 2)];
        scratch = new T[keys.Length];
    }

    public void Sort(Span<T> items)
    {
        Reserve(items.Length);
        for (int i = 0; i < items.Length; i++)
        {
            keys[i] = (ulong)SortableBits(-items[i].Depth) << 32 | (uint)i;
            scratch[i] = items[i];
        }
        Array.Sort(keys, scratch, 0, items.Length);
        scratch.AsSpan(0, items.Length).CopyTo(items);
        Array.Clear(scratch, 0, items.Length);
    }

    // Float bits that sort as unsigned integers in the floats' order: negatives flipped whole, positives above them.
    private static uint SortableBits(float f)
    {
        if (float.IsNaN(f)) f = float.PositiveInfinity;
        if (f == 0f) f = 0f; // -0 is 0: ties keep their order
        uint bits = BitConverter.SingleToUInt32Bits(f);
        return (bits & 0x80000000u) != 0 ? ~bits : bits | 0x80000000u;
    }
}
