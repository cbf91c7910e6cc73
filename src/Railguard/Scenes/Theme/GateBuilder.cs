using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Physics;
using Hearth.Rendering;

namespace Railguard.Scenes;

/// <summary>
/// The gate of a theme's environment: a stone arch over the end of the track with the cave behind it, a
/// dark door in the arch and the portal that lights up in front of it, and the trigger volume tagged
/// "Gate" that ends the room when the train meets it.
/// </summary>
public static class GateBuilder
{
    /// <summary>The tag of the gate (the train's gate tag).</summary>
    public const string GateTag = "Gate";

    /// <summary>The portal's glow.</summary>
    public static readonly Color PortalColor = Color.FromHex("#5FE3FF");

    private static readonly Color DoorColor = Color.FromHex("#15161C");

    // Arch stone and cave rock per theme (forest, egypt, dungeon).
    private static readonly Color[] ArchColors = { Color.FromHex("#7C8088"), Color.FromHex("#D9B878"), Color.FromHex("#55585F") };
    private static readonly Color[] CaveColors = { Color.FromHex("#5A5E52"), Color.FromHex("#B99A5E"), Color.FromHex("#3F4147") };

    /// <summary>Adds the gate to <paramref name="environment"/>; it stands at the end of the straight piece until the room places it.</summary>
    public static Gate Build(GameObject environment, Themes theme)
    {
        var point = new GameObject("CaveEnterPoint") { tag = GateTag };
        point.transform.SetParent(environment.transform, false);
        point.transform.localPosition = new Vector3(0f, 0f, 100f);
        Color arch = ArchColors[(int)theme], cave = CaveColors[(int)theme];

        // The cave's rock behind the arch, and the arch: two pillars and a lintel across the track.
        ModelParts.Add(point.transform, Mesh.cube, new Vector3(0f, 2.2f, 3.2f), new Vector3(9f, 4.4f, 3f), cave);
        ModelParts.Add(point.transform, Mesh.cone, new Vector3(-3.6f, 2.6f, 3.6f), new Vector3(4.5f, 5.2f, 4f), cave);
        ModelParts.Add(point.transform, Mesh.cone, new Vector3(3.8f, 2.3f, 3.4f), new Vector3(4f, 4.6f, 3.6f), cave);
        for (int side = -1; side <= 1; side += 2)
        {
            ModelParts.Add(point.transform, Mesh.cube, new Vector3(side * 1.75f, 1.8f, 1.4f), new Vector3(0.7f, 3.6f, 0.8f), arch);
        }
        ModelParts.Add(point.transform, Mesh.cube, new Vector3(0f, 3.85f, 1.4f), new Vector3(4.4f, 0.7f, 0.9f), arch);
        ModelParts.Add(point.transform, Mesh.cube, new Vector3(0f, 1.75f, 1.6f), new Vector3(2.8f, 3.5f, 0.2f), DoorColor);

        var portal = new GameObject("Portal");
        portal.transform.SetParent(point.transform, false);
        portal.transform.localPosition = new Vector3(0f, 1.8f, 1.35f);
        MeshRenderer glow = ModelParts.Add(portal.transform, Mesh.cylinder, Vector3.Zero, new Vector3(2.6f, 0.08f, 3.3f), PortalColor, Quat.Euler(90f, 0f, 0f));
        glow.sharedMaterial!.emission = PortalColor;
        MeshRenderer core = ModelParts.Add(portal.transform, Mesh.cylinder, new Vector3(0f, 0f, -0.06f), new Vector3(1.5f, 0.06f, 2f), Color.white, Quat.Euler(90f, 0f, 0f));
        core.sharedMaterial!.emission = new Color(0.7f, 0.95f, 1f);
        portal.SetActive(false);

        SphereCollider volume = point.AddComponent<SphereCollider>();
        volume.isTrigger = true;
        volume.center = new Vector3(0f, 1f, 0f);
        volume.radius = 1f;

        Animator animator = point.AddComponent<Animator>();
        animator.controller = Controller();

        Gate gate = environment.AddComponent<Gate>();
        gate._portalObject = portal;
        gate._animator = animator;
        gate.caveEnterPoint = point.transform;
        return gate;
    }

    // Closed until the "Open" trigger, then open for good.
    private static AnimatorController Controller()
    {
        var controller = new AnimatorController().AddTrigger("Open");
        AnimatorState closed = controller.AddState("Closed", null);
        AnimatorState open = controller.AddState("Open", new AnimationClip("Open", 0.5f));
        controller.defaultState = closed;
        controller.AddTransition(closed, open).WhenTrigger("Open");
        return controller;
    }
}
