using System;
using System.Numerics;

namespace Hearth.Rendering;

/// <summary>
/// What the levels of detail need of the main camera, read once a frame instead of once a group: the eye,
/// its forward direction and the pixels a unit of height covers at unit depth (or at any depth when
/// orthographic). Without a camera every model counts as near.
/// </summary>
internal readonly struct LodView
{
    private readonly bool has;
    private readonly bool orthographic;
    private readonly Vector3 eye;
    private readonly Vector3 forward;
    // Orthographic: 2 x size; perspective: 2 x tan(half the field of view).
    private readonly float span;
    private readonly float pixels;

    private LodView(Camera camera)
    {
        has = true;
        orthographic = camera.orthographic;
        pixels = camera.pixelHeight;
        if (orthographic)
        {
            span = 2f * MathF.Max(camera.orthographicSize, 1e-6f);
            eye = default;
            forward = default;
            return;
        }
        Transform t = camera.transform;
        eye = t.position;
        forward = t.forward;
        span = 2f * MathF.Tan(Math.Clamp(camera.fieldOfView, 1f, 179f) * (MathF.PI / 360f));
    }

    /// <summary>The view of <paramref name="camera"/> as it stands now (none without a camera).</summary>
    public static LodView Of(Camera? camera) => camera is null ? default : new LodView(camera);

    /// <summary>Whether there is a camera to measure against.</summary>
    public bool HasCamera => has;

    /// <summary>The height on screen, in pixels, of <paramref name="height"/> units standing at <paramref name="position"/> (infinite at or behind the eye).</summary>
    public float PixelHeight(Vector3 position, float height)
    {
        if (orthographic) return height / span * pixels;
        float depth = Vector3.Dot(position - eye, forward);
        if (depth <= 1e-3f) return float.PositiveInfinity;
        return height / (span * depth) * pixels;
    }
}
