using System;
using System.Collections.Generic;
using System.Numerics;

namespace Hearth.Splines;

/// <summary>
/// A smooth curve through knots (cubic pieces between neighbouring knots), open or closed, in its
/// container's local space. Positions along it are a normalised parameter t proportional to the length
/// along the curve: t = 0 is the first knot, 1 the last (or the first again when closed), and equal
/// steps of t are equal distances. t below 0 holds the start and above 1 holds the end.
/// </summary>
/// <remarks>
/// The length table behind the parameter is rebuilt lazily after the knots change. A spline without
/// knots evaluates to the local origin, one with a single knot to that knot; both have zero tangents.
/// </remarks>
public sealed class Spline
{
    // Samples per piece grow with its size, so long straights and tight bends are both measured finely.
    private const int MinSamplesPerSegment = 16;
    private const int MaxSamplesPerSegment = 512;
    private const float SamplesPerUnit = 8f;

    private readonly List<SplineKnot> knots = new();
    private bool closed;
    private int version;
    private int builtVersion = -1;
    private int segments;
    private Vector3[] controls = Array.Empty<Vector3>();
    private Vector3[] samples = Array.Empty<Vector3>();
    private float[] distances = Array.Empty<float>();
    private float[] sampleParams = Array.Empty<float>();

    /// <summary>An empty open spline.</summary>
    public Spline() { }

    /// <summary>A spline through the given points (rounded automatically).</summary>
    public Spline(IEnumerable<Vector3> points, bool closed = false)
    {
        ArgumentNullException.ThrowIfNull(points);
        foreach (Vector3 p in points) knots.Add(new SplineKnot(p));
        this.closed = closed;
    }

    /// <summary>Number of knots.</summary>
    public int Count => knots.Count;

    /// <summary>Whether the curve runs from the last knot back to the first.</summary>
    public bool Closed
    {
        get => closed;
        set
        {
            if (closed == value) return;
            closed = value;
            version++;
        }
    }

    /// <summary>The knot at <paramref name="index"/>; setting it reshapes the curve.</summary>
    public SplineKnot this[int index]
    {
        get => knots[index];
        set
        {
            knots[index] = value;
            version++;
        }
    }

    /// <summary>Adds a knot at the end.</summary>
    public void Add(SplineKnot knot)
    {
        knots.Add(knot);
        version++;
    }

    /// <summary>Adds a knot at the end that the spline rounds by itself.</summary>
    public void Add(Vector3 position) => Add(new SplineKnot(position));

    /// <summary>Inserts a knot at <paramref name="index"/>.</summary>
    public void Insert(int index, SplineKnot knot)
    {
        knots.Insert(index, knot);
        version++;
    }

    /// <summary>Removes the knot at <paramref name="index"/>.</summary>
    public void RemoveAt(int index)
    {
        knots.RemoveAt(index);
        version++;
    }

    /// <summary>Removes every knot.</summary>
    public void Clear()
    {
        knots.Clear();
        version++;
    }

    /// <summary>The length of the curve in local units.</summary>
    public float GetLength()
    {
        Build();
        return distances.Length == 0 ? 0f : distances[^1];
    }

    /// <summary>The local position at parameter <paramref name="t"/> (see the class notes).</summary>
    public Vector3 EvaluatePosition(float t)
    {
        Build();
        if (knots.Count == 0) return Vector3.Zero;
        if (segments == 0) return knots[0].Position;
        Locate(t, out int segment, out float u);
        return Bezier(segment, u);
    }

    /// <summary>The local direction of travel at <paramref name="t"/>; zero where the curve does not move (a single knot, knots on top of each other).</summary>
    public Vector3 EvaluateTangent(float t)
    {
        Build();
        if (segments == 0) return Vector3.Zero;
        Locate(t, out int segment, out float u);
        return Derivative(segment, u);
    }

    /// <summary>The sampled points of the length table (local), for drawing and world lengths.</summary>
    internal ReadOnlySpan<Vector3> Samples
    {
        get
        {
            Build();
            return samples;
        }
    }

