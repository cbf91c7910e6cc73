using System;
using System.Collections.Generic;
using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Hearth.Tweening;

namespace Railguard.Scenes;

/// <summary>
/// The low-poly enemy models, readable by silhouette and colour in a crowd: the ladybug a round red shell
/// with black dots, the snail a spiral shell on a pale foot, the snake a long green chain of segments, the
/// wasp a striped yellow body hovering on white wings. The kinds with an attack of their own carry an orange
/// mark (the ladybug's cannon, the snail's band, the snake's hood, the wasp's stinger). Every model stands on
/// its pivot at ground height and faces +z.
/// </summary>
public static class EnemyModels
{
    /// <summary>Colours of the species and their details.</summary>
    public static readonly Color LadybugRed = Color.FromHex("#D8322B"), Black = Color.FromHex("#1E1E22"),
        ShellBrown = Color.FromHex("#B8742E"), ShellLight = Color.FromHex("#E2B15C"), SnailFoot = Color.FromHex("#D9D58C"),
        SnakeGreen = Color.FromHex("#3E9E47"), SnakeBelly = Color.FromHex("#C6DB5A"), WaspYellow = Color.FromHex("#F4C430"),
        Wing = new(0.92f, 0.97f, 1f, 0.55f), EyeWhite = Color.FromHex("#F5F5F0"), AttackMark = Color.FromHex("#FF7A1A"),
        Crown = Color.FromHex("#FFD23F");

    /// <summary>Height of the wasp's body above the ground.</summary>
    public const float WaspHover = 1.1f;

    /// <summary>Builds the model of <paramref name="kind"/> under <paramref name="model"/>; returns the body part (the flash's main renderer).</summary>
    /// <remarks>With <paramref name="merge"/>, the still parts of one colour are folded into one mesh shared by every copy of the kind.
    /// With <paramref name="lod"/>, the model's own motions (the wasp's bob and wing beats) wait while its far level shows.</remarks>
    public static MeshRenderer Build(Transform model, EnemyKind kind, ModelMerge? merge = null, LodGroup? lod = null)
    {
        bool attacks = kind is EnemyKind.ELadybug or EnemyKind.ESnail or EnemyKind.ESnake or EnemyKind.EWasp;
        MeshRenderer body = kind switch
        {
            EnemyKind.MLadybug or EnemyKind.ELadybug => Ladybug(model, attacks),
            EnemyKind.MSnail or EnemyKind.ESnail => Snail(model, attacks),
            EnemyKind.MSnake or EnemyKind.ESnake => Snake(model, attacks),
            _ => Wasp(model, attacks, merge, lod),
        };
        if (merge is not null)
        {
            // The body part stays on its own (the flash and the kinds look at it); the wasp's parts hover under
            // their own transform, and its beating wings stay apart.
            Transform parts = body.transform.parent!;
            var keep = new List<Transform> { body.transform };
            if (parts != model)
            {
                for (int i = 0; i < parts.childCount; i++)
                {
                    Material? mat = parts.GetChild(i).gameObject.GetComponent<MeshRenderer>()?.sharedMaterial;
                    if (mat is not null && mat.color == Wing) keep.Add(parts.GetChild(i));
                }
            }
            merge.Fold(parts, kind.ToString(), keep.ToArray());
        }
        return body;
    }

    /// <summary>Below this height on screen, in pixels, an enemy shows its far model.</summary>
    public const float FarBelowPixels = 56f;

    /// <summary>The height of <paramref name="kind"/>'s model, for its level of detail.</summary>
    public static float Height(EnemyKind kind) => kind switch
    {
        EnemyKind.MLadybug or EnemyKind.ELadybug => 0.85f,
        EnemyKind.MSnail or EnemyKind.ESnail => 1.3f,
        EnemyKind.MSnake or EnemyKind.ESnake => 0.6f,
        _ => WaspHover + 0.5f,
    };

