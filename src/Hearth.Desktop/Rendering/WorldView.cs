using System;
using System.Collections.Generic;
using System.Numerics;
using Hearth.Rendering;
using Color = Hearth.Color;
using HMesh = Hearth.Rendering.Mesh;

namespace Hearth.Desktop;

/// <summary>
/// What the main camera sees of a world at one moment, as the world renderer draws it: the camera's matrices and
/// background, the lights, the meshes in view in their batches (small repeated meshes), on their own (large ones)
/// or see-through, the particles and the debug lines. Taken from the engine by <see cref="Take"/> and drawn by
/// <see cref="WorldRenderer"/> without the engine; its arrays grow to the busiest frame and are kept.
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
    private int stamp;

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
        stamp++;
        // Room for every renderer of the world to be see-through or large: these grow only as the world does.
        int all = world.Renderers.Length;
        if (Transparent.Length < all) Array.Resize(ref Transparent, Math.Max(all, Transparent.Length * 2));
        if (Singles.Length < all) Array.Resize(ref Singles, Math.Max(all, Singles.Length * 2));
        foreach (MeshRenderer r in world.Renderers)
        {
            HMesh? mesh = r.mesh;
            if (mesh is null) continue;
            // A small mesh's batch has room for every renderer of it in the world, in view or not, so copies that
            // come into view later (a kind's near model as the crowd walks up) find their room ready: it grows only
            // when more of them are made.
            WorldRenderer.Batch? batch = null;
            if (mesh.vertexCount <= WorldRenderer.InstanceVertexLimit)
            {
                if (!batches.TryGetValue(mesh, out batch))
                {
                    batch = new WorldRenderer.Batch { Mesh = mesh };
                    batches.Add(mesh, batch);
                }
                if (batch.Seen != stamp)
                {
                    batch.Seen = stamp;
                    batch.Users = 0;
                }
                // Twice the renderers there are, as a crowd's near and far models take turns being drawn.
                if (++batch.Users > batch.Transforms.Length) Array.Resize(ref batch.Transforms, Math.Max(batch.Users * 2, batch.Transforms.Length * 2));
            }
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
