using System.Collections.Generic;
using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>Lays the chests of an ordinary room along its track, at the same fractions of every track.</summary>
public sealed class ChestManager : Behaviour
{
    /// <summary>The chest; tagged as the train's chest tag, with a trigger volume.</summary>
    [RequiredField]
    public Template chestPrefab = null!;

    /// <summary>Every chest created (only ever appended to).</summary>
    public List<GameObject> spawnedChests = new();

    /// <summary>How many chests a room's track carries.</summary>
    public int chestCount = 3;

    /// <summary>Where the first chest lies, as a fraction of the track.</summary>
    public float firstChestAt = 0.4f;

    /// <summary>The fraction of the track between two chests.</summary>
    public float chestSpacing = 0.15f;

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register(this);

    /// <summary>Places the room's chests along <paramref name="track"/> (0.4, 0.55 and 0.7 of the way with the defaults).</summary>
    public void PlaceChestOnPath(Track track)
    {
        for (int i = 0; i < chestCount; i++)
        {
            float t = Mathf.Clamp01(i * chestSpacing + firstChestAt);
            System.Numerics.Vector3 at = track.spline!.EvaluatePosition(t);
            GameObject chest = CreateChest(track);
            chest.transform.position = at;
            System.Numerics.Vector3 tangent = track.spline.EvaluateTangent(t);
            if (tangent.LengthSquared() > 1e-10f) chest.transform.rotation = Quat.LookRotation(tangent, System.Numerics.Vector3.UnitY);
            spawnedChests.Add(chest);
        }
    }

    /// <summary>A new chest under the track's object, so it shows, hides and goes with the track.</summary>
    public GameObject CreateChest(Track track) => Instantiate(chestPrefab, track.transform);
}
