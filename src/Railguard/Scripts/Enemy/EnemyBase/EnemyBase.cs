using System;
using System.Collections.Generic;
using System.Numerics;
using Forgekit;
using Forgekit.Utility;
using Hearth;
using Hearth.Navigation;
using Hearth.Rendering;
using Hearth.Tweening;

namespace Railguard;

/// <summary>
/// What every ordinary enemy shares: it walks to the nearest attack target, strikes what enters its damage
/// range at its cadence, takes hits with a number and a red flash, dies, and carries the burn, freeze and
/// knock-back that the cards put on it. The kinds add only their own attack.
/// </summary>
/// <remarks>
/// An enemy dies once. The destroy waits for the end of the frame, so a burn tick, a strike or a kind's
/// countdown in the frame of the kill would otherwise report a second death: <see cref="IsDead"/> is set
/// first in <see cref="SelfDestroy"/>, every cadence stops there, and hits, strikes and the kinds'
/// callbacks return once it is set.
/// <para>The enemy's melee (its damage range and strike cadence) is in <c>EnemyBase.Attack.cs</c>; the cards'
/// burn, freeze and knock-back on it in <c>EnemyBase.Effects.cs</c>.</para>
/// </remarks>
public abstract partial class EnemyBase : Behaviour, IEnemy, IDamageable
{
    /// <summary>Whether the enemy was spawned as an elite (the run summary counts elite kills apart).</summary>
    public bool isElite;

    /// <summary>The hit volume; switched off when the enemy dies.</summary>
    public Collider? _collider;

    /// <summary>Walks the enemy over the walkable ground.</summary>
    public NavMeshAgent? agent;

    /// <summary>The damage range; its local x scale is the stopping distance.</summary>
    public Range? dmgRange;

    /// <summary>The body; with the rest of the model it flashes red on a hit.</summary>
    public MeshRenderer? _renderer;

    /// <summary>The direction of the last hit the enemy survived.</summary>
    public Vector3 _hitDir;

    /// <summary>The running knock-back.</summary>
    public Coroutine? pushbackCoroutine;

    /// <summary>This enemy's own copy of its stats (its health is the current health).</summary>
    public EnemyData? enemyData;


    /// <summary>The manager that created the enemy.</summary>
    public EnemyManager? context;

    /// <summary>The cards' on-hit effects, from the context.</summary>
    public PowerupDispatcherManager? damageManager;

    /// <summary>The context's power-up tuning (carried; no step reads it).</summary>
    public PowerupValueData? powerupValueData;

    /// <summary>The enemy stops walking this close to its goal; the damage range's local x scale once initialised.</summary>
    public float stoppingDistance = 2f;

    /// <summary>Half-width of the square the personal offset is drawn from.</summary>
    public float randomOffset = 1.5f;

    /// <summary>Set by a kind while it stands and shoots; an idle enemy does not walk.</summary>
    public bool IsIdle;

    /// <summary>Added to the target's position, so a crowd spreads around the target.</summary>
    public Vector3 personalOffset;

    /// <summary>The running burn.</summary>
    public Coroutine? burnCor;

    /// <summary>Seconds one burn lasts.</summary>
    public float tickDur = 5f;

    /// <summary>Ticks of one burn.</summary>
    public int totalTicks = 10;

    /// <summary>The running freeze; the enemy is frozen exactly while it is set.</summary>
    public Coroutine? freezeCor;

    /// <summary>Seconds one freeze lasts.</summary>
    public float freezeDUR = 3f;

    /// <summary>A damage flash is running.</summary>
    public bool IsFlashing => flash is { IsFlashing: true };

    /// <summary>Flames shown while burning (a child, so the flash never touches it); taken at the first burn.</summary>
    public GameObject? burnFX;

    /// <summary>The ice shell shown while frozen (a child, so the flash never touches it); taken at the first freeze.</summary>
    public GameObject? freezeFX;

    /// <summary>What <see cref="burnFX"/> is made from, at the enemy's first burn.</summary>
    public Template? burnFxTemplate;

