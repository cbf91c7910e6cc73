using System;
using System.Numerics;
using System.Threading;

namespace Hearth.Rendering;

/// <summary>
/// Triangles to draw: positions, unit normals and indices (three per triangle). A mesh never changes
/// once made, so the renderer uploads it once and every renderer that shows it shares the upload.
/// Front faces wind clockwise seen from outside, as the world is left-handed (y up, +z forward, +x right).
/// </summary>
public sealed class Mesh
{
    /// <summary>The most vertices a mesh may have (indices are 16-bit on the graphics card).</summary>
    public const int MaxVertices = ushort.MaxValue;

    private static int nextId;
    private static readonly Lazy<Mesh> cubeMesh = new(() => PrimitiveMeshes.Cube(), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<Mesh> sphereMesh = new(() => PrimitiveMeshes.Sphere(8, 8), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<Mesh> cylinderMesh = new(() => PrimitiveMeshes.Cylinder(8), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<Mesh> capsuleMesh = new(() => PrimitiveMeshes.Capsule(8, 3), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<Mesh> coneMesh = new(() => PrimitiveMeshes.Cone(8), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<Mesh> planeMesh = new(() => PrimitiveMeshes.Plane(), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<Mesh> torusMesh = new(() => PrimitiveMeshes.Torus(12, 6), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<Mesh> lowSphereMesh = new(() => PrimitiveMeshes.Sphere(6, 5), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<Mesh> lowCylinderMesh = new(() => PrimitiveMeshes.Cylinder(6), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<Mesh> lowConeMesh = new(() => PrimitiveMeshes.Cone(6), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<Mesh> lowTorusMesh = new(() => PrimitiveMeshes.Torus(8, 4), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<Mesh> quadMesh = new(() => PrimitiveMeshes.Quad(), LazyThreadSafetyMode.ExecutionAndPublication);

    private readonly Vector3[] vertexArray;
    private readonly Vector3[] normalArray;
    private readonly int[] indexArray;

    /// <summary>
    /// Makes a mesh from copies of the given arrays. Fails when the counts do not match, an index is out
    /// of range, there are too many vertices, or a value is not finite. Normals are normalised.
    /// </summary>
    public Mesh(string name, ReadOnlySpan<Vector3> vertices, ReadOnlySpan<Vector3> normals, ReadOnlySpan<int> indices, MeshKind kind = MeshKind.Custom)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (vertices.Length == 0) throw new ArgumentException($"Mesh '{name}' has no vertices.", nameof(vertices));
        if (vertices.Length > MaxVertices) throw new ArgumentException($"Mesh '{name}' has {vertices.Length} vertices; at most {MaxVertices} fit.", nameof(vertices));
        if (normals.Length != vertices.Length) throw new ArgumentException($"Mesh '{name}' has {vertices.Length} vertices but {normals.Length} normals.", nameof(normals));
        if (indices.Length == 0 || indices.Length % 3 != 0) throw new ArgumentException($"Mesh '{name}' needs three indices per triangle; it has {indices.Length}.", nameof(indices));
        vertexArray = vertices.ToArray();
        normalArray = new Vector3[normals.Length];
        indexArray = indices.ToArray();
        Vector3 lo = new(float.MaxValue), hi = new(float.MinValue);
        for (int i = 0; i < vertexArray.Length; i++)
        {
            Vector3 v = vertexArray[i];
            if (!v.IsFinite()) throw new ArgumentException($"Mesh '{name}' has a vertex that is not a finite point (#{i}).", nameof(vertices));
            lo = Vector3.Min(lo, v);
            hi = Vector3.Max(hi, v);
            Vector3 n = normals[i].SafeNormalize();
            normalArray[i] = n == Vector3.Zero ? Vector3.UnitY : n;
        }
        foreach (int index in indexArray)
        {
            if ((uint)index >= (uint)vertexArray.Length)
                throw new ArgumentException($"Mesh '{name}' has the index {index} but only {vertexArray.Length} vertices.", nameof(indices));
        }
        this.name = name;
        this.kind = kind;
        id = Interlocked.Increment(ref nextId);
        bounds = Bounds.FromMinMax(lo, hi);
    }

    /// <summary>The mesh's name (for logs and tools).</summary>
    public string name { get; }

    /// <summary>Which generated shape this is, or <see cref="MeshKind.Custom"/>.</summary>
    public MeshKind kind { get; }

    /// <summary>A number unique to this mesh in the process (the renderer batches by it).</summary>
    public int id { get; }

    /// <summary>The positions.</summary>
    public ReadOnlySpan<Vector3> vertices => vertexArray;

    /// <summary>The unit normals, one per vertex.</summary>
    public ReadOnlySpan<Vector3> normals => normalArray;

    /// <summary>Three vertex indices per triangle.</summary>
    public ReadOnlySpan<int> indices => indexArray;

    /// <summary>Number of vertices.</summary>
    public int vertexCount => vertexArray.Length;

    /// <summary>Number of triangles.</summary>
    public int triangleCount => indexArray.Length / 3;

    /// <summary>The box around the vertices, in the mesh's own space.</summary>
    public Bounds bounds { get; }

    /// <summary>The shared cube (1 × 1 × 1, centred).</summary>
    public static Mesh cube => cubeMesh.Value;

    /// <summary>The shared sphere (diameter 1, 8 segments and 8 rings).</summary>
    public static Mesh sphere => sphereMesh.Value;

    /// <summary>The shared cylinder (diameter 1, height 1, centred, 8 segments).</summary>
    public static Mesh cylinder => cylinderMesh.Value;

    /// <summary>The shared capsule (diameter 1, height 2, centred, 8 segments).</summary>
    public static Mesh capsule => capsuleMesh.Value;

    /// <summary>The shared cone (base diameter 1 at y = -0.5, tip at y = 0.5, 8 segments).</summary>
    public static Mesh cone => coneMesh.Value;

    /// <summary>The shared plane (1 × 1 in x and z, facing +y).</summary>
    public static Mesh plane => planeMesh.Value;

    /// <summary>The shared torus (ring radius 0.5, tube radius 0.15, lying in the x-z plane).</summary>
    public static Mesh torus => torusMesh.Value;

    /// <summary>The shared quad (1 × 1 in x and y, facing -z): the particle billboard.</summary>
    public static Mesh quad => quadMesh.Value;

    /// <summary>The shared coarse sphere (diameter 1, 6 segments and 5 rings: 26 vertices, 48 triangles), for small parts seen in crowds.</summary>
    public static Mesh lowSphere => lowSphereMesh.Value;

    /// <summary>The shared coarse cylinder (diameter 1, height 1, centred, 6 segments), for small parts.</summary>
    public static Mesh lowCylinder => lowCylinderMesh.Value;

    /// <summary>The shared coarse cone (as <see cref="cone"/>, 6 segments), for small parts.</summary>
    public static Mesh lowCone => lowConeMesh.Value;

    /// <summary>The shared coarse torus (as <see cref="torus"/>, 8 segments of 4 sides: 32 vertices, 64 triangles).</summary>
    public static Mesh lowTorus => lowTorusMesh.Value;

    /// <summary>
    /// The coarse shared variant of a shared sphere, cylinder, cone or torus; any other mesh as it is.
    /// </summary>
    public static Mesh Coarse(Mesh mesh)
    {
        if (ReferenceEquals(mesh, sphere)) return lowSphere;
        if (ReferenceEquals(mesh, cylinder)) return lowCylinder;
        if (ReferenceEquals(mesh, cone)) return lowCone;
        if (ReferenceEquals(mesh, torus)) return lowTorus;
        return mesh;
    }

    /// <summary>The shared mesh of a generated shape; fails for <see cref="MeshKind.Custom"/>.</summary>
    public static Mesh Primitive(MeshKind kind) => kind switch
    {
        MeshKind.Cube => cube,
        MeshKind.Sphere => sphere,
        MeshKind.Cylinder => cylinder,
        MeshKind.Capsule => capsule,
        MeshKind.Cone => cone,
        MeshKind.Plane => plane,
        MeshKind.Torus => torus,
        MeshKind.Quad => quad,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Only generated shapes have a shared mesh."),
    };

    /// <summary>A new sphere with its own detail (at least 3 segments and 3 rings).</summary>
    public static Mesh CreateSphere(int segments = 8, int rings = 8) => PrimitiveMeshes.Sphere(segments, rings);

    /// <summary>A new cylinder with its own number of segments (at least 3).</summary>
    public static Mesh CreateCylinder(int segments = 8) => PrimitiveMeshes.Cylinder(segments);

    /// <summary>A new cone with its own number of segments (at least 3).</summary>
    public static Mesh CreateCone(int segments = 8) => PrimitiveMeshes.Cone(segments);

    /// <inheritdoc/>
    public override string ToString() => $"{name} ({vertexCount} vertices, {triangleCount} triangles)";
}
