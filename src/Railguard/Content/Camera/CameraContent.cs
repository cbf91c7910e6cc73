namespace Railguard;

/// <summary>The game camera's numbers (<c>Content/Camera/camera.json</c>): its follow, its box and its shake.</summary>
/// <remarks>
/// The box holds the camera rig, which stands over the player: the track pieces run x −10 to 6 and
/// z 0 to 100, so the default box keeps the arena around them in view and no more.
/// </remarks>
public sealed class CameraContent : IContentRecord
{
    /// <summary>Maximum camera speed in metres per second.</summary>
    public float speed = 12f;

    /// <summary>Seconds the follow takes to catch up.</summary>
    public float smoothTime = 0.3f;

    /// <summary>Box limits of the rig on x.</summary>
    public float minX = -12f, maxX = 8f;

    /// <summary>Box limits of the rig on y.</summary>
    public float minY, maxY;

    /// <summary>Box limits of the rig on z.</summary>
    public float minZ = -4f, maxZ = 100f;

    /// <summary>Seconds an explosion shakes the camera.</summary>
    public float shakeDuration = 0.25f;

    /// <summary>How far the camera jitters during a shake, in metres.</summary>
    public float shakeMagnitude = 0.15f;

    /// <summary>The share of the shake left with the player's "low" shake setting (0 to 1).</summary>
    public float lowShakeScale = 0.35f;

    /// <summary>Seconds of the circle wipe between rooms, closing and opening again.</summary>
    public float wipeSeconds = 0.9f;

    /// <inheritdoc/>
    public void Validate(ContentCheck check)
    {
        check.Range(nameof(speed), speed, 0.1f, 1000f);
        check.Range(nameof(smoothTime), smoothTime, 0.01f, 5f);
        Box(check, nameof(minX), nameof(maxX), minX, maxX);
        Box(check, nameof(minY), nameof(maxY), minY, maxY);
        Box(check, nameof(minZ), nameof(maxZ), minZ, maxZ);
        check.Range(nameof(shakeDuration), shakeDuration, 0f, 5f);
        check.Range(nameof(shakeMagnitude), shakeMagnitude, 0f, 5f);
        check.Range(nameof(lowShakeScale), lowShakeScale, 0f, 1f);
        check.Range(nameof(wipeSeconds), wipeSeconds, 0.1f, 5f);
    }

    private static void Box(ContentCheck check, string minName, string maxName, float min, float max)
    {
        if (!check.Range(minName, min, -1000f, 1000f) || !check.Range(maxName, max, -1000f, 1000f)) return;
        if (min > max) check.Fault(maxName, $"must not be below {minName}");
    }
}