    /// <summary>
    /// The far model of <paramref name="kind"/>: two to four coarse parts with the detailed model's outline and
    /// colours (the orange mark of the kinds that attack kept), about a quarter of its triangles, for a crowd
    /// seen small. Built under <paramref name="model"/> (the wasp's under <paramref name="hover"/>, which
    /// bobs); the parts start hidden, for the level of detail to show. With <paramref name="merge"/>, its parts
    /// of one colour are folded into one mesh shared by every copy of the kind.
    /// </summary>
    public static List<MeshRenderer> BuildFar(Transform model, Transform hover, EnemyKind kind, ModelMerge? merge = null)
    {
        bool attacks = kind is EnemyKind.ELadybug or EnemyKind.ESnail or EnemyKind.ESnake or EnemyKind.EWasp;
        Transform f = model;
        var parts = new List<MeshRenderer>();
        void Add(Transform parent, Mesh mesh, Vector3 position, Vector3 size, Color color, Quaternion? rotation = null)
        {
            MeshRenderer r = ModelParts.Add(parent, mesh, position, size, color, rotation);
            r.enabled = false;
            parts.Add(r);
        }
        switch (kind)
        {
            case EnemyKind.MLadybug or EnemyKind.ELadybug:
                Add(f, Mesh.lowSphere, new Vector3(0f, 0.42f, -0.05f), new Vector3(1.15f, 0.8f, 1.3f), LadybugRed);
                Add(f, Mesh.lowSphere, new Vector3(0f, 0.36f, 0.62f), new Vector3(0.55f, 0.45f, 0.45f), Black);
                Add(f, Mesh.lowSphere, new Vector3(0f, 0.76f, -0.1f), new Vector3(0.45f, 0.1f, 0.6f), Black);
                if (attacks) Add(f, Mesh.Coarse(Mesh.cylinder), new Vector3(0f, 0.55f, 0.55f), new Vector3(0.2f, 0.45f, 0.2f), AttackMark, Quat.Euler(80f, 0f, 0f));
                break;
            case EnemyKind.MSnail or EnemyKind.ESnail:
                Add(f, Mesh.lowSphere, new Vector3(0f, 0.2f, 0.1f), new Vector3(0.55f, 0.4f, 1.9f), SnailFoot);
                Add(f, Mesh.lowSphere, new Vector3(0f, 0.6f, -0.2f), new Vector3(1.1f, 0.9f, 1.1f), ShellBrown);
                Add(f, Mesh.lowSphere, new Vector3(0.08f, 1.0f, -0.15f), new Vector3(0.5f, 0.4f, 0.5f), ShellLight);
                if (attacks) Add(f, Mesh.Coarse(Mesh.torus), new Vector3(0f, 0.47f, -0.2f), new Vector3(1.3f, 0.6f, 1.3f), AttackMark);
                break;
            case EnemyKind.MSnake or EnemyKind.ESnake:
                Add(f, Mesh.lowSphere, new Vector3(0f, 0.32f, 0.75f), new Vector3(0.55f, 0.42f, 0.7f), SnakeGreen);
                Add(f, Mesh.lowSphere, new Vector3(0.12f, 0.24f, 0.05f), new Vector3(0.48f, 0.4f, 0.95f), SnakeBelly);
                Add(f, Mesh.lowSphere, new Vector3(-0.1f, 0.18f, -0.75f), new Vector3(0.4f, 0.34f, 0.9f), SnakeGreen);
                if (attacks) Add(f, Mesh.lowSphere, new Vector3(0f, 0.45f, 0.55f), new Vector3(0.95f, 0.55f, 0.2f), AttackMark);
                break;
            default:
                Add(hover, Mesh.lowSphere, new Vector3(0f, 0.02f, 0.35f), new Vector3(0.5f, 0.45f, 0.75f), WaspYellow);
                Add(hover, Mesh.lowSphere, new Vector3(0f, -0.08f, -0.5f), new Vector3(0.55f, 0.5f, 0.8f), Black);
                Add(hover, Mesh.lowSphere, new Vector3(0f, 0.3f, 0.05f), new Vector3(1.6f, 0.04f, 0.38f), Wing);
                if (attacks) Add(hover, Mesh.Coarse(Mesh.cone), new Vector3(0f, -0.15f, -1.05f), new Vector3(0.12f, 0.3f, 0.12f), AttackMark, Quat.Euler(-90f, 0f, 0f));
                break;
        }
        merge?.FoldParts(parts, kind + " far");
        return parts;
    }

