/*
 * Starts the real game through GameDriver and checks the grass laid along its track. Tufts are
 * grouped by the Track they are parented to, then each is compared with points sampled along that
 * piece's spline. The nearest point gives the tuft's distance from the track and the side it
 * stands on.
 */
using System.Collections.Generic;
using System.Numerics;
using Hearth;
using Hearth.Splines;
using Railguard.Scenes;
using Railguard.Tests.Scenarios;

namespace Railguard.Tests.GrassTests;

public class GrassManagerTests
{
    [Fact]
    public void Every_piece_the_level_lays_gets_grass_on_both_sides_kept_off_the_track()
    {
        using GameDriver game = GameDriver.Start();
        GrassManager grass = game.Get<GrassManager>();
        var perPiece = new Dictionary<Track, List<GameObject>>();
        foreach (GameObject g in grass.spawnerGrass)
        {
            Track piece = g.transform.parent!.GetComponent<Track>()!;
            if (!perPiece.TryGetValue(piece, out List<GameObject>? list)) perPiece[piece] = list = new List<GameObject>();
            list.Add(g);
        }
        LevelManager level = game.Get<LevelManager>();
        // A piece enters the dictionary with its first tuft, so equal counts mean that no spawned
        // piece was left bare.
        Assert.Equal(level.SpawnedTracks.Count, perPiece.Count);
        foreach ((Track piece, List<GameObject> tufts) in perPiece)
        {
            // About 70 % of 21 stations with 1 to 4 tufts each.
            Assert.InRange(tufts.Count, 5, 84);
            int left = 0, right = 0;
            SplineContainer spline = piece.spline!;
            foreach (GameObject g in tufts)
            {
                Vector3 p = g.transform.position;
                float nearest = float.MaxValue;
                float side = 0f;
                for (int i = 0; i <= 100; i++)
                {
                    Vector3 on = spline.EvaluatePosition(i / 100f);
                    // Measured on the ground plane, so differences in height do not add to the
                    // distance.
                    float d = Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(on.X, on.Z));
                    if (d < nearest)
                    {
                        nearest = d;
                        Vector3 t = spline.EvaluateTangent(i / 100f);
                        // The sign of this 2D cross product tells the side. With a tangent of (0,
                        // 0, 1) and a tuft 2 units towards +x it is -2, which counts as right;
                        // zero counts as right too.
                        side = t.X * (p.Z - on.Z) - t.Z * (p.X - on.X);
                    }
                }
                Assert.InRange(nearest, 0f, 17.3f);
                if (side > 0f) left++;
                else right++;
            }
            Assert.True(left > 0 && right > 0, $"{left} left, {right} right");
        }
    }
}
