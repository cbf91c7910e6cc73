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

    private readonly GpuMeshes meshes = new();
    private readonly WorldView own = new();
    private readonly Batch seeThrough = new();
    private readonly BackToFrontSort<Transparent> backToFront = new();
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
    public void Collect(Engine engine, int width, int height) => own.Take(engine, width, height);

    /// <summary>Draws what <see cref="Collect"/> took (nothing when it found no camera); reads nothing of the engine.</summary>
    public void Submit() => Submit(own);

    /// <summary>Draws <paramref name="v"/>; reads nothing of the engine.</summary>
    internal void Submit(WorldView v)
    {
        DrawCalls = 0;
        if (!v.Collected) return;
        v.Collected = false;
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(v.Projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(v.View);
        Rlgl.EnableDepthTest();

        SetLights(v);
        for (int i = 0; i < v.SingleCount; i++) DrawSingle(v.Singles[i].Mesh, v.Singles[i].World, v.Singles[i].Color, v.Singles[i].Emission);
        Array.Clear(v.Singles, 0, v.SingleCount);
        v.SingleCount = 0;
        DrawBatches(v);
        DrawTransparent(v);
        DrawParticles(v);
        DrawDebugLines(v);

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

    private void SetLights(WorldView v)
    {
        Raylib.SetShaderValue(lit, litLightDir, v.LightDir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(lit, litLightColor, v.LightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(lit, litAmbient, v.Ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(instanced, instLightDir, v.LightDir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(instanced, instLightColor, v.LightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(instanced, instAmbient, v.Ambient, ShaderUniformDataType.Vec3);
        lastEmission = new Vector3(float.NaN);
        lastUnlit = float.NaN;
    }

    private void DrawBatches(WorldView v)
    {
        foreach (Batch b in v.UsedBatches)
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
        v.UsedBatches.Clear();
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

    private void DrawTransparent(WorldView v)
    {
        if (v.TransparentCount == 0) return;
        // The view has room for every renderer to be see-through; the sort keeps room for as many.
        backToFront.Reserve(v.Transparent.Length);
        Span<Transparent> items = v.Transparent.AsSpan(0, v.TransparentCount);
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
        v.TransparentCount = 0;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private void DrawParticles(WorldView v)
    {
        if (v.LitParticles.Count + v.GlowParticles.Count == 0) return;
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        if (v.LitParticles.Count > 0) DrawInstanced(v.LitParticles, unlit: false);
        if (v.GlowParticles.Count > 0) DrawInstanced(v.GlowParticles, unlit: true);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void DrawDebugLines(WorldView v)
    {
        if (v.LineCount == 0) return;
        for (int i = 0; i < v.LineCount; i++) Raylib.DrawLine3D(v.Lines[i].From, v.Lines[i].To, v.Lines[i].Color.ToRl());
        v.LineCount = 0;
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

    internal sealed class Batch
    {
        public HMesh? Mesh;
        public Matrix4x4[] Transforms = new Matrix4x4[16];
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
    internal readonly record struct BigMesh(HMesh Mesh, Matrix4x4 World, Color Color, Color Emission);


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
