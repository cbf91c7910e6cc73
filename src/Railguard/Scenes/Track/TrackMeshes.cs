using System;
using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Hearth.Splines;

namespace Railguard.Scenes;

/// <summary>
/// The visible track of a piece, made from samples of its spline: a gravel bed, the sleepers and the two
/// rails, one mesh each (so one draw call each, whatever the piece's length). Built once per piece and
/// shared by every copy of it, as meshes never change once made.
/// </summary>
public sealed class TrackMeshes
{
    /// <summary>Distance between the rails' centres, in metres.</summary>
    public const float Gauge = 1.1f;

    /// <summary>Height of the rails' tops above the ground; the cars' wheels stand on it.</summary>
    public const float RailTop = 0.3f;

    /// <summary>Spacing of the sleepers along the track, in metres.</summary>
    public const float SleeperSpacing = 1.25f;

    // Curves are smooth at this sampling: the tightest bend of the pieces turns by a few degrees per step.
    /// <summary>How far the track runs on straight past the end of its spline, into the cave, in metres.</summary>
    /// <remarks>A train that stops with its middle on the end point still stands on rails.</remarks>
    public const float EndRunout = 4f;

    private const float SampleSpacing = 2f;
    private const float BedTop = 0.12f, BedHalfTop = 1.05f, BedHalfFoot = 1.4f;
    private const float SleeperTop = 0.2f, SleeperHalfLength = 0.85f, SleeperHalfDepth = 0.13f;
    private const float RailHalfWidth = 0.05f, RailBottom = SleeperTop;

    private TrackMeshes(Mesh bed, Mesh sleepers, Mesh rails)
    {
        this.bed = bed;
        this.sleepers = sleepers;
        this.rails = rails;
    }

    /// <summary>The gravel bed under the sleepers.</summary>
    public Mesh bed { get; }

    /// <summary>The sleepers across the track.</summary>
    public Mesh sleepers { get; }

    /// <summary>Both rails.</summary>
    public Mesh rails { get; }

    /// <summary>Builds the meshes along <paramref name="spline"/>, in the spline's own space, flat on its ground (y of the curve).</summary>
    public static TrackMeshes Build(string name, Spline spline)
    {
        ArgumentNullException.ThrowIfNull(spline);
        float length = spline.GetLength();
        if (!(length > 0f)) throw new ArgumentException($"The spline of '{name}' has no length to lay a track on.", nameof(spline));

        int segments = Math.Max(2, (int)MathF.Ceiling(length / SampleSpacing));
        var centres = new Vector3[segments + 2];
        var sides = new Vector3[segments + 2];
        for (int i = 0; i <= segments; i++) Frame(spline, (float)i / segments, out centres[i], out sides[i]);
        // The straight runout past the end, along the end's direction.
        Vector3 endAlong = Vector3.Cross(sides[segments], Vector3.UnitY);
        centres[segments + 1] = centres[segments] + endAlong * EndRunout;
        sides[segments + 1] = sides[segments];

        var bed = new MeshBuilder();
        // Flat top and sloped shoulders; the ends are hidden in the ground and the cave.
        Vector2 shoulder = Vector2.Normalize(new Vector2(BedTop, BedHalfFoot - BedHalfTop));
        Strip(bed, centres, sides, -BedHalfTop, BedTop, BedHalfTop, BedTop, 0f, 1f);
        Strip(bed, centres, sides, BedHalfTop, BedTop, BedHalfFoot, 0f, shoulder.X, shoulder.Y);
        Strip(bed, centres, sides, -BedHalfFoot, 0f, -BedHalfTop, BedTop, -shoulder.X, shoulder.Y);

        var rails = new MeshBuilder();
        for (int side = -1; side <= 1; side += 2)
        {
            float c = side * Gauge * 0.5f;
            Strip(rails, centres, sides, c - RailHalfWidth, RailTop, c + RailHalfWidth, RailTop, 0f, 1f);
            Strip(rails, centres, sides, c + RailHalfWidth, RailTop, c + RailHalfWidth, RailBottom, 1f, 0f);
            Strip(rails, centres, sides, c - RailHalfWidth, RailBottom, c - RailHalfWidth, RailTop, -1f, 0f);
        }

        var sleepers = new MeshBuilder();
        int count = Math.Max(2, (int)MathF.Floor(length / SleeperSpacing));
        for (int k = 0; k < count; k++)
        {
            Frame(spline, (k + 0.5f) / count, out Vector3 at, out Vector3 side);
            Sleeper(sleepers, at, side);
        }
        for (float d = SleeperSpacing * 0.5f; d < EndRunout; d += SleeperSpacing)
        {
            Sleeper(sleepers, centres[segments] + endAlong * d, sides[segments]);
        }

        return new TrackMeshes(bed.ToMesh(name + " Bed"), sleepers.ToMesh(name + " Sleepers"), rails.ToMesh(name + " Rails"));
    }

    // The point on the curve and the level direction to its right (the curve's tangent turned a quarter about up).
    private static void Frame(Spline spline, float t, out Vector3 centre, out Vector3 side)
    {
        centre = spline.EvaluatePosition(t);
        Vector3 along = spline.EvaluateTangent(t).Flat().SafeNormalize();
        if (along == Vector3.Zero) along = Vector3.UnitZ;
        side = Vector3.Cross(Vector3.UnitY, along);
    }

    // A band along the track between two points of the cross-section (offset to the right, height),
    // facing the cross-section's normal (nx to the right, ny up).
    private static void Strip(MeshBuilder b, Vector3[] centres, Vector3[] sides, float x0, float y0, float x1, float y1, float nx, float ny)
    {
        int first = b.VertexCount;
        for (int i = 0; i < centres.Length; i++)
        {
            Vector3 s = sides[i];
            Vector3 n = s * nx + Vector3.UnitY * ny;
            b.AddVertex(centres[i] + s * x0 + Vector3.UnitY * y0, n);
            b.AddVertex(centres[i] + s * x1 + Vector3.UnitY * y1, n);
        }
        for (int i = 0; i + 1 < centres.Length; i++)
        {
            int a = first + i * 2;
            b.AddTriangle(a, a + 1, a + 3);
            b.AddTriangle(a, a + 3, a + 2);
        }
    }

    // A sleeper lying across the track: its top and its two long faces (the short ends are too small to see).
    private static void Sleeper(MeshBuilder b, Vector3 at, Vector3 side)
    {
        Vector3 along = Vector3.Cross(side, Vector3.UnitY);
        Vector3 l = side * SleeperHalfLength, d = along * SleeperHalfDepth;
        Vector3 top = at + Vector3.UnitY * SleeperTop, foot = at + Vector3.UnitY * BedTop;
        b.AddFlatQuad(top - l - d, top + l - d, top + l + d, top - l + d, Vector3.UnitY);
        b.AddFlatQuad(foot - l + d, foot + l + d, top + l + d, top - l + d, along);
        b.AddFlatQuad(foot - l - d, foot + l - d, top + l - d, top - l - d, -along);
    }
}
