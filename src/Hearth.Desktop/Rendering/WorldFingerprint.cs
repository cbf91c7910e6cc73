using System;
using System.Numerics;
using System.Runtime.CompilerServices;
using Hearth.Rendering;

namespace Hearth.Desktop;

/// <summary>
/// What the world renderer would draw, folded into 64 bits: the window's size, the main camera and the
/// lights, and every enabled renderer's mesh, placement and colours. Two frames with the same fingerprint
/// draw the same world. A frame with live particles or debug lines is always its own (particles move on
/// their own, lines last a frame).
/// </summary>
internal static class WorldFingerprint
{
    public static ulong Of(Engine engine, int width, int height)
    {
        RenderWorld world = RenderWorld.Of(engine);
        ulong h = 1469598103934665603UL;
        h = Mix(h, (uint)width);
        h = Mix(h, (uint)height);
        Camera? cam = world.MainCamera;
        if (cam is not null)
        {
            h = Mix(h, RuntimeHelpers.GetHashCode(cam));
            h = Mix(h, cam.transform.localToWorldMatrix);
            h = Mix(h, cam.fieldOfView);
            h = Mix(h, cam.orthographic ? cam.orthographicSize : -1f);
            h = Mix(h, cam.nearClipPlane);
            h = Mix(h, cam.farClipPlane);
            h = Mix(h, cam.backgroundColor);
        }
        h = Mix(h, world.ambientLight);
        if (world.MainLight is { } sun)
        {
            h = Mix(h, sun.transform.localToWorldMatrix);
            h = Mix(h, sun.color);
            h = Mix(h, sun.intensity);
        }
        foreach (MeshRenderer r in world.Renderers)
        {
            Mesh? mesh = r.mesh;
            if (mesh is null) continue;
            h = Mix(h, RuntimeHelpers.GetHashCode(mesh));
            h = Mix(h, (uint)mesh.vertexCount);
            h = Mix(h, r.transform.localToWorldMatrix);
            h = Mix(h, r.drawColor);
            h = Mix(h, r.drawEmission);
        }
        bool moving = DebugDraw.Of(engine).Lines.Length > 0;
        foreach (ParticleSystem ps in world.ParticleSystems) moving |= ps.particleCount > 0;
        if (moving) h = Mix(h, (uint)engine.Time.frameCount);
        return h;
    }

    private static ulong Mix(ulong h, int v) => Mix(h, (uint)v);

    private static ulong Mix(ulong h, uint v) => (h ^ v) * 1099511628211UL;

    private static ulong Mix(ulong h, float v) => Mix(h, BitConverter.SingleToUInt32Bits(v));

    private static ulong Mix(ulong h, Color c) => Mix(Mix(Mix(Mix(h, c.r), c.g), c.b), c.a);

    private static ulong Mix(ulong h, in Matrix4x4 m)
    {
        h = Mix(Mix(Mix(h, m.M11), m.M12), m.M13);
        h = Mix(Mix(Mix(h, m.M21), m.M22), m.M23);
        h = Mix(Mix(Mix(h, m.M31), m.M32), m.M33);
        return Mix(Mix(Mix(h, m.M41), m.M42), m.M43);
    }
}
