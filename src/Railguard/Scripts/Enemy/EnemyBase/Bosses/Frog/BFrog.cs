using System;
using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Audio;
using Hearth.Tweening;

namespace Railguard;

/// <summary>
/// The forest's boss. On a jump step it crouches and leaps onto the spot where the player stood at
/// take-off; on landing a shock ring spreads around it and hurts the player inside. The jump animation's
/// events time the take-off and the landing; the first Jump step's time is every leap's flight time and
/// the first Attack step's time every ring's growth time.
/// </summary>
/// <remarks>
/// When the ring has spread it collapses, its ticks stop and its volume goes off, so a player standing
/// where it was is not hurt between rings; the next landing switches it on again.
/// </remarks>
public sealed class BFrog : BossBase
{
    /// <summary>The steps, played in order and repeated.</summary>
    public List<FrogSequenceData> _sequence = new();

    /// <summary>The step being played.</summary>
    public FrogSequenceData? currentSeqData;

    /// <summary>The shock ring.</summary>
    [RequiredField]
    public RangeDamager rangeDMGer = null!;

    /// <summary>Relays the jump animation's events.</summary>
    [RequiredField]
    public FrogEvents frogAnimEvents = null!;

    /// <summary>The frog's animation state machine.</summary>
    [RequiredField]
    public Animator jumpAnimator = null!;

    /// <summary>How much the ring's local scale grows during one fill.</summary>
    public Vector3 maxRange = Vector3.One;

    /// <summary>The running ring fill.</summary>
    public Coroutine? ringCOR;

    /// <summary>The ring's damage per tick.</summary>
    public float ringDamage = 10f;

    /// <summary>The thud of a landing.</summary>
    public AudioClip? landClip;

    private Tween? leap;
    private bool subscribed;

    /// <summary>The current step.</summary>
    public FrogSequenceData GetSequenceData => _sequence[seqIndex];

    /// <summary>How far through its leap the frog is, 0 to 1; below 0 on the ground.</summary>
    public float LeapProgress => leap is not null && leap.IsPlaying && leap.Duration > 0f ? Math.Clamp(leap.Elapsed / leap.Duration, 0f, 1f) : -1f;

    /// <summary>Whether the ring is spreading.</summary>
    public bool IsRingGrowing => ringCOR is not null;

    /// <inheritdoc/>
    protected override int StepCount => _sequence.Count;

    /// <inheritdoc/>
    protected override float CurrentCooldown => currentSeqData?.cooldown ?? 0f;

    /// <inheritdoc/>
    public override void Init(BossManager context)
    {
        base.Init(context);
        OnRingFilled();
        if (!StartSequence()) return;
        if (!subscribed)
        {
            frogAnimEvents.OnJumpEVENT += OnJump;
            frogAnimEvents.OnLandEVENT += OnAttack;
        }
        subscribed = true;
        rangeDMGer.Init(ringDamage);
    }

    /// <inheritdoc/>
    public override void TakeDamage(Vector3 dir, float damage) => context?.OnTakeDamage(context.frogData, damage);

    /// <inheritdoc/>
    public override void TakeDamage(float damage) => context?.OnTakeDamage(context.frogData, damage);

    /// <summary>An idle step: nothing to do but wait.</summary>
    public void OnIdle()
    {
    }

    /// <summary>Take-off: leaps to where the player stands now, facing it, over the flight time.</summary>
    public void OnJump()
    {
        float flight = FirstCooldown(FrogState.Jump);
        if (flight <= 0f)
        {
            Log.Error($"{name} has no Jump step, so it cannot leap.");
            return;
        }
        Vector3 target = GetPlayerPosition;
        leap?.Kill();
        leap = transform.TweenMove(target, flight).SetLink(gameObject);
        Vector3 to = target - transform.position;
        if (to.LengthSquared() > 1e-10f) transform.rotation = Quat.LookRotation(Vector3.Normalize(to));
    }

    /// <summary>Landing: the ring spreads over the growth time and hurts while it does.</summary>
    public void OnAttack()
    {
        float growth = FirstCooldown(FrogState.Attack);
        if (growth <= 0f)
        {
            Log.Error($"{name} has no Attack step, so it cannot spread its ring.");
            return;
        }
        context?.Play(landClip);
        context?.Shake();
        StartRingFill(growth);
        rangeDMGer.Attack();
    }

    /// <summary>Starts a ring fill over <paramref name="delay"/> seconds (nothing while one runs).</summary>
    public void StartRingFill(float delay)
    {
        if (ringCOR is not null) return;
        ringCOR = StartCoroutine(RangeFill(delay, OnRingFilled));
    }

    /// <summary>Stops the ring fill.</summary>
    public void StopRingFill()
    {
        if (ringCOR is not null) StopCoroutine(ringCOR);
        ringCOR = null;
    }

    /// <summary>The ring has spread: it collapses, stops hurting and goes off until the next landing.</summary>
    public void OnRingFilled()
    {
        rangeDMGer.transform.localScale = Vector3.Zero;
        StopRingFill();
        rangeDMGer.StopDMG();
        rangeDMGer.ResetAttack();
    }

    /// <inheritdoc/>
    protected override void SelectStep() => currentSeqData = GetSequenceData;

    /// <inheritdoc/>
    protected override void EnterStep()
    {
        Log.Info(StateName(currentSeqData!.state));
        if (currentSeqData.state == FrogState.Jump) jumpAnimator.SetTrigger("Jump");
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        base.OnDisable();
        leap?.Kill();
        leap = null;
        ringCOR = null;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (frogAnimEvents is null) return;
        frogAnimEvents.OnJumpEVENT -= OnJump;
        frogAnimEvents.OnLandEVENT -= OnAttack;
    }

    private IEnumerator RangeFill(float delay, Action callback)
    {
        Transform ring = rangeDMGer.transform;
        Vector3 start = ring.localScale;
        Vector3 full = start + maxRange;
        float elapsed = 0f;
        while (elapsed < delay)
        {
            elapsed += Time.deltaTime;
            ring.localScale = Vector3.Lerp(start, full, Math.Clamp(elapsed / delay, 0f, 1f));
            yield return null;
        }
        ring.localScale = full;
        callback();
    }

    private float FirstCooldown(FrogState state)
    {
        for (int i = 0; i < _sequence.Count; i++)
        {
            if (_sequence[i].state == state) return _sequence[i].cooldown;
        }
        return 0f;
    }

    private static string StateName(FrogState state) => state switch
    {
        FrogState.Idle => "Idle",
        FrogState.Jump => "Jump",
        _ => "Attack",
    };
}
