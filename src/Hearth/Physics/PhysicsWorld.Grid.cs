using System;
using System.Collections.Generic;
using System.Numerics;

namespace Hearth.Physics;

/// <summary>The contact world's broad phase: the grid of the ground cells and the volumes that only look through it.</summary>
public sealed partial class PhysicsWorld
{
    private readonly List<int> large = new(8);
    private readonly List<int> medium = new(64);
    private readonly int[] mediumStart = new int[33];
    private int[] mediumByLayer = new int[64];
    private int[] bucketStart = new int[1025];
    private uint[] bucketLayers = new uint[1024];
    private readonly int[] layerSlot = new int[32];
    private int[] bucketFill = new int[1024];
    private int[] entries = new int[1024];
    // The layers the world knows of: those a volume joined on and those its layer rules name. The grid's
    // keys are (cell bucket, layer slot) for the layers present in a frame; their arrays keep room for every
    // known layer, and twice what they needed when they grow, so a layer showing up late (the enemies' first
    // shot) or a crowd spreading over more cells does not make a warm room allocate in that frame.
    private uint knownLayers;

    private void GridPairs(int n)
    {
        float inv = 1f / (CellSize > 1e-3f ? CellSize : 1e-3f);
        large.Clear();
        medium.Clear();
        int total = 0;
        uint present = 0;
        for (int i = 0; i < n; i++)
        {
            isLarge[i] = false;
            isMedium[i] = false;
            if (!valid[i]) continue;
            ref ContactShape s = ref shapes[i];
            double x0 = Math.Floor(s.Min.X * inv), x1 = Math.Floor(s.Max.X * inv);
            double z0 = Math.Floor(s.Min.Z * inv), z1 = Math.Floor(s.Max.Z * inv);
            double cells = (x1 - x0 + 1) * (z1 - z0 + 1);
            if (cells > LargeVolumeCells || Math.Abs(x0) > 1e9 || Math.Abs(x1) > 1e9 || Math.Abs(z0) > 1e9 || Math.Abs(z1) > 1e9)
            {
                isLarge[i] = true;
                large.Add(i);
                continue;
            }
            cellX0[i] = (int)x0;
            cellX1[i] = (int)x1;
            cellZ0[i] = (int)z0;
            cellZ1[i] = (int)z1;
            if (cells > ListedVolumeCells)
            {
                isMedium[i] = true;
                medium.Add(i);
                continue;
            }
            total += (int)cells;
            present |= 1u << layers[i];
        }

        // The layers in use get slots 0 to L-1: entries are sorted by (bucket, layer slot), so a volume
        // visits, in each of its cells, only the entries of the layers it may touch. In a crowd the
        // enemies' bodies and reaches fill the cells, and each of them looks only at the few volumes of
        // the train, the player and the bullets there.
        int slotsUsed = 0;
        for (int layer = 0; layer < 32; layer++) layerSlot[layer] = (present & (1u << layer)) != 0 ? slotsUsed++ : -1;
        int l = Math.Max(slotsUsed, 1);

        int buckets = 1024;
        while (buckets < total * 2) buckets <<= 1;
        int keys = buckets * l;
        int room = buckets * Math.Max(l, BitOperations.PopCount(knownLayers | present));
        if (bucketFill.Length < room)
        {
            room = Math.Max(room, bucketFill.Length * 2);
            bucketFill = new int[room];
            bucketStart = new int[room + 1];
        }
        if (bucketLayers.Length < buckets) bucketLayers = new uint[Math.Max(buckets, bucketLayers.Length * 2)];
        if (entries.Length < total) entries = new int[Math.Max(total, entries.Length * 2)];
        int mask = buckets - 1;
        Array.Clear(bucketStart, 0, keys + 1);
        Array.Clear(bucketLayers, 0, buckets);

        // Counting sort of (cell, volume) entries into (bucket, layer) keys.
        for (int i = 0; i < n; i++)
        {
            if (!valid[i] || isLarge[i] || isMedium[i]) continue;
            int slot = layerSlot[layers[i]];
            uint bit = 1u << layers[i];
            for (int x = cellX0[i]; x <= cellX1[i]; x++)
            {
                for (int z = cellZ0[i]; z <= cellZ1[i]; z++)
                {
                    int h = Hash(x, z, mask);
                    bucketStart[h * l + slot + 1]++;
                    bucketLayers[h] |= bit;
                }
            }
        }
        for (int k = 0; k < keys; k++) bucketStart[k + 1] += bucketStart[k];
        Array.Copy(bucketStart, bucketFill, keys);
        for (int i = 0; i < n; i++)
        {
            if (!valid[i] || isLarge[i] || isMedium[i]) continue;
            int slot = layerSlot[layers[i]];
            for (int x = cellX0[i]; x <= cellX1[i]; x++)
            {
                for (int z = cellZ0[i]; z <= cellZ1[i]; z++) entries[bucketFill[Hash(x, z, mask) * l + slot]++] = i;
            }
        }

        // Every small trigger looks through the buckets of its cells, layer by layer among those it may
        // touch. A pair is taken only in the first cell both cover, so a pair sharing several cells (or a
        // bucket shared by two cells) counts once.
        // A volume that only looks (medium) meets every listed one there, trigger or solid, as long as one
        // of the two is a trigger; the listed ones never find it.
        for (int i = 0; i < n; i++)
        {
            if (!valid[i] || isLarge[i] || (!trigger[i] && !isMedium[i])) continue;
            bool looksOnly = isMedium[i];
            uint touches = ~layerMatrix.Rows[layers[i]];
            for (int x = cellX0[i]; x <= cellX1[i]; x++)
            {
                for (int z = cellZ0[i]; z <= cellZ1[i]; z++)
                {
                    int h = Hash(x, z, mask);
                    uint wanted = bucketLayers[h] & touches;
                    while (wanted != 0)
                    {
                        int layer = BitOperations.TrailingZeroCount(wanted);
                        wanted &= wanted - 1;
                        int key = h * l + layerSlot[layer];
                        for (int k = bucketStart[key], end = bucketStart[key + 1]; k < end; k++)
                        {
                            int j = entries[k];
                            if (looksOnly ? !trigger[i] && !trigger[j] : j == i || (trigger[j] && j < i)) continue;
                            if (Math.Max(cellX0[i], cellX0[j]) != x || Math.Max(cellZ0[i], cellZ0[j]) != z) continue;
                            if (cellX0[j] > x || cellX1[j] < x || cellZ0[j] > z || cellZ1[j] < z) continue;
                            TestPair(i, j);
                        }
                    }
                }
            }
        }

        MediumPairs();

        // Large volumes against everything (a pair of two large ones once).
        for (int li = 0; li < large.Count; li++)
        {
            int i = large[li];
            uint skip = layerMatrix.Rows[layers[i]];
            for (int j = 0; j < n; j++)
            {
                if (j == i || !valid[j] || (skip & (1u << layers[j])) != 0 || (isLarge[j] && j < i) || (!trigger[i] && !trigger[j])) continue;
                TestPair(i, j);
            }
        }
    }