    /// <summary>What <see cref="freezeFX"/> is made from, at the enemy's first freeze.</summary>
    public Template? freezeFxTemplate;

    /// <summary>Every part of the model that flashes: the body and its children.</summary>
    public List<MeshRenderer> flashParts = new();

    private bool burning;
    private bool dead;
    private DamageFlash? flash;
    private IDamageable? attackTarget;
    private Collider? attackCollider;
    private Action? strike;
    private Action? attackCallback;
    private float attackTimer;

    /// <summary>Whether the enemy has died or was cleared away; nothing acts on it any more.</summary>
    public bool IsDead => dead;

    /// <summary>From the player to this enemy, normalised; zero when they stand on the same spot.</summary>
    public Vector3 GetHitDir
    {
        get
        {
            if (context is null || !context.player.Exists()) return Vector3.Zero;
            Vector3 d = transform.position - context.player.position;
            float len = d.Length();
            return len < 1e-5f ? Vector3.Zero : d / len;
        }
    }

    /// <summary>The current health.</summary>
    public float GetMaxHealth => enemyData?.maxHealth ?? 0f;

    /// <summary>Whether health is left.</summary>
    public bool HasHealth => GetMaxHealth > 0f;

    /// <summary>Where damage numbers appear: two metres above the enemy.</summary>
    public Vector3 GetHeadPostion => transform.position + transform.up * 2f;

    /// <summary>Whether the agent is there, active and enabled.</summary>
    public bool IsAgentActive => agent.Exists() && agent.isActiveAndEnabled;

    /// <summary>Whether the melee cadence runs.</summary>
    public bool IsAttacking => attackCallback is not null;

    /// <summary>Whether a freeze is running.</summary>
    public bool IsFrozen => freezeCor is not null;

    /// <summary>Whether a burn is running (set before its first tick).</summary>
    public bool IsBurning => burning;

    /// <summary>The attack target closest to this enemy, or none.</summary>
    public Transform? GetMoveTarget => context is null ? null : ListHelper.FindClosestAgent(transform, context.attackTargets);

    /// <summary>Takes the manager, the stopping distance, a copy of the record and a personal offset; listens to the damage range.</summary>
    public virtual void Init(EnemyManager context, EnemyData? enemyData)
    {
        this.context = context;
        damageManager = context.damageManager;
        powerupValueData = context.powerupValueData;
        stoppingDistance = dmgRange!.transform.localScale.X;
        if (enemyData is not null) this.enemyData = new EnemyData(enemyData.maxHealth, enemyData.maxDamage, enemyData.attackInterval);
        RandomSource random = Rand.Stream(RandomStreams.Spawns);
        float x = random.Range(-randomOffset, randomOffset);
        float z = random.Range(-randomOffset, randomOffset);
        personalOffset = new Vector3(x, 0f, z);
        dmgRange.OnCollision_EVENT += OnCollision;
        // The strike is made with the enemy, so its first target entering reach allocates nothing.
        strike ??= StrikeTarget;
        // Pure red at once, held 0.1 s, then back over 0.2 s; the fade names the body as its target, so
        // stopping the body's tweens stops it too.
        flash ??= DamageFlash.Of(gameObject);
        flash.parts = flashParts;
        flash.color = Color.red;
        flash.hold = 0.1f;
        flash.fade = 0.2f;
        flash.tweenTarget = _renderer;
    }

    /// <summary>Strikes at the cadence and walks the enemy, after each frame's updates.</summary>
    protected override void LateUpdate()
    {
        if (attackCallback is not null)
        {
            attackTimer -= Engine.Time.deltaTime;
            if (attackTimer <= 0f)
            {
                attackTimer += enemyData?.attackInterval ?? 1f;
                attackCallback();
            }
        }
        // Walking reads where the enemy stands once a frame: the nearest target, the halt and the turn share it.
        NavMeshAgent? walker = agent;
        if (walker is null || !walker.isActiveAndEnabled || context is null) return;
        Transform self = transform;
        Vector3 here = self.position;
        Transform? target = Nearest(here, context.attackTargets);
        if (target is not null) Walk(walker, self, here, target.position);
    }

