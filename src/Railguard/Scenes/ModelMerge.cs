using System;
using System.Collections.Generic;
using System.Numerics;
using Hearth;
using Hearth.Rendering;

namespace Railguard.Scenes;

/// <summary>
/// Folds the still parts of one colour under a model's transform into one mesh: a crowd of that model then
/// draws a few shared meshes with one copy each per model instead of a dozen small parts. The folded meshes
/// are made once per model and kept here, so every copy of the model shares them (the renderer instances
/// copies of one mesh). Parts that move on their own, see-through or glowing parts, and the given ones stay.
/// </summary>
public sealed class ModelMerge
{
    // The desktop renderer draws copies of a mesh of up to this many vertices in one instanced call.
    private const int InstancedVertices = 400;

    // By model and group; the mesh's name names every copy's part and material, so copies build no strings.
    private readonly Dictionary<(string Model, int Group), Mesh> meshes = new();

    /// <summary>Meshes folded so far.</summary>
    public int MeshCount => meshes.Count;

    /// <summary>
    /// Folds the direct children of <paramref name="parent"/> that are plain opaque parts without children of
    /// their own, colour by colour, except those in <paramref name="keep"/>. <paramref name="model"/> names the
    /// model: the same name must always build the same parts.
    /// </summary>
    public void Fold(Transform parent, string model, params Transform[] keep)
    {
        var groups = new List<(Color Color, List<MeshRenderer> Parts, int Vertices)>();
        for (int i = 0; i < parent.childCount; i++)
        {
            Transform t = parent.GetChild(i);
            if (t.childCount > 0 || Array.IndexOf(keep, t) >= 0) continue;
            MeshRenderer? r = t.gameObject.GetComponent<MeshRenderer>();
            Material? mat = r?.sharedMaterial;
            if (r?.mesh is not { } mesh || mat is null || mat.color.a < 1f || mat.emission.r + mat.emission.g + mat.emission.b > 0f) continue;
            int g = groups.FindIndex(x => x.Color == mat.color && x.Vertices + mesh.vertexCount <= InstancedVertices);
            if (g < 0)
            {
                groups.Add((mat.color, new List<MeshRenderer>(), 0));
                g = groups.Count - 1;
            }
            groups[g].Parts.Add(r);
            groups[g] = (groups[g].Color, groups[g].Parts, groups[g].Vertices + mesh.vertexCount);
        }
        for (int g = 0; g < groups.Count; g++)
        {
            (Color color, List<MeshRenderer> parts, _) = groups[g];
            if (parts.Count < 2) continue;
            if (!meshes.TryGetValue((model, g), out Mesh? mesh)) meshes[(model, g)] = mesh = Bake(model + " " + g, parts);
            string key = mesh.name;
            var folded = new GameObject(key);
            folded.transform.SetParent(parent, false);
            MeshRenderer renderer = folded.AddComponent<MeshRenderer>();
            renderer.mesh = mesh;
            renderer.sharedMaterial = new Material(color, key);
            foreach (MeshRenderer part in parts) EngineObject.DestroyImmediate(part.gameObject);
        }
    }

    /// <summary>
    /// Folds those of <paramref name="parts"/> (children of one parent, without children of their own) that share a
    /// colour and a glow into one mesh each; see-through parts stay, unless <paramref name="seeThrough"/> (for
    /// parts that never cover each other, which are then sorted as one). In the list, a folded mesh's renderer
    /// takes the place of the first of its parts and the others leave; it is switched on or off as that part was.
    /// <paramref name="model"/> names these parts: the same name must always come with the same parts.
    /// </summary>
    public void FoldParts(List<MeshRenderer> parts, string model, bool seeThrough = false)
    {
        var groups = new List<(Color Color, Color Glow, List<MeshRenderer> Parts, int Vertices)>();
        foreach (MeshRenderer r in parts)
        {
            Material? mat = r.sharedMaterial;
            if (r.mesh is not { } mesh || mat is null || (mat.color.a < 1f && !seeThrough) || r.transform.childCount > 0) continue;
            int g = groups.FindIndex(x => x.Color == mat.color && x.Glow == mat.emission && x.Parts[0].transform.parent == r.transform.parent && x.Vertices + mesh.vertexCount <= InstancedVertices);
            if (g < 0)
            {
                groups.Add((mat.color, mat.emission, new List<MeshRenderer>(), 0));
                g = groups.Count - 1;
            }
            groups[g].Parts.Add(r);
            groups[g] = (groups[g].Color, groups[g].Glow, groups[g].Parts, groups[g].Vertices + mesh.vertexCount);
        }
        for (int g = 0; g < groups.Count; g++)
        {
            (Color color, Color glow, List<MeshRenderer> group, _) = groups[g];
            if (group.Count < 2) continue;
            if (!meshes.TryGetValue((model, g), out Mesh? mesh)) meshes[(model, g)] = mesh = Bake(model + " " + g, group);
            string key = mesh.name;
            var folded = new GameObject(key);
            folded.transform.SetParent(group[0].transform.parent, false);
            MeshRenderer renderer = folded.AddComponent<MeshRenderer>();
            renderer.mesh = mesh;
            renderer.sharedMaterial = new Material(color, key) { emission = glow };
            renderer.enabled = group[0].enabled;
            parts[parts.IndexOf(group[0])] = renderer;
            foreach (MeshRenderer part in group)
            {
                parts.Remove(part);
                EngineObject.DestroyImmediate(part.gameObject);
            }
        }
    }

    // The parts' triangles placed where the parts stand in their parent.
    private static Mesh Bake(string name, List<MeshRenderer> parts)
    {
        var b = new MeshBuilder();
        foreach (MeshRenderer part in parts)
        {
            Transform t = part.transform;
            Matrix4x4 local = Matrix4x4.CreateScale(t.localScale) * Matrix4x4.CreateFromQuaternion(t.localRotation) * Matrix4x4.CreateTranslation(t.localPosition);
            Matrix4x4.Invert(local, out Matrix4x4 inverse);
            Matrix4x4 normals = Matrix4x4.Transpose(inverse);
            Mesh mesh = part.mesh!;
            int first = b.VertexCount;
            ReadOnlySpan<Vector3> v = mesh.vertices, n = mesh.normals;
            for (int i = 0; i < v.Length; i++) b.AddVertex(Vector3.Transform(v[i], local), Vector3.Normalize(Vector3.TransformNormal(n[i], normals)));
            ReadOnlySpan<int> ix = mesh.indices;
            for (int i = 0; i < ix.Length; i += 3) b.AddTriangle(first + ix[i], first + ix[i + 1], first + ix[i + 2]);
        }
        return b.ToMesh(name);
    }
}
