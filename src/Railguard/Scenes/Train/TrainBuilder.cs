using System.Collections.Generic;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Navigation;
using Hearth.Physics;
using Hearth.Rendering;

namespace Railguard.Scenes;

/// <summary>
/// The train: the locomotive (lead car, with the health pool, the trigger volume and the sway) and the
/// template of the wagon it pulls (follower car, with the cargo chests), built from a few low-poly shapes.
/// </summary>
public static class TrainBuilder
{
    /// <summary>The tag of the train's body.</summary>
    public const string TrainTag = "Train";

    /// <summary>Colours of the locomotive, its cabin, the wagon, the dark chassis and wheels, and the cabin's roof.</summary>
    public static readonly Color LocoColor = Color.FromHex("#D9483B"), CabinColor = Color.FromHex("#9E2B25"),
        WagonColor = Color.FromHex("#2F7FD0"), DarkColor = Color.FromHex("#2B2D33"), RoofColor = Color.FromHex("#E8DCC8");

    /// <summary>Adds the locomotive with its <see cref="Train"/> to the world; the in-run health bar shows its health.</summary>
    public static void Build(GameSceneContext game)
    {
        TrainContent content = game.Content.Get<TrainContent>();
        var root = new GameObject("Train") { tag = TrainTag };
        root.transform.SetParent(game.World, false);
        SplineMover lead = root.AddComponent<SplineMover>();
        lead.moveSpeed = content.cruisingSpeed;
        lead.followDistance = content.followDistance;
        lead.IsLead = true;
        SineSway sway = Body(root.transform, 0f, out Transform body);
        var renderers = new List<MeshRenderer>();
        Locomotive(body, renderers);

        var cart = new GameObject("CartPosition");
        cart.transform.SetParent(root.transform, false);
        cart.transform.localPosition = new Vector3(0f, 0f, -2.6f);

        BoxCollider volume = root.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.center = new Vector3(0f, 1f, 0f);
        volume.size = new Vector3(1.6f, 2f, 2.8f);
        KeepOut(root, volume.center, volume.size);

        Train train = root.AddComponent<Train>();
        train.mySpline = lead;
        train.sineSway = sway;
        train.trainView = TrainView(game.Get<FillValueBar>(HudBarsBuilder.HealthBar));
        train.followPrefab = WagonTemplate(content);
        train.boostRate = content.boostRate;
        train.swaySpeed = content.swaySpeed;
        train.swayBoostSpeed = content.swayBoostSpeed;
        train.data = new TrainData(content.baseHealth, content.healthIncrement);
        train.cartPosition = cart.transform;
        train._renderer = renderers;
        train._col = volume;
        // The locomotive is red: a white flash is what shows on it.
        train.flashColor = Color.white;
        game.Share(train);
    }

    // The train's health on the in-run health bar: its label and its fill.
    private static TrainView TrainView(FillValueBar bar)
    {
        TrainView view = bar.gameObject.AddComponent<TrainView>();
        view.healthTMP = bar.valueTMP;
        FillBar fill = bar.gameObject.AddComponent<FillBar>();
        fill.fillImage = bar.fillImage;
        view.fillbar = fill;
        return view;
    }

    /// <summary>The wagon: a follower car with three cargo chests on its bed, hidden until collected.</summary>
    public static Template WagonTemplate(TrainContent content) => new("Wagon", root =>
    {
        root.tag = TrainTag;
        SplineMover mover = root.AddComponent<SplineMover>();
        mover.moveSpeed = content.cruisingSpeed;
        mover.followDistance = content.followDistance;
        Body(root.transform, 1.3f, out Transform body);
        KeepOut(root, new Vector3(0f, 1f, 0f), new Vector3(1.3f, 2f, 2.2f));
        Wheels(body, 0.65f);
        ModelParts.Add(body, Mesh.cube, new Vector3(0f, 0.55f, 0f), new Vector3(1.3f, 0.26f, 2.2f), DarkColor);
        ModelParts.Add(body, Mesh.cube, new Vector3(0f, 0.82f, 0f), new Vector3(1.25f, 0.3f, 2.05f), WagonColor);
        // Low side boards, so the cargo on the bed shows from above.
        for (int side = -1; side <= 1; side += 2)
        {
            ModelParts.Add(body, Mesh.cube, new Vector3(side * 0.6f, 1.08f, 0f), new Vector3(0.08f, 0.3f, 2.05f), WagonColor);
        }
        TrainFollow cargo = root.AddComponent<TrainFollow>();
        for (int i = 0; i < content.chestsPerRoom; i++)
        {
            var chest = new GameObject("Cargo" + i);
            chest.transform.SetParent(body, false);
            chest.transform.localPosition = new Vector3(0f, 0.98f, 0.62f - i * 0.62f);
            chest.transform.localScale = new Vector3(0.8f, 0.8f, 0.8f);
            ChestBuilder.Model(chest.transform);
            chest.SetActive(false);
            cargo.chestObjects.Add(chest);
        }
    });

    // Enemies walk around a car, never into it; one standing in its way as it rides is pushed aside or ahead.
    private static void KeepOut(GameObject car, Vector3 center, Vector3 size)
    {
        NavMeshObstacle obstacle = car.AddComponent<NavMeshObstacle>();
        obstacle.center = center;
        obstacle.size = size;
    }

    // A car's swaying body on the rails' top.
    private static SineSway Body(Transform root, float swayOffset, out Transform body)
    {
        var go = new GameObject("Body");
        go.transform.SetParent(root, false);
        go.transform.localPosition = new Vector3(0f, TrackMeshes.RailTop, 0f);
        SineSway sway = go.AddComponent<SineSway>();
        sway.swayAmount = 2.5f;
        sway.swaySpeed = 2.5f;
        sway.swayOffset = swayOffset;
        body = go.transform;
        return sway;
    }

    private static void Locomotive(Transform body, List<MeshRenderer> parts)
    {
        Wheels(body, 0.85f);
        parts.Add(ModelParts.Add(body, Mesh.cube, new Vector3(0f, 0.55f, 0f), new Vector3(1.3f, 0.26f, 2.6f), DarkColor));
        parts.Add(ModelParts.Add(body, Mesh.cylinder, new Vector3(0f, 1.1f, 0.45f), new Vector3(0.9f, 1.6f, 0.9f), LocoColor, Quat.Euler(90f, 0f, 0f)));
        parts.Add(ModelParts.Add(body, Mesh.cube, new Vector3(0f, 1.2f, -0.75f), new Vector3(1.2f, 1.05f, 0.95f), CabinColor));
        parts.Add(ModelParts.Add(body, Mesh.cube, new Vector3(0f, 1.78f, -0.75f), new Vector3(1.35f, 0.1f, 1.05f), RoofColor));
        parts.Add(ModelParts.Add(body, Mesh.cylinder, new Vector3(0f, 1.75f, 0.95f), new Vector3(0.3f, 0.55f, 0.3f), DarkColor));
    }

    // Four wheels on the rails, axles across the track.
    private static void Wheels(Transform body, float axle)
    {
        Quaternion across = Quat.Euler(0f, 0f, 90f);
        for (int side = -1; side <= 1; side += 2)
        {
            for (int end = -1; end <= 1; end += 2)
            {
                ModelParts.Add(body, Mesh.cylinder, new Vector3(side * TrackMeshes.Gauge * 0.5f, 0.28f, end * axle), new Vector3(0.56f, 0.12f, 0.56f), DarkColor, across);
            }
        }
    }
}
