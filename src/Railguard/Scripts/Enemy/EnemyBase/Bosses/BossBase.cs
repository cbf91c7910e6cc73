using System;
using System.Collections;
using System.Numerics;
using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>
/// What the three bosses share: the boss manager they report to, where the player stands, the step
/// sequencer (wait the step's time, move to the next step, act on it, round and round) and the turn
/// towards the player. A boss's hits go to the boss manager with the boss's own record; the cards'
/// on-hit effects never act on a boss.
/// </summary>
public abstract class BossBase : Behaviour, IEnemy
{
    /// <summary>The boss manager of the running boss room (set by <see cref="Init"/>).</summary>
    public BossManager? context;

    /// <summary>Index of the current step.</summary>
    public int seqIndex;

    /// <summary>Where the boss waits when its room begins.</summary>
    public Vector3 home;

    private Coroutine? sequenceCor;

    /// <summary>Where the player stands (the boss's own position while there is no player).</summary>
    public Vector3 GetPlayerPosition => context is not null && context.player.Exists() ? context.player.transform.position : transform.position;

    /// <summary>Number of steps in the sequence.</summary>
    protected abstract int StepCount { get; }

    /// <summary>Seconds the current step lasts.</summary>
    protected abstract float CurrentCooldown { get; }

    /// <summary>Starts the boss in its room: keeps the manager, puts the boss at its place and starts at the first step.</summary>
    public virtual void Init(BossManager context)
    {
        this.context = context;
        transform.position = home;
        seqIndex = 0;
    }

    /// <inheritdoc/>
    public abstract void TakeDamage(Vector3 dir, float damage);

    /// <inheritdoc/>
    public abstract void TakeDamage(float damage);

    /// <summary>Makes the step at <see cref="seqIndex"/> the current one.</summary>
    protected abstract void SelectStep();

    /// <summary>The current step has begun (after the first): log its name and act on it.</summary>
    protected abstract void EnterStep();

    /// <summary>
    /// Takes the first step and starts the sequencer (a running one starts over); false, with an error, when
    /// there are no steps (the boss then stands still).
    /// </summary>
    protected bool StartSequence()
    {
        if (sequenceCor is not null) StopCoroutine(sequenceCor);
        sequenceCor = null;
        if (StepCount == 0)
        {
            Log.Error($"{name} has no steps in its sequence; it stands still.");
            return false;
        }
        SelectStep();
        sequenceCor = StartCoroutine(Sequencer());
        return true;
    }

    /// <summary>Turns towards the player by the frame's share of <paramref name="aimAccuracy"/> (not when standing on the player).</summary>
    protected void TurnToPlayer(float aimAccuracy)
    {
        Vector3 to = GetPlayerPosition - transform.position;
        if (to.LengthSquared() < 1e-10f) return;
        Quaternion wanted = Quat.LookRotation(Vector3.Normalize(to));
        float t = Math.Clamp(Time.deltaTime * aimAccuracy, 0f, 1f);
        transform.rotation = Quaternion.Slerp(transform.rotation, wanted, t);
    }

    /// <inheritdoc/>
    protected override void OnDisable() => sequenceCor = null;

    private IEnumerator Sequencer()
    {
        while (true)
        {
            yield return new WaitForSeconds(CurrentCooldown);
            int count = StepCount;
            if (count == 0) yield break;
            seqIndex = (seqIndex + 1) % count;
            SelectStep();
            EnterStep();
        }
    }
}
