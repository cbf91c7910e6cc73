using System;
using System.Collections.Generic;
using System.Numerics;

namespace Hearth.Rendering;

/// <summary>
/// Builds a mesh in code: add vertices with normals, then triangles. Triangles are turned to face
/// the way their vertices' normals point, so callers need not mind the winding.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normalList = new();
    private readonly List<int> indexList = new();

    /// <summary>Number of vertices added so far.</summary>
    public int VertexCount => positions.Count;

    /// <summary>Adds a vertex and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal)
    {
        positions.Add(position);
        normalList.Add(normal);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle of three vertex indices, facing the way the normals point.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        Vector3 pa = positions[a], pb = positions[b], pc = positions[c];
        Vector3 face = Vector3.Cross(pb - pa, pc - pa);
        Vector3 outward = normalList[a] + normalList[b] + normalList[c];
        // Clockwise seen from outside: the right-handed cross product then points inwards.
        if (Vector3.Dot(face, outward) > 0f) (b, c) = (c, b);
        indexList.Add(a);
        indexList.Add(b);
        indexList.Add(c);
    }

    /// <summary>Adds a flat triangle with its own three vertices and the given outward normal.</summary>
    public void AddFlatTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal)
    {
        int ia = AddVertex(a, normal), ib = AddVertex(b, normal), ic = AddVertex(c, normal);
        AddTriangle(ia, ib, ic);
    }

    /// <summary>Adds a flat quad (corners in order around it) with its own four vertices.</summary>
    public void AddFlatQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        int ia = AddVertex(a, normal), ib = AddVertex(b, normal), ic = AddVertex(c, normal), id = AddVertex(d, normal);
        AddTriangle(ia, ib, ic);
        AddTriangle(ia, ic, id);
    }

    /// <summary>Makes the mesh.</summary>
    public Mesh ToMesh(string name, MeshKind kind = MeshKind.Custom)
    {
        if (indexList.Count == 0) throw new InvalidOperationException($"Mesh '{name}' has no triangles.");
        return new Mesh(name, positions.ToArray(), normalList.ToArray(), indexList.ToArray(), kind);
    }
}
