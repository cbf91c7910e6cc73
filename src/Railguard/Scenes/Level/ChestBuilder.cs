using System.Numerics;
using Hearth;
using Hearth.Physics;
using Hearth.Rendering;

namespace Railguard.Scenes;

/// <summary>The chest manager and its chest: a low-poly treasure chest on the track with a trigger volume the train drives through.</summary>
public static class ChestBuilder
{
    /// <summary>The tag of chests on the track (the train's chest tag).</summary>
    public const string ChestTag = "Chest";

    /// <summary>Colours of the chest's wood, its bands and its lock.</summary>
    public static readonly Color WoodColor = Color.FromHex("#B5652A"), BandColor = Color.FromHex("#E8B23A"), GoldColor = Color.FromHex("#FFE08A");

    /// <summary>Adds the chest manager to the world.</summary>
    public static void Build(GameSceneContext game)
    {
        var root = new GameObject("ChestManager");
        root.transform.SetParent(game.World, false);
        ChestManager manager = root.AddComponent<ChestManager>();
        manager.chestPrefab = ChestTemplate;
        TrainContent train = game.Content.Get<TrainContent>();
        manager.chestCount = train.chestsPerRoom;
        manager.firstChestAt = train.firstChestAt;
        manager.chestSpacing = train.chestSpacing;
    }

    /// <summary>A chest on the track: the model, lifted to ride height, and a trigger volume tagged "Chest".</summary>
    public static readonly Template ChestTemplate = new("Chest", root =>
    {
        root.tag = ChestTag;
        var model = new GameObject("Model");
        model.transform.SetParent(root.transform, false);
        model.transform.localPosition = new Vector3(0f, TrackMeshes.RailTop, 0f);
        model.transform.localScale = new Vector3(1.9f, 1.9f, 1.9f);
        Model(model.transform);
        SphereCollider volume = root.AddComponent<SphereCollider>();
        volume.isTrigger = true;
        volume.center = new Vector3(0f, 0.8f, 0f);
        volume.radius = 1f;
    });

    /// <summary>The chest model (about 0.9 × 0.7 × 0.6 m) under <paramref name="parent"/>: a box, a lid, two bands and a gold lock.</summary>
    public static void Model(Transform parent)
    {
        ModelParts.Add(parent, Mesh.cube, new Vector3(0f, 0.22f, 0f), new Vector3(0.9f, 0.44f, 0.6f), WoodColor);
        ModelParts.Add(parent, Mesh.cube, new Vector3(0f, 0.53f, 0f), new Vector3(0.94f, 0.2f, 0.64f), BandColor);
        ModelParts.Add(parent, Mesh.cube, new Vector3(0f, 0.6f, 0f), new Vector3(0.9f, 0.12f, 0.58f), WoodColor);
        ModelParts.Add(parent, Mesh.cube, new Vector3(-0.3f, 0.33f, 0f), new Vector3(0.08f, 0.62f, 0.63f), BandColor);
        ModelParts.Add(parent, Mesh.cube, new Vector3(0.3f, 0.33f, 0f), new Vector3(0.08f, 0.62f, 0.63f), BandColor);
        MeshRenderer lockPlate = ModelParts.Add(parent, Mesh.cube, new Vector3(0f, 0.45f, 0.31f), new Vector3(0.16f, 0.18f, 0.06f), GoldColor);
        lockPlate.sharedMaterial!.emission = GoldColor * new Color(0.5f, 0.5f, 0.5f);
    }
}
