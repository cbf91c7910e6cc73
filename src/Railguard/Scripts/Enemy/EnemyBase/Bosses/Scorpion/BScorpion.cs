using System.Collections.Generic;
using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Audio;
using Hearth.Tweening;

namespace Railguard;

/// <summary>
/// The egypt's boss. It plays its steps round and round (stand, walk to where the player stood, strike);
/// standing or striking it turns to the player, and its tail strike fires a fan of orbs.
/// </summary>
public sealed class BScorpion : BossBase
{
    /// <summary>The steps, played in order and repeated.</summary>
    public List<ScorpionSequenceData> _sequence = new();

    /// <summary>The step being played.</summary>
    public ScorpionSequenceData? currentSeqData;

    /// <summary>The scorpion's animation state machine.</summary>
    [RequiredField]
    public Animator _animator = null!;

    /// <summary>Relays the tail strike.</summary>
    [RequiredField]
    public ScorpionAnimationEvents scorpionAnimationEvents = null!;

    /// <summary>Fires the orbs.</summary>
    [RequiredField]
    public ScorpionOrbShooter shooter = null!;

    /// <summary>Animation trigger of standing.</summary>
    public string idleKey = "Idle";

    /// <summary>Animation trigger of the attack.</summary>
    public string attackKey = "Attack";

    /// <summary>Animation trigger of walking.</summary>
    public string walkKey = "Walk";

    /// <summary>Turning rate towards the player.</summary>
    public float aimAccuracy = 1.25f;

    /// <summary>Seconds a walk to the player takes, whatever the step's time.</summary>
    public float walkTime = 1f;

    /// <summary>The hiss of an orb volley.</summary>
    public AudioClip? volleyClip;

    private Tween? walk;
    private bool subscribed;

    /// <summary>The current step.</summary>
    public ScorpionSequenceData GetSequenceData => _sequence[seqIndex];

    /// <summary>Whether a walk to the player is under way.</summary>
    public bool IsWalking => walk is not null && walk.IsPlaying;

    /// <inheritdoc/>
    protected override int StepCount => _sequence.Count;

    /// <inheritdoc/>
    protected override float CurrentCooldown => currentSeqData?.cooldown ?? 0f;

    /// <inheritdoc/>
    public override void Init(BossManager context)
    {
        base.Init(context);
        if (!StartSequence()) return;
        OnIdle();
        if (!subscribed) scorpionAnimationEvents.OnAttackEVENT += OnAttacked;
        subscribed = true;
    }

    /// <inheritdoc/>
    public override void TakeDamage(Vector3 dir, float damage) => context?.OnTakeDamage(context.scorpionData, damage);

    /// <inheritdoc/>
    public override void TakeDamage(float damage) => context?.OnTakeDamage(context.scorpionData, damage);

    /// <summary>Stands: the idle trigger.</summary>
    public void OnIdle() => SetAnimation(idleKey);

    /// <summary>Strikes: the attack trigger; the animation's tail strike fires the orbs.</summary>
    public void OnAttack() => SetAnimation(attackKey);

    /// <summary>Walks to where the player stands now, in <see cref="walkTime"/> seconds, without turning.</summary>
    public void OnWalk()
    {
        SetAnimation(walkKey);
        walk?.Kill();
        walk = transform.TweenMove(GetPlayerPosition, walkTime).SetLink(gameObject);
    }

    /// <summary>The tail strike: a fan of orbs.</summary>
    public void OnAttacked()
    {
        if (shooter.Shoot() > 0) context?.Play(volleyClip);
    }

    /// <inheritdoc/>
    protected override void SelectStep() => currentSeqData = GetSequenceData;

    /// <inheritdoc/>
    protected override void EnterStep()
    {
        Log.Info(StateName(currentSeqData!.state));
        switch (currentSeqData.state)
        {
            case ScorpionState.Idle:
                OnIdle();
                break;
            case ScorpionState.Attack:
                OnAttack();
                break;
            case ScorpionState.Walk:
                OnWalk();
                break;
        }
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (context is null || currentSeqData is null || currentSeqData.state == ScorpionState.Walk) return;
        TurnToPlayer(aimAccuracy);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        base.OnDisable();
        walk?.Kill();
        walk = null;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (scorpionAnimationEvents is not null) scorpionAnimationEvents.OnAttackEVENT -= OnAttacked;
    }

    // Each trigger clears the others, so none waits to fire once its moment has passed.
    private void SetAnimation(string key)
    {
        if (key != idleKey) _animator.ResetTrigger(idleKey);
        if (key != walkKey) _animator.ResetTrigger(walkKey);
        if (key != attackKey) _animator.ResetTrigger(attackKey);
        _animator.SetTrigger(key);
    }

    private static string StateName(ScorpionState state) => state switch
    {
        ScorpionState.Idle => "Idle",
        ScorpionState.Walk => "Walk",
        _ => "Attack",
    };
}
