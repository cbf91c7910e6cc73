using System;
using System.Collections.Generic;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Splines;

namespace Railguard;

/// <summary>Scatters clusters of grass along both sides of every track piece the level lays.</summary>
public sealed class GrassManager : Behaviour
{
    // Stations are taken every 0.05 of the piece (21 of them, the two ends included), each kept with this chance.
    private const int Stations = 20;
    private const float StationKeep = 0.7f;

    /// <summary>The grass template.</summary>
    [RequiredField]
    public Template grassPrefab = null!;

    /// <summary>Every grass object made.</summary>
    public List<GameObject> spawnerGrass = new();

    private readonly List<float> kept = new(Stations + 1);

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register<GrassManager>(this);

    /// <summary>A new grass object under the track's object.</summary>
    public GameObject CreateGrass(Track track) => Instantiate(grassPrefab, track.transform);

    /// <summary>Scatters grass along both sides of <paramref name="track"/>, about as much on each side.</summary>
    public void PlaceGrassOnPath(Track track)
    {
        SplineContainer? spline = track.spline;
        if (spline is null) return;
        RandomSource random = Rand.Stream(RandomStreams.Grass);
        kept.Clear();
        // i × 0.05 rather than a running sum, which stops one station short in floating point.
        for (int i = 0; i <= Stations; i++)
        {
            float s = i / (float)Stations;
            if (random.value <= StationKeep) kept.Add(s);
        }
        int n = kept.Count;
        int quotaA = n - n / 2, quotaB = n / 2;
        int usedA = 0, usedB = 0;
        foreach (float s in kept)
        {
            Vector3 p = spline.EvaluatePosition(s);
            Vector3 tangent = spline.EvaluateTangent(s);
            Vector3 side = new Vector3(-tangent.Z, 0f, tangent.X).SafeNormalize();
            bool fullA = usedA >= quotaA, fullB = usedB >= quotaB;
            bool sideB;
            if (fullA && !fullB) sideB = true;
            else if (fullB && !fullA) sideB = false;
            else
            {
                float u = random.value;
                float a = quotaA > 0 ? (quotaA - usedA) / (float)quotaA : 0f;
                float b = quotaB > 0 ? (quotaB - usedB) / (float)quotaB : 0f;
                sideB = a + b > 0f ? u < b / (a + b) : u > 0.5f;
            }
            if (sideB) usedB++;
            else usedA++;
            if (sideB) side = -side;

            float w = (random.value - 0.5f) * 0.8f + 0.5f;
            float distance = 4f + 8f * MathF.Min(w, 1f);
            float cx = p.X + side.X * distance, cz = p.Z + side.Z * distance;
            int cluster = random.Range(1, 5);
            for (int g = 0; g < cluster; g++)
            {
                float theta = random.Range(0, 360) * Mathf.Deg2Rad;
                float radius = 6f * MathF.Pow(random.value, 0.7f);
                GameObject grass = CreateGrass(track);
                Transform t = grass.transform;
                t.position = new Vector3(cx + MathF.Cos(theta) * radius, p.Y, cz + MathF.Sin(theta) * radius);
                Vector3 scale = t.localScale;
                t.localScale = new Vector3(scale.X + random.Range(0.05f, 0.1f), scale.Y + random.Range(0.05f, 0.1f), scale.Z + random.Range(0.05f, 0.1f));
                Quaternion r = t.rotation;
                t.rotation = Quat.Euler(r.X, random.Range(0, 360), r.Z);
                spawnerGrass.Add(grass);
            }
        }
    }
}
