using System;
using System.Collections.Generic;
using System.Numerics;
using Hearth;

namespace Forgekit.Utility;

/// <summary>List helpers: duplicate-free adds, random picks and shuffles, the closest agent, fan spreads.</summary>
public static class ListHelper
{
    /// <summary>Appends <paramref name="item"/> unless the list already holds it.</summary>
    public static void AddSingle<T>(List<T> list, T item)
    {
        if (!list.Contains(item)) list.Add(item);
    }

    /// <summary>Removes the first occurrence of <paramref name="item"/>, when there is one.</summary>
    public static void RemoveSingle<T>(List<T> list, T item) => list.Remove(item);

    /// <summary>Whether the list holds <paramref name="item"/>.</summary>
    public static bool HasSingle<T>(List<T> list, T item) => list.Contains(item);

    /// <summary>An element at a uniform random index, drawn from the engine's random source.</summary>
    public static T GetRandom<T>(List<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (list.Count == 0) throw new InvalidOperationException("Cannot pick a random element of an empty list.");
        return list[Rand.Range(0, list.Count)];
    }

    /// <summary>Shuffles the list in place (Fisher–Yates) with the engine's random source.</summary>
    public static void ShuffleList<T>(List<T> list)
    {
        RandomSource random = Engine.Current.Random;
        int n = list.Count;
        while (n > 1)
        {
            int k = random.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    /// <summary>
    /// The transform of the agent closest to <paramref name="self"/> (straight-line distance between world
    /// positions), skipping none and destroyed members; the first of equally close agents wins; none when
    /// no member qualifies.
    /// </summary>
    public static Transform? FindClosestAgent<T>(Transform self, List<T> agents) where T : Component
    {
        Vector3 from = self.position;
        float best = float.MaxValue;
        Transform? closest = null;
        for (int i = 0; i < agents.Count; i++)
        {
            T agent = agents[i];
            if (!agent.Exists()) continue;
            float d = Vector3.Distance(from, agent.transform.position);
            if (d < best)
            {
                best = d;
                closest = agent.transform;
            }
        }
        return closest;
    }

    /// <summary>
    /// <paramref name="splitCount"/> rotations fanned evenly about <paramref name="target"/>'s own vertical axis,
    /// from −<paramref name="spreadAngle"/>/2 to +<paramref name="spreadAngle"/>/2 degrees, both ends included.
    /// A single ray goes straight ahead (the target's own rotation); a count of 0 or less gives none.
    /// </summary>
    public static List<Quaternion> GetSpread(Transform target, float spreadAngle, int splitCount)
    {
        var result = new List<Quaternion>(Math.Max(splitCount, 0));
        GetSpread(target, spreadAngle, splitCount, result);
        return result;
    }

    /// <summary>The same fan written into <paramref name="into"/> (cleared first), so a gun firing every frame allocates nothing.</summary>
    public static void GetSpread(Transform target, float spreadAngle, int splitCount, List<Quaternion> into)
    {
        into.Clear();
        Quaternion baseRotation = target.rotation;
        if (splitCount == 1)
        {
            into.Add(baseRotation);
            return;
        }
        for (int i = 0; i < splitCount; i++)
        {
            float angle = spreadAngle / (splitCount - 1) * i - spreadAngle * 0.5f;
            into.Add(baseRotation * Quat.AngleAxis(angle, Vector3.UnitY));
        }
    }

    /// <summary>Durations 1, 2, …, n scaled to add up to <paramref name="totalDuration"/>; empty for n ≤ 0.</summary>
    public static List<float> DistributeDurations(float totalDuration, int numberOfWaves)
    {
        var list = new List<float>(Math.Max(numberOfWaves, 0));
        if (numberOfWaves <= 0) return list;
        float sum = numberOfWaves * (numberOfWaves + 1) / 2f;
        for (int i = 1; i <= numberOfWaves; i++) list.Add(i / sum * totalDuration);
        return list;
    }
}
