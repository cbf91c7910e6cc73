using System;
using System.Collections;
using System.Collections.Generic;
using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>The enemy's melee: what enters its damage range is struck at its cadence, the kinds' hook on a target coming in reach.</summary>
public abstract partial class EnemyBase
{
    /// <summary>A target entered the damage range (before the melee cadence starts): the kinds' attack hook.</summary>
    public virtual void OnTrainEntered(IDamageable damageable)
    {
    }

    /// <summary>One melee strike; skipped (with a log line) while frozen.</summary>
    public virtual void MeleeDamage(IDamageable damageable)
    {
        if (dead) return;
        if (IsFrozen)
        {
            Log.Info("Cant attack: frozen!");
            return;
        }
        RunStats.ReportAttacker(AttackerName);
        damageable.TakeDamage(enemyData!.maxDamage);
    }

    /// <summary>How the run summary names this enemy as a cause ("a snail", "an elite wasp").</summary>
    public string AttackerName
    {
        get
        {
            // Made at the first strike and kept: a crowd of thousands striking builds no strings each frame.
            if (attackerName is null || attackerNameElite != isElite)
            {
                attackerName = (isElite ? "an elite " : "a ") + RunStats.KindOf(gameObject).ToLowerInvariant();
                attackerNameElite = isElite;
            }
            return attackerName;
        }
    }

    private string? attackerName;
    private bool attackerNameElite;

    /// <summary>
    /// Starts the melee cadence (the first strike one interval from now, then one every interval of game
    /// time) unless one runs. The cadence is a countdown the enemy keeps itself rather than a routine, so
    /// a crowd jostling in and out of reach starts no new routine each time.
    /// </summary>
    public void StartAttack(Action callback)
    {
        if (attackCallback is not null || dead) return;
        attackCallback = callback;
        attackTimer = enemyData?.attackInterval ?? 1f;
    }

    /// <summary>Stops the melee cadence.</summary>
    public void StopAttack()
    {
        attackCallback = null;
        attackTarget = null;
        attackCollider = null;
    }

    /// <summary>Repeats <paramref name="callback"/> forever, each time after <paramref name="wait"/>.</summary>
    protected static IEnumerator Repeat(WaitForSeconds wait, Action callback)
    {
        while (true)
        {
            yield return wait;
            callback();
        }
    }

    private void OnCollision(Collider col, bool enter)
    {
        if (dead) return;
        if (!enter)
        {
            // Only the leaving of the struck target stops the strikes; another damageable still in
            // reach (the train beside the enemy when the player walks through) is struck from then on.
            if (attackCallback is not null && col != attackCollider) return;
            StopAttack();
            StrikeNextInRange();
            return;
        }
        IDamageable? damageable = col.GetComponentInParent<IDamageable>();
        if (damageable is null) return;
        OnTrainEntered(damageable);
        if (dead || attackCallback is not null) return;
        attackTarget = damageable;
        attackCollider = col;
        StartAttack(strike ??= StrikeTarget);
    }

    private void StrikeNextInRange()
    {
        List<Collider> inRange = dmgRange!.gameObjects;
        for (int i = 0; i < inRange.Count; i++)
        {
            Collider c = inRange[i];
            if (!c.Exists() || !c.enabled || !c.gameObject.activeInHierarchy) continue;
            IDamageable? damageable = c.GetComponentInParent<IDamageable>();
            if (damageable is null) continue;
            attackTarget = damageable;
            attackCollider = c;
            StartAttack(strike ??= StrikeTarget);
            return;
        }
    }

    private void StrikeTarget()
    {
        if (attackTarget is not null) MeleeDamage(attackTarget);
    }
}
