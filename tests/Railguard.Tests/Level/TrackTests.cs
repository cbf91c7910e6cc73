/*
 * Checks the pieces of track a level is laid from: where a piece ends, how pieces are spawned, and
 * how long the train spends on one. GetSplineEndPosition gives a piece's end in world space, and
 * TrackProvider.SetTrackPosition moves the cave to it. TrackProvider and TrackManager both spawn
 * pieces by index from their own lists. The timing checks work on the real pieces of TrackBuilder
 * and the default values of TrainContent.
 */
using System.Numerics;
using Hearth;
using Hearth.Splines;
using Hearth.Testing;
using Railguard;
using Railguard.Scenes;

namespace Railguard.Tests.Level;

public class TrackTests
{
    [Fact]
    public void The_end_of_a_moved_track_is_its_last_knot_in_world_space_and_the_cave_follows_on_x_only()
    {
        using Engine engine = TestGame.WithRegistry();
        var go = new GameObject("Piece");
        go.transform.position = new Vector3(5f, 0f, 0f);
        SplineContainer c = go.AddComponent<SplineContainer>();
        c.Spline = new Spline(new[] { Vector3.Zero, new Vector3(10f, 0f, 0f) });
        Track track = go.AddComponent<Track>();
        track.spline = c;
        // The last knot at 10 plus the object's offset of 5 gives 15, compared to three decimals.
        Assert.Equal(15f, track.GetSplineEndPosition().X, 3);

        TrackProvider provider = new GameObject("Tracks").AddComponent<TrackProvider>();
        var cave = new GameObject("Cave");
        cave.transform.position = new Vector3(1f, 2f, 3f);
        provider.cave = cave.transform;
        using LogCapture cap = engine.Log.StartCapture();
        // A null track is ignored without a log entry. This has to come before the real call,
        // which writes to the same capture.
        provider.SetTrackPosition(null);
        Assert.Empty(cap.Entries);
        provider.SetTrackPosition(track);
        Assert.True(cap.Has(LogLevel.Info, "Setting track!"));
        // X comes from the track's end, while y = 2 and z = 3 are the cave's own and must survive
        // the move.
        Assert.Equal(new Vector3(15f, 2f, 3f), cave.transform.position);
    }

    [Fact]
    public void A_piece_without_spline_or_knots_ends_at_the_origin_with_a_warning()
    {
        using Engine engine = TestGame.WithRegistry();
        using LogCapture cap = engine.Log.StartCapture();
        Track bare = new GameObject("Bare").AddComponent<Track>();
        Assert.Equal(Vector3.Zero, bare.GetSplineEndPosition());
        Assert.True(cap.Has(LogLevel.Warning, "SplineContainer or Spline is null!"));

        var go = new GameObject("Empty");
        Track empty = go.AddComponent<Track>();
        empty.spline = go.AddComponent<SplineContainer>();
        // A spline that exists but has no knots gets past the null check, so it reaches the second
        // warning; both cases end at the origin instead of throwing.
        empty.spline.Spline = new Spline();
        Assert.Equal(Vector3.Zero, empty.GetSplineEndPosition());
        Assert.True(cap.Has(LogLevel.Warning, "Spline has no knots!"));
    }

    [Fact]
    public void Every_piece_is_a_track_of_95_to_110_metres_and_a_room_lasts_40_to_70_seconds_beside_the_train_and_longer_away()
    {
        using Engine engine = TestGame.WithRegistry();
        TrackProvider provider = new GameObject("Tracks").AddComponent<TrackProvider>();
        provider.tracks.AddRange(TrackBuilder.Pieces);
        var parent = new GameObject("Level").transform;
        for (int i = 0; i < provider.tracks.Count; i++)
        {
            (GameObject obj, Track? track) = provider.SpawnTrack(i, parent);
            Assert.Same(parent, obj.transform.parent);
            Assert.InRange(track!.spline!.CalculateLength(), 95f, 110f);
        }
        var train = new TrainContent();
        // The speed is a share of one piece per second, so its inverse is the time for a whole
        // piece: 0.02 would mean 50 seconds. The boost rate multiplies the speed while the player
        // is beside the train.
        Assert.InRange(1f / (train.cruisingSpeed * train.boostRate), 40f, 70f);
        // The lower bound holds when boostRate is at least 1.5, so staying away from the train
        // must cost at least half as much time again, yet no more than 80 seconds.
        Assert.InRange(1f / train.cruisingSpeed, 1.5f / (train.cruisingSpeed * train.boostRate), 80f);
        Assert.NotNull(provider.CreateRandomTrack(parent).track);

        var manager = new GameObject("Old").AddComponent<TrackManager>();
        // Index 0 is a real piece, index 1 an empty entry and index 2 past the end. The last two
        // return a null object rather than throw.
        manager.tracks.Add(provider.tracks[0]);
        manager.tracks.Add(null);
        Assert.NotNull(manager.SpawnTrack(0).track);
        Assert.Null(manager.SpawnTrack(1).obj);
        Assert.Null(manager.SpawnTrack(2).obj);
    }
}
