using System.Collections.Generic;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Splines;

namespace Railguard.Scenes;

/// <summary>
/// The track pieces the rooms are played on, the provider that picks them, the cave at the end of the
/// track and the coin manager of the arena.
/// </summary>
/// <remarks>
/// The train moves in spline parameter units, so a room's length in time is 1 / speed whatever the
/// piece's length: at the cruising speed of 0.02 per second a room lasts 50 s (25 s while the player
/// boosts the train at twice the speed). The pieces are 95 to 110 m long, about 2 m/s on the ground.
/// </remarks>
public static class TrackBuilder
{
    /// <summary>The train's cruising speed in spline parameter units per second (a 50 s room).</summary>
    public const float CruisingSpeed = 0.02f;

    /// <summary>Adds the track provider with its pieces, the cave and the coin manager.</summary>
    public static TrackProvider Build()
    {
        var tracks = new GameObject("Tracks");
        TrackProvider provider = tracks.AddComponent<TrackProvider>();
        provider.tracks.AddRange(Pieces);
        var cave = new GameObject("Cave");
        cave.transform.position = new Vector3(0f, 0f, 100f);
        provider.cave = cave.transform;

        var coins = new GameObject("Coins");
        CoinManager coinManager = coins.AddComponent<CoinManager>();
        coinManager.coinPrefab = CoinTemplate;
        return provider;
    }

    /// <summary>The track pieces: a straight run, a long S bend and a wide curve, each heading +z.</summary>
    public static readonly IReadOnlyList<Template> Pieces = new[]
    {
        Piece("Track_Straight", new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 35f), new Vector3(0f, 0f, 70f), new Vector3(0f, 0f, 100f)),
        Piece("Track_SBend", new Vector3(0f, 0f, 0f), new Vector3(6f, 0f, 25f), new Vector3(-6f, 0f, 55f), new Vector3(5f, 0f, 80f), new Vector3(0f, 0f, 100f)),
        Piece("Track_Curve", new Vector3(0f, 0f, 0f), new Vector3(-4f, 0f, 30f), new Vector3(-10f, 0f, 60f), new Vector3(-8f, 0f, 85f), new Vector3(-2f, 0f, 100f)),
    };

    /// <summary>A gold coin that spins.</summary>
    public static readonly Template CoinTemplate = new("Coin", root =>
    {
        root.AddComponent<Coin>();
        var model = new GameObject("Model");
        model.transform.SetParent(root.transform, false);
        model.AddComponent<CoinSpin>();
    });

    private static Template Piece(string name, params Vector3[] knots) => new(name, root =>
    {
        SplineContainer container = root.AddComponent<SplineContainer>();
        container.Spline = new Spline(knots);
        Track track = root.AddComponent<Track>();
        track.spline = container;
    });
}
