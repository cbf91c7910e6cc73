/*
 * Measures what the engine's frame costs over drawing equal content directly, and turns the result
 * into pass marks. Run opens the host, has StressScene.Build create the engine objects and, beside
 * them, plain lists of the same meshes, rectangles and texts, then times three kinds of block in
 * turn: engine, engine with interface caching off, and BareLoop. BareLoop replays those lists but
 * reads camera axes and particles from the live scene, so it depends on engine frames to advance
 * them. The window must be open before BareLoop is built and until it is disposed.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Numerics;
using Hearth;
using Hearth.Desktop;
using Hearth.Rendering;
using Hearth.UI;
using Raylib_cs;
using Color = Hearth.Color;
using HMesh = Hearth.Rendering.Mesh;
using RlMaterial = Raylib_cs.Material;
using Material = Hearth.Rendering.Material;
using Image = Hearth.UI.Image;
using Transform = Hearth.Transform;

namespace Railguard.Bench;

/// <summary>
/// The renderer in the real window (run it under xvfb-run -s "-screen 0 1280x1024x24"): a stress scene
/// of 300 lit low-poly meshes, 200 particles and an interface of 100 elements with 50 labels at
/// 540×960, frames uncapped. Blocks of the engine's frames alternate with blocks of a bare Raylib loop
/// drawing the same meshes (same shader, one DrawMesh each), particles, rectangles and labels, so
/// both see the same machine state. Reports frame times, managed bytes per frame and the time from
/// process start to the first frame.
/// </summary>
public static class RenderBench
{
    private const int Warmup = 60;
    /// <summary>
    /// Each block yields one mean: its elapsed time divided by these 200 frames.
    /// </summary>
    private const int BlockFrames = 200;
    /// <summary>
    /// Kept odd so that index Blocks / 2 is a true middle value after sorting.
    /// </summary>
    private const int Blocks = 3;

    /// <summary>Runs the benchmark; with <paramref name="shot"/> (a full path) it also saves one frame of the stress scene.</summary>
    public static int Run(string? shot)
    {
        GlibcHeap.Configure();
        // A fresh GUID gives each run its own folder, so no saved state carries over from an
        // earlier run; it is deleted after the results are printed.
        string folder = Path.Combine(Path.GetTempPath(), "railguard-render-bench", Guid.NewGuid().ToString("N"));
        using var engine = new Engine(new EngineOptions { Paths = AppPaths.UnderFolder(folder), Seed = 3, FileLog = false });
        using var host = new DesktopHost(HostOptions.Parse(Array.Empty<string>()));
        host.Open("Railguard render bench", withAudio: false, log: engine.Log);
        host.Uncapped = true;
        host.Attach(engine);
        var scene = StressScene.Build(engine);

        // The first frame is drawn apart from the warm-up and the blocks, so start-up work and the
        // saving of a shot stay out of the averages.
        host.Frame(shot);
        double firstFrameMs = host.FirstFrameMilliseconds;
        for (int i = 0; i < Warmup; i++) host.Frame();

        // Built after the scene because it copies the camera, and after Open because loading a
        // shader needs a graphics context. Declared last, it is disposed first, while the host's
        // window still exists.
        using var bare = new BareLoop(scene);
        for (int i = 0; i < Warmup / 2; i++) bare.Frame();

        var ours = new List<double>(Blocks);
        var theirs = new List<double>(Blocks);
        var live = new List<double>(Blocks);
        // Sums both engine variants and leaves the bare loop out: 3 blocks × 2 variants × 200
        // frames makes 1200 frames to divide by.
        long allocated = 0;
        int allocFrames = 0;
        var sw = new Stopwatch();
        for (int b = 0; b < Blocks; b++)
        {
            // This counter only rises and is not lowered by collections, so the difference is what
            // the block allocated, but on this thread alone.
            long before = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            for (int i = 0; i < BlockFrames; i++) host.Frame();
            double ms = sw.Elapsed.TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            ours.Add(ms / BlockFrames);

            allocFrames += BlockFrames;

            // Same scene with interface reuse switched off, to show what the reuse saves. It must
            // be switched back on below, or the next round's first block would measure this
            // variant too.
            host.CacheInterface = false;
            before = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            for (int i = 0; i < BlockFrames; i++) host.Frame();
            ms = sw.Elapsed.TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            allocFrames += BlockFrames;
            live.Add(ms / BlockFrames);
            host.CacheInterface = true;

            sw.Restart();
            for (int i = 0; i < BlockFrames; i++) bare.Frame();
            theirs.Add(sw.Elapsed.TotalMilliseconds / BlockFrames);
        }
        // Sorting lets the median be picked by index: blocks of 2.1, 3.5 and 2.0 ms give 2.1, so
        // one disturbed block does not shift the result. The blocks printed below are therefore in
        // ascending order, not in the order they ran.
        ours.Sort();
        theirs.Sort();
        live.Sort();
        double o = ours[Blocks / 2], t = theirs[Blocks / 2], l = live[Blocks / 2];
        Console.Out.WriteLine($"render: {scene.Renderers} meshes, {scene.Particles} particle slots, {scene.UIElements} interface elements ({scene.Labels} labels) at {engine.Screen.width}x{engine.Screen.height}");
        Console.Out.WriteLine($"render: engine frame (unchanged interface reused) {o:0.00} ms ({1000.0 / o:0} FPS), world draw calls {host.WorldDrawCalls}; blocks {string.Join(" / ", ours.ConvertAll(x => x.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)))}");
        Console.Out.WriteLine($"render: engine frame with the interface drawn live every frame {l:0.00} ms ({1000.0 / l:0} FPS); blocks {string.Join(" / ", live.ConvertAll(x => x.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)))}");
        Console.Out.WriteLine($"render: bare Raylib frame {t:0.00} ms ({1000.0 / t:0} FPS); blocks {string.Join(" / ", theirs.ConvertAll(x => x.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)))}");
        Console.Out.WriteLine($"render: ratio engine/bare {o / t:0.00}, with the interface live {l / t:0.00} (goal <= 1.25)");
        Console.Out.WriteLine($"render: managed allocation {(double)allocated / allocFrames:0.0} B per frame over {allocFrames} frames (goal 0)");
        Console.Out.WriteLine($"render: process start to first frame {firstFrameMs:0} ms (goal < 1000)");
        Console.Out.WriteLine($"render: heap tuned {GlibcHeap.Configured}, live particles at the end {scene.LiveParticles()}");
        // The engine and host are still alive here, so a file may be in use; an IOException is
        // ignored so that failed cleanup does not lose the verdict.
        try { Directory.Delete(folder, true); } catch (IOException) { }
        // These three goals decide the return value. The ratio with the interface live is printed
        // for information and is not among them.
        var goals = new Goals("render");
        goals.AtMost("ratio engine/bare", o / t, 1.25, "x");
        goals.AtMost("allocation", (double)allocated / allocFrames, 0, "B/frame", "0.0");
        goals.Below("process start to first frame", firstFrameMs, 1000, "ms", "0");
        return goals.Report();
    }

    /// <summary>The stress scene, built through the engine's own components.</summary>
    private sealed class StressScene
    {
        /// <summary>
        /// World matrices are taken once at build time, so an object moved later would still be
        /// drawn at its old place by the bare loop.
        /// </summary>
        public readonly List<(HMesh Mesh, Matrix4x4 World, Color Color)> Meshes = new();
        /// <summary>
        /// Top-left corners in pixels with y pointing down, as Raylib draws them.
        /// </summary>
        public readonly List<(Vector2 Pos, Vector2 Size, Color Color)> Rects = new();
        public readonly List<(Vector2 Pos, string Text)> Texts = new();
        public Camera Camera = null!;
        public ParticleSystem Fx = null!;
        /// <summary>
        /// This count and the three after it are set by hand in Build, not counted, so they must
        /// change together with its loop bounds.
        /// </summary>
        public int Renderers;
        public int Particles;
        public int UIElements;
        public int Labels;

        public int LiveParticles() => Fx.particleCount;

        public static StressScene Build(Engine engine)
        {
            var s = new StressScene();
            // The engine is created with a fixed seed, so rotations and colours repeat from run to
            // run as long as the order of the draws below stays the same.
            RandomSource rng = engine.Random;
            var camGo = new GameObject(engine, "camera") { tag = Camera.MainCameraTag };
            s.Camera = camGo.AddComponent<Camera>();
            camGo.transform.position = new Vector3(0f, 14f, -16f);
            camGo.transform.LookAt(new Vector3(0f, 0f, 4f));
            var sun = new GameObject(engine, "sun");
            sun.AddComponent<Light>();
            sun.transform.rotation = Quat.Euler(new Vector3(50f, -30f, 0f));

            HMesh[] shapes = { HMesh.cube, HMesh.cylinder, HMesh.sphere };
            for (int i = 0; i < 300; i++)
            {
                var go = new GameObject(engine, "m" + i);
                // Lays out 20 columns by 15 rows centred on x = 0: i = 0 lands at (-12.35, -6) and
                // i = 299 at (12.35, 13.6) in x and z.
                go.transform.position = new Vector3((i % 20 - 9.5f) * 1.3f, 0f, (i / 20) * 1.4f - 6f);
                go.transform.rotation = Quat.Euler(new Vector3(0f, rng.Range(0f, 360f), 0f));
                go.transform.localScale = new Vector3(0.8f);
                MeshRenderer r = go.AddComponent<MeshRenderer>();
                r.mesh = shapes[i % 3];
                var c = new Color(rng.Range(0.3f, 1f), rng.Range(0.3f, 1f), rng.Range(0.3f, 1f));
                r.sharedMaterial = new Material(c);
                // Read only after position, rotation and scale are set, since the matrix combines
                // all three.
                s.Meshes.Add((r.mesh, go.transform.localToWorldMatrix, c));
            }
            s.Renderers = 300;

            var fxGo = new GameObject(engine, "fx");
            // Kept inactive while its fields are filled in, so the system is first active with its
            // complete configuration.
            fxGo.SetActive(false);
            s.Fx = fxGo.AddComponent<ParticleSystem>();
            s.Fx.maxParticles = 200;
            // At 1000 a second the 200 slots fill in about 0.2 s of game time, and the 10 s
            // lifetime keeps them occupied through the measurement.
            s.Fx.rateOverTime = 1000f;
            s.Fx.startLifetime = 10f;
            s.Fx.startSpeed = 0f;
            s.Fx.shape = ParticleShape.Sphere;
            s.Fx.shapeRadius = 6f;
            s.Fx.startSize = 0.35f;
            s.Fx.startColor = new Color(1f, 0.8f, 0.3f);
            s.Fx.endColor = new Color(1f, 0.4f, 0.1f, 0.6f);
            fxGo.transform.position = new Vector3(0f, 4f, 4f);
            fxGo.SetActive(true);
            s.Particles = 200;

            var canvasGo = new GameObject(engine, "canvas");
            canvasGo.AddComponent<Canvas>();
            for (int i = 0; i < 50; i++)
            {
                // Five columns by ten rows: i = 49 gives (434, 856), whose panel ends at x = 534
                // and whose label ends at y = 934, inside 540×960.
                var pos = new Vector2(10f + i % 5 * 106f, 10f + i / 5 * 94f);
                var img = new GameObject(engine, "panel" + i);
                img.transform.SetParent(canvasGo.transform, false);
                Image image = img.AddComponent<Image>();
                image.color = new Color(0.1f, 0.12f, 0.2f, 0.55f);
                // The interface places elements from the (0, 1) corner with y pointing up, hence
                // the negated y; the bare list below keeps the same spot with y down.
                image.rectTransform.Set(Vector2.UnitY, Vector2.UnitY, new Vector2(pos.X, -pos.Y), new Vector2(100f, 40f), Vector2.UnitY);
                s.Rects.Add((pos, new Vector2(100f, 40f), image.color));

                var lab = new GameObject(engine, "label" + i);
                lab.transform.SetParent(canvasGo.transform, false);
                TextLabel label = lab.AddComponent<TextLabel>();
                label.text = "Label " + i;
                label.fontSize = 22f;
                label.alignment = TextAnchor.UpperLeft;
                // Starts 48 below the panel's top, 8 clear of its 40-high box; the offsets must
                // match those stored in Texts.
                label.rectTransform.Set(Vector2.UnitY, Vector2.UnitY, new Vector2(pos.X + 6f, -pos.Y - 48f), new Vector2(100f, 30f), Vector2.UnitY);
                s.Texts.Add((new Vector2(pos.X + 6f, pos.Y + 48f), label.text));
            }
            // 50 panels plus 50 labels; the canvas itself is not counted.
            s.UIElements = 100;
            s.Labels = 50;
            return s;
        }
    }

    /// <summary>The same content drawn the plainest way Raylib offers, with the same shader and meshes.</summary>
    private sealed unsafe class BareLoop : IDisposable
    {
        private readonly StressScene scene;
        private readonly GpuMeshes meshes = new();
        private readonly FontSet fonts = new(null);
        private Shader shader;
        private RlMaterial material;
        private readonly Camera3D camera;

        public BareLoop(StressScene scene)
        {
            this.scene = scene;
            shader = Raylib.LoadShaderFromMemory(Shaders.LitVertex, Shaders.Fragment);
            material = Raylib.LoadMaterialDefault();
            material.Shader = shader;
            // Light values are set once because uniforms keep their value in the shader between
            // frames.
            var dir = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.5f));
            Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "lightDir"), dir, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "lightColor"), Vector3.One, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "ambient"), new Vector3(0.4f), ShaderUniformDataType.Vec3);
            Transform ct = scene.Camera.transform;
            // Raylib's own camera (right-handed, so the picture is mirrored; the cost is the same).
            camera = new Camera3D(ct.position, ct.position + ct.forward, ct.up, scene.Camera.fieldOfView, CameraProjection.Perspective);
        }

        public void Frame()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(48, 76, 120, 255));
            Raylib.BeginMode3D(camera);
            foreach ((HMesh mesh, Matrix4x4 world, Color c) in scene.Meshes)
            {
                // The one material is shared by all meshes, so its colour has to be written before
                // each draw. The cast truncates: a channel of 0.5 becomes 127.
                material.Maps[(int)MaterialMapIndex.Diffuse].Color = new Raylib_cs.Color((byte)(c.r * 255), (byte)(c.g * 255), (byte)(c.b * 255), (byte)255);
                // Raylib expects the matrix in the transposed layout, with the translation in the
                // last column rather than the last row.
                Raylib.DrawMesh(meshes.Get(mesh), material, Matrix4x4.Transpose(world));
            }
            // Half extents along the camera's axes, so each particle becomes a camera-facing
            // square 0.34 wide, close to the engine's start size of 0.35.
            Vector3 right = scene.Camera.transform.right * 0.17f, up = scene.Camera.transform.up * 0.17f;
            foreach (Particle p in scene.Fx.particles)
            {
                var col = new Raylib_cs.Color((byte)(p.color.r * 255), (byte)(p.color.g * 255), (byte)(p.color.b * 255), (byte)(p.color.a * 255));
                // Corners run round the square from lower left; the two triangles share the
                // diagonal from a to c.
                Vector3 a = p.position - right - up, b = p.position + right - up, c = p.position + right + up, d = p.position - right + up;
                Raylib.DrawTriangle3D(a, b, c, col);
                Raylib.DrawTriangle3D(a, c, d, col);
            }
            // Leaves the 3D projection so that the rectangles and texts that follow are placed in
            // screen pixels.
            Raylib.EndMode3D();
            foreach ((Vector2 pos, Vector2 size, Color c) in scene.Rects)
                Raylib.DrawRectangleV(pos, size, new Raylib_cs.Color((byte)(c.r * 255), (byte)(c.g * 255), (byte)(c.b * 255), (byte)(c.a * 255)));
            Font font = fonts.For(22f);
            foreach ((Vector2 pos, string text) in scene.Texts) Raylib.DrawTextEx(font, text, pos, 22f, 1f, Raylib_cs.Color.White);
            Raylib.EndDrawing();
        }

        public void Dispose()
        {
            meshes.Dispose();
            fonts.Dispose();
            // Only the map array is freed here, and the shader is unloaded on its own below;
            // unloading the whole material would also release the shader, which would then be
            // released twice.
            Raylib.MemFree(material.Maps);
            Raylib.UnloadShader(shader);
        }
    }
}
