using System.Numerics;
using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>
/// The follow rig of the game camera: keeps a fixed offset from the player with a smoothed lag that
/// never overshoots, inside a box that fits the arena. It holds still while game time is paused.
/// </summary>
public sealed class CameraController : Behaviour
{
    /// <summary>The followed character.</summary>
    public Transform? player;

    /// <summary>Maximum camera speed in metres per second.</summary>
    public float speed = 6f;

    /// <summary>Seconds the smoothing takes to catch up.</summary>
    public float smoothTime = 0.3f;

    /// <summary>Camera position minus player position, captured when the scene starts.</summary>
    public Vector3 offset;

    /// <summary>The smoothing's current velocity.</summary>
    public Vector3 velocity;

    /// <summary>The shake on the camera.</summary>
    public SimpleCameraShake? shakeController;

    /// <summary>Keep the camera inside the box below.</summary>
    public bool useBounds = true;

    /// <summary>Box limits on x.</summary>
    public float minX = -20f, maxX = 20f;

    /// <summary>Box limits on y.</summary>
    public float minY, maxY = 30f;

    /// <summary>Box limits on z.</summary>
    public float minZ = -20f, maxZ = 20f;

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register(this);

    /// <inheritdoc/>
    protected override void Start()
    {
        if (player is not null) offset = transform.position - player.position;
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (player is null) return;
        // The goal is kept in the box before the smoothing, so a player beyond a face does not slow the
        // camera's motion along it.
        Vector3 goal = Clamp(player.position + offset);
        Vector3 next = VectorMath.SmoothDamp(transform.position, goal, ref velocity, smoothTime, speed, Time.deltaTime);
        transform.position = Clamp(next);
    }

    /// <summary>Jumps to the start pose over the player at once (kept inside the box).</summary>
    public void ResetToOrigin()
    {
        if (player is null) return;
        transform.position = Clamp(player.position + offset);
    }

    /// <summary>Shakes the camera briefly.</summary>
    public void ScreeShake() => shakeController?.Shake();

    private Vector3 Clamp(Vector3 p)
    {
        if (!useBounds) return p;
        return new Vector3(Mathf.Clamp(p.X, minX, maxX), Mathf.Clamp(p.Y, minY, maxY), Mathf.Clamp(p.Z, minZ, maxZ));
    }
}
