using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics.X86;
using Hearth.Rendering;
using Color = Hearth.Color;
using HMesh = Hearth.Rendering.Mesh;

namespace Hearth.Desktop;

/// <summary>
/// What the main camera sees of a world at one moment, as the world renderer draws it: the camera's matrices and
/// background, the lights, the meshes in view in their batches (small repeated meshes), on their own (large ones)
/// or see-through, the particles and the debug lines. Taken from the engine by <see cref="Take"/> and drawn by
/// <see cref="WorldRenderer"/> without the engine; its arrays keep room for every renderer that exists in the world.
/// </summary>
internal sealed class WorldView
{
    private static readonly Color DefaultLightColor = new(1f, 0.96f, 0.9f);
    private static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.5f));

    private readonly Dictionary<HMesh, WorldRenderer.Batch> batches = new(ReferenceEqualityComparer.Instance);
    public readonly List<WorldRenderer.Batch> UsedBatches = new(16);
    public readonly WorldRenderer.Batch LitParticles = new() { Mesh = HMesh.quad };
    public readonly WorldRenderer.Batch GlowParticles = new() { Mesh = HMesh.quad };
    public WorldRenderer.Transparent[] Transparent = new WorldRenderer.Transparent[64];
    public int TransparentCount;
    public WorldRenderer.BigMesh[] Singles = new WorldRenderer.BigMesh[16];
    public int SingleCount;
    public DebugLine[] Lines = new DebugLine[16];
    public int LineCount;
    private int madeVersion = -1;

    // How many renderers ahead of the one being taken the pass starts loading.
    private const int Ahead = 16;

    /// <summary>Whether there is something to draw (a camera was found).</summary>
    public bool Collected;
    public Matrix4x4 Projection, View;
    public Vector3 LightDir, LightColor, Ambient;

    /// <summary>The colour to clear to.</summary>
    public Color Background;

    /// <summary>Takes what the main camera of <paramref name="engine"/> sees for a target of the given size.</summary>
    public void Take(Engine engine, int width, int height)
    {
        // Whatever an earlier view left undrawn goes.
        Collected = false;
        foreach (WorldRenderer.Batch b in UsedBatches) b.Count = 0;
        UsedBatches.Clear();
        Array.Clear(Singles, 0, SingleCount);
        SingleCount = LineCount = 0;
        Background = WorldRenderer.Background(engine);
        RenderWorld world = RenderWorld.Of(engine);
        Camera? cam = world.MainCamera;
        if (cam is null || width <= 0 || height <= 0) return;

        Transform ct = cam.transform;
        Vector3 camPos = ct.position, right = ct.right, up = ct.up, fwd = ct.forward;
        float aspect = (float)width / height;
        float near = MathF.Max(cam.nearClipPlane, 1e-3f);
        float far = MathF.Max(cam.farClipPlane, near + 1e-2f);
        var frustum = WorldRenderer.Frustum.Of(cam, aspect, near, far);
        Projection = WorldRenderer.Projection(cam, aspect, near, far);
        View = WorldRenderer.View(camPos, right, up, fwd);

        TakeLights(world);
        TakeMeshes(world, camPos, right, up, fwd, frustum);
        TakeParticles(world, ct.rotation, camPos, right, up, fwd, frustum);
        ReadOnlySpan<DebugLine> debug = DebugDraw.Of(engine).Lines;
        if (debug.Length > Lines.Length) Lines = new DebugLine[Math.Max(debug.Length, Lines.Length * 2)];
        debug.CopyTo(Lines);
        LineCount = debug.Length;
        Collected = true;
    }

    private void TakeLights(RenderWorld world)
    {
        Light? sun = world.MainLight;
        Vector3 dir = sun is null ? DefaultLightDirection : sun.transform.forward.SafeNormalize();
        LightDir = dir == Vector3.Zero ? DefaultLightDirection : dir;
        Color lc = sun is null ? DefaultLightColor : sun.color;
        float k = sun?.intensity ?? 1f;
        LightColor = new Vector3(lc.r * k, lc.g * k, lc.b * k);
        Color a = world.ambientLight;
        Ambient = new Vector3(a.r, a.g, a.b);
    }

    private void TakeMeshes(RenderWorld world, Vector3 camPos, Vector3 right, Vector3 up, Vector3 fwd, WorldRenderer.Frustum frustum)
    {
        TransparentCount = 0;
        if (madeVersion != world.MadeVersion) Reserve(world);
        ReadOnlySpan<MeshRenderer> renderers = world.Renderers;
        int n = renderers.Length;
        for (int i = 0; i < n; i++)
        {
            // A crowd's parts lie far apart in memory, and each needs its renderer, its transform (and its
            // parent's), its material list and the material: start loading them a few renderers ahead, each
            // step from what an earlier step loaded, so the waits overlap with the work on this one.
            if (i + Ahead < n) MemoryHint.FetchLarge(renderers[i + Ahead]);
            if (i + Ahead / 2 < n)
            {
                MeshRenderer soon = renderers[i + Ahead / 2];
                MemoryHint.FetchLarge(soon.TransformOrNull);
                MemoryHint.Fetch(soon.sharedMaterials);
            }
            if (i + Ahead / 4 < n)
            {
                MeshRenderer soon = renderers[i + Ahead / 4];
                FetchFirst(soon.sharedMaterials);
                MemoryHint.FetchLarge(soon.TransformOrNull?.parent);
            }
            if (i + Ahead / 8 < n) MemoryHint.Fetch(renderers[i + Ahead / 8].sharedMaterial);
            MeshRenderer r = renderers[i];
            HMesh? mesh = r.mesh;
            if (mesh is null) continue;
            WorldRenderer.Batch? batch = null;
            if (mesh.vertexCount <= WorldRenderer.InstanceVertexLimit && !batches.TryGetValue(mesh, out batch))
            {
                // Made with room for every renderer of the mesh that exists, drawn or not (see Reserve).
                batch = new WorldRenderer.Batch { Mesh = mesh };
                Grow(ref batch.Transforms, world.MadeOf(mesh));
                batches.Add(mesh, batch);
            }
            Matrix4x4 m = r.transform.localToWorldMatrix;
            Vector3 centre = Vector3.Transform(mesh.bounds.center, m);
            float radius = mesh.bounds.extents.Length() * MaxScale(m);
            Vector3 d = centre - camPos;
            var v = new Vector3(Vector3.Dot(d, right), Vector3.Dot(d, up), Vector3.Dot(d, fwd));
            if (!frustum.Sees(v, radius)) continue;

            // The first material's colour and emission (as drawColor and drawEmission give them), read once.
            Material? look = r.sharedMaterial;
            Color c = look?.color ?? Color.white;
            Color e = look?.emission ?? Color.black;
            if (c.a < 0.999f)
            {
                if (c.a <= 0.001f && e.r + e.g + e.b <= 0f) continue;
                if (TransparentCount == Transparent.Length) Array.Resize(ref Transparent, Transparent.Length * 2);
                Transparent[TransparentCount++] = new WorldRenderer.Transparent(v.Z, mesh, m, c, e);
                continue;
            }
            if (batch is null)
            {
                if (SingleCount == Singles.Length) Array.Resize(ref Singles, Singles.Length * 2);
                Singles[SingleCount++] = new WorldRenderer.BigMesh(mesh, m, c, e);
                continue;
            }
            // Flashing and glowing copies ride in the same instanced draw: tint and emission are per copy.
            if (batch.Count == 0) UsedBatches.Add(batch);
            batch.Add(m, c, e);
        }
    }

    // Starts loading the array behind a list (where its first item is); a hint only, like MemoryHint's.
    private static unsafe void FetchFirst(List<Material> list)
    {
        if (!Sse.IsSupported) return;
        Span<Material> items = CollectionsMarshal.AsSpan(list);
        if (items.Length > 0) Sse.Prefetch0(Unsafe.AsPointer(ref MemoryMarshal.GetReference(items)));
    }

    // Room for every renderer that exists in the world, enabled or not, so the frames that follow grow nothing
    // however a crowd's models trade near and far: any renderer may be see-through, and every large one drawn on
    // its own; each small mesh's batch has room for all the renderers of it. Only renderers being made or
    // destroyed bring this here again, and only more of them than ever grows anything.
    private void Reserve(RenderWorld world)
    {
        madeVersion = world.MadeVersion;
        int all = Math.Max(world.MadeRenderers, world.Renderers.Length);
        Grow(ref Transparent, all);
        int large = 0;
        Dictionary<HMesh, int>.Enumerator made = world.MadeMeshes;
        while (made.MoveNext())
        {
            (HMesh mesh, int count) = made.Current;
            if (mesh.vertexCount > WorldRenderer.InstanceVertexLimit)
            {
                large += count;
            }
            else if (batches.TryGetValue(mesh, out WorldRenderer.Batch? batch))
            {
                Grow(ref batch.Transforms, count);
            }
        }
        Grow(ref Singles, large);
    }

    // Half as much again at a time, so a pool filling up one object a frame reallocates seldom.
    private static void Grow<T>(ref T[] array, int need)
    {
        if (array.Length < need) Array.Resize(ref array, Math.Max(need, array.Length + array.Length / 2));
    }

    private void TakeParticles(RenderWorld world, Quaternion camRot, Vector3 camPos, Vector3 right, Vector3 up, Vector3 fwd, WorldRenderer.Frustum frustum)
    {
        LitParticles.Count = GlowParticles.Count = 0;
        foreach (ParticleSystem ps in world.ParticleSystems)
        {
            WorldRenderer.Batch into = ps.unlit ? GlowParticles : LitParticles;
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

    private static float MaxScale(Matrix4x4 m)
    {
        float sx = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        float sy = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        float sz = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(sx, MathF.Max(sy, sz)));
    }
}
