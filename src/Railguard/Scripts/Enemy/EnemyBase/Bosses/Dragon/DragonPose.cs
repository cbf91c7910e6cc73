using System;
using System.Numerics;
using Hearth;
using Hearth.Animation;

namespace Railguard;

/// <summary>
/// How the dragon looks from moment to moment: its wings beat (quicker and wider while it flies, held high
/// and slow while it breathes fire), its body bobs on the beat, it rears back before the flame and thrusts
/// its neck down with its jaw open while the flame is on, and its tail sways.
/// </summary>
public sealed class DragonPose : Behaviour
{
    /// <summary>The dragon (its flame and its flight).</summary>
    [RequiredField]
    public BDragon dragon = null!;

    /// <summary>The dragon's animator (its attack state).</summary>
    [RequiredField]
    public Animator animator = null!;

    /// <summary>The hovering body, the wings' shoulders, the neck, the jaw and the tail's root.</summary>
    [RequiredField]
    public Transform body = null!, leftWing = null!, rightWing = null!, neck = null!, jaw = null!, tail = null!;

    /// <summary>Height of the body above the ground, in metres.</summary>
    public float hoverHeight = 2.8f;

    private float phase, pitch, neckPitch, jawOpen, wingLift;

    /// <summary>The wings' angle above level now, in degrees.</summary>
    public float WingAngle { get; private set; }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        float dt = Time.deltaTime;
        bool attacking = animator.IsInState("Attack");
        bool flame = dragon.IsFlameOn;
        bool flying = dragon.IsFlying;
        float rate = flying ? 2.4f : attacking ? 0.9f : 1.5f;
        float amplitude = flying ? 50f : attacking ? 16f : 34f;
        phase += dt * rate * MathF.Tau;
        if (phase > MathF.Tau) phase -= MathF.Tau;

        float k = Math.Clamp(dt * 8f, 0f, 1f);
        wingLift = Mathf.Lerp(wingLift, attacking ? 28f : 6f, k);
        pitch = Mathf.Lerp(pitch, flying ? 14f : attacking && !flame ? -14f : 0f, k);
        neckPitch = Mathf.Lerp(neckPitch, flame ? 30f : attacking ? -22f : 0f, k);
        jawOpen = Mathf.Lerp(jawOpen, flame ? 38f : 3f, k);

        float beat = MathF.Sin(phase);
        WingAngle = wingLift + beat * amplitude;
        leftWing.localRotation = Quat.Euler(0f, 0f, WingAngle);
        rightWing.localRotation = Quat.Euler(0f, 0f, -WingAngle);
        // The downstroke lifts the body.
        body.localPosition = new Vector3(0f, hoverHeight - beat * 0.22f, 0f);
        body.localRotation = Quat.Euler(pitch, 0f, 0f);
        neck.localRotation = Quat.Euler(neckPitch + MathF.Sin(phase * 0.5f) * 3f, 0f, 0f);
        jaw.localRotation = Quat.Euler(jawOpen, 0f, 0f);
        tail.localRotation = Quat.Euler(-8f, MathF.Sin(phase * 0.5f) * 16f, 0f);
    }
}
