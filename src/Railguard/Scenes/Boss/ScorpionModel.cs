using System.Collections.Generic;
using System.Numerics;
using Hearth;
using Hearth.Rendering;

namespace Railguard.Scenes;

/// <summary>
/// The scorpion: a dark violet carapace low on eight legs, two great pincers, a jointed tail arched over
/// its back with a glowing sting, over its shadow. Faces +z; dark against the egypt's sand.
/// </summary>
public static class ScorpionModel
{
    /// <summary>Colours of the carapace, its plates, the eyes and the sting's glow.</summary>
    public static readonly Color Shell = Color.FromHex("#3B2750"), Plate = Color.FromHex("#5A3C78"), Eye = Color.FromHex("#FF4D6D"),
        Sting = Color.FromHex("#38F2D0");

    /// <summary>Number of joints in the tail.</summary>
    public const int TailJoints = 5;

    /// <summary>The parts the pose moves.</summary>
    public sealed record Parts(List<Transform> Tail, List<Transform> Legs, Transform LeftPincer, Transform RightPincer, MeshRenderer Shell);

    /// <summary>Builds the scorpion under <paramref name="model"/>.</summary>
    public static Parts Build(Transform model)
    {
        BossModels.AddShadow(model, 4f, 5f);
        Transform body = BossModels.Pivot(model, "Body", Vector3.Zero);
        MeshRenderer shell = ModelParts.Add(body, Mesh.sphere, new Vector3(0f, 0.95f, 0.7f), new Vector3(2.3f, 1f, 1.9f), Shell);
        for (int i = 0; i < 3; i++)
        {
            float s = 2f - i * 0.3f;
            ModelParts.Add(body, Mesh.sphere, new Vector3(0f, 0.95f - i * 0.04f, -0.35f - i * 0.62f), new Vector3(s, 0.9f, 0.95f), i % 2 == 0 ? Plate : Shell);
        }
        BossModels.Glow(body, Mesh.sphere, new Vector3(0.3f, 1.35f, 1.55f), new Vector3(0.18f, 0.18f, 0.18f), Eye);
        BossModels.Glow(body, Mesh.sphere, new Vector3(-0.3f, 1.35f, 1.55f), new Vector3(0.18f, 0.18f, 0.18f), Eye);

        var legs = new List<Transform>();
        foreach (float side in new[] { -1f, 1f })
        {
            for (int i = 0; i < 4; i++)
            {
                Transform hip = BossModels.Pivot(body, (side < 0 ? "LeftLeg" : "RightLeg") + i, new Vector3(side * 0.85f, 0.85f, 0.7f - i * 0.55f));
                float splay = side * (30f - i * 20f);
                ModelParts.Add(hip, Mesh.cube, new Vector3(side * 0.7f, 0.1f, 0f), new Vector3(1.4f, 0.16f, 0.16f), Shell, Quat.Euler(0f, splay, side * -10f));
                ModelParts.Add(hip, Mesh.cube, new Vector3(side * 1.45f, -0.4f, 0f), new Vector3(0.16f, 1f, 0.16f), Shell, Quat.Euler(0f, splay, side * 25f));
                legs.Add(hip);
            }
        }
        Transform leftPincer = Pincer(body, "LeftPincer", -1f);
        Transform rightPincer = Pincer(body, "RightPincer", 1f);

        // The tail: a chain of joints, each bending the rest of it; arched, it curls up and forward over the back.
        var tail = new List<Transform>();
        Transform joint = BossModels.Pivot(body, "Tail0", new Vector3(0f, 1.1f, -1.7f));
        for (int i = 0; i < TailJoints; i++)
        {
            float s = 0.9f - i * 0.08f;
            ModelParts.Add(joint, Mesh.sphere, new Vector3(0f, 0f, -0.42f), new Vector3(s, s, 0.95f), i % 2 == 0 ? Plate : Shell);
            tail.Add(joint);
            if (i < TailJoints - 1) joint = BossModels.Pivot(joint, "Tail" + (i + 1), new Vector3(0f, 0f, -0.8f));
        }
        BossModels.Glow(joint, Mesh.sphere, new Vector3(0f, 0f, -1f), new Vector3(0.85f, 0.85f, 0.85f), Sting);
        BossModels.Glow(joint, Mesh.cone, new Vector3(0f, 0f, -1.65f), new Vector3(0.4f, 0.8f, 0.4f), Sting, Quat.Euler(-90f, 0f, 0f));
        return new Parts(tail, legs, leftPincer, rightPincer, shell);
    }

    private static Transform Pincer(Transform body, string name, float side)
    {
        Transform shoulder = BossModels.Pivot(body, name, new Vector3(side * 0.8f, 0.95f, 1.45f));
        ModelParts.Add(shoulder, Mesh.capsule, new Vector3(side * 0.25f, 0f, 0.55f), new Vector3(0.35f, 0.6f, 0.35f), Shell, Quat.Euler(90f, side * 20f, 0f));
        ModelParts.Add(shoulder, Mesh.sphere, new Vector3(side * 0.45f, 0.05f, 1.25f), new Vector3(0.8f, 0.55f, 0.75f), Plate);
        ModelParts.Add(shoulder, Mesh.cone, new Vector3(side * 0.62f, 0.05f, 1.8f), new Vector3(0.25f, 0.6f, 0.25f), Shell, Quat.Euler(90f, 0f, 0f));
        ModelParts.Add(shoulder, Mesh.cone, new Vector3(side * 0.28f, 0.05f, 1.75f), new Vector3(0.22f, 0.5f, 0.22f), Shell, Quat.Euler(90f, 0f, 0f));
        return shoulder;
    }
}
