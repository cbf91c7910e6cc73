/*
 * Builds low-poly enemies out of primitive meshes. Make creates a root object with a "Model"
 * child, and a switch on the kind places coloured parts under that child through ModelParts.Add,
 * using positions local to the model. An elite is the same body enlarged, with a glowing crown
 * added after the switch. The caller gets the root; no state is kept between calls beyond the
 * fixed colours.
 */
using System;
using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Railguard.Scenes;

namespace Railguard.Bench;

/// <summary>
/// Low-poly enemies for the busy room while the game's own enemy templates are not in this build: four
/// kinds of 10–15 coloured parts (a round shell with dots, a coiled shell on a foot, a chain of segments, a
/// striped flyer with see-through wings and a see-through shadow), elites with a glowing crown.
/// </summary>
public static class StandInEnemies
{
    /// <summary>
    /// Wing is the one colour here with a fourth component below 1 (0.55), which makes the flyer's
    /// wings see-through.
    /// </summary>
    private static readonly Color Red = Color.FromHex("#D8322B"), Black = Color.FromHex("#1E1E22"), Brown = Color.FromHex("#B8742E"),
        Pale = Color.FromHex("#D9D58C"), Green = Color.FromHex("#3E9E47"), Yellow = Color.FromHex("#F4C430"), White = Color.FromHex("#F5F5F0"),
        Wing = new(0.92f, 0.97f, 1f, 0.55f), Gold = Color.FromHex("#FFD23F");

