using System.Numerics;
using Hearth;
using Hearth.Rendering;

namespace Railguard.Scenes;

/// <summary>
/// The two cars of the run's train (a locomotive and a wagon, built from a few low-poly shapes) with
/// their movers and sway, and the <see cref="TrainPreview"/> that starts them when the run starts.
/// </summary>
public static class TrainPreviewBuilder
{
    /// <summary>Colours of the locomotive, its cabin, the wagon and its cargo, the dark chassis and wheels, and the cabin's roof.</summary>
    public static readonly Color LocoColor = Color.FromHex("#D9483B"), CabinColor = Color.FromHex("#9E2B25"),
        WagonColor = Color.FromHex("#2F7FD0"), CargoColor = Color.FromHex("#F2C14E"), DarkColor = Color.FromHex("#2B2D33"),
        RoofColor = Color.FromHex("#E8DCC8");

    /// <summary>Adds the cars and the preview to the world (speed and gap from the content); the preview keeps the camera rig over the locomotive.</summary>
    public static void Build(GameSceneContext game)
    {
        TrainContent tuning = game.Content.Get<TrainContent>();
        var train = new GameObject("TrainPreview");
        train.transform.SetParent(game.World, false);
        SplineMover lead = Car(game.World, "Locomotive", swayOffset: 0f, tuning.cruisingSpeed, Locomotive);
        SplineMover follower = Car(game.World, "Wagon", swayOffset: 1.3f, tuning.cruisingSpeed, Wagon);
        lead.IsLead = true;
        follower.followDistance = tuning.followDistance;

        TrainPreview preview = train.AddComponent<TrainPreview>();
        preview.lead = lead;
        preview.follower = follower;
        preview.cruisingSpeed = tuning.cruisingSpeed;
        preview.cameraRig = game.CameraRig;
    }

    // A car: the mover on the root (on the track), the swaying body on the rails' top, the model under it.
    private static SplineMover Car(Transform world, string name, float swayOffset, float speed, System.Action<Transform> model)
    {
        var root = new GameObject(name);
        root.transform.SetParent(world, false);
        SplineMover mover = root.AddComponent<SplineMover>();
        mover.moveSpeed = speed;
        var body = new GameObject("Body");
        body.transform.SetParent(root.transform, false);
        body.transform.localPosition = new Vector3(0f, TrackMeshes.RailTop, 0f);
        SineSway sway = body.AddComponent<SineSway>();
        sway.swayAmount = 2.5f;
        sway.swaySpeed = 2.5f;
        sway.swayOffset = swayOffset;
        model(body.transform);
        return mover;
    }

    private static void Locomotive(Transform body)
    {
        Wheels(body, 0.85f);
        ModelParts.Add(body, Mesh.cube, new Vector3(0f, 0.55f, 0f), new Vector3(1.3f, 0.26f, 2.6f), DarkColor);
        ModelParts.Add(body, Mesh.cylinder, new Vector3(0f, 1.1f, 0.45f), new Vector3(0.9f, 1.6f, 0.9f), LocoColor, Quat.Euler(90f, 0f, 0f));
        ModelParts.Add(body, Mesh.cube, new Vector3(0f, 1.2f, -0.75f), new Vector3(1.2f, 1.05f, 0.95f), CabinColor);
        ModelParts.Add(body, Mesh.cube, new Vector3(0f, 1.78f, -0.75f), new Vector3(1.35f, 0.1f, 1.05f), RoofColor);
        ModelParts.Add(body, Mesh.cylinder, new Vector3(0f, 1.75f, 0.95f), new Vector3(0.3f, 0.55f, 0.3f), DarkColor);
    }

    private static void Wagon(Transform body)
    {
        Wheels(body, 0.65f);
        ModelParts.Add(body, Mesh.cube, new Vector3(0f, 0.55f, 0f), new Vector3(1.3f, 0.26f, 2.2f), DarkColor);
        ModelParts.Add(body, Mesh.cube, new Vector3(0f, 1.05f, 0f), new Vector3(1.25f, 0.75f, 2.05f), WagonColor);
        ModelParts.Add(body, Mesh.cube, new Vector3(0f, 1.52f, 0.35f), new Vector3(0.8f, 0.35f, 0.75f), CargoColor);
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
