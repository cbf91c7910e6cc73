using System.Numerics;
using Hearth;
using Hearth.Rendering;

namespace Railguard.Scenes;

/// <summary>The pieces the boss models share: pivots the poses turn, glowing parts, and the shadow on the ground.</summary>
public static class BossModels
{
    /// <summary>The colour of the shadows under the bosses.</summary>
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.32f);

    /// <summary>An empty child at <paramref name="position"/> for a pose to turn or move.</summary>
    public static Transform Pivot(Transform parent, string name, Vector3 position, Quaternion? rotation = null)
    {
        var pivot = new GameObject(name);
        pivot.transform.SetParent(parent, false);
        pivot.transform.localPosition = position;
        pivot.transform.localRotation = rotation ?? Quaternion.Identity;
        return pivot.transform;
    }

    /// <summary>A part that glows in its own colour.</summary>
    public static MeshRenderer Glow(Transform parent, Mesh mesh, Vector3 position, Vector3 size, Color color, Quaternion? rotation = null)
    {
        MeshRenderer r = ModelParts.Add(parent, mesh, position, size, color, rotation);
        r.sharedMaterial!.emission = color;
        return r;
    }

    /// <summary>A flat dark disc on the ground of <paramref name="width"/> by <paramref name="length"/> metres.</summary>
    public static Transform AddShadow(Transform parent, float width, float length)
        => ModelParts.Add(parent, Mesh.cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(width, 0.02f, length), Shadow).transform;
}