    /// <summary>An enemy of kind 0–3 standing on its pivot, facing +z.</summary>
    public static GameObject Make(int kind, bool elite)
    {
        // The kind goes into the name as given, so 7 yields "StandInEnemy7" even though it gets
        // the flyer's body.
        var root = new GameObject("StandInEnemy" + kind);
        var model = new GameObject("Model");
        model.transform.SetParent(root.transform, false);
        Transform m = model.transform;
        // Scales the model and not the root, so the root keeps its own scale and the enlargement
        // is about the pivot. The crown hangs under the same transform and grows too: its band at
        // height 1.2 ends up 1.2 × 1.4 = 1.68 above the root.
        if (elite) m.localScale = new Vector3(1.4f);
        switch (kind)
        {
            case 0:
                ModelParts.Add(m, Mesh.sphere, new Vector3(0f, 0.42f, 0f), new Vector3(1.15f, 0.8f, 1.3f), Red);
                // The loop index serves directly as an angle in radians, so the dots stand about
                // 57° apart and run from 0° to about 229°, not round a full circle.
                for (int i = 0; i < 5; i++) ModelParts.Add(m, Mesh.sphere, new Vector3(MathF.Sin(i) * 0.3f, 0.72f, MathF.Cos(i) * 0.3f), new Vector3(0.22f, 0.12f, 0.22f), Black);
                ModelParts.Add(m, Mesh.sphere, new Vector3(0f, 0.36f, 0.62f), new Vector3(0.55f, 0.45f, 0.45f), Black);
                // Three rows at z -0.35, 0 and 0.35, each with a mirrored pair, give six legs.
                for (int i = -1; i <= 1; i++)
                {
                    ModelParts.Add(m, Mesh.cube, new Vector3(0.55f, 0.1f, i * 0.35f), new Vector3(0.35f, 0.06f, 0.06f), Black);
                    ModelParts.Add(m, Mesh.cube, new Vector3(-0.55f, 0.1f, i * 0.35f), new Vector3(0.35f, 0.06f, 0.06f), Black);
                }
                break;
            case 1:
                ModelParts.Add(m, Mesh.capsule, new Vector3(0f, 0.2f, 0.1f), new Vector3(0.55f, 0.3f, 1.6f), Pale, Quat.Euler(90f, 0f, 0f));
                ModelParts.Add(m, Mesh.torus, new Vector3(0f, 0.72f, -0.2f), new Vector3(1.1f), Brown, Quat.Euler(0f, 0f, 90f));
                ModelParts.Add(m, Mesh.sphere, new Vector3(0f, 0.72f, -0.2f), new Vector3(0.5f, 0.9f, 0.9f), Brown);
                ModelParts.Add(m, Mesh.cylinder, new Vector3(0.12f, 0.55f, 0.85f), new Vector3(0.06f, 0.4f, 0.06f), Pale);
                ModelParts.Add(m, Mesh.cylinder, new Vector3(-0.12f, 0.55f, 0.85f), new Vector3(0.06f, 0.4f, 0.06f), Pale);
                ModelParts.Add(m, Mesh.sphere, new Vector3(0.12f, 0.78f, 0.93f), new Vector3(0.12f), Black);
                ModelParts.Add(m, Mesh.sphere, new Vector3(-0.12f, 0.78f, 0.93f), new Vector3(0.12f), Black);
                break;
            case 2:
                ModelParts.Add(m, Mesh.sphere, new Vector3(0f, 0.32f, 0.75f), new Vector3(0.55f, 0.42f, 0.7f), Green);
                for (int i = 0; i < 6; i++)
                {
                    // Segments shrink towards the tail, from 0.5 at i = 0 to 0.25 at i = 5. The
                    // centre height is half of s, so smaller segments sit lower and the chain
                    // stays near the ground. The last one lies at y 0.125, z -1.45; the sine only
                    // sways the chain sideways.
                    float s = 0.5f - i * 0.05f;
                    ModelParts.Add(m, Mesh.sphere, new Vector3(MathF.Sin(i * 1.1f) * 0.22f, s * 0.5f, 0.35f - i * 0.36f), new Vector3(s, s * 0.85f, s * 1.05f), i % 2 == 0 ? Green : Pale);
                }
                ModelParts.Add(m, Mesh.sphere, new Vector3(0.16f, 0.45f, 0.98f), new Vector3(0.11f), Gold);
                ModelParts.Add(m, Mesh.sphere, new Vector3(-0.16f, 0.45f, 0.98f), new Vector3(0.11f), Gold);
                break;
            // Takes kind 3 and also any number outside 0–3, so an unexpected kind still yields a
            // complete enemy instead of an empty model.
            default:
                ModelParts.Add(m, Mesh.sphere, new Vector3(0f, 1.1f, 0.15f), new Vector3(0.5f, 0.45f, 0.5f), Yellow);
                ModelParts.Add(m, Mesh.sphere, new Vector3(0f, 1.12f, 0.52f), new Vector3(0.4f, 0.38f, 0.36f), Black);
                ModelParts.Add(m, Mesh.sphere, new Vector3(0.13f, 1.18f, 0.66f), new Vector3(0.12f, 0.14f, 0.1f), White);
                ModelParts.Add(m, Mesh.sphere, new Vector3(-0.13f, 1.18f, 0.66f), new Vector3(0.12f, 0.14f, 0.1f), White);
                // Each stripe sits 0.2 further back, a little lower and 0.08 narrower than the one
                // before: widths run 0.62, 0.54, 0.46, 0.38, starting with black.
                for (int i = 0; i < 4; i++)
                    ModelParts.Add(m, Mesh.sphere, new Vector3(0f, 1.06f - i * 0.03f, -0.25f - i * 0.2f), new Vector3(0.62f - i * 0.08f, 0.5f, 0.3f), i % 2 == 0 ? Black : Yellow);
                ModelParts.Add(m, Mesh.cone, new Vector3(0f, 0.95f, -1.05f), new Vector3(0.12f, 0.3f, 0.12f), Black, Quat.Euler(-90f, 0f, 0f));
                ModelParts.Add(m, Mesh.sphere, new Vector3(0.45f, 1.4f, 0.05f), new Vector3(0.75f, 0.04f, 0.38f), Wing, Quat.Euler(0f, 0f, 15f));
                ModelParts.Add(m, Mesh.sphere, new Vector3(-0.45f, 1.4f, 0.05f), new Vector3(0.75f, 0.04f, 0.38f), Wing, Quat.Euler(0f, 0f, -15f));
                // The shadow is an ordinary part, a thin black disc at 30% opacity just above the
                // pivot, so it moves and scales with the model.
                ModelParts.Add(m, Mesh.cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(0.8f, 0.01f, 0.9f), new Color(0f, 0f, 0f, 0.3f));
                break;
        }
        if (elite)
        {
            MeshRenderer band = ModelParts.Add(m, Mesh.cylinder, new Vector3(0f, 1.2f, 0f), new Vector3(0.55f, 0.12f, 0.55f), Gold);
            // Emission is set on the shared material, so it affects whatever renderer uses that
            // same material. The "!" only quiets the compiler; the part must have a material here.
            band.sharedMaterial!.emission = new Color(0.55f, 0.42f, 0.05f);
            for (int i = 0; i < 5; i++)
            {
                // Five spikes divide the full circle into 72° steps on a radius of 0.24. For i = 1
                // the offset is x ≈ 0.228, z ≈ 0.074.
                float a = i * MathF.PI * 2f / 5f;
                MeshRenderer spike = ModelParts.Add(m, Mesh.cone, new Vector3(MathF.Sin(a) * 0.24f, 1.36f, MathF.Cos(a) * 0.24f), new Vector3(0.13f, 0.24f, 0.13f), Gold);
                spike.sharedMaterial!.emission = new Color(0.55f, 0.42f, 0.05f);
            }
        }
        return root;
    }
}
