using Forgekit;
using Hearth;
using Hearth.Rendering;

namespace Railguard.Scenes;

/// <summary>The camera's follow rig (on the rig the world builder made) and the shake on the camera under it.</summary>
public static class CameraBuilder
{
    /// <summary>Makes <paramref name="rig"/> follow <paramref name="player"/> inside the arena's box; the camera under it shakes.</summary>
    public static CameraController Build(Transform rig, Transform player)
    {
        CameraController controller = rig.gameObject.AddComponent<CameraController>();
        controller.player = player;
        controller.speed = 12f;
        // The rig stands over the player: the box keeps the view on the arena around the track
        // (pieces run x -10 to 6 and z 0 to 100).
        controller.minX = -12f;
        controller.maxX = 8f;
        controller.minY = 0f;
        controller.maxY = 0f;
        controller.minZ = -2f;
        controller.maxZ = 100f;
        Camera? camera = rig.GetComponentInChildren<Camera>();
        if (camera is not null)
        {
            SimpleCameraShake shake = camera.gameObject.AddComponent<SimpleCameraShake>();
            shake.shakeMagnitude = 0.15f;
            controller.shakeController = shake;
        }
        return controller;
    }
}
