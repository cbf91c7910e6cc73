using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Railguard.Art;

namespace Railguard.Scenes;

/// <summary>
/// The bonus room: the golden bug, the waypoints it runs between (on both sides of the room's track, which
/// always starts at the origin heading +z), and what moves it and pays out when it is caught.
/// </summary>
public static class BonusRoomBuilder
{
    // The waypoints, in metres from the room's origin (private: an array handed out could be changed by anyone).
    private static readonly Vector3[] WayPoints =
    {
        new(-9f, 0f, 8f), new(9f, 0f, 12f), new(-11f, 0f, 28f), new(10f, 0f, 34f),
        new(-9f, 0f, 50f), new(11f, 0f, 56f), new(-10f, 0f, 72f), new(9f, 0f, 80f),
    };

    /// <summary>The bug's gold and its dark head and spots.</summary>
    public static readonly Color Gold = Color.FromHex("#FFC93C"), Dark = Color.FromHex("#2B2D33");

    /// <summary>Adds the bonus room (after the player, whom the bug runs from).</summary>
    public static void Build(GameSceneContext game)
    {
        BonusContent content = game.Content.Get<BonusContent>();
        var root = new GameObject("BonusRoom");
        root.SetActive(false);
        root.transform.SetParent(game.World, false);
        BonusManager mover = root.AddComponent<BonusManager>();
        foreach (Vector3 at in WayPoints)
        {
            var point = new GameObject("WayPoint");
            point.transform.SetParent(root.transform, false);
            point.transform.localPosition = at;
            mover.wayPoints.Add(point.transform);
        }
        mover.target = Bug(root.transform);
        mover.moveSpeed = content.moveSpeed;
        mover.avoidanceDistance = content.avoidanceDistance;
        mover.randomDirectionChangeTime = content.randomDirectionChangeTime;
        mover.rotationSpeed = content.rotationSpeed;
        GoldenBug bug = root.AddComponent<GoldenBug>();
        bug.bonusManager = mover;
        bug.coins = content.coins;
        bug.burstClip = BonusArt.BugBurst;
        root.SetActive(true);
    }

    // A golden ladybug: a glowing domed shell with dark spots, a dark head and two feelers; its pivot on the ground.
    private static GameObject Bug(Transform parent)
    {
        var bug = new GameObject("GoldenBug");
        bug.transform.SetParent(parent, false);
        bug.transform.localPosition = WayPoints[0];
        MeshRenderer shell = ModelParts.Add(bug.transform, Mesh.sphere, new Vector3(0f, 0.45f, 0f), new Vector3(1.1f, 0.7f, 1.3f), Gold);
        shell.sharedMaterial!.emission = Gold * new Color(0.45f, 0.45f, 0.45f);
        ModelParts.Add(bug.transform, Mesh.sphere, new Vector3(0f, 0.4f, 0.72f), new Vector3(0.55f, 0.45f, 0.45f), Dark);
        ModelParts.Add(bug.transform, Mesh.cube, new Vector3(0f, 0.8f, 0f), new Vector3(0.05f, 0.04f, 1.2f), Dark);
        foreach (Vector3 spot in new[] { new Vector3(-0.3f, 0.72f, 0.25f), new Vector3(0.3f, 0.72f, 0.25f), new Vector3(-0.28f, 0.7f, -0.3f), new Vector3(0.28f, 0.7f, -0.3f) })
        {
            ModelParts.Add(bug.transform, Mesh.sphere, spot, new Vector3(0.22f, 0.08f, 0.22f), Dark);
        }
        ModelParts.Add(bug.transform, Mesh.cylinder, new Vector3(-0.14f, 0.75f, 0.95f), new Vector3(0.03f, 0.3f, 0.03f), Dark, Quat.Euler(50f, 0f, -20f));
        ModelParts.Add(bug.transform, Mesh.cylinder, new Vector3(0.14f, 0.75f, 0.95f), new Vector3(0.03f, 0.3f, 0.03f), Dark, Quat.Euler(50f, 0f, 20f));
        return bug;
    }
}
