/*
 * Checks the generated track meshes against the spline each piece carries. For each template, two
 * copies are made, the spline is sampled into a path of points, and the vertices of the first copy
 * are measured against that path. The second copy serves only to show that meshes are shared by
 * reference. A separate test covers a spline that has no length.
 */
using System;
using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Hearth.Splines;
using Hearth.Testing;
using Railguard.Scenes;

namespace Railguard.Tests.Scenes;

public class TrackMeshesTests
{
    [Fact]
    public void Every_piece_lays_its_bed_sleepers_and_rails_along_its_spline_and_copies_share_the_meshes()
    {
        using Engine engine = HeadlessEngine.Create();
        foreach (Template piece in TrackBuilder.Pieces)
        {
            GameObject first = EngineObject.Instantiate(piece);
            GameObject second = EngineObject.Instantiate(piece);
            SplineContainer spline = first.GetComponent<SplineContainer>()!;
            // The curve, then the straight runout past its end.
            Vector3[] path = new Vector3[201 + 10];
            for (int i = 0; i <= 200; i++) path[i] = spline.EvaluatePosition(i / 200f);
            // The runout continues in the direction the curve ends with, flattened to the ground
            // plane and made unit length so the offsets below are true distances.
            Vector3 endAlong = spline.EvaluateTangent(1f).Flat().SafeNormalize();
            // Index 200 is the curve's end, so the ten further points fill 201 to 210, from a
            // tenth of the runout to all of it.
            for (int i = 1; i <= 10; i++) path[200 + i] = path[200] + endAlong * (TrackMeshes.EndRunout * i / 10f);

            System.Collections.Generic.List<MeshRenderer> parts = first.GetComponentsInChildren<MeshRenderer>();
            Assert.Equal(3, parts.Count);
            foreach (MeshRenderer part in parts)
            {
                Mesh mesh = part.mesh!;
                Assert.True(mesh.triangleCount > 0, mesh.name);
                Assert.Same(mesh, second.transform.Find(part.name)!.GetComponent<MeshRenderer>()!.mesh);
                foreach (Vector3 v in mesh.vertices)
                {
                    // Within the bed's width of the curve, between the ground and the rails' tops.
                    Assert.True(v.IsFinite());
                    // The small margin at both ends absorbs float rounding.
                    Assert.InRange(v.Y, -1e-4f, TrackMeshes.RailTop + 1e-4f);
                    Assert.True(NearestFlatDistance(path, v) < 1.5f, $"{mesh.name} has a vertex {v} away from the track");
                }
            }
            // The track reaches the start of the piece and runs on past its end.
            Mesh rails = first.transform.Find("Rails")!.GetComponent<MeshRenderer>()!.mesh!;
            // Start and end are compared along Z, so these two checks rely on pieces that run
            // towards +Z.
            Assert.True(rails.bounds.min.Z < path[0].Z + 0.1f);
            Assert.True(rails.bounds.max.Z > path[200].Z + TrackMeshes.EndRunout * 0.9f);
        }
    }

    [Fact]
    public void A_spline_without_length_is_refused_with_the_pieces_name()
    {
        // Both points are the same, so the spline has zero length and no direction to lay track
        // along.
        var e = Assert.Throws<ArgumentException>(() => TrackMeshes.Build("Track_Dot", new Spline(new[] { Vector3.One, Vector3.One })));
        Assert.Contains("Track_Dot", e.Message);
    }

    /// <summary>
    /// Measures to the nearest sampled point, not to the line between samples, and ignores height.
    /// The result can therefore slightly exceed the true distance to the curve, and a sparser path
    /// would make it larger.
    /// </summary>
    private static float NearestFlatDistance(Vector3[] path, Vector3 v)
    {
        float best = float.MaxValue;
        foreach (Vector3 p in path) best = MathF.Min(best, Vector3.Distance(p.Flat(), v.Flat()));
        return best;
    }
}
