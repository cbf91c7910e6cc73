using Forgekit;
using Hearth;
using Hearth.Rendering;

namespace Railguard.Scenes;

/// <summary>The camera's follow rig (on the context's camera rig) and the shake on the camera under it.</summary>
public static class CameraBuilder
{
    /// <summary>Makes the rig follow the player inside the arena's box; the camera under it shakes. Runs after the player's builder (which shares the player).</summary>
    public static void Build(GameSceneContext game)
    {
        CameraContent content = game.Content.Get<CameraContent>();
        CameraController controller = game.CameraRig.gameObject.AddComponent<CameraController>();
        // Every new room starts with the rig back at the origin (the level manager's builder ran before).
        game.Get<LevelManager>().OnWaveCompleteEVENT += controller.ResetToOrigin;
        controller.player = game.Get<Player>().transform;
        controller.speed = content.speed;
        controller.smoothTime = content.smoothTime;
        controller.minX = content.minX;
        controller.maxX = content.maxX;
        controller.minY = content.minY;
        controller.maxY = content.maxY;
        controller.minZ = content.minZ;
        controller.maxZ = content.maxZ;
        // The scene is still being built, inactive: the search must look at inactive objects too.
        Camera? camera = game.CameraRig.GetComponentInChildren<Camera>(includeInactive: true);
        if (camera is not null)
        {
            SimpleCameraShake shake = camera.gameObject.AddComponent<SimpleCameraShake>();
            shake.shakeDuration = content.shakeDuration;
            shake.shakeMagnitude = content.shakeMagnitude;
            controller.shakeController = shake;
        }
    }
}
