using System;
using System.Collections.Generic;
using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Hearth.Splines;

namespace Railguard.Scenes;

/// <summary>
/// The 3D world around the track: the camera rig with the main camera, the sun and the ambient light,
/// and one arena per theme (ground and low-poly scenery beside the track), of which the run's theme is shown.
/// </summary>
public static class WorldBuilder
{
    /// <summary>The camera's pitch below the horizon, in degrees.</summary>
    public const float CameraPitch = 60f;

    /// <summary>The camera's distance from the point it looks at, in metres.</summary>
    public const float CameraDistance = 23f;

    /// <summary>How far ahead of the rig (the lead car) the camera looks, so the way ahead fills the screen.</summary>
    public const float LookAhead = 5f;

    /// <summary>Ground colours: forest green, egypt sand, dungeon stone (indexed by theme).</summary>
    public static readonly IReadOnlyList<Color> GroundColors = new[] { Color.FromHex("#5E9A45"), Color.FromHex("#D8BC7E"), Color.FromHex("#6F727B") };

    private static readonly Color TrunkColor = Color.FromHex("#6B4A2E"), LeafColor = Color.FromHex("#2F6B35"),
        StoneColor = Color.FromHex("#C9A45E"), CactusColor = Color.FromHex("#5C8F3E"),
        PillarColor = Color.FromHex("#8D9099"), RockColor = Color.FromHex("#4E5159");

    // A four-sided cone: the pyramids of the egypt arena (made once; meshes never change).
    private static readonly Lazy<Mesh> Pyramid = new(() => Mesh.CreateCone(4), System.Threading.LazyThreadSafetyMode.ExecutionAndPublication);

    // How far the scenery keeps from the middle of any track (the gravel bed is 1.4 m to each side).
    private const float SceneryClearance = 3.5f;

    // The ground reaches well past the pieces (x -10 to 6, z 0 to 100) so no edge comes into view.
    private static readonly Vector3 GroundCentre = new(0f, 0f, 50f);
    private static readonly Vector3 GroundSize = new(90f, 1f, 220f);

    /// <summary>Puts the main camera on the context's camera rig and adds the lights and the arenas to the world.</summary>
    public static void Build(GameSceneContext game)
    {
        RenderSettings.ambientLight = new Color(0.46f, 0.48f, 0.54f);
        var sun = new GameObject("Sun");
        sun.transform.SetParent(game.World, false);
        sun.transform.rotation = Quat.LookRotation(new Vector3(0.35f, -0.85f, 0.45f), Vector3.UnitY);
        Light light = sun.AddComponent<Light>();
        light.type = LightType.Directional;
        light.intensity = 0.75f;

        // The arm holds the camera's pose over the rig; the camera itself rests at the arm's origin, where its shake moves it.
        var arm = new GameObject("CameraArm");
        arm.transform.SetParent(game.CameraRig, false);
        float pitch = CameraPitch * Mathf.Deg2Rad;
        var forward = new Vector3(0f, -MathF.Sin(pitch), MathF.Cos(pitch));
        arm.transform.localPosition = new Vector3(0f, 0f, LookAhead) - forward * CameraDistance;
        arm.transform.localRotation = Quat.LookRotation(forward, Vector3.UnitY);
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.SetParent(arm.transform, false);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 55f;
        camera.nearClipPlane = 0.5f;
        camera.farClipPlane = 200f;

        var arenas = new GameObject("Arenas");
        arenas.transform.SetParent(game.World, false);
        ThemeEnvironmentController theme = arenas.AddComponent<ThemeEnvironmentController>();
        Vector3[][] paths = PiecePaths();
        foreach (Themes t in Enum.GetValues<Themes>()) theme.themeList.Add(Arena(arenas.transform, t, paths));
        camera.backgroundColor = GroundColors[0];
    }

