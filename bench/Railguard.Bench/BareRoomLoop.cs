/*
 * Draws a frozen copy of the engine's current frame through direct Raylib calls, as a baseline for
 * timing the game's own rendering. Snapshot does the culling, sorting and packing and leaves its
 * results in the lists, the two camera matrices and the background colour; Frame turns that stored
 * state into draws. Snapshot therefore has to run before the first Frame, and can run again to
 * pick up a newer scene. The constructor, Frame and Dispose all call Raylib, so they need the
 * window and its graphics context alive.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Hearth;
using Hearth.Desktop;
using Hearth.Rendering;
using Hearth.UI;
using Raylib_cs;
using Color = Hearth.Color;
using HMesh = Hearth.Rendering.Mesh;
using Transform = Hearth.Transform;
using RlMaterial = Raylib_cs.Material;

namespace Railguard.Bench;

/// <summary>
/// The busy room drawn the plainest way Raylib offers, as a hand-written game would: a snapshot of what is
/// on screen (taken outside the timed frames), then per frame the same shaders and meshes, every small
/// repeated mesh in one instanced draw (flashing, glowing and see-through copies included, see-through ones
/// back to front in runs of one mesh), large meshes one draw each, the particles in two instanced draws,
/// then the interface's quads and pictures as triangles and its texts with DrawTextEx, flushed to the driver
/// before the swap as the game's frames are. No game logic, no
/// interface layout, no caching: the cost of the draws alone.
/// </summary>
internal sealed unsafe class BareRoomLoop : IDisposable
{
    private readonly GpuMeshes meshes = new();
    private readonly FontSet fonts = new(null);
    private readonly PicturePainter painter = new();
    /// <summary>
    /// Keyed by mesh identity, one packed matrix per visible copy. Snapshot clears the lists rather
    /// than replacing them, so meshes still in view reuse their storage.
    /// </summary>
    private readonly Dictionary<HMesh, List<Matrix4x4>> opaque = new(ReferenceEqualityComparer.Instance);
    private readonly List<(HMesh Mesh, Matrix4x4 World, Color Color, Color Emission)> singles = new();
    private readonly List<(HMesh Mesh, Matrix4x4[] Run)> seeThrough = new();
    private readonly List<Matrix4x4> litSparks = new(), glowSparks = new();
    private readonly List<(UIDrawCommand Command, string Text)> ui = new();
    private readonly Engine engine;
    private Shader lit, instanced;
    private RlMaterial litMaterial, instancedMaterial;
    private readonly int litEmission, instUnlit;
    private Matrix4x4 view, projection;
    private Color background;
    private readonly delegate* unmanaged<void> flush = DesktopHost.FindFlush();

    public BareRoomLoop(Engine engine)
    {
        this.engine = engine;
        lit = Raylib.LoadShaderFromMemory(Shaders.LitVertex, Shaders.Fragment);
        instanced = Raylib.LoadShaderFromMemory(Shaders.InstancedVertex, Shaders.Fragment);
        // DrawMeshInstanced feeds the per-copy matrices to the attribute whose location sits in
        // the MatrixModel slot, so that slot must name the attribute instead of a uniform.
        instanced.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(instanced, "instanceTransform");
        litEmission = Raylib.GetShaderLocation(lit, "emission");
        instUnlit = Raylib.GetShaderLocation(instanced, "unlit");
        litMaterial = Raylib.LoadMaterialDefault();
        litMaterial.Shader = lit;
        instancedMaterial = Raylib.LoadMaterialDefault();
        instancedMaterial.Shader = instanced;
        var dir = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.5f));
        // Uniform values stay with their shader program, so the lighting is set once here and
        // Frame leaves it alone.
        foreach (Shader s in new[] { lit, instanced })
        {
            Raylib.SetShaderValue(s, Raylib.GetShaderLocation(s, "lightDir"), dir, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, Raylib.GetShaderLocation(s, "lightColor"), Vector3.One, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, Raylib.GetShaderLocation(s, "ambient"), new Vector3(0.45f), ShaderUniformDataType.Vec3);
        }
    }

    /// <summary>Mesh vertices and triangles of one frame (particles included).</summary>
    public (long Vertices, long Triangles) Geometry { get; private set; }

    /// <summary>Draw calls of one frame.</summary>
    public int DrawCalls => opaque.Count + singles.Count + seeThrough.Count + 2;

    /// <summary>Takes what is on screen now: meshes in view, particles, and the interface's commands.</summary>
    public void Snapshot()
    {
        RenderWorld world = RenderWorld.Of(engine);
        Camera cam = world.MainCamera ?? throw new InvalidOperationException("No main camera.");
        background = cam.backgroundColor;
        int width = engine.Screen.width, height = engine.Screen.height;
        Transform ct = cam.transform;
        Vector3 camPos = ct.position, right = ct.right, up = ct.up, fwd = ct.forward;
        // The clamps keep near at 0.001 or more and far at least 0.01 beyond it, so the
        // projection's depth range cannot collapse to zero.
        float aspect = (float)width / height, near = MathF.Max(cam.nearClipPlane, 1e-3f), far = MathF.Max(cam.farClipPlane, near + 1e-2f);
        view = WorldRenderer.View(camPos, right, up, fwd);
        projection = WorldRenderer.Projection(cam, aspect, near, far);
        var frustum = WorldRenderer.Frustum.Of(cam, aspect, near, far);

        foreach (List<Matrix4x4> l in opaque.Values) l.Clear();
        singles.Clear();
        seeThrough.Clear();
        var clear = new List<(float Depth, HMesh Mesh, Matrix4x4 Packed)>();
        long vertices = 0, triangles = 0;
        foreach (MeshRenderer r in world.Renderers)
        {
            if (r.mesh is not { } mesh) continue;
            Matrix4x4 m = r.transform.localToWorldMatrix;
            Vector3 d = Vector3.Transform(mesh.bounds.center, m) - camPos;
            var v = new Vector3(Vector3.Dot(d, right), Vector3.Dot(d, up), Vector3.Dot(d, fwd));
            // Radius of a sphere around the scaled bounds: the half-diagonal times the longest
            // matrix row, since rows hold the scaled axes. Extents (1, 2, 2) have length 3; with
            // scale (1, 1, 2) the radius is 6. Taking the largest scale keeps a stretched mesh
            // from being culled too early.
            float radius = mesh.bounds.extents.Length() * MathF.Sqrt(MathF.Max(m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13, MathF.Max(m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23, m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33)));
            if (!frustum.Sees(v, radius)) continue;
            Color c = r.drawColor, e = r.drawEmission;
            // A fully transparent mesh is dropped only if it emits nothing, because emission alone
            // can still show.
            if (c.a <= 0.001f && e.r + e.g + e.b <= 0f) continue;
            vertices += mesh.vertexCount;
            triangles += mesh.triangleCount;
            // Tested before transparency, so a large mesh goes to singles whatever its alpha.
            if (mesh.vertexCount > WorldRenderer.InstanceVertexLimit)
            {
                singles.Add((mesh, m, c, e));
                continue;
            }
            Matrix4x4 packed = InstanceData.Pack(m, c, e);
            if (c.a < 0.999f)
            {
                clear.Add((v.Z, mesh, packed));
                continue;
            }
            if (!opaque.TryGetValue(mesh, out List<Matrix4x4>? list)) opaque[mesh] = list = new List<Matrix4x4>();
            list.Add(packed);
        }
        // A list still empty belongs to a mesh that has left the view; removing it keeps DrawCalls
        // in step with the draws issued. The loop walks a copy of the keys because it removes from
        // the dictionary.
        foreach (HMesh k in new List<HMesh>(opaque.Keys)) if (opaque[k].Count == 0) opaque.Remove(k);
        // Depth is the distance along the camera's forward axis, so descending order puts the
        // farthest first, as blending needs.
        clear.Sort((a, b) => b.Depth.CompareTo(a.Depth));
        // Only neighbours in depth order are merged: meshes A, A, B, A give runs of 2, 1 and 1.
        // Joining the last A to the first two would draw it before the farther B.
        for (int i = 0; i < clear.Count;)
        {
            int j = i;
            while (j < clear.Count && clear[j].Mesh == clear[i].Mesh) j++;
            var run = new Matrix4x4[j - i];
            for (int k = i; k < j; k++) run[k - i] = clear[k].Packed;
            seeThrough.Add((clear[i].Mesh, run));
            i = j;
        }

        litSparks.Clear();
        glowSparks.Clear();
        foreach (ParticleSystem ps in world.ParticleSystems)
        {
            foreach (Particle p in ps.particles)
            {
                // Row-vector order: scale, then turn, then move. Using the camera's rotation makes
                // each quad face the screen.
                Matrix4x4 m = Matrix4x4.CreateScale(p.size) * Matrix4x4.CreateFromQuaternion(ct.rotation) * Matrix4x4.CreateTranslation(p.position);
                (ps.unlit ? glowSparks : litSparks).Add(InstanceData.Pack(m, p.color, Color.black));
            }
        }

        vertices += (litSparks.Count + glowSparks.Count) * (long)HMesh.quad.vertexCount;
        triangles += (litSparks.Count + glowSparks.Count) * (long)HMesh.quad.triangleCount;
        Geometry = (vertices, triangles);
        ui.Clear();
        // The strings are made here so that Frame does not have to build them in timed frames.
        foreach (UIDrawCommand c in UISystem.Of(engine).DrawList.AsSpan()) ui.Add((c, c.Text.ToString()));
    }

    public void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(background.ToRl());
        // Flushes anything already batched, which would otherwise be drawn later under the 3D
        // matrices set below.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(view);
        Rlgl.EnableDepthTest();

        // Reset each frame, because the glowing particles leave it at 1.
        Raylib.SetShaderValue(instanced, instUnlit, 0f, ShaderUniformDataType.Float);
        foreach (KeyValuePair<HMesh, List<Matrix4x4>> kv in opaque) Instanced(kv.Key, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(kv.Value));
        foreach ((HMesh mesh, Matrix4x4 world, Color c, Color e) in singles)
        {
            Raylib.SetShaderValue(lit, litEmission, new Vector3(e.r, e.g, e.b), ShaderUniformDataType.Vec3);
            litMaterial.Maps[(int)MaterialMapIndex.Diffuse].Color = c.ToRl();
            // Raylib expects column-vector matrices, with translation in the last column, hence
            // the transpose. Colour and emission must be set before each call, as all singles
            // share one material.
            Raylib.DrawMesh(meshes.Get(mesh), litMaterial, Matrix4x4.Transpose(world));
        }
        // See-through surfaces still test against the opaque depth but do not write their own, so
        // they cannot hide one another.
        Rlgl.DisableDepthMask();
        foreach ((HMesh mesh, Matrix4x4[] run) in seeThrough) Instanced(mesh, run);
        Rlgl.DisableBackfaceCulling();
        Instanced(HMesh.quad, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(litSparks));
        Raylib.SetShaderValue(instanced, instUnlit, 1f, ShaderUniformDataType.Float);
        Instanced(HMesh.quad, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(glowSparks));
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        // Brings back the 2D projection saved by PushMatrix, which the interface is drawn with.
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();

        Rlgl.DisableBackfaceCulling();
        foreach ((UIDrawCommand c, string label) in ui)
        {
            var q = new QuadMap(c.TopLeft, c.TopRight, c.BottomLeft);
            switch (c.Kind)
            {
                case UIDrawKind.Quad:
                    painter.Draw(VectorPicture.Rectangle, q, c.Color);
                    break;
                case UIDrawKind.Sprite:
                    painter.Draw(c.Sprite?.Picture ?? VectorPicture.Rectangle, q, c.Color);
                    break;
                // Empty labels match no case and draw nothing. Letter spacing grows with size: 1
                // pixel at size 28, 2 at 56.
                case UIDrawKind.Text when label.Length > 0:
                    Raylib.DrawTextEx(fonts.For(c.FontSize), label, c.TopLeft, c.FontSize, c.FontSize / 28f, c.Color.ToRl());
                    break;
            }
        }
        // Batched triangles reach the GPU only at this flush, so it has to come before culling is
        // switched back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        // Handed to the driver before the swap as the game's frame is, though nothing here runs meanwhile.
        if (flush is not null) flush();
        Raylib.EndDrawing();
    }

    private void Instanced(HMesh mesh, ReadOnlySpan<Matrix4x4> copies)
    {
        // An empty span would pin to a null pointer, so there is nothing to pass on.
        if (copies.Length == 0) return;
        fixed (Matrix4x4* p = copies) Raylib.DrawMeshInstanced(meshes.Get(mesh), instancedMaterial, p, copies.Length);
    }

    public void Dispose()
    {
        meshes.Dispose();
        fonts.Dispose();
        // Only the map arrays are freed here; UnloadMaterial would also unload the custom shader,
        // which is released separately below.
        Raylib.MemFree(litMaterial.Maps);
        Raylib.MemFree(instancedMaterial.Maps);
        Raylib.UnloadShader(lit);
        Raylib.UnloadShader(instanced);
    }
}
