using System.Collections.Generic;
using System.Numerics;
using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>Creates track pieces for the rooms, one picked at random each time, and moves the cave to the end of the active one.</summary>
public sealed class TrackProvider : Behaviour
{
    /// <summary>The pieces to choose from; each carries a <see cref="Track"/>.</summary>
    public List<Template> tracks = new();

    /// <summary>The cave scenery at the end of the track.</summary>
    public Transform? cave;

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register(this);

    /// <summary>A copy of piece <paramref name="ID"/> under <paramref name="parent"/>, with its track.</summary>
    public (GameObject obj, Track? track) SpawnTrack(int ID, Transform? parent)
    {
        GameObject obj = Instantiate(tracks[ID], parent);
        return (obj, obj.GetComponent<Track>());
    }

    /// <summary>A copy of a random piece under <paramref name="parent"/>.</summary>
    public (GameObject obj, Track? track) CreateRandomTrack(Transform? parent) => SpawnTrack(Rand.Stream(RandomStreams.Track).Range(0, tracks.Count), parent);

    /// <summary>Lines the cave up (on x only) with the end of <paramref name="track"/>'s spline.</summary>
    public void SetTrackPosition(Track? track)
    {
        if (track is null || track.IsDestroyed) return;
        Log.Info("Setting track!");
        if (cave is null || track.spline is null) return;
        Vector3 end = track.spline.EvaluatePosition(1f);
        Vector3 p = cave.position;
        cave.position = new Vector3(end.X, p.Y, p.Z);
    }
}
