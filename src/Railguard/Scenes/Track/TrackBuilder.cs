using System;
using System.Collections.Generic;
using System.Numerics;
using System.Threading;
using Forgekit;
using Hearth;
using Hearth.Physics;
using Hearth.Rendering;
using Hearth.Splines;

namespace Railguard.Scenes;

/// <summary>
/// The track pieces the rooms are played on, the provider that picks them, the cave at the end of the
/// track and the coin manager of the arena. Each piece carries its visible track (bed, sleepers, rails).
/// </summary>
/// <remarks>
/// The pieces are 95 to 110 m long; how long a room lasts comes from the train's cruising speed (see
/// <see cref="TrainContent"/>).
/// </remarks>
public static class TrackBuilder
{
    /// <summary>Adds the track provider with its pieces, the cave and the coin manager to the world.</summary>
    public static void Build(GameSceneContext game)
    {
        var tracks = new GameObject("Tracks");
        tracks.transform.SetParent(game.World, false);
        TrackProvider provider = tracks.AddComponent<TrackProvider>();
        provider.tracks.AddRange(Pieces);
        var cave = new GameObject("Cave");
        cave.transform.SetParent(game.World, false);
        cave.transform.position = new Vector3(0f, 0f, 100f);
        provider.cave = cave.transform;

        var coins = new GameObject("Coins");
        coins.transform.SetParent(game.World, false);
        CoinManager coinManager = coins.AddComponent<CoinManager>();
        coinManager.coinPrefab = CoinTemplate;
        coinManager.coinSpeed = game.Content.Get<CoinContent>().coinSpeed;
        game.Share(coinManager);
    }

    /// <summary>The knots of the track pieces (in their own space, as laid): a straight run, a long S bend and a wide curve, each heading +z.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<Vector3>> PieceKnots = new[]
    {
        Array.AsReadOnly(new[] { new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 35f), new Vector3(0f, 0f, 70f), new Vector3(0f, 0f, 100f) }),
        Array.AsReadOnly(new[] { new Vector3(0f, 0f, 0f), new Vector3(6f, 0f, 25f), new Vector3(-6f, 0f, 55f), new Vector3(5f, 0f, 80f), new Vector3(0f, 0f, 100f) }),
        Array.AsReadOnly(new[] { new Vector3(0f, 0f, 0f), new Vector3(-4f, 0f, 30f), new Vector3(-10f, 0f, 60f), new Vector3(-8f, 0f, 85f), new Vector3(-2f, 0f, 100f) }),
    };

    /// <summary>The track pieces, one per entry of <see cref="PieceKnots"/>.</summary>
    public static readonly IReadOnlyList<Template> Pieces = new[]
    {
        Piece("Track_Straight", PieceKnots[0]),
        Piece("Track_SBend", PieceKnots[1]),
        Piece("Track_Curve", PieceKnots[2]),
    };

    /// <summary>The coins' tag: the player's fire range attracts what carries it.</summary>
    public const string CoinTag = "Coin";

    /// <summary>Colour of a coin in the arena (the gold of the wallet's icon).</summary>
    public static readonly Color CoinColor = Color.FromHex("#F5C542");

    /// <summary>A gold coin that spins, with the small volume the player's fire range sees.</summary>
    public static readonly Template CoinTemplate = new("Coin", root =>
    {
        root.tag = CoinTag;
        SphereCollider volume = root.AddComponent<SphereCollider>();
        volume.isTrigger = true;
        volume.radius = 0.4f;
        root.AddComponent<Coin>();
        var model = new GameObject("Model");
        model.transform.SetParent(root.transform, false);
        model.transform.localPosition = new Vector3(0f, 0.7f, 0f);
        // An upright disc with a faint glow, so it reads on grass and sand alike as it turns; it takes the
        // palette's coin colour.
        MeshRenderer disc = ModelParts.Add(model.transform, Mesh.cylinder, Vector3.Zero, new Vector3(0.7f, 0.12f, 0.7f), CoinColor, Quat.Euler(90f, 0f, 0f));
        disc.sharedMaterial!.emission = new Color(0.3f, 0.24f, 0.05f);
        ModelParts.Add(model.transform, Mesh.Coarse(Mesh.cylinder), Vector3.Zero, new Vector3(0.42f, 0.16f, 0.42f), CoinColor, Quat.Euler(90f, 0f, 0f));
        PaletteTint.On(model, PaletteRole.Coin);
        model.AddComponent<CoinSpin>();
    });

    /// <summary>Colour of the gravel bed.</summary>
    public static readonly Color BedColor = Color.FromHex("#6E655C");

    /// <summary>Colour of the sleepers.</summary>
    public static readonly Color SleeperColor = Color.FromHex("#7A5232");

    /// <summary>Colour of the rails.</summary>
    public static readonly Color RailColor = Color.FromHex("#C3C9D1");

    private static Template Piece(string name, IReadOnlyList<Vector3> knots)
    {
        // The visible track is the same for every copy of a piece: built once, on first use.
        var meshes = new Lazy<TrackMeshes>(() => TrackMeshes.Build(name, new Spline(knots)), LazyThreadSafetyMode.ExecutionAndPublication);
        return new(name, root =>
        {
            SplineContainer container = root.AddComponent<SplineContainer>();
            container.Spline = new Spline(knots);
            Track track = root.AddComponent<Track>();
            track.spline = container;
            TrackMeshes m = meshes.Value;
            Part(root.transform, "Bed", m.bed, BedColor);
            Part(root.transform, "Sleepers", m.sleepers, SleeperColor);
            Part(root.transform, "Rails", m.rails, RailColor);
        });
    }

    private static void Part(Transform parent, string name, Mesh mesh, Color color)
    {
        var part = new GameObject(name);
        part.transform.SetParent(parent, false);
        MeshRenderer renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = new Material(color, name);
    }
}
