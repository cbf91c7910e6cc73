using System;
using System.Collections.Generic;
using System.Numerics;
using Hearth.Rendering;
using Raylib_cs;
using Color = Hearth.Color;
using HMesh = Hearth.Rendering.Mesh;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Hearth.Desktop;

/// <summary>
/// Draws the world from the main camera: lit meshes (small meshes of the same shape in one instanced
/// draw each, whatever their tint, flash or glow), see-through meshes back to front (neighbours in that
/// order that share a small mesh in one instanced draw), particles as camera-facing squares, then debug lines.
/// The world is left-handed and OpenGL right-handed: the view matrix mirrors z, so meshes wound
/// clockwise from outside arrive counter-clockwise, which is what the card culls by. A frame is taken in two
/// halves: <see cref="Collect"/> reads everything it draws from the engine, and <see cref="Submit"/> draws it
/// without looking at the engine again, so the engine may step on meanwhile.
/// </summary>
public sealed unsafe class WorldRenderer : IDisposable
{
    /// <summary>Meshes up to this many vertices are drawn instanced when they repeat.</summary>
    public const int InstanceVertexLimit = 400;

    private static readonly Color DefaultLightColor = new(1f, 0.96f, 0.9f);
    private static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.5f));

    private readonly GpuMeshes meshes = new();
    private readonly Dictionary<HMesh, Batch> batches = new(ReferenceEqualityComparer.Instance);
    private readonly List<Batch> usedBatches = new(16);
    private readonly Batch litParticles = new() { Mesh = HMesh.quad };
    private readonly Batch glowParticles = new() { Mesh = HMesh.quad };
    private readonly Batch seeThrough = new();
    private Transparent[] transparent = new Transparent[64];
    private BigMesh[] singles = new BigMesh[16];
    private int singleCount;
    private DebugLine[] lines = new DebugLine[16];
    private int lineCount;
    private bool collected;
    private Matrix4x4 projection, view;
    private Vector3 lightDir, lightColor, ambient;
    private readonly BackToFrontSort<Transparent> backToFront = new();
    private int transparentCount;
    private Shader lit;
    private Shader instanced;
    private RlMaterial litMaterial;
    private RlMaterial instancedMaterial;
    private readonly int litLightDir, litLightColor, litAmbient, litEmission;
    private readonly int instLightDir, instLightColor, instAmbient, instUnlit;
    private Vector3 lastEmission = new(float.NaN);
    private float lastUnlit = float.NaN;
    private bool disposed;

    public WorldRenderer()
    {
        lit = Raylib.LoadShaderFromMemory(Shaders.LitVertex, Shaders.Fragment);
        instanced = Raylib.LoadShaderFromMemory(Shaders.InstancedVertex, Shaders.Fragment);
        instanced.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(instanced, "instanceTransform");
        litLightDir = Raylib.GetShaderLocation(lit, "lightDir");
        litLightColor = Raylib.GetShaderLocation(lit, "lightColor");
        litAmbient = Raylib.GetShaderLocation(lit, "ambient");
        litEmission = Raylib.GetShaderLocation(lit, "emission");
        instLightDir = Raylib.GetShaderLocation(instanced, "lightDir");
        instLightColor = Raylib.GetShaderLocation(instanced, "lightColor");
        instAmbient = Raylib.GetShaderLocation(instanced, "ambient");
        instUnlit = Raylib.GetShaderLocation(instanced, "unlit");
        litMaterial = Raylib.LoadMaterialDefault();
        litMaterial.Shader = lit;
        instancedMaterial = Raylib.LoadMaterialDefault();
        instancedMaterial.Shader = instanced;
    }

    /// <summary>Whether both shaders compiled.</summary>
    public bool Ready => Raylib.IsShaderValid(lit) && Raylib.IsShaderValid(instanced);

    /// <summary>Draw calls of the last frame (for the benchmark).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>The colour to clear to: the main camera's background, or a dusk blue without a camera.</summary>
    public static Color Background(Engine engine)
        => RenderWorld.Of(engine).MainCamera?.backgroundColor ?? new Color(0.12f, 0.13f, 0.17f);

    /// <summary>Draws the world of <paramref name="engine"/> into a target of the given size.</summary>
    public void Draw(Engine engine, int width, int height)
    {
        Collect(engine, width, height);
        Submit();
    }

    /// <summary>
    /// Takes what the main camera sees of <paramref name="engine"/>'s world for a target of the given size: the
    /// camera, the lights, every mesh in view with its placement and colours, the particles and the debug lines.
    /// </summary>
    public void Collect(Engine engine, int width, int height)
    {
        // Whatever an earlier collection left undrawn goes.
        collected = false;
        foreach (Batch b in usedBatches) b.Count = 0;
        usedBatches.Clear();
        Array.Clear(singles, 0, singleCount);
        singleCount = lineCount = 0;
        RenderWorld world = RenderWorld.Of(engine);
        Camera? cam = world.MainCamera;
        if (cam is null || width <= 0 || height <= 0) return;

        Transform ct = cam.transform;
        Vector3 camPos = ct.position, right = ct.right, up = ct.up, fwd = ct.forward;
        float aspect = (float)width / height;
        float near = MathF.Max(cam.nearClipPlane, 1e-3f);
        float far = MathF.Max(cam.farClipPlane, near + 1e-2f);
        Frustum frustum = Frustum.Of(cam, aspect, near, far);
        projection = Projection(cam, aspect, near, far);
        view = View(camPos, right, up, fwd);

        TakeLights(world);
        CollectMeshes(world, camPos, right, up, fwd, frustum);
        CollectParticles(world, ct.rotation, camPos, right, up, fwd, frustum);
        ReadOnlySpan<DebugLine> debug = DebugDraw.Of(engine).Lines;
        if (debug.Length > lines.Length) lines = new DebugLine[Math.Max(debug.Length, lines.Length * 2)];
        debug.CopyTo(lines);
        lineCount = debug.Length;
        collected = true;
    }

    /// <summary>Draws what <see cref="Collect"/> took (nothing when it found no camera); reads nothing of the engine.</summary>
    public void Submit()
    {
        DrawCalls = 0;
        if (!collected) return;
        collected = false;
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(view);
        Rlgl.EnableDepthTest();

        SetLights();
        for (int i = 0; i < singleCount; i++) DrawSingle(singles[i].Mesh, singles[i].World, singles[i].Color, singles[i].Emission);
        Array.Clear(singles, 0, singleCount);
        singleCount = 0;
        DrawBatches();
        DrawTransparent();
        DrawParticles();
        DrawDebugLines();

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        meshes.Dispose();
        // The materials' map arrays are ours; the shaders are unloaded once, here.
        Raylib.MemFree(litMaterial.Maps);
        Raylib.MemFree(instancedMaterial.Maps);
        Raylib.UnloadShader(lit);
        Raylib.UnloadShader(instanced);
    }

    private void TakeLights(RenderWorld world)
    {
        Light? sun = world.MainLight;
        Vector3 dir = sun is null ? DefaultLightDirection : sun.transform.forward.SafeNormalize();
        lightDir = dir == Vector3.Zero ? DefaultLightDirection : dir;
        Color lc = sun is null ? DefaultLightColor : sun.color;
        float k = sun?.intensity ?? 1f;
        lightColor = new Vector3(lc.r * k, lc.g * k, lc.b * k);
        Color a = world.ambientLight;
        ambient = new Vector3(a.r, a.g, a.b);
    }

    private void SetLights()
    {
        Vector3 dir = lightDir;
        Raylib.SetShaderValue(lit, litLightDir, dir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(lit, litLightColor, lightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(lit, litAmbient, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(instanced, instLightDir, dir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(instanced, instLightColor, lightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(instanced, instAmbient, ambient, ShaderUniformDataType.Vec3);
        lastEmission = new Vector3(float.NaN);
        lastUnlit = float.NaN;
    }

    private void CollectMeshes(RenderWorld world, Vector3 camPos, Vector3 right, Vector3 up, Vector3 fwd, Frustum frustum)
    {
        transparentCount = 0;
        foreach (MeshRenderer r in world.Renderers)
        {
            HMesh? mesh = r.mesh;
            if (mesh is null) continue;
            Matrix4x4 m = r.transform.localToWorldMatrix;
            Vector3 centre = Vector3.Transform(mesh.bounds.center, m);
            float radius = mesh.bounds.extents.Length() * MaxScale(m);
            Vector3 d = centre - camPos;
            var v = new Vector3(Vector3.Dot(d, right), Vector3.Dot(d, up), Vector3.Dot(d, fwd));
            if (!frustum.Sees(v, radius)) continue;

            Color c = r.drawColor;
            Color e = r.drawEmission;
            if (c.a < 0.999f)
            {
                if (c.a <= 0.001f && e.r + e.g + e.b <= 0f) continue;
                if (transparentCount == transparent.Length) Array.Resize(ref transparent, transparent.Length * 2);
                transparent[transparentCount++] = new Transparent(v.Z, mesh, m, c, e);
                continue;
            }
            if (mesh.vertexCount > InstanceVertexLimit)
            {
                if (singleCount == singles.Length) Array.Resize(ref singles, singles.Length * 2);
                singles[singleCount++] = new BigMesh(mesh, m, c, e);
                continue;
            }
            // Flashing and glowing copies ride in the same instanced draw: tint and emission are per copy.
            if (!batches.TryGetValue(mesh, out Batch? batch))
            {
                batch = new Batch { Mesh = mesh };
                batches.Add(mesh, batch);
            }
            if (batch.Count == 0) usedBatches.Add(batch);
            batch.Add(m, c, e);
        }
    }

    private void DrawBatches()
    {
        foreach (Batch b in usedBatches)
        {
            if (b.Count == 1)
            {
                DrawSingle(b.Mesh!, b.FirstWorld, b.FirstColor, b.FirstEmission);
            }
            else
            {
                DrawInstanced(b, unlit: false);
            }
            b.Count = 0;
        }
        usedBatches.Clear();
    }

    private void DrawInstanced(Batch b, bool unlit)
    {
        float u = unlit ? 1f : 0f;
        if (u != lastUnlit)
        {
            Raylib.SetShaderValue(instanced, instUnlit, u, ShaderUniformDataType.Float);
            lastUnlit = u;
        }
        fixed (Matrix4x4* p = b.Transforms) Raylib.DrawMeshInstanced(meshes.Get(b.Mesh!), instancedMaterial, p, b.Count);
        DrawCalls++;
        b.Count = 0;
    }

    private void DrawTransparent()
    {
        if (transparentCount == 0) return;
        Span<Transparent> items = transparent.AsSpan(0, transparentCount);
        backToFront.Sort(items);
        Rlgl.DisableDepthMask();
        // Back to front; a run of copies of one small mesh next to each other in that order is one instanced draw.
        for (int i = 0; i < items.Length;)
        {
            HMesh mesh = items[i].Mesh;
            int end = i + 1;
            if (mesh.vertexCount <= InstanceVertexLimit)
            {
                while (end < items.Length && ReferenceEquals(items[end].Mesh, mesh)) end++;
            }
            if (end - i == 1)
            {
                DrawSingle(mesh, items[i].World, items[i].Color, items[i].Emission);
            }
            else
            {
                seeThrough.Mesh = mesh;
                for (int k = i; k < end; k++) seeThrough.Add(items[k].World, items[k].Color, items[k].Emission);
                DrawInstanced(seeThrough, unlit: false);
            }
            i = end;
        }
        items.Clear();
        transparentCount = 0;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private void CollectParticles(RenderWorld world, Quaternion camRot, Vector3 camPos, Vector3 right, Vector3 up, Vector3 fwd, Frustum frustum)
    {
        litParticles.Count = glowParticles.Count = 0;
        foreach (ParticleSystem ps in world.ParticleSystems)
        {
            Batch into = ps.unlit ? glowParticles : litParticles;
            foreach (Particle p in ps.particles)
            {
                if (p.color.a <= 0.004f || p.size <= 0f) continue;
                Vector3 d = p.position - camPos;
                var v = new Vector3(Vector3.Dot(d, right), Vector3.Dot(d, up), Vector3.Dot(d, fwd));
                if (!frustum.Sees(v, p.size)) continue;
                Matrix4x4 m = Matrix4x4.CreateScale(p.size) * Matrix4x4.CreateFromQuaternion(camRot) * Matrix4x4.CreateTranslation(p.position);
                into.Add(m, p.color, Color.black);
            }
        }
    }

    private void DrawParticles()
    {
        if (litParticles.Count + glowParticles.Count == 0) return;
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        if (litParticles.Count > 0) DrawInstanced(litParticles, unlit: false);
        if (glowParticles.Count > 0) DrawInstanced(glowParticles, unlit: true);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void DrawDebugLines()
    {
        if (lineCount == 0) return;
        for (int i = 0; i < lineCount; i++) Raylib.DrawLine3D(lines[i].From, lines[i].To, lines[i].Color.ToRl());
        lineCount = 0;
        Rlgl.DrawRenderBatchActive();
        DrawCalls++;
    }

    private void DrawSingle(HMesh mesh, Matrix4x4 world, Color color, Color emission)
    {
        var em = new Vector3(emission.r, emission.g, emission.b);
        if (em != lastEmission)
        {
            Raylib.SetShaderValue(lit, litEmission, em, ShaderUniformDataType.Vec3);
            lastEmission = em;
        }
        litMaterial.Maps[(int)MaterialMapIndex.Diffuse].Color = color.ToRl();
        Raylib.DrawMesh(meshes.Get(mesh), litMaterial, Matrix4x4.Transpose(world));
        DrawCalls++;
    }

    private static float MaxScale(Matrix4x4 m)
    {
        float sx = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        float sy = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        float sz = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(sx, MathF.Max(sy, sz)));
    }

    /// <summary>
    /// The view matrix of a camera at <paramref name="p"/> with right, up and forward axes <paramref name="r"/>,
    /// <paramref name="u"/>, <paramref name="f"/>, in Raylib's layout (column-vector matrices stored row by
    /// row: the transpose of System.Numerics'), as the world pass draws with.
    /// </summary>
    public static Matrix4x4 View(Vector3 p, Vector3 r, Vector3 u, Vector3 f)
        => new(
            r.X, r.Y, r.Z, -Vector3.Dot(r, p),
            u.X, u.Y, u.Z, -Vector3.Dot(u, p),
            -f.X, -f.Y, -f.Z, Vector3.Dot(f, p),
            0f, 0f, 0f, 1f);

    /// <summary>The projection of <paramref name="cam"/> at <paramref name="aspect"/> between the planes, in Raylib's layout.</summary>
    public static Matrix4x4 Projection(Camera cam, float aspect, float near, float far)
    {
        if (cam.orthographic)
        {
            float h = MathF.Max(cam.orthographicSize, 1e-3f), w = h * aspect;
            return new Matrix4x4(
                1f / w, 0f, 0f, 0f,
                0f, 1f / h, 0f, 0f,
                0f, 0f, -2f / (far - near), -(far + near) / (far - near),
                0f, 0f, 0f, 1f);
        }
        float t = 1f / MathF.Tan(Math.Clamp(cam.fieldOfView, 1e-3f, 179f) * 0.5f * Mathf.Deg2Rad);
        return new Matrix4x4(
            t / aspect, 0f, 0f, 0f,
            0f, t, 0f, 0f,
            0f, 0f, (far + near) / (near - far), 2f * far * near / (near - far),
            0f, 0f, -1f, 0f);
    }

    private sealed class Batch
    {
        public HMesh? Mesh;
        public Matrix4x4[] Transforms = new Matrix4x4[64];
        public int Count;
        public Matrix4x4 FirstWorld;
        public Color FirstColor;
        public Color FirstEmission;

        public void Add(in Matrix4x4 world, Color c, Color emission)
        {
            if (Count == 0)
            {
                FirstWorld = world;
                FirstColor = c;
                FirstEmission = emission;
            }
            // Four times the room at a time: a crowd drifting into view outgrows a batch seldom, not every few seconds.
            if (Count == Transforms.Length) Array.Resize(ref Transforms, Transforms.Length * 4);
            Transforms[Count++] = InstanceData.Pack(world, c, emission);
        }
    }

    internal readonly record struct Transparent(float Depth, HMesh Mesh, Matrix4x4 World, Color Color, Color Emission) : IDepthItem;

    // A mesh too large to instance, drawn on its own.
    private readonly record struct BigMesh(HMesh Mesh, Matrix4x4 World, Color Color, Color Emission);


    /// <summary>The view volume in camera space (x right, y up, z forward), for culling spheres as the world pass does.</summary>
    public readonly record struct Frustum(bool Ortho, float Near, float Far, float Tx, float Ty, float Kx, float Ky)
    {
        /// <summary>The volume <paramref name="cam"/> sees at <paramref name="aspect"/> between the planes.</summary>
        public static Frustum Of(Camera cam, float aspect, float near, float far)
        {
            if (cam.orthographic)
            {
                float h = cam.orthographicSize;
                return new Frustum(true, near, far, h * aspect, h, 1f, 1f);
            }
            float ty = MathF.Tan(Math.Clamp(cam.fieldOfView, 1e-3f, 179f) * 0.5f * Mathf.Deg2Rad), tx = ty * aspect;
            return new Frustum(false, near, far, tx, ty, MathF.Sqrt(1f + tx * tx), MathF.Sqrt(1f + ty * ty));
        }

        /// <summary>Whether a sphere at <paramref name="v"/> (camera space) of <paramref name="radius"/> is at least partly inside.</summary>
        public bool Sees(Vector3 v, float radius)
        {
            if (v.Z + radius < Near || v.Z - radius > Far) return false;
            if (Ortho) return MathF.Abs(v.X) - radius <= Tx && MathF.Abs(v.Y) - radius <= Ty;
            return MathF.Abs(v.X) - radius * Kx <= v.Z * Tx && MathF.Abs(v.Y) - radius * Ky <= v.Z * Ty;
        }
    }
}
