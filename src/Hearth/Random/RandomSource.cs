using System;
using System.Numerics;

namespace Hearth;

/// <summary>The engine's one source of randomness. With a seed, the same inputs give the same run.</summary>
public sealed class RandomSource
{
    private Random rng;

    /// <summary>Creates a source with a seed; none takes one from the clock.</summary>
    public RandomSource(int? seed = null)
    {
        Seed = seed ?? Environment.TickCount;
#pragma warning disable RS0030 // this is the engine's random source itself
        rng = new Random(Seed);
#pragma warning restore RS0030
    }

    /// <summary>The seed in use.</summary>
    public int Seed { get; private set; }

    /// <summary>Starts the sequence again from <paramref name="seed"/>.</summary>
    public void Reseed(int seed)
    {
        Seed = seed;
#pragma warning disable RS0030 // this is the engine's random source itself
        rng = new Random(seed);
#pragma warning restore RS0030
    }

    /// <summary>
    /// A new source for one purpose, seeded from this source's seed and the purpose's name, so its
    /// numbers are the same for the same seed whatever else draws from this source, and in what order.
    /// </summary>
    public RandomSource Derive(string purpose) => new(DerivedSeed(Seed, purpose));

    /// <summary>The seed of the stream <paramref name="purpose"/> of a source seeded with <paramref name="seed"/>.</summary>
    public static int DerivedSeed(int seed, string purpose)
    {
        // FNV-1a over the seed's bytes and the name's characters: stable across runs and machines,
        // unlike string.GetHashCode, which is randomised per process.
        uint h = 2166136261u;
        for (int i = 0; i < 4; i++)
        {
            h ^= (uint)(seed >> (8 * i)) & 0xFF;
            h *= 16777619u;
        }
        foreach (char c in purpose)
        {
            h ^= c;
            h *= 16777619u;
        }
        return (int)(h & 0x7FFFFFFF);
    }

    /// <summary>A whole number in [min, maxExclusive); min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : rng.Next(min, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)rng.NextDouble() * (max - min);

    /// <summary>A float in [0, 1).</summary>
    public float value => (float)rng.NextDouble();

    /// <summary>A non-negative whole number.</summary>
    public int Next() => rng.Next();

    /// <summary>A whole number in [0, maxExclusive).</summary>
    public int Next(int maxExclusive) => maxExclusive <= 0 ? 0 : rng.Next(maxExclusive);

    /// <summary>A double in [0, 1).</summary>
    public double NextDouble() => rng.NextDouble();

    /// <summary>A point inside the unit circle, evenly spread.</summary>
    public Vector2 insideUnitCircle
    {
        get
        {
            float a = value * MathF.PI * 2f;
            float r = MathF.Sqrt(value);
            return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
    }

    /// <summary>A point on the unit sphere, evenly spread.</summary>
    public Vector3 onUnitSphere
    {
        get
        {
            float z = Range(-1f, 1f);
            float a = value * MathF.PI * 2f;
            float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            return new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, z);
        }
    }

    /// <summary>A point inside the unit sphere, evenly spread.</summary>
    public Vector3 insideUnitSphere => onUnitSphere * MathF.Cbrt(value);
}
