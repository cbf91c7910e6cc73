/*
 * Generates the vertices, normals and triangles of the built-in shapes, which Mesh hands out as
 * shared instances or, for spheres, cylinders and cones, at a chosen detail. Each shape method
 * fills its own MeshBuilder and ends in ToMesh, so no state is shared between calls. Round shapes
 * add their vertices in rows through Around, then join them by index with Bands, Fan and Cap, so
 * the order in which vertices are added must match that index arithmetic. Winding is left to
 * AddTriangle, which goes by the normals, so a normal pointing inwards would turn its triangle
 * inside out.
 */
using System;
using System.Numerics;

namespace Hearth.Rendering;

/// <summary>The generated low-poly shapes.</summary>
internal static class PrimitiveMeshes
{
    /// <summary>
    /// Serves as both radius and half height, which gives the shapes their unit size; the capsule
    /// stacks it twice to reach y = 1, and the torus uses its own radii instead.
    /// </summary>
    private const float R = 0.5f;

    public static Mesh Cube()
    {
        var b = new MeshBuilder();
        Span<Vector3> axes = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (Vector3 n in axes)
        {
            // Two directions across the face, so the corners go round it.
            Vector3 u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            // The y faces take x as u because a u parallel to n would make this cross product zero
            // and flatten the face.
            Vector3 v = Vector3.Cross(n, u);
            Vector3 c = n * R;
            u *= R;
            v *= R;
            b.AddFlatQuad(c - u - v, c + u - v, c + u + v, c - u + v, n);
        }
        return b.ToMesh("Cube", MeshKind.Cube);
    }

