using System.Numerics;
using Hearth;
using Hearth.Rendering;

namespace Railguard.Scenes;

/// <summary>Low-poly models are put together from coloured primitives; this adds one such part.</summary>
public static class ModelParts
{
    /// <summary>Adds a child of <paramref name="parent"/> that draws <paramref name="mesh"/> in <paramref name="color"/>.</summary>
    public static MeshRenderer Add(Transform parent, Mesh mesh, Vector3 position, Vector3 size, Color color, Quaternion? rotation = null)
    {
        var part = new GameObject(mesh.name);
        part.transform.SetParent(parent, false);
        part.transform.localPosition = position;
        part.transform.localRotation = rotation ?? Quaternion.Identity;
        part.transform.localScale = size;
        MeshRenderer renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = new Material(color, mesh.name);
        return renderer;
    }
}
