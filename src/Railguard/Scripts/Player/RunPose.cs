using System;
using System.Numerics;
using Hearth;
using Hearth.Animation;

namespace Railguard;

/// <summary>
/// What the character's poses look like: while the animator's "Aim" is on (running) the legs swing and
/// the body bobs; while "Idle" is on the character stands and breathes.
/// </summary>
public sealed class RunPose : Behaviour
{
    /// <summary>The animator whose parameters choose the pose.</summary>
    public Animator? animator;

    /// <summary>The body (bobs up and down).</summary>
    public Transform? body;

    /// <summary>The left and right legs (swing about their hips).</summary>
    public Transform? leftLeg, rightLeg;

    /// <summary>Strides per second while running.</summary>
    public float strideRate = 2.2f;

    private float phase;

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        bool running = animator is not null && animator.GetBool("Aim");
        phase += Time.deltaTime * (running ? strideRate : 0.5f) * MathF.Tau;
        if (phase > MathF.Tau) phase -= MathF.Tau;
        float swing = running ? MathF.Sin(phase) * 35f : 0f;
        if (leftLeg is not null) leftLeg.localRotation = Quat.Euler(swing, 0f, 0f);
        if (rightLeg is not null) rightLeg.localRotation = Quat.Euler(-swing, 0f, 0f);
        if (body is not null)
        {
            float bob = running ? MathF.Abs(MathF.Sin(phase)) * 0.08f : MathF.Sin(phase) * 0.015f;
            body.localPosition = new Vector3(0f, bob, 0f);
        }
    }
}