    public static Mesh Sphere(int segments, int rings)
    {
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), segments, "A sphere needs at least 3 segments.");
        if (rings < 3) throw new ArgumentOutOfRangeException(nameof(rings), rings, "A sphere needs at least 3 rings.");
        var b = new MeshBuilder();
        int top = b.AddVertex(new Vector3(0f, R, 0f), Vector3.UnitY);
        int firstRow = b.VertexCount;
        // Rows run from just below the top pole to just above the bottom one. The poles are left
        // out because sin(phi) is 0 there and a whole row would collapse to a point.
        for (int i = 1; i < rings; i++)
        {
            float phi = MathF.PI * i / rings;
            for (int j = 0; j < segments; j++)
            {
                Vector3 n = Around(j, segments) * MathF.Sin(phi) + Vector3.UnitY * MathF.Cos(phi);
                b.AddVertex(n * R, n);
            }
        }
        int bottom = b.AddVertex(new Vector3(0f, -R, 0f), -Vector3.UnitY);
        Bands(b, firstRow, rings - 1, segments);
        Fan(b, top, firstRow, segments);
        // The last of the rings - 1 rows: with 8 segments and 8 rings it starts at 1 + 6 * 8 = 49,
        // and the bottom pole is vertex 57.
        Fan(b, bottom, firstRow + (rings - 2) * segments, segments);
        return b.ToMesh(segments == 8 && rings == 8 ? "Sphere" : $"Sphere {segments}x{rings}", MeshKind.Sphere);
    }

    public static Mesh Cylinder(int segments)
    {
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), segments, "A cylinder needs at least 3 segments.");
        var b = new MeshBuilder();
        int side = b.VertexCount;
        for (int row = 0; row < 2; row++)
        {
            float y = row == 0 ? R : -R;
            for (int j = 0; j < segments; j++)
            {
                Vector3 n = Around(j, segments);
                b.AddVertex(n * R + new Vector3(0f, y, 0f), n);
            }
        }
        Bands(b, side, 2, segments);
        // Caps bring their own rim vertices, as the side's normals point outwards and sharing them
        // would shade the edge as if it were rounded.
        Cap(b, R, Vector3.UnitY, segments);
        Cap(b, -R, -Vector3.UnitY, segments);
        return b.ToMesh(segments == 8 ? "Cylinder" : $"Cylinder {segments}", MeshKind.Cylinder);
    }

    public static Mesh Capsule(int segments, int hemisphereRings)
    {
        var b = new MeshBuilder();
        int top = b.AddVertex(new Vector3(0f, R + R, 0f), Vector3.UnitY);
        int firstRow = b.VertexCount;
        int rows = 0;
        for (int half = 0; half < 2; half++)
        {
            float offset = half == 0 ? R : -R;
            for (int k = 1; k <= hemisphereRings; k++)
            {
                // Top half goes from near the pole down to the equator; the bottom half back out to its pole.
                int step = half == 0 ? k : hemisphereRings + 1 - k;
                // With 3 rings the top half steps through 30, 60 and 90 degrees and the bottom
                // half through 90, 60 and 30, so rows stay in order from top to bottom.
                float phi = MathF.PI * 0.5f * step / hemisphereRings;
                float y = MathF.Cos(phi) * (half == 0 ? 1f : -1f);
                for (int j = 0; j < segments; j++)
                {
                    Vector3 n = Around(j, segments) * MathF.Sin(phi) + Vector3.UnitY * y;
                    b.AddVertex(n * R + new Vector3(0f, offset, 0f), n);
                }
                rows++;
            }
        }
        int bottom = b.AddVertex(new Vector3(0f, -R - R, 0f), -Vector3.UnitY);
        // Both halves add an equator row, at y = 0.5 and y = -0.5; the band between those two is
        // the capsule's straight wall.
        Bands(b, firstRow, rows, segments);
        Fan(b, top, firstRow, segments);
        Fan(b, bottom, firstRow + (rows - 1) * segments, segments);
        return b.ToMesh("Capsule", MeshKind.Capsule);
    }

    public static Mesh Cone(int segments)
    {
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), segments, "A cone needs at least 3 segments.");
        var b = new MeshBuilder();
        var apex = new Vector3(0f, R, 0f);
        for (int j = 0; j < segments; j++)
        {
            Vector3 p0 = Around(j, segments) * R - new Vector3(0f, R, 0f);
            Vector3 p1 = Around(j + 1, segments) * R - new Vector3(0f, R, 0f);
            Vector3 n = Vector3.Normalize(Vector3.Cross(p1 - p0, apex - p0));
            Vector3 mid = (p0 + p1) * 0.5f;
            // The cross product's sign depends on corner order, so the normal is compared with the
            // horizontal direction from the axis to the base edge and flipped if it points
            // inwards.
            if (Vector3.Dot(n, new Vector3(mid.X, 0f, mid.Z)) < 0f) n = -n;
            b.AddFlatTriangle(p0, p1, apex, n);
        }
        Cap(b, -R, -Vector3.UnitY, segments);
        return b.ToMesh(segments == 8 ? "Cone" : $"Cone {segments}", MeshKind.Cone);
    }

    public static Mesh Plane()
    {
        var b = new MeshBuilder();
        b.AddFlatQuad(new Vector3(-R, 0f, -R), new Vector3(R, 0f, -R), new Vector3(R, 0f, R), new Vector3(-R, 0f, R), Vector3.UnitY);
        return b.ToMesh("Plane", MeshKind.Plane);
    }

    public static Mesh Quad()
    {
        var b = new MeshBuilder();
        b.AddFlatQuad(new Vector3(-R, -R, 0f), new Vector3(R, -R, 0f), new Vector3(R, R, 0f), new Vector3(-R, R, 0f), -Vector3.UnitZ);
        return b.ToMesh("Quad", MeshKind.Quad);
    }

    public static Mesh Torus(int segments, int sides)
    {
        const float ring = 0.5f, tube = 0.15f;
        var b = new MeshBuilder();
        for (int i = 0; i < segments; i++)
        {
            Vector3 radial = Around(i, segments);
            for (int j = 0; j < sides; j++)
            {
                float v = MathF.Tau * j / sides;
                Vector3 n = radial * MathF.Cos(v) + Vector3.UnitY * MathF.Sin(v);
                // The normal also leads from the tube's centre line to its surface, so the outer
                // radius is 0.5 + 0.15 = 0.65.
                b.AddVertex(radial * ring + n * tube, n);
            }
        }
        for (int i = 0; i < segments; i++)
        {
            int i1 = (i + 1) % segments;
            for (int j = 0; j < sides; j++)
            {
                int j1 = (j + 1) % sides;
                // Vertex (i, j) sits at i * sides + j. Both indices wrap, so the last segment
                // joins the first without duplicate vertices.
                int a = i * sides + j, c = i1 * sides + j, d = i1 * sides + j1, e = i * sides + j1;
                b.AddTriangle(a, c, d);
                b.AddTriangle(a, d, e);
            }
        }
        return b.ToMesh(segments == 12 && sides == 6 ? "Torus" : $"Torus {segments}x{sides}", MeshKind.Torus);
    }

    private static Vector3 Around(int j, int segments)
    {
        // The modulo makes j = segments give exactly the same point as j = 0, which Cone relies on
        // to close its last side. Angles run from +x towards +z: j = 2 of 8 gives (0, 0, 1), up to
        // rounding.
        float a = MathF.Tau * (j % segments) / segments;
        return new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
    }

    // Quads between consecutive rows of `segments` vertices that start at `first`.
    private static void Bands(MeshBuilder b, int first, int rows, int segments)
    {
        for (int r = 0; r + 1 < rows; r++)
        {
            // Rows must lie back to back in the builder. With first = 1 and 8 segments, the first
            // band joins vertices 1 to 8 with 9 to 16, and at j = 7 it wraps back to 1 and 9.
            int a0 = first + r * segments, b0 = a0 + segments;
            for (int j = 0; j < segments; j++)
            {
                int j1 = (j + 1) % segments;
                b.AddTriangle(a0 + j, b0 + j, b0 + j1);
                b.AddTriangle(a0 + j, b0 + j1, a0 + j1);
            }
        }
    }

    private static void Fan(MeshBuilder b, int pole, int row, int segments)
    {
        // The pole may be a tip or the centre of a flat cap; the row around it is closed by the
        // wrap, giving one triangle per segment.
        for (int j = 0; j < segments; j++) b.AddTriangle(pole, row + j, row + (j + 1) % segments);
    }

    // A flat disc of radius R at height y, facing `normal`.
    private static void Cap(MeshBuilder b, float y, Vector3 normal, int segments)
    {
        int centre = b.AddVertex(new Vector3(0f, y, 0f), normal);
        int first = b.VertexCount;
        for (int j = 0; j < segments; j++) b.AddVertex(Around(j, segments) * R + new Vector3(0f, y, 0f), normal);
        Fan(b, centre, first, segments);
    }
}
