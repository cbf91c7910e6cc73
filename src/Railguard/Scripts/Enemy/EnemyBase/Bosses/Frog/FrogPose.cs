using System;
using System.Numerics;
using Hearth;
using Hearth.Animation;

namespace Railguard;

/// <summary>
/// How the frog looks from moment to moment: sitting it breathes and its throat swells; before a leap
/// it crouches low and wide with its legs folded; in the air it stretches, legs thrown back, on an arc
/// over its shadow; on landing it squashes flat and stands up again.
/// </summary>
public sealed class FrogPose : Behaviour
{
    /// <summary>The frog (how far through its leap it is).</summary>
    [RequiredField]
    public BFrog frog = null!;

    /// <summary>The frog's animator (its jump state).</summary>
    [RequiredField]
    public Animator animator = null!;

    /// <summary>The body that rises, squashes and stretches; the back legs; the throat; the shadow.</summary>
    [RequiredField]
    public Transform body = null!, leftLeg = null!, rightLeg = null!, throat = null!, shadow = null!;

    /// <summary>Seconds of the crouch before take-off, of the flight, and of standing up after landing.</summary>
    public float crouchTime = 0.45f, flightTime = 1f, recoverTime = 0.3f;

    /// <summary>Height of the leap's arc, in metres.</summary>
    public float jumpHeight = 5f;

    private Vector3 shadowSize;
    private float phase;

    /// <summary>Height of the body above the ground now.</summary>
    public float Height { get; private set; }

    /// <summary>The body's height scale now (below 1 crouched or squashed, above 1 stretched).</summary>
    public float Squash { get; private set; } = 1f;

    /// <inheritdoc/>
    protected override void Awake() => shadowSize = shadow.localScale;

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        phase += Time.deltaTime * MathF.Tau * 0.8f;
        if (phase > MathF.Tau) phase -= MathF.Tau;
        float leap = frog.LeapProgress;
        float height = 0f, squash = 1f, legs = 0f, breath = 0f;
        if (leap >= 0f)
        {
            height = 4f * jumpHeight * leap * (1f - leap);
            squash = 1.18f;
            legs = 70f;
        }
        else if (animator.IsInState("Jump"))
        {
            float t = animator.stateSeconds;
            float landed = crouchTime + flightTime;
            if (t < crouchTime)
            {
                float c = MathF.Sin(Math.Clamp(t / crouchTime, 0f, 1f) * MathF.PI * 0.5f);
                squash = 1f - 0.38f * c;
                legs = -35f * c;
            }
            else if (t >= landed)
            {
                float r = Math.Clamp((t - landed) / recoverTime, 0f, 1f);
                squash = 0.62f + 0.38f * r;
                legs = -25f * (1f - r);
            }
        }
        else
        {
            breath = MathF.Sin(phase);
            squash = 1f + breath * 0.03f;
        }
        Height = height;
        Squash = squash;
        float wide = 1f + (1f - squash) * 0.6f;
        body.localPosition = new Vector3(0f, height, 0f);
        body.localScale = new Vector3(wide, squash, wide);
        leftLeg.localRotation = Quat.Euler(legs, 0f, 0f);
        rightLeg.localRotation = Quat.Euler(legs, 0f, 0f);
        float swell = 1f + Math.Max(0f, breath) * 0.45f;
        throat.localScale = new Vector3(swell, swell, swell);
        float far = jumpHeight > 0f ? 1f - 0.45f * height / jumpHeight : 1f;
        shadow.localScale = new Vector3(shadowSize.X * far, shadowSize.Y, shadowSize.Z * far);
    }
}