    private static GameObject Arena(Transform parent, Themes theme, Vector3[][] paths)
    {
        var arena = new GameObject("Arena_" + theme);
        arena.transform.SetParent(parent, false);
        var ground = new GameObject("Ground");
        ground.transform.SetParent(arena.transform, false);
        ground.transform.localPosition = GroundCentre;
        ground.transform.localScale = GroundSize;
        MeshRenderer renderer = ground.AddComponent<MeshRenderer>();
        renderer.mesh = Mesh.plane;
        renderer.sharedMaterial = new Material(GroundColors[(int)theme], "Ground_" + theme);
        Scenery(arena.transform, theme, paths);
        GateBuilder.Build(arena, theme);
        return arena;
    }

    // Props in rows beside the track, kept clear of every piece's path so nothing stands on the track
    // whichever piece is laid. A fixed pattern, not the game's random numbers, so laying out the scene
    // draws nothing from them.
    private static void Scenery(Transform arena, Themes theme, Vector3[][] paths)
    {
        var props = new GameObject("Scenery");
        props.transform.SetParent(arena, false);
        int row = 0;
        for (float z = -20f; z <= 130f; z += 4f, row++)
        {
            for (int k = 0; k < 6; k++)
            {
                int n = row * 6 + k + (int)theme * 1009;
                var at = new Vector3(-17f + Hash(n) * 32f, 0f, z + Hash(n + 7919) * 3f);
                if (!Clear(paths, at, SceneryClearance)) continue;
                float pick = Hash(n + 104729);
                Prop(props.transform, theme, at, 0.8f + Hash(n + 15485863) * 0.6f, pick);
            }
        }
    }

    // Points along every piece's path, for keeping the scenery off the track.
    private static Vector3[][] PiecePaths()
    {
        var paths = new Vector3[TrackBuilder.PieceKnots.Count][];
        for (int i = 0; i < paths.Length; i++)
        {
            var spline = new Spline(TrackBuilder.PieceKnots[i]);
            paths[i] = new Vector3[101];
            for (int j = 0; j < paths[i].Length; j++) paths[i][j] = spline.EvaluatePosition(j / 100f);
        }
        return paths;
    }

    private static bool Clear(Vector3[][] paths, Vector3 at, float clearance)
    {
        foreach (Vector3[] path in paths)
        {
            foreach (Vector3 p in path)
            {
                if (Vector3.DistanceSquared(p.Flat(), at) < clearance * clearance) return false;
            }
        }
        return true;
    }

    private static void Prop(Transform parent, Themes theme, Vector3 at, float size, float pick)
    {
        switch (theme)
        {
            case Themes.Forest:
                ModelParts.Add(parent, Mesh.cylinder, at + new Vector3(0f, 0.6f, 0f) * size, new Vector3(0.35f, 1.2f, 0.35f) * size, TrunkColor);
                ModelParts.Add(parent, Mesh.cone, at + new Vector3(0f, 2.1f, 0f) * size, new Vector3(2f, 2.4f, 2f) * size, LeafColor);
                break;
            case Themes.Egypt when pick < 0.35f:
                ModelParts.Add(parent, Pyramid.Value, at + new Vector3(0f, 1.5f, 0f) * size, new Vector3(4f, 3f, 4f) * size, StoneColor);
                break;
            case Themes.Egypt:
                ModelParts.Add(parent, Mesh.cylinder, at + new Vector3(0f, 0.9f, 0f) * size, new Vector3(0.4f, 1.8f, 0.4f) * size, CactusColor);
                ModelParts.Add(parent, Mesh.cylinder, at + new Vector3(0.35f, 1.1f, 0f) * size, new Vector3(0.25f, 0.7f, 0.25f) * size, CactusColor);
                break;
            default:
                if (pick < 0.4f) ModelParts.Add(parent, Mesh.cylinder, at + new Vector3(0f, 1f, 0f) * size, new Vector3(0.9f, 2f, 0.9f) * size, PillarColor);
                else ModelParts.Add(parent, Mesh.cube, at + new Vector3(0f, 0.4f, 0f) * size, new Vector3(1.3f, 0.8f, 1.1f) * size, RockColor, Quat.Euler(0f, pick * 90f, 8f));
                break;
        }
    }


    // A number in [0, 1) that looks random but is fixed for each n.
    private static float Hash(int n)
    {
        uint h = (uint)n * 2654435761u;
        h ^= h >> 15;
        h *= 2246822519u;
        h ^= h >> 13;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
