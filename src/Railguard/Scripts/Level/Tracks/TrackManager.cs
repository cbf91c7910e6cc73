using System.Collections.Generic;
using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>An older index-based creator of track pieces; the run flow uses <see cref="TrackProvider"/>.</summary>
public sealed class TrackManager : Behaviour
{
    /// <summary>The pieces.</summary>
    public List<Template?> tracks = new();

    /// <summary>Where created pieces are placed.</summary>
    public Transform? parent;

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register(this);

    /// <summary>A copy of piece <paramref name="index"/> with its track; an empty pair when there is no such piece.</summary>
    public (GameObject? obj, Track? track) SpawnTrack(int index)
    {
        if (index < 0 || index >= tracks.Count || tracks[index] is not Template template) return (null, null);
        GameObject obj = Instantiate(template, parent);
        return (obj, obj.GetComponent<Track>());
    }
}
