/*
 * Checks the built-in shapes, their coarse variants, meshes built in code and transformed bounds.
 * The main test walks each triangle of a shape, tests its size and winding, and records its edges
 * by direction through Count. The edge table then shows whether the surface is closed. These
 * checks need no engine, as they work on mesh data alone.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Hearth.Rendering;

namespace Hearth.Tests.Rendering;

public sealed class MeshTests
{
    // kind, coarse variant, closed, most triangles allowed
    public static TheoryData<MeshKind, bool, bool, int> Primitives => new()
    {
        { MeshKind.Cube, false, true, 12 },
        { MeshKind.Sphere, false, true, 130 },
        { MeshKind.Cylinder, false, true, 64 },
        { MeshKind.Capsule, false, true, 130 },
        { MeshKind.Cone, false, true, 32 },
        { MeshKind.Torus, false, true, 160 },
        { MeshKind.Plane, false, false, 2 },
        { MeshKind.Quad, false, false, 2 },
        { MeshKind.Sphere, true, true, 48 },
        { MeshKind.Cylinder, true, true, 24 },
        { MeshKind.Cone, true, true, 12 },
        { MeshKind.Torus, true, true, 64 },
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Generated_shapes_are_low_poly_closed_and_face_outwards(MeshKind kind, bool coarse, bool closed, int maxTriangles)
    {
        Mesh m = coarse ? Mesh.Coarse(Mesh.Primitive(kind)) : Mesh.Primitive(kind);
        // Guards the row itself: without a real coarse variant, Coarse returns its argument and
        // the row would test the round shape again.
        if (coarse) Assert.NotSame(Mesh.Primitive(kind), m);
        Assert.Equal(kind, m.kind);
        Assert.InRange(m.triangleCount, 1, maxTriangles);
        foreach (Vector3 n in m.normals) Assert.Equal(1f, n.Length(), 4);

        ReadOnlySpan<Vector3> v = m.vertices;
        ReadOnlySpan<Vector3> nr = m.normals;
        ReadOnlySpan<int> ix = m.indices;
        var edges = new Dictionary<(Vector3, Vector3), int>();
        for (int t = 0; t < ix.Length; t += 3)
        {
            int a = ix[t], b = ix[t + 1], c = ix[t + 2];
            // The length of the cross product is twice the triangle's area, so a value near zero
            // means that corners coincide or lie on one line.
            Vector3 face = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
            Assert.True(face.Length() > 1e-6f, $"{kind}: triangle {t / 3} is degenerate");
            // Front faces wind clockwise seen from outside: the right-handed cross product points in.
            Assert.True(Vector3.Dot(face, nr[a] + nr[b] + nr[c]) < 0f, $"{kind}: triangle {t / 3} faces inwards");
            // Edges are keyed by position and not by index, because vertices at one place may be
            // stored several times with different normals.
            Count(edges, v[a], v[b]);
            Count(edges, v[b], v[c]);
            Count(edges, v[c], v[a]);
        }
        // Plane and quad have a rim whose edges belong to one triangle only, so the pairing below
        // cannot hold for them.
        if (!closed) return;
        foreach (KeyValuePair<(Vector3, Vector3), int> e in edges)
        {
            // On a closed surface with consistent winding, two triangles share each edge and run
            // along it in opposite directions. So a to b must occur once, and b to a must occur
            // too.
            Assert.True(e.Value == 1, $"{kind}: edge {e.Key} is used {e.Value} times in one direction");
            Assert.True(edges.ContainsKey((e.Key.Item2, e.Key.Item1)), $"{kind}: edge {e.Key} has no partner, the shape has a hole");
        }
    }

    [Fact]
    public void A_coarse_shape_fills_the_box_of_its_round_one_and_other_meshes_have_no_coarse_variant()
    {
        foreach (Mesh round in new[] { Mesh.sphere, Mesh.cylinder, Mesh.cone, Mesh.torus })
        {
            Mesh coarse = Mesh.Coarse(round);
            // The coarse mesh must be made once and kept. A new one per call would fail here.
            Assert.Same(coarse, Mesh.Coarse(round));
            Assert.True(coarse.vertexCount < round.vertexCount, $"{coarse.name} has fewer vertices than {round.name}");
            // The same shape to within its facets (a ring of four sides stands a little taller than one of six).
            for (int axis = 0; axis < 3; axis++)
            {
                float r = round.bounds.size[axis], c = coarse.bounds.size[axis];
                Assert.InRange(c, r * 0.8f, r * 1.2f);
            }
        }
        Assert.Same(Mesh.cube, Mesh.Coarse(Mesh.cube));
        Assert.Same(Mesh.capsule, Mesh.Coarse(Mesh.capsule));
        // A sphere made by a caller is not the shared one, so it comes back unchanged even though
        // its kind of shape has a coarse variant.
        Mesh own = Mesh.CreateSphere(12, 12);
        Assert.Same(own, Mesh.Coarse(own));
    }

    [Fact]
    public void Shapes_fill_their_documented_boxes()
    {
        Assert.Equal(new Vector3(1f, 1f, 1f), Mesh.cube.bounds.size);
        Assert.Equal(1f, Mesh.sphere.bounds.size.Y, 4);
        Assert.Equal(2f, Mesh.capsule.bounds.size.Y, 4);
        Assert.Equal(1f, Mesh.cylinder.bounds.size.Y, 4);
        Assert.Equal(0f, Mesh.plane.bounds.size.Y);
        // Y is set to zero before comparing, so the cone need only be centred on its axis. Its
        // height above the origin is left open.
        Assert.Equal(Vector3.Zero, Mesh.cone.bounds.center with { Y = 0f });
    }

    [Fact]
    public void Shared_shapes_are_one_mesh_each_and_new_ones_get_their_own_id()
    {
        Assert.Same(Mesh.sphere, Mesh.Primitive(MeshKind.Sphere));
        Mesh fine = Mesh.CreateSphere(16, 12);
        Assert.NotEqual(Mesh.sphere.id, fine.id);
        // With 16 segments and 12 rings, the two caps have 16 triangles each and the 10 bands
        // between them have 16 quads of two triangles: 32 + 320 = 352.
        Assert.Equal(16 * 2 + 16 * 10 * 2, fine.triangleCount);
    }

    [Fact]
    public void Meshes_built_in_code_are_checked()
    {
        Vector3[] three = { Vector3.Zero, Vector3.UnitX, Vector3.UnitY };
        Vector3[] up = { Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ };
        // Each call breaks one rule: an index of 3 with only three vertices, two normals for three
        // vertices, an index count that is not a multiple of three, and a position that is not a
        // number.
        Assert.Throws<ArgumentException>(() => new Mesh("bad index", three, up, new[] { 0, 1, 3 }));
        Assert.Throws<ArgumentException>(() => new Mesh("few normals", three, up.AsSpan(0, 2), new[] { 0, 1, 2 }));
        Assert.Throws<ArgumentException>(() => new Mesh("not triangles", three, up, new[] { 0, 1 }));
        Assert.Throws<ArgumentException>(() => new Mesh("nan", new[] { Vector3.Zero, Vector3.UnitX, new Vector3(float.NaN) }, up, new[] { 0, 1, 2 }));

        var b = new MeshBuilder();
        b.AddFlatTriangle(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, -Vector3.UnitZ);
        Mesh m = b.ToMesh("tri");
        ReadOnlySpan<int> ix = m.indices;
        // The cross product of x and y is +z, opposite to the requested normal of -z, which is the
        // same winding rule that the generated shapes are held to.
        Vector3 face = Vector3.Cross(m.vertices[ix[1]] - m.vertices[ix[0]], m.vertices[ix[2]] - m.vertices[ix[0]]);
        Assert.True(face.Z > 0f, "a triangle facing -z must wind clockwise seen from -z");
    }

    [Fact]
    public void World_bounds_follow_the_transform()
    {
        // System.Numerics applies the factors from left to right: scale, then turn, then move.
        // Another order would shift the centre away from x = 10.
        var m = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateRotationY(MathF.PI / 4f) * Matrix4x4.CreateTranslation(10f, 0f, 0f);
        Bounds b = Mesh.cube.bounds.Transformed(m);
        Assert.Equal(10f, b.center.X, 4);
        // The cube of side 2, turned by 45 degrees, reaches √2 ≈ 1.414 each way from x = 10. So x
        // = 11.3 lies inside the box and 11.5 outside.
        Assert.Equal(2f * MathF.Sqrt(2f), b.size.X, 4);
        Assert.Equal(2f, b.size.Y, 4);
        Assert.True(b.Contains(new Vector3(11.3f, 0.9f, 0f)));
        Assert.False(b.Contains(new Vector3(11.5f, 0f, 0f)));
    }

    /// <summary>
    /// Adds one use of the edge from a to b. The order of the pair matters, so b to a is counted
    /// under another key.
    /// </summary>
    private static void Count(Dictionary<(Vector3, Vector3), int> edges, Vector3 a, Vector3 b)
    {
        (Vector3, Vector3) key = (Round(a), Round(b));
        edges[key] = edges.TryGetValue(key, out int n) ? n + 1 : 1;
    }

    /// <summary>
    /// Rounding to four decimals lets corners computed along different paths meet in one key.
    /// Adding 0 turns a negative zero, such as -0.00001 gives when rounded, into a plain zero.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4) + 0f, MathF.Round(v.Y, 4) + 0f, MathF.Round(v.Z, 4) + 0f);
}
