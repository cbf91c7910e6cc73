using System.Collections.Generic;
using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Audio;
using Hearth.Tweening;

namespace Railguard;

/// <summary>
/// The dungeon's boss. It plays its steps round and round (hover, fly to where the player stood, breathe
/// fire), always turning to the player; while a step is an attack and the flame is on, every
/// <see cref="burnFreq"/> seconds it burns the player standing in the flame's reach.
/// </summary>
/// <remarks>
/// The attack animation's events switch only the flame and its reach; the sequencer alone sets the
/// animation's triggers (clearing the other one), so no trigger is left pending to restart an attack.
/// Switching the reach off empties its list, since a volume switched off reports no exit.
/// </remarks>
public sealed class BDragon : BossBase
{
    /// <summary>The steps, played in order and repeated.</summary>
    public List<DragonSequenceData> _sequence = new();

    /// <summary>The step being played.</summary>
    public DragonSequenceData? currentSeqData;

    /// <summary>Relays the attack animation's events.</summary>
    [RequiredField]
    public DragonAnimationEvents animationEvents = null!;

    /// <summary>The flame's reach: lists the player's body while it stands in the flame.</summary>
    [RequiredField]
    public Range range = null!;

    /// <summary>The flame's particle effect.</summary>
    [RequiredField]
    public FlameThrower flameThrower = null!;

    /// <summary>Turning rate towards the player.</summary>
    public float aimAccuracy = 1.5f;

    /// <summary>Animation trigger of the attack.</summary>
    public string attackKEY = "attack";

    /// <summary>Animation trigger of idling (also while flying).</summary>
    public string idleKEY = "idle";

    /// <summary>The dragon's animation state machine.</summary>
    [RequiredField]
    public Animator _animator = null!;

    /// <summary>Seconds between flame damage ticks.</summary>
    public float burnFreq = 0.1f;

    /// <summary>Time gathered towards the next tick.</summary>
    public float curFreq;

    /// <summary>The roar of the flame.</summary>
    public AudioClip? flameClip;

    private readonly List<Player> hurtThisTick = new(2);
    private Tween? flight;
    private bool flameOn;
    private bool subscribed;

    /// <summary>The current step.</summary>
    public DragonSequenceData GetSequenceData => _sequence[seqIndex];

    /// <summary>Whether the flame is on (between the attack animation's start and stop).</summary>
    public bool IsFlameOn => flameOn;

    /// <summary>Whether a flight to the player is under way.</summary>
    public bool IsFlying => flight is not null && flight.IsPlaying;

    /// <inheritdoc/>
    protected override int StepCount => _sequence.Count;

    /// <inheritdoc/>
    protected override float CurrentCooldown => currentSeqData?.cooldown ?? 0f;

    /// <inheritdoc/>
    public override void Init(BossManager context)
    {
        base.Init(context);
        SetFlame(false);
        curFreq = 0f;
        if (!StartSequence()) return;
        if (!subscribed) animationEvents.OnAttackEvent += OnAnimationEvent;
        subscribed = true;
        OnIdle();
    }

    /// <inheritdoc/>
    public override void TakeDamage(Vector3 dir, float damage) => context?.OnTakeDamage(context.dragonData, damage);

    /// <inheritdoc/>
    public override void TakeDamage(float damage) => context?.OnTakeDamage(context.dragonData, damage);

    /// <summary>Hovers: the idle trigger (any flame still burning goes out).</summary>
    public void OnIdle()
    {
        SetFlame(false);
        SetAnimation(idleKEY);
    }

    /// <summary>Breathes fire: the attack trigger; the animation lights the flame.</summary>
    public void OnAttack() => SetAnimation(attackKEY);

    /// <summary>Flies to where the player stands now, over the step's time, hovering as it goes.</summary>
    public void OnFly()
    {
        OnIdle();
        flight?.Kill();
        flight = transform.TweenMove(GetPlayerPosition, currentSeqData?.cooldown ?? 0f).SetLink(gameObject);
    }

    /// <summary>Sets the trigger <paramref name="key"/> and clears the other one.</summary>
    public void SetAnimation(string key)
    {
        _animator.ResetTrigger(key == attackKEY ? idleKEY : attackKEY);
        _animator.SetTrigger(key);
    }

    /// <summary>The attack animation's events: the flame and its reach on (true) or off (false).</summary>
    public void OnAnimationEvent(bool state)
    {
        bool wasOn = flameOn;
        SetFlame(state);
        if (state && !wasOn) context?.Play(flameClip);
    }

    /// <summary>One flame tick: each player listed in the reach is burnt once, while the flame is on.</summary>
    public void HandleAttack()
    {
        if (!flameOn || context is null || range.gameObjects.Count == 0) return;
        hurtThisTick.Clear();
        List<Collider> listed = range.gameObjects;
        for (int i = 0; i < listed.Count; i++)
        {
            Collider c = listed[i];
            if (!c.Exists() || !c.enabled || !c.gameObject.activeInHierarchy) continue;
            Player? p = c.GetComponent<Player>();
            if (p is null || hurtThisTick.Contains(p)) continue;
            hurtThisTick.Add(p);
            RunStats.ReportAttacker("the dragon's fire");
            p.TakeDamage(context.dragonData.maxDamage);
        }
        hurtThisTick.Clear();
    }

    /// <inheritdoc/>
    protected override void SelectStep() => currentSeqData = GetSequenceData;

    /// <inheritdoc/>
    protected override void EnterStep()
    {
        Log.Info(StateName(currentSeqData!.state));
        switch (currentSeqData.state)
        {
            case DragonState.Idle:
                OnIdle();
                break;
            case DragonState.Attack:
                OnAttack();
                break;
            case DragonState.Fly:
                OnFly();
                break;
        }
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (context is null) return;
        TurnToPlayer(aimAccuracy);
        if (currentSeqData is not null && currentSeqData.state == DragonState.Attack)
        {
            curFreq += Time.deltaTime;
            if (curFreq >= burnFreq)
            {
                HandleAttack();
                curFreq = 0f;
            }
        }
        else
        {
            curFreq = 0f;
        }
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        base.OnDisable();
        flight?.Kill();
        flight = null;
        // The flame's objects go dark with the dragon; the reach reported no exit, so it forgets who stood in it.
        flameOn = false;
        if (range.Exists()) range.gameObjects.Clear();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (animationEvents is not null) animationEvents.OnAttackEvent -= OnAnimationEvent;
    }

    private void SetFlame(bool on)
    {
        flameOn = on;
        if (flameThrower.Exists()) flameThrower.SetFX(on);
        if (!range.Exists()) return;
        range.gameObject.SetActive(on);
        if (!on) range.gameObjects.Clear();
    }

    private static string StateName(DragonState state) => state switch
    {
        DragonState.Idle => "Idle",
        DragonState.Fly => "Fly",
        _ => "Attack",
    };
}