    /// <summary>The parts of the attack mark under <paramref name="model"/>, on the near model and the far one (none for the kinds without an attack).</summary>
    public static List<MeshRenderer> AttackMarks(Transform model)
    {
        var all = new List<MeshRenderer>();
        model.gameObject.GetComponentsInChildren(all, true);
        all.RemoveAll(r => r.sharedMaterial is not { } m || m.color != AttackMark);
        return all;
    }

    /// <summary>A golden crown over an elite's head (it pulses); with <paramref name="merge"/>, its band and points are one mesh shared by every crown.</summary>
    public static Transform AddCrown(Transform model, float height, ModelMerge? merge = null)
    {
        var crown = new GameObject("Crown");
        crown.transform.SetParent(model, false);
        crown.transform.localPosition = new Vector3(0f, height, 0f);
        Part(crown.transform, Mesh.cylinder, Vector3.Zero, new Vector3(0.55f, 0.12f, 0.55f), Crown);
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.PI * 2f / 5f;
            Part(crown.transform, Mesh.cone, new Vector3(MathF.Sin(a) * 0.24f, 0.16f, MathF.Cos(a) * 0.24f), new Vector3(0.13f, 0.24f, 0.13f), Crown);
        }
        SetGlow(crown.transform, new Color(0.55f, 0.42f, 0.05f));
        merge?.FoldParts(crown.GetComponentsInChildren<MeshRenderer>(true), "Crown");
        return crown.transform;
    }

    private static MeshRenderer Ladybug(Transform m, bool attacks)
    {
        MeshRenderer shell = Part(m, Mesh.sphere, new Vector3(0f, 0.42f, -0.05f), new Vector3(1.15f, 0.8f, 1.3f), LadybugRed);
        Part(m, Mesh.cube, new Vector3(0f, 0.78f, -0.05f), new Vector3(0.05f, 0.06f, 1.15f), Black);
        Vector3[] dots =
        {
            new(0.28f, 0.72f, 0.2f), new(-0.28f, 0.72f, 0.2f), new(0.36f, 0.62f, -0.3f), new(-0.36f, 0.62f, -0.3f), new(0f, 0.8f, -0.45f),
        };
        foreach (Vector3 d in dots) Part(m, Mesh.sphere, d, new Vector3(0.22f, 0.12f, 0.22f), Black);
        Part(m, Mesh.sphere, new Vector3(0f, 0.36f, 0.62f), new Vector3(0.55f, 0.45f, 0.45f), Black);
        Part(m, Mesh.sphere, new Vector3(0.15f, 0.45f, 0.8f), new Vector3(0.12f, 0.12f, 0.08f), EyeWhite);
        Part(m, Mesh.sphere, new Vector3(-0.15f, 0.45f, 0.8f), new Vector3(0.12f, 0.12f, 0.08f), EyeWhite);
        for (int i = -1; i <= 1; i++)
        {
            Part(m, Mesh.cube, new Vector3(0.55f, 0.1f, i * 0.35f), new Vector3(0.35f, 0.06f, 0.06f), Black);
            Part(m, Mesh.cube, new Vector3(-0.55f, 0.1f, i * 0.35f), new Vector3(0.35f, 0.06f, 0.06f), Black);
        }
        if (attacks) Part(m, Mesh.cylinder, new Vector3(0f, 0.55f, 0.55f), new Vector3(0.2f, 0.45f, 0.2f), AttackMark, Quat.Euler(80f, 0f, 0f));
        return shell;
    }

    private static MeshRenderer Snail(Transform m, bool attacks)
    {
        MeshRenderer foot = Part(m, Mesh.capsule, new Vector3(0f, 0.2f, 0.1f), new Vector3(0.55f, 0.3f, 1.6f), SnailFoot, Quat.Euler(90f, 0f, 0f));
        // The spiral shell: rings of falling size stacked into a cone, light and dark by turns, so it
        // reads as a whorl from the camera above.
        Part(m, Mesh.sphere, new Vector3(0f, 0.5f, -0.2f), new Vector3(0.95f, 0.55f, 0.95f), ShellBrown);
        float[] ring = { 1.15f, 0.85f, 0.58f, 0.34f };
        for (int i = 0; i < ring.Length; i++)
        {
            Part(m, Mesh.torus, new Vector3(0.04f * i, 0.55f + i * 0.17f, -0.2f + 0.03f * i), new Vector3(ring[i], ring[i] * 0.9f, ring[i]), i % 2 == 0 ? ShellBrown : ShellLight);
        }
        Part(m, Mesh.sphere, new Vector3(0.14f, 1.2f, -0.1f), new Vector3(0.2f, 0.2f, 0.2f), ShellLight);
        Part(m, Mesh.cylinder, new Vector3(0.12f, 0.55f, 0.85f), new Vector3(0.06f, 0.4f, 0.06f), SnailFoot, Quat.Euler(-20f, 0f, 0f));
        Part(m, Mesh.cylinder, new Vector3(-0.12f, 0.55f, 0.85f), new Vector3(0.06f, 0.4f, 0.06f), SnailFoot, Quat.Euler(-20f, 0f, 0f));
        Part(m, Mesh.sphere, new Vector3(0.12f, 0.78f, 0.93f), new Vector3(0.12f, 0.12f, 0.12f), Black);
        Part(m, Mesh.sphere, new Vector3(-0.12f, 0.78f, 0.93f), new Vector3(0.12f, 0.12f, 0.12f), Black);
        if (attacks) Part(m, Mesh.torus, new Vector3(0f, 0.47f, -0.2f), new Vector3(1.3f, 0.6f, 1.3f), AttackMark);
        return foot;
    }

    private static MeshRenderer Snake(Transform m, bool attacks)
    {
        // A chain of segments in a gentle S behind the head, falling in size toward the tail.
        MeshRenderer head = Part(m, Mesh.sphere, new Vector3(0f, 0.32f, 0.75f), new Vector3(0.55f, 0.42f, 0.7f), SnakeGreen);
        for (int i = 0; i < 6; i++)
        {
            float z = 0.35f - i * 0.36f;
            float x = MathF.Sin(i * 1.1f) * 0.22f;
            float s = 0.5f - i * 0.05f;
            Part(m, Mesh.sphere, new Vector3(x, s * 0.5f, z), new Vector3(s, s * 0.85f, s * 1.05f), i % 2 == 0 ? SnakeGreen : SnakeBelly);
        }
        Part(m, Mesh.sphere, new Vector3(0.16f, 0.45f, 0.98f), new Vector3(0.11f, 0.11f, 0.08f), Crown);
        Part(m, Mesh.sphere, new Vector3(-0.16f, 0.45f, 0.98f), new Vector3(0.11f, 0.11f, 0.08f), Crown);
        Part(m, Mesh.cube, new Vector3(0f, 0.22f, 1.12f), new Vector3(0.05f, 0.03f, 0.22f), LadybugRed);
        if (attacks) Part(m, Mesh.sphere, new Vector3(0f, 0.45f, 0.55f), new Vector3(0.95f, 0.55f, 0.2f), AttackMark);
        return head;
    }

    private static MeshRenderer Wasp(Transform m, bool attacks, ModelMerge? merge, LodGroup? lod)
    {
        var body = new GameObject("Hover");
        body.transform.SetParent(m, false);
        body.transform.localPosition = new Vector3(0f, WaspHover, 0f);
        Transform b = body.transform;
        MeshRenderer thorax = Part(b, Mesh.sphere, new Vector3(0f, 0f, 0.15f), new Vector3(0.5f, 0.45f, 0.5f), WaspYellow);
        Part(b, Mesh.sphere, new Vector3(0f, 0.02f, 0.52f), new Vector3(0.4f, 0.38f, 0.36f), Black);
        Part(b, Mesh.sphere, new Vector3(0.13f, 0.08f, 0.66f), new Vector3(0.12f, 0.14f, 0.1f), EyeWhite);
        Part(b, Mesh.sphere, new Vector3(-0.13f, 0.08f, 0.66f), new Vector3(0.12f, 0.14f, 0.1f), EyeWhite);
        // The abdomen: yellow and black bands.
        for (int i = 0; i < 4; i++)
        {
            float s = 0.62f - i * 0.08f;
            Part(b, Mesh.sphere, new Vector3(0f, -0.04f - i * 0.03f, -0.25f - i * 0.2f), new Vector3(s, s * 0.9f, 0.3f), i % 2 == 0 ? Black : WaspYellow);
        }
        Part(b, Mesh.cone, new Vector3(0f, -0.15f, -1.05f), new Vector3(0.12f, 0.3f, 0.12f), attacks ? AttackMark : Black, Quat.Euler(-90f, 0f, 0f));
        // The two wings are one see-through mesh: its pivot between their roots (z 0.05), so narrowing it front
        // to back beats both wings in place (each is turned about z only, so its own depth narrows).
        var pair = new List<MeshRenderer>
        {
            Part(b, Mesh.sphere, new Vector3(0.45f, 0.3f, 0f), new Vector3(0.75f, 0.04f, 0.38f), Wing, Quat.Euler(0f, 0f, 15f)),
            Part(b, Mesh.sphere, new Vector3(-0.45f, 0.3f, 0f), new Vector3(0.75f, 0.04f, 0.38f), Wing, Quat.Euler(0f, 0f, -15f)),
        };
        (merge ?? new ModelMerge()).FoldParts(pair, "Wasp wings", seeThrough: true);
        Transform wings = pair[0].transform;
        wings.localPosition = new Vector3(0f, 0f, 0.05f);
        // Hovering: the body bobs and the wings beat.
        // Seen far (a few pixels tall, the far model bobbing with the body) they wait.
        Tween bob = b.TweenLocalMove(new Vector3(0f, WaspHover + 0.18f, 0f), 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(body);
        Tween beat = wings.TweenScale(new Vector3(1f, 1f, 0.12f / 0.38f), 0.06f).SetLoops(-1, LoopType.Yoyo).SetLink(wings.gameObject);
        if (lod is not null)
        {
            lod.PauseWhenFar(bob);
            lod.PauseWhenFar(beat);
        }
        // A shadow on the ground, so the hover reads.
        Part(m, Mesh.cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(0.8f, 0.01f, 0.9f), new Color(0f, 0f, 0f, 0.3f));
        return thorax;
    }

    /// <summary>Parts no bigger than this (in the model's units, largest side) are drawn with the coarse primitives.</summary>
    public const float SmallPart = 0.75f;

    // A crowd of 150 draws every part 150 times: small parts take the coarse primitives, which read the same at
    // their size on screen; the big bodies keep the round ones.
    private static MeshRenderer Part(Transform parent, Mesh mesh, Vector3 position, Vector3 size, Color color, Quaternion? rotation = null)
    {
        float largest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        return ModelParts.Add(parent, largest <= SmallPart ? Mesh.Coarse(mesh) : mesh, position, size, color, rotation);
    }

    /// <summary>Gives every part under <paramref name="root"/> a glow of <paramref name="emission"/>.</summary>
    public static void SetGlow(Transform root, Color emission)
    {
        foreach (MeshRenderer r in root.gameObject.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (r.sharedMaterial is not null) r.sharedMaterial.emission = emission;
        }
    }
}
