using System;
using System.Collections;
using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>
/// The exploding snail: the first contact starts a three-second countdown (it strikes in melee meanwhile),
/// then it blows up next to the train and dies. Killed during the countdown, it does not explode.
/// </summary>
public sealed class ESnail : EnemyBase
{
    /// <summary>The running countdown.</summary>
    public Coroutine? explosionCor;

    /// <summary>Seconds from the first contact to the blast.</summary>
    public float explosionDelay = 3f;

    /// <summary>How far the blast swells.</summary>
    public float explosionRadius = 5f;

    /// <summary>What the blast hurts.</summary>
    public string explosionTag = "Train";

    /// <summary>The glow shown during the countdown.</summary>
    public GameObject? countdownGlow;

    private Action? explode;

    /// <summary>Starts the countdown (once).</summary>
    public override void OnTrainEntered(IDamageable damageable) => StartExplosionTick(explode ??= Explode);

    /// <summary>Starts the countdown unless one runs.</summary>
    public void StartExplosionTick(Action callback)
    {
        if (explosionCor is not null || IsDead) return;
        if (countdownGlow is not null) countdownGlow.SetActive(true);
        explosionCor = StartCoroutine(ExplosionDelay(callback));
    }

    /// <summary>Stops the countdown.</summary>
    public void StopExplosionTick()
    {
        StopCoroutine(explosionCor);
        explosionCor = null;
    }

    private IEnumerator ExplosionDelay(Action callback)
    {
        yield return new WaitForSeconds(explosionDelay);
        callback();
    }

    private void Explode()
    {
        if (IsDead) return;
        GameObject? blast = context?.explosionManager?.CreateExplosion(transform.position, explosionRadius, explosionTag);
        if (blast?.GetComponent<Explosion>() is { } explosion) explosion.cause = isElite ? "an elite snail blast" : "a snail blast";
        SelfDestroy();
    }

    /// <inheritdoc/>
    protected override void StopCadences()
    {
        base.StopCadences();
        StopExplosionTick();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopExplosionTick();
    }
}