    /// <summary>One step of walking: toward the target (plus the offset) unless close, frozen or idle; otherwise halt.</summary>
    public void Move()
    {
        Transform? target = GetMoveTarget;
        if (target is not null && IsAgentActive) Walk(agent!, transform, transform.position, target.position);
    }

    // The attack target nearest to a point (the first of equally near ones), as GetMoveTarget finds it.
    private static Transform? Nearest(Vector3 from, List<Transform> targets)
    {
        float best = float.MaxValue;
        Transform? closest = null;
        for (int i = 0; i < targets.Count; i++)
        {
            Transform t = targets[i];
            if (!t.Exists()) continue;
            float d = Vector3.Distance(from, t.position);
            if (d < best)
            {
                best = d;
                closest = t;
            }
        }
        return closest;
    }

    // Toward the goal unless close, frozen or idle (then it halts where it stands), facing the way it goes.
    private void Walk(NavMeshAgent walker, Transform self, Vector3 here, Vector3 targetAt)
    {
        Vector3 goal = targetAt + personalOffset;
        Vector3 p = Vector3.Distance(here, goal) > stoppingDistance && !IsFrozen && !IsIdle ? goal : here;
        if (!walker.isOnNavMesh) return;
        walker.SetDestination(p);
        Vector3 d = p - here;
        float len = d.Length();
        d = len < 1e-5f ? Vector3.Zero : d / len;
        d.Y = 0f;
        if (d.LengthSquared() >= 1e-10f) self.rotation = Quat.LookRotation(Vector3.Normalize(d));
    }

    /// <summary>A hit from the enemy's own position.</summary>
    public virtual void TakeDamage(float damage) => TakeDamage(transform.position, damage);

    /// <summary>
    /// A hit: health down; at 0 or below the enemy dies (no card effects, no number). Otherwise the hit's
    /// direction is kept, the active cards act, the number pops up and the body flashes.
    /// </summary>
    public virtual void TakeDamage(Vector3 dir, float damage)
    {
        if (dead || enemyData is null) return;
        enemyData.maxHealth -= damage;
        if (enemyData.maxHealth <= 0f)
        {
            SelfDestroy();
            return;
        }
        _hitDir = dir;
        OnSurvivedHit();
        context?.ShowDamage(GetHeadPostion, damage);
        if (dead) return; // a card effect of this hit finished the enemy
        Flash();
    }

    /// <summary>Runs after a hit the enemy survived, before its number shows: the hook of the cards' on-hit effects.</summary>
    protected virtual void OnSurvivedHit() => damageManager?.HandleCardEffect(this);

    /// <summary>Death: the manager's bookkeeping (event, effect, destroy at the end of the frame), a red "X", the hit volume off.</summary>
    public void SelfDestroy()
    {
        if (dead) return;
        dead = true;
        StopCadences();
        GiveBackEffects();
        context?.OnEnemyDeath(gameObject);
        context?.ShowDeath(GetHeadPostion);
        if (_collider is not null) _collider.enabled = false;
    }

    /// <summary>Marks the enemy as gone without a death (a room change clears it) and stops every cadence.</summary>
    public void Discard()
    {
        if (dead) return;
        dead = true;
        StopCadences();
        GiveBackEffects();
    }

    /// <summary>Stops every cadence of the enemy; the kinds add their own.</summary>
    protected virtual void StopCadences()
    {
        StopBurn();
        StopFreeze();
        StopAttack();
        StopPushBack();
    }

    private void Flash()
    {
        if (_renderer is not null) flash?.Flash();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        StopFreeze();
        StopBurn();
        StopAttack();
        if (_renderer is not null) Tween.KillAll(_renderer);
        if (dmgRange is not null) dmgRange.OnCollision_EVENT -= OnCollision;
    }
}
