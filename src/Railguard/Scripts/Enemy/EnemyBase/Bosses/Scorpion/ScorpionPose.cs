using System;
using System.Collections.Generic;
using Hearth;
using Hearth.Animation;

namespace Railguard;

/// <summary>
/// How the scorpion looks from moment to moment: its legs scuttle while it walks; its tail stands arched
/// over its back, swaying; in the attack it draws the tail back, whips it over its head so the sting
/// strikes the ground in front (the orbs leave at that moment), then lifts it back; its pincers snap.
/// </summary>
public sealed class ScorpionPose : Behaviour
{
    /// <summary>The scorpion (its walk).</summary>
    [RequiredField]
    public BScorpion scorpion = null!;

    /// <summary>The scorpion's animator (its attack state).</summary>
    [RequiredField]
    public Animator animator = null!;

    /// <summary>The tail's joints from the body to the sting.</summary>
    public List<Transform> tail = new();

    /// <summary>The legs' hips, left then right.</summary>
    public List<Transform> legs = new();

    /// <summary>The pincers' shoulders.</summary>
    [RequiredField]
    public Transform leftPincer = null!, rightPincer = null!;

    /// <summary>Seconds into the attack when the tail strikes, and the attack's length.</summary>
    public float strikeTime = 0.65f, attackLength = 1.4f;

    /// <summary>How far each tail joint bends standing, drawn back, and at the strike, in degrees.</summary>
    public float restBend = -36f, drawnBend = -24f, strikeBend = -52f;

    private float phase;

    /// <summary>How far each tail joint bends now, in degrees.</summary>
    public float TailBend { get; private set; }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        bool walking = scorpion.IsWalking;
        phase += Time.deltaTime * (walking ? 14f : 2.2f);
        if (phase > MathF.Tau * 100f) phase -= MathF.Tau * 100f;

        float bend = restBend + MathF.Sin(phase * 0.6f) * 2.5f;
        float pincerOpen = 14f + MathF.Sin(phase * 1.3f) * 8f;
        if (animator.IsInState("Attack"))
        {
            float t = animator.stateSeconds;
            float draw = strikeTime * 0.75f;
            if (t < draw) bend = Mathf.Lerp(restBend, drawnBend, t / draw);
            else if (t < strikeTime) bend = Mathf.Lerp(drawnBend, strikeBend, (t - draw) / (strikeTime - draw));
            else if (t < strikeTime + 0.2f) bend = strikeBend;
            else bend = Mathf.Lerp(strikeBend, restBend, (t - strikeTime - 0.2f) / MathF.Max(0.05f, attackLength - strikeTime - 0.2f));
            pincerOpen = 28f;
        }
        TailBend = bend;
        for (int i = 0; i < tail.Count; i++) tail[i].localRotation = Quat.Euler(bend, 0f, 0f);
        leftPincer.localRotation = Quat.Euler(0f, -pincerOpen, 0f);
        rightPincer.localRotation = Quat.Euler(0f, pincerOpen, 0f);
        float stride = walking ? 22f : 2f;
        for (int i = 0; i < legs.Count; i++)
        {
            float swing = MathF.Sin(phase + i * MathF.PI * 0.5f) * stride;
            legs[i].localRotation = Quat.Euler(0f, swing, 0f);
        }
    }
}
