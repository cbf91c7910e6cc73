using System.Numerics;
using Hearth;
using Hearth.Rendering;

namespace Railguard.Scenes;

/// <summary>
/// The dragon: a crimson body with a gold belly hovering high on wide dark wings, a long neck with a horned
/// head and a jaw that opens, a tail ending in a spade, its shadow on the ground. Faces +z.
/// </summary>
public static class DragonModel
{
    /// <summary>Colours of the scales, the belly and horns, the wing membranes and the eyes.</summary>
    public static readonly Color Scales = Color.FromHex("#B3262E"), Belly = Color.FromHex("#E8B04A"),
        Membrane = Color.FromHex("#5E1420"), Bone = Color.FromHex("#3A0E14"), Eye = Color.FromHex("#FFE14D");

    /// <summary>The parts the pose moves, and where the flame leaves the mouth.</summary>
    public readonly record struct Parts(Transform Body, Transform LeftWing, Transform RightWing, Transform Neck, Transform Jaw, Transform Tail, Transform Mouth, MeshRenderer Torso);

    /// <summary>Builds the dragon under <paramref name="model"/>.</summary>
    public static Parts Build(Transform model, float hoverHeight)
    {
        BossModels.AddShadow(model, 3.4f, 4.2f);
        Transform body = BossModels.Pivot(model, "Body", new Vector3(0f, hoverHeight, 0f));
        MeshRenderer torso = ModelParts.Add(body, Mesh.sphere, Vector3.Zero, new Vector3(2f, 1.6f, 3.2f), Scales);
        ModelParts.Add(body, Mesh.sphere, new Vector3(0f, -0.38f, 0.2f), new Vector3(1.5f, 1f, 2.5f), Belly);
        // A row of gold spikes along the back.
        for (int i = 0; i < 4; i++) ModelParts.Add(body, Mesh.cone, new Vector3(0f, 0.78f, 0.9f - i * 0.6f), new Vector3(0.25f, 0.45f, 0.25f), Belly);
        // Four tucked legs with claws.
        foreach (float x in new[] { -0.6f, 0.6f })
        {
            foreach (float z in new[] { 0.8f, -0.7f })
            {
                ModelParts.Add(body, Mesh.capsule, new Vector3(x, -0.8f, z), new Vector3(0.35f, 0.55f, 0.35f), Scales);
                ModelParts.Add(body, Mesh.cone, new Vector3(x, -1.15f, z + 0.12f), new Vector3(0.3f, 0.25f, 0.3f), Bone, Quat.Euler(180f, 0f, 0f));
            }
        }

        Transform neck = BossModels.Pivot(body, "Neck", new Vector3(0f, 0.35f, 1.4f));
        ModelParts.Add(neck, Mesh.capsule, new Vector3(0f, 0.35f, 0.55f), new Vector3(0.7f, 0.8f, 0.7f), Scales, Quat.Euler(55f, 0f, 0f));
        ModelParts.Add(neck, Mesh.capsule, new Vector3(0f, 0.6f, 1.15f), new Vector3(0.6f, 0.7f, 0.6f), Scales, Quat.Euler(75f, 0f, 0f));
        Transform head = BossModels.Pivot(neck, "Head", new Vector3(0f, 0.7f, 1.6f));
        ModelParts.Add(head, Mesh.cube, new Vector3(0f, 0.1f, 0.25f), new Vector3(0.95f, 0.7f, 1.2f), Scales);
        ModelParts.Add(head, Mesh.cube, new Vector3(0f, 0f, 0.95f), new Vector3(0.7f, 0.45f, 0.7f), Scales);
        ModelParts.Add(head, Mesh.cone, new Vector3(0.32f, 0.6f, -0.15f), new Vector3(0.22f, 0.8f, 0.22f), Belly, Quat.Euler(-40f, 0f, 0f));
        ModelParts.Add(head, Mesh.cone, new Vector3(-0.32f, 0.6f, -0.15f), new Vector3(0.22f, 0.8f, 0.22f), Belly, Quat.Euler(-40f, 0f, 0f));
        BossModels.Glow(head, Mesh.sphere, new Vector3(0.4f, 0.3f, 0.55f), new Vector3(0.2f, 0.16f, 0.2f), Eye);
        BossModels.Glow(head, Mesh.sphere, new Vector3(-0.4f, 0.3f, 0.55f), new Vector3(0.2f, 0.16f, 0.2f), Eye);
        Transform jaw = BossModels.Pivot(head, "Jaw", new Vector3(0f, -0.25f, 0.1f));
        ModelParts.Add(jaw, Mesh.cube, new Vector3(0f, -0.1f, 0.6f), new Vector3(0.65f, 0.22f, 1.1f), Belly);
        Transform mouth = BossModels.Pivot(head, "Mouth", new Vector3(0f, -0.15f, 1.3f));

        Transform leftWing = Wing(body, "LeftWing", -1f);
        Transform rightWing = Wing(body, "RightWing", 1f);

        Transform tail = BossModels.Pivot(body, "Tail", new Vector3(0f, 0.1f, -1.5f));
        for (int i = 0; i < 5; i++)
        {
            float s = 0.75f - i * 0.11f;
            ModelParts.Add(tail, Mesh.sphere, new Vector3(0f, -0.1f * i, -0.45f - i * 0.55f), new Vector3(s, s, s * 1.3f), Scales);
        }
        ModelParts.Add(tail, Mesh.cone, new Vector3(0f, -0.5f, -3.3f), new Vector3(0.7f, 0.6f, 0.2f), Belly, Quat.Euler(-90f, 0f, 0f));
        return new Parts(body, leftWing, rightWing, neck, jaw, tail, mouth, torso);
    }

    // A wing on a shoulder pivot: the arm bone out along the side, two membrane panels behind it, a claw at the tip.
    private static Transform Wing(Transform body, string name, float side)
    {
        Transform shoulder = BossModels.Pivot(body, name, new Vector3(side * 0.8f, 0.45f, 0.35f));
        ModelParts.Add(shoulder, Mesh.capsule, new Vector3(side * 2f, 0.1f, 0f), new Vector3(0.28f, 2.1f, 0.28f), Bone, Quat.Euler(0f, 0f, 90f));
        ModelParts.Add(shoulder, Mesh.cube, new Vector3(side * 1.3f, 0f, -0.85f), new Vector3(2.5f, 0.08f, 1.8f), Membrane);
        ModelParts.Add(shoulder, Mesh.cube, new Vector3(side * 3.1f, 0f, -0.55f), new Vector3(1.5f, 0.08f, 1.2f), Membrane, Quat.Euler(0f, side * -18f, 0f));
        ModelParts.Add(shoulder, Mesh.cone, new Vector3(side * 4.05f, 0.1f, 0f), new Vector3(0.25f, 0.5f, 0.25f), Belly, Quat.Euler(0f, 0f, side * -90f));
        return shoulder;
    }
}
