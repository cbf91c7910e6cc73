using System;
using System.Numerics;
using Hearth;
using Hearth.Rendering;

namespace Railguard.Scenes;

/// <summary>
/// The 3D world around the track: the camera rig with the main camera, the sun and the ambient light,
/// and one arena per theme (ground and a little scenery), of which the run's theme is shown.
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
    public static readonly Color[] GroundColors = { Color.FromHex("#5E9A45"), Color.FromHex("#D8BC7E"), Color.FromHex("#6F727B") };

    // The ground reaches well past the pieces (x -10 to 6, z 0 to 100) so no edge comes into view.
    private static readonly Vector3 GroundCentre = new(0f, 0f, 50f);
    private static readonly Vector3 GroundSize = new(90f, 1f, 220f);

    /// <summary>Adds the camera rig, the lights and the arenas; returns the rig (the object the camera follows with).</summary>
    public static Transform Build()
    {
        RenderSettings.ambientLight = new Color(0.46f, 0.48f, 0.54f);
        var sun = new GameObject("Sun");
        sun.transform.rotation = Quat.LookRotation(new Vector3(0.35f, -0.85f, 0.45f), Vector3.UnitY);
        Light light = sun.AddComponent<Light>();
        light.type = LightType.Directional;
        light.intensity = 0.75f;

        var rig = new GameObject("CameraRig");
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.SetParent(rig.transform, false);
        float pitch = CameraPitch * Mathf.Deg2Rad;
        var forward = new Vector3(0f, -MathF.Sin(pitch), MathF.Cos(pitch));
        cameraObject.transform.localPosition = new Vector3(0f, 0f, LookAhead) - forward * CameraDistance;
        cameraObject.transform.localRotation = Quat.LookRotation(forward, Vector3.UnitY);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 55f;
        camera.nearClipPlane = 0.5f;
        camera.farClipPlane = 200f;

        var arenas = new GameObject("Arenas");
        ArenaTheme theme = arenas.AddComponent<ArenaTheme>();
        foreach (Themes t in Enum.GetValues<Themes>()) theme.arenas.Add(Arena(arenas.transform, t));
        camera.backgroundColor = GroundColors[0];
        return rig.transform;
    }

    private static GameObject Arena(Transform parent, Themes theme)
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
        return arena;
    }
}