    // The volumes that only look, against each other: grouped by layer, so a crowd's reaches (a layer that
    // ignores itself) cost nothing here.
    private void MediumPairs()
    {
        if (medium.Count < 2) return;
        if (mediumByLayer.Length < medium.Count) mediumByLayer = new int[Math.Max(medium.Count, mediumByLayer.Length * 2)];
        Array.Clear(mediumStart);
        for (int m = 0; m < medium.Count; m++) mediumStart[layers[medium[m]] + 1]++;
        for (int layer = 0; layer < 32; layer++) mediumStart[layer + 1] += mediumStart[layer];
        Span<int> fill = stackalloc int[32];
        for (int layer = 0; layer < 32; layer++) fill[layer] = mediumStart[layer];
        for (int m = 0; m < medium.Count; m++) mediumByLayer[fill[layers[medium[m]]]++] = medium[m];
        for (int la = 0; la < 32; la++)
        {
            if (mediumStart[la] == mediumStart[la + 1]) continue;
            for (int lb = la; lb < 32; lb++)
            {
                if (mediumStart[lb] == mediumStart[lb + 1] || layerMatrix.Ignores(la, lb)) continue;
                for (int a = mediumStart[la]; a < mediumStart[la + 1]; a++)
                {
                    int i = mediumByLayer[a];
                    for (int b = la == lb ? a + 1 : mediumStart[lb]; b < mediumStart[lb + 1]; b++)
                    {
                        int j = mediumByLayer[b];
                        if (trigger[i] || trigger[j]) TestPair(i, j);
                    }
                }
            }
        }
    }

    private static int Hash(int x, int z, int mask) => (int)(((uint)x * 73856093u) ^ ((uint)z * 19349663u)) & mask;
}