    private void Locate(float t, out int segment, out float u)
    {
        if (!(t > 0f)) t = 0f; // NaN holds the start too
        if (t > 1f) t = 1f;
        int last = distances.Length - 1;
        float total = distances[last];
        float param;
        if (total <= 0f)
        {
            param = t * segments;
        }
        else
        {
            float target = t * total;
            int lo = 0, hi = last;
            while (hi - lo > 1)
            {
                int mid = (lo + hi) >> 1;
                if (distances[mid] <= target) lo = mid;
                else hi = mid;
            }
            float span = distances[hi] - distances[lo];
            float f = span > 0f ? (target - distances[lo]) / span : 0f;
            param = sampleParams[lo] + (sampleParams[hi] - sampleParams[lo]) * f;
        }
        segment = Math.Clamp((int)param, 0, segments - 1);
        u = Math.Clamp(param - segment, 0f, 1f);
    }

    private Vector3 Bezier(int segment, float u)
    {
        int c = segment * 4;
        float v = 1f - u;
        return controls[c] * (v * v * v) + controls[c + 1] * (3f * v * v * u) + controls[c + 2] * (3f * v * u * u) + controls[c + 3] * (u * u * u);
    }

    private Vector3 Derivative(int segment, float u)
    {
        int c = segment * 4;
        float v = 1f - u;
        return (controls[c + 1] - controls[c]) * (3f * v * v)
            + (controls[c + 2] - controls[c + 1]) * (6f * v * u)
            + (controls[c + 3] - controls[c + 2]) * (3f * u * u);
    }

    private void Build()
    {
        if (builtVersion == version) return;
        builtVersion = version;
        int n = knots.Count;
        segments = n < 2 ? 0 : closed ? n : n - 1;
        if (segments == 0)
        {
            controls = Array.Empty<Vector3>();
            samples = n == 1 ? new[] { knots[0].Position } : Array.Empty<Vector3>();
            distances = n == 1 ? new[] { 0f } : Array.Empty<float>();
            sampleParams = n == 1 ? new[] { 0f } : Array.Empty<float>();
            return;
        }
        controls = new Vector3[segments * 4];
        for (int s = 0; s < segments; s++)
        {
            int a = s, b = (s + 1) % n;
            controls[s * 4] = knots[a].Position;
            controls[s * 4 + 1] = knots[a].Position + Handle(a, outgoing: true);
            controls[s * 4 + 2] = knots[b].Position + Handle(b, outgoing: false);
            controls[s * 4 + 3] = knots[b].Position;
        }
        int count = 1;
        Span<int> perSegment = segments <= 256 ? stackalloc int[segments] : new int[segments];
        for (int s = 0; s < segments; s++)
        {
            int c = s * 4;
            float polygon = Vector3.Distance(controls[c], controls[c + 1]) + Vector3.Distance(controls[c + 1], controls[c + 2]) + Vector3.Distance(controls[c + 2], controls[c + 3]);
            perSegment[s] = Math.Clamp((int)MathF.Ceiling(polygon * SamplesPerUnit), MinSamplesPerSegment, MaxSamplesPerSegment);
            count += perSegment[s];
        }
        samples = new Vector3[count];
        distances = new float[count];
        sampleParams = new float[count];
        samples[0] = controls[0];
        int i = 1;
        for (int s = 0; s < segments; s++)
        {
            int k = perSegment[s];
            for (int j = 1; j <= k; j++, i++)
            {
                float u = (float)j / k;
                samples[i] = Bezier(s, u);
                sampleParams[i] = s + u;
                distances[i] = distances[i - 1] + Vector3.Distance(samples[i - 1], samples[i]);
            }
        }
    }

    /// <summary>A knot's handle: its own, or one that rounds it (a third of the way to the neighbour, along the line through both neighbours).</summary>
    private Vector3 Handle(int index, bool outgoing)
    {
        SplineKnot k = knots[index];
        if (k.HasTangents) return outgoing ? k.TangentOut : k.TangentIn;
        int n = knots.Count;
        bool hasPrev = closed || index > 0;
        bool hasNext = closed || index < n - 1;
        Vector3 p = k.Position;
        Vector3 prev = hasPrev ? knots[(index - 1 + n) % n].Position : p;
        Vector3 next = hasNext ? knots[(index + 1) % n].Position : p;
        if (!hasPrev) return outgoing ? (next - p) / 3f : (p - next) / 3f;
        if (!hasNext) return outgoing ? (p - prev) / 3f : (prev - p) / 3f;
        Vector3 dir = (next - prev).SafeNormalize();
        return outgoing ? dir * (Vector3.Distance(next, p) / 3f) : -dir * (Vector3.Distance(p, prev) / 3f);
    }
}
