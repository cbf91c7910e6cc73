using System;
using System.Numerics;
using Hearth;
using Hearth.Rendering;

namespace Railguard.Scenes;

/// <summary>
/// The light and the view of the 3D world: the main camera on the camera rig, the sun and the ambient
/// light. The themed environments around the track are the theme builder's.
/// </summary>
public static class WorldBuilder
{
    /// <summary>The camera's pitch below the horizon, in degrees.</summary>
    public const float CameraPitch = 60f;

    /// <summary>The camera's distance from the point it looks at, in metres.</summary>
    public const float CameraDistance = 23f;

    /// <summary>How far ahead of the rig (the lead car) the camera looks, so the way ahead fills the screen.</summary>
    public const float LookAhead = 5f;

    /// <summary>Puts the main camera on the context's camera rig and adds the lights to the world.</summary>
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

        camera.backgroundColor = ThemeBuilder.GroundColors[0];
    }
}
