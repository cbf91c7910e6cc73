using System;
using System.Numerics;
using Hearth;
using Hearth.Splines;

namespace Railguard;

/// <summary>
/// Carries one car along the current track: the lead car advances by its speed, a follower chases the
/// lead at a fixed gap; both face along the curve. Positions are the spline parameter t (0 first knot,
/// 1 last knot), so speeds and gaps are in parameter units per second, whatever the track's length.
/// </summary>
/// <remarks>Starts before the train and the level manager (see the start-order table), so the cruising
/// speed is captured before the first <see cref="Init"/> reads it.</remarks>
[ExecutionOrder(StartOrder.SplineMover)]
public sealed class SplineMover : Behaviour
{
    /// <summary>True: advances by its speed; false: follows <see cref="followTarget"/>.</summary>
    public bool IsLead;

    /// <summary>The track's spline; the mover does nothing while it is empty.</summary>
    public SplineContainer? spline;

    /// <summary>Current speed, parameter units per second of game time.</summary>
    public float moveSpeed = 0.005f;

    /// <summary>The speed as it was when the scene started.</summary>
    public float _startSpeedCache;

    /// <summary>The car's current parameter t.</summary>
    public float distanceAlongSpline;

    /// <summary>The cruising speed restored after a boost; copied from the start speed on every <see cref="Init"/>.</summary>
    public float startSpeed;

    /// <summary>The car a follower chases.</summary>
    public SplineMover? followTarget;

    /// <summary>The gap kept behind the target, parameter units.</summary>
    public float followDistance = 0.05f;

    /// <summary>The owning train (set by <see cref="Init"/>).</summary>
    public Train? train;

    /// <inheritdoc/>
    protected override void Start() => _startSpeedCache = moveSpeed;

    /// <summary>Puts the car on a new track at t = 0; it jumps there on its next frame.</summary>
    public void Init(Train? train, SplineContainer? spline)
    {
        this.train = train;
        this.spline = spline;
        distanceAlongSpline = 0f;
        startSpeed = _startSpeedCache;
    }

    /// <summary>Makes this car chase <paramref name="lead"/>; a follower is placed at its goal at once.</summary>
    public void AddFollowTarget(SplineMover? lead)
    {
        followTarget = lead;
        if (!lead.Exists() || IsLead) return;
        distanceAlongSpline = MathF.Max(0f, lead.distanceAlongSpline - followDistance);
        if (spline.Exists()) transform.position = spline.EvaluatePosition(distanceAlongSpline);
    }

    /// <summary>Sets the speed.</summary>
    public void SetTrainSpeed(float newSpeed) => moveSpeed = newSpeed;

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!spline.Exists()) return;
        float dt = Time.deltaTime;
        if (IsLead) MoveLead(dt);
        else MoveFollower(dt);
        Orient();
    }

    private void MoveLead(float dt)
    {
        // Not clamped: past the end the spline holds its last point and the gate ends the room.
        distanceAlongSpline += moveSpeed * dt;
        transform.position = spline!.EvaluatePosition(distanceAlongSpline);
    }

    private void MoveFollower(float dt)
    {
        if (!followTarget.Exists()) return; // a destroyed lead counts as none: the car stays
        float goal = MathF.Max(0f, followTarget.distanceAlongSpline - followDistance);
        float step = (goal - distanceAlongSpline) * dt * 3f;
        float cap = moveSpeed * dt * 2f;
        step = Math.Clamp(step, -MathF.Abs(cap), MathF.Abs(cap));
        distanceAlongSpline = Math.Clamp(distanceAlongSpline + step, 0f, 1f);
        transform.position = spline!.EvaluatePosition(distanceAlongSpline);
    }

    private void Orient()
    {
        Vector3 tangent = spline!.EvaluateTangent(distanceAlongSpline);
        if (tangent.LengthSquared() < 1e-10f) return;
        transform.rotation = Quat.LookRotation(tangent, Vector3.UnitY);
    }
}
