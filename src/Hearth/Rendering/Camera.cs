using System;
using System.Numerics;

namespace Hearth.Rendering;

/// <summary>
/// Where the world is seen from: the object's position, looking along its forward (+z) with its up
/// (+y) on screen; screen-right is the object's +x. Screen points are in pixels of the engine's
/// screen, origin top-left, y down; their z is the depth in front of the camera in world units.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>The tag that marks the main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>The vertical field of view in degrees (perspective cameras).</summary>
    public float fieldOfView = 60f;

    /// <summary>The nearest distance that is drawn.</summary>
    public float nearClipPlane = 0.3f;

    /// <summary>The farthest distance that is drawn.</summary>
    public float farClipPlane = 1000f;

    /// <summary>Whether the camera draws without perspective.</summary>
    public bool orthographic;

    /// <summary>Half the height of the view in world units (orthographic cameras).</summary>
    public float orthographicSize = 5f;

    /// <summary>The colour behind everything.</summary>
    public Color backgroundColor = new(0.19f, 0.30f, 0.47f);

    /// <summary>The first enabled camera tagged "MainCamera" in the current engine, or none.</summary>
    public static Camera? main => RenderWorld.Of(Engine.Current).MainCamera;

    /// <summary>Width of the screen in pixels.</summary>
    public int pixelWidth => Math.Max(1, Engine.Screen.width);

    /// <summary>Height of the screen in pixels.</summary>
    public int pixelHeight => Math.Max(1, Engine.Screen.height);

    /// <summary>Width over height of the screen.</summary>
    public float aspect => (float)pixelWidth / pixelHeight;

    /// <summary>
    /// The screen position of a world point: x and y in pixels (origin top-left, y down), z the distance
    /// in front of the camera along its forward (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        Vector3 v = ToView(worldPoint);
        float hx, hy;
        if (orthographic)
        {
            hy = orthographicSize;
            hx = hy * aspect;
        }
        else
        {
            float depth = MathF.Abs(v.Z) < 1e-6f ? 1e-6f : v.Z;
            hy = TanHalfFov() * depth;
            hx = hy * aspect;
        }
        float nx = v.X / hx, ny = v.Y / hy;
        return new Vector3((nx + 1f) * 0.5f * pixelWidth, (1f - ny) * 0.5f * pixelHeight, v.Z);
    }

    /// <summary>The world point at a screen position (pixels) and a depth (z) in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
    {
        (float nx, float ny) = ToNormalised(screenPoint.X, screenPoint.Y);
        float depth = screenPoint.Z;
        float hy = orthographic ? orthographicSize : TanHalfFov() * depth;
        float hx = hy * aspect;
        Transform t = transform;
        return t.position + t.right * (nx * hx) + t.up * (ny * hy) + t.forward * depth;
    }

    /// <summary>The ray from the near plane through a screen position (pixels; z is ignored).</summary>
    public Ray ScreenPointToRay(Vector3 screenPoint) => ScreenPointToRay(new Vector2(screenPoint.X, screenPoint.Y));

    /// <summary>The ray from the near plane through a screen position (pixels).</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        (float nx, float ny) = ToNormalised(screenPoint.X, screenPoint.Y);
        Transform t = transform;
        Vector3 right = t.right, up = t.up, fwd = t.forward, pos = t.position;
        if (orthographic)
        {
            float hy = orthographicSize, hx = hy * aspect;
            return new Ray(pos + right * (nx * hx) + up * (ny * hy) + fwd * nearClipPlane, fwd);
        }
        float ty = TanHalfFov(), tx = ty * aspect;
        Vector3 dir = fwd + right * (nx * tx) + up * (ny * ty);
        // dir has length 1 along forward, so this lands on the near plane.
        return new Ray(pos + dir * nearClipPlane, dir);
    }

    /// <summary>The world-to-view matrix: view x right, y up, z forward (row vectors).</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            Transform t = transform;
            Vector3 r = t.right, u = t.up, f = t.forward, p = t.position;
            return new Matrix4x4(
                r.X, u.X, f.X, 0f,
                r.Y, u.Y, f.Y, 0f,
                r.Z, u.Z, f.Z, 0f,
                -Vector3.Dot(r, p), -Vector3.Dot(u, p), -Vector3.Dot(f, p), 1f);
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable() => RenderWorld.Of(Engine).Add(this);

    /// <inheritdoc/>
    protected override void OnDisable() => RenderWorld.Of(Engine).Remove(this);

    private Vector3 ToView(Vector3 worldPoint)
    {
        Transform t = transform;
        Vector3 d = worldPoint - t.position;
        return new Vector3(Vector3.Dot(d, t.right), Vector3.Dot(d, t.up), Vector3.Dot(d, t.forward));
    }

    private (float X, float Y) ToNormalised(float px, float py)
        => (px / pixelWidth * 2f - 1f, 1f - py / pixelHeight * 2f);

    private float TanHalfFov() => MathF.Tan(Math.Clamp(fieldOfView, 1e-3f, 179f) * 0.5f * Mathf.Deg2Rad);
}
