/*
 * Keeps one Raylib mesh per engine mesh object. Get looks the mesh up and, on a miss, has Upload
 * copy its arrays into native memory and send them to the graphics card. Later changes to a mesh's
 * arrays don't reach its copy, which stays until Dispose.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Raylib_cs;
using HMesh = Hearth.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Hearth.Desktop;

/// <summary>The graphics-card copies of the engine's meshes: each mesh is uploaded once, on first draw.</summary>
public sealed unsafe class GpuMeshes : IDisposable
{
    /// <summary>
    /// Keyed by object identity, so two meshes with equal contents get a copy each.
    /// </summary>
    private readonly Dictionary<HMesh, RlMesh> uploaded = new(ReferenceEqualityComparer.Instance);

    public int Count => uploaded.Count;

    public RlMesh Get(HMesh mesh)
    {
        if (uploaded.TryGetValue(mesh, out RlMesh m)) return m;
        m = Upload(mesh);
        uploaded.Add(mesh, m);
        return m;
    }

    public void Dispose()
    {
        // Frees both the native arrays and the graphics buffers, so the window's graphics context
        // must still be open.
        foreach (RlMesh m in uploaded.Values) Raylib.UnloadMesh(m);
        uploaded.Clear();
    }

    private static RlMesh Upload(HMesh mesh)
    {
        var m = new RlMesh { VertexCount = mesh.vertexCount, TriangleCount = mesh.triangleCount };
        // Raylib frees these with its own allocator in UnloadMesh, so they come from it too.
        m.Vertices = (float*)Raylib.MemAlloc((uint)(mesh.vertexCount * 3 * sizeof(float)));
        m.Normals = (float*)Raylib.MemAlloc((uint)(mesh.vertexCount * 3 * sizeof(float)));
        m.Indices = (ushort*)Raylib.MemAlloc((uint)(mesh.indices.Length * sizeof(ushort)));
        ReadOnlySpan<Vector3> v = mesh.vertices, n = mesh.normals;
        for (int i = 0; i < v.Length; i++)
        {
            m.Vertices[i * 3] = v[i].X;
            m.Vertices[i * 3 + 1] = v[i].Y;
            m.Vertices[i * 3 + 2] = v[i].Z;
            // Each vertex needs a normal at the same index; vertex 2 fills floats 6 to 8.
            m.Normals[i * 3] = n[i].X;
            m.Normals[i * 3 + 1] = n[i].Y;
            m.Normals[i * 3 + 2] = n[i].Z;
        }
        ReadOnlySpan<int> ix = mesh.indices;
        for (int i = 0; i < ix.Length; i++) m.Indices[i] = (ushort)ix[i];
        // Passed by ref because Raylib writes the buffer ids into it.
        Raylib.UploadMesh(ref m, false);
        return m;
    }
}
