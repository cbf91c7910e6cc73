using System.Numerics;
using Hearth;
using Hearth.Rendering;

namespace Railguard.Scenes;

/// <summary>
/// The frog: a huge poison-blue toad with black spots, a yellow belly and a gold crown, big eyes on top,
/// folded back legs and a throat that swells, over its shadow. Faces +z; bright against the forest's green.
/// </summary>
public static class FrogModel
{
    /// <summary>Colours of the skin, the spots, the belly, the eyes and the crown.</summary>
    public static readonly Color Skin = Color.FromHex("#2F6FD6"), Spots = Color.FromHex("#101826"), Belly = Color.FromHex("#F2D541"),
        EyeWhite = Color.FromHex("#F5F5F0"), Crown = Color.FromHex("#FFD23F"), Throat = Color.FromHex("#F7E79A");

    /// <summary>The parts the pose moves.</summary>
    public readonly record struct Parts(Transform Body, Transform LeftLeg, Transform RightLeg, Transform Throat, Transform Shadow, MeshRenderer Skin);

    /// <summary>Builds the frog under <paramref name="model"/>.</summary>
    public static Parts Build(Transform model)
    {
        Transform shadow = BossModels.AddShadow(model, 3.8f, 3.8f);
        Transform body = BossModels.Pivot(model, "Body", Vector3.Zero);
        MeshRenderer skin = ModelParts.Add(body, Mesh.sphere, new Vector3(0f, 1.15f, 0f), new Vector3(3.2f, 2f, 3.1f), Skin);
        ModelParts.Add(body, Mesh.sphere, new Vector3(0f, 0.8f, 0.45f), new Vector3(2.6f, 1.3f, 2.3f), Belly);
        Vector3[] spots = { new(0.7f, 2f, -0.3f), new(-0.8f, 1.95f, -0.1f), new(0.1f, 2.12f, -0.8f), new(1.25f, 1.5f, -0.7f), new(-1.2f, 1.55f, -0.75f) };
        foreach (Vector3 s in spots) ModelParts.Add(body, Mesh.sphere, s, new Vector3(0.55f, 0.2f, 0.55f), Spots);
        foreach (float x in new[] { -0.85f, 0.85f })
        {
            ModelParts.Add(body, Mesh.sphere, new Vector3(x, 2.05f, 0.85f), new Vector3(0.95f, 0.95f, 0.95f), EyeWhite);
            ModelParts.Add(body, Mesh.sphere, new Vector3(x * 1.05f, 2.1f, 1.27f), new Vector3(0.45f, 0.5f, 0.25f), Spots);
        }
        ModelParts.Add(body, Mesh.cube, new Vector3(0f, 1.05f, 1.5f), new Vector3(2f, 0.08f, 0.1f), Spots);
        // The crown between the eyes.
        ModelParts.Add(body, Mesh.cylinder, new Vector3(0f, 2.25f, 0.2f), new Vector3(0.9f, 0.22f, 0.9f), Crown);
        for (int i = 0; i < 5; i++)
        {
            float a = i * System.MathF.Tau / 5f;
            ModelParts.Add(body, Mesh.cone, new Vector3(System.MathF.Sin(a) * 0.38f, 2.5f, 0.2f + System.MathF.Cos(a) * 0.38f), new Vector3(0.2f, 0.4f, 0.2f), Crown);
        }
        // Front legs, and the big back legs folded on their hips.
        foreach (float x in new[] { -1.15f, 1.15f })
        {
            ModelParts.Add(body, Mesh.capsule, new Vector3(x, 0.45f, 1.15f), new Vector3(0.45f, 0.6f, 0.45f), Skin);
            ModelParts.Add(body, Mesh.cube, new Vector3(x * 1.05f, 0.08f, 1.4f), new Vector3(0.7f, 0.12f, 0.6f), Skin);
        }
        Transform leftLeg = BackLeg(body, "LeftLeg", -1f);
        Transform rightLeg = BackLeg(body, "RightLeg", 1f);
        Transform throat = BossModels.Pivot(body, "Throat", new Vector3(0f, 0.55f, 1.35f));
        ModelParts.Add(throat, Mesh.sphere, Vector3.Zero, new Vector3(1.3f, 0.7f, 0.7f), Throat);
        return new Parts(body, leftLeg, rightLeg, throat, shadow, skin);
    }

    private static Transform BackLeg(Transform body, string name, float side)
    {
        Transform hip = BossModels.Pivot(body, name, new Vector3(side * 1.4f, 0.8f, -0.7f));
        ModelParts.Add(hip, Mesh.sphere, new Vector3(side * 0.2f, 0f, -0.2f), new Vector3(1.1f, 0.95f, 1.7f), Skin);
        ModelParts.Add(hip, Mesh.capsule, new Vector3(side * 0.35f, -0.45f, 0.25f), new Vector3(0.4f, 0.75f, 0.4f), Skin, Quat.Euler(70f, 0f, 0f));
        ModelParts.Add(hip, Mesh.cube, new Vector3(side * 0.35f, -0.72f, 0.75f), new Vector3(0.75f, 0.12f, 0.8f), Skin);
        return hip;
    }
}
