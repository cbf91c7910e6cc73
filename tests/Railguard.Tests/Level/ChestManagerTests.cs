/*
 * Checks that PlaceChestOnPath puts three chests at fixed fractions of a track's length and
 * parents them to the track's object. The test lays a straight spline on a shifted object, hands
 * its track to a ChestManager with a bare tagged template, and compares world positions. It runs
 * with two lengths, so chests set at fixed distances would fail one of them.
 */
using System.Numerics;
using Hearth;
using Hearth.Splines;
using Hearth.Testing;

namespace Railguard.Tests.Level;

public class ChestManagerTests
{
    private static readonly Template Chest = new("Chest", root => root.tag = "Chest");

    // track length -> the chests lie at 0.4, 0.55 and 0.7 of it
    [Theory]
    [InlineData(100f)]
    [InlineData(40f)]
    public void Chests_lie_at_the_same_fractions_of_every_track_under_its_object(float length)
    {
        using Engine engine = TestGame.WithRegistry();
        var trackObject = new GameObject("Track");
        // The shift of 5 on x tells world space from local space: a chest left at the spline's
        // local point would have x = 0.
        trackObject.transform.position = new Vector3(5f, 0f, 0f);
        SplineContainer container = trackObject.AddComponent<SplineContainer>();
        container.Spline = new Spline(new[] { Vector3.Zero, new Vector3(0f, 0f, length) });
        Track track = trackObject.AddComponent<Track>();
        track.spline = container;
        ChestManager manager = new GameObject("Chests").AddComponent<ChestManager>();
        manager.chestPrefab = Chest;

        manager.PlaceChestOnPath(track);

        Assert.Equal(3, manager.spawnedChests.Count);
        float[] at = { 0.4f, 0.55f, 0.7f };
        for (int i = 0; i < 3; i++)
        {
            GameObject chest = manager.spawnedChests[i];
            Assert.Same(trackObject.transform, chest.transform.parent);
            // For length 40 the expected z values are 16, 22 and 28; the tolerance covers float
            // rounding along the spline.
            Assert.True(Vector3.Distance(new Vector3(5f, 0f, at[i] * length), chest.transform.position) < 1e-3f, $"chest {i} at {chest.transform.position}");
        }
    }
}
