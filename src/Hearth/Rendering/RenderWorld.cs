using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace Hearth.Rendering;

/// <summary>
/// What one engine has to draw: its enabled mesh renderers, cameras, lights and particle systems, and
/// the ambient light. Components add themselves when enabled and leave when disabled, so the renderer
/// walks short lists every frame instead of searching the scene.
/// </summary>
public sealed class RenderWorld
{
    private static readonly EngineStatic<RenderWorld?> slot = new(null);
    private readonly SlotList<MeshRenderer> renderers = new(256);
    private readonly List<Camera> cameras = new(4);
    private readonly List<Light> lights = new(4);
    private readonly SlotList<ParticleSystem> particleSystems = new(32);
    private readonly Dictionary<Mesh, int> made = new(ReferenceEqualityComparer.Instance);

    private RenderWorld() { }

    /// <summary>The render world of <paramref name="engine"/>, made on first use.</summary>
    public static RenderWorld Of(Engine engine) => slot.GetOrCreate(engine, static _ => new RenderWorld());

    /// <summary>The light that reaches everything from all sides.</summary>
    public Color ambientLight { get; set; } = new(0.42f, 0.44f, 0.50f);

    /// <summary>The enabled mesh renderers, in no particular order.</summary>
    public ReadOnlySpan<MeshRenderer> Renderers => renderers.AsSpan();

    /// <summary>The enabled cameras, in the order they were enabled.</summary>
    public ReadOnlySpan<Camera> Cameras => CollectionsMarshal.AsSpan(cameras);

    /// <summary>The enabled lights, in the order they were enabled.</summary>
    public ReadOnlySpan<Light> Lights => CollectionsMarshal.AsSpan(lights);

    /// <summary>The enabled particle systems, in no particular order.</summary>
    public ReadOnlySpan<ParticleSystem> ParticleSystems => particleSystems.AsSpan();

    /// <summary>The first enabled camera tagged "MainCamera", or none.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (Camera c in cameras)
            {
                if (c.CompareTag(Camera.MainCameraTag)) return c;
            }
            return null;
        }
    }

    /// <summary>The first enabled directional light, or none.</summary>
    public Light? MainLight
    {
        get
        {
            foreach (Light l in lights)
            {
                if (l.type == LightType.Directional) return l;
            }
            return null;
        }
    }

    /// <summary>
    /// The mesh renderers that exist in the world, enabled or not (from their Awake to their destruction): a
    /// crowd's far models while its near ones show, and the other way round. A drawer keeps room for these.
    /// </summary>
    public int MadeRenderers { get; private set; }

    /// <summary>Changes whenever <see cref="MadeRenderers"/> or a count of <see cref="MadeOf"/> changes.</summary>
    public int MadeVersion { get; private set; }

    /// <summary>How many of <see cref="MadeRenderers"/> draw <paramref name="mesh"/>.</summary>
    public int MadeOf(Mesh mesh) => made.GetValueOrDefault(mesh);

    /// <summary>The meshes of <see cref="MadeRenderers"/> with how many draw each (a struct enumerator: no garbage).</summary>
    public Dictionary<Mesh, int>.Enumerator MadeMeshes => made.GetEnumerator();

    // A renderer came to exist (delta 1) or went (-1) with this mesh.
    internal void Made(Mesh? mesh, int delta)
    {
        MadeRenderers += delta;
        MadeVersion++;
        if (mesh is null) return;
        int n = made.GetValueOrDefault(mesh) + delta;
        if (n > 0) made[mesh] = n;
        else made.Remove(mesh);
    }

    internal void Add(MeshRenderer r) => renderers.Add(r);

    internal void Remove(MeshRenderer r) => renderers.Remove(r);

    internal void Add(ParticleSystem p) => particleSystems.Add(p);

    internal void Remove(ParticleSystem p) => particleSystems.Remove(p);

    internal void Add(Camera c)
    {
        if (!cameras.Contains(c)) cameras.Add(c);
    }

    internal void Remove(Camera c) => cameras.Remove(c);

    internal void Add(Light l)
    {
        if (!lights.Contains(l)) lights.Add(l);
    }

    internal void Remove(Light l) => lights.Remove(l);
}
