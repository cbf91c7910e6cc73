using System;
using System.Collections;
using System.Numerics;
using Hearth;
using Hearth.Navigation;

namespace Railguard;

/// <summary>What the cards put on an enemy: the burn's ticks, the freeze, the knock-back.</summary>
public abstract partial class EnemyBase
{
    private const float PushDuration = 0.3f;
    private const float PushSettle = 0.1f;

    /// <summary>Starts a burn unless one runs: the first tick at once, then every <see cref="tickDur"/> ÷ <see cref="totalTicks"/> seconds.</summary>
    public void StartBurn()
    {
        if (burning || dead) return;
        burning = true;
        burnFX ??= TakeEffect(burnFxTemplate);
        if (burnFX is not null) burnFX.SetActive(true);
        Coroutine routine = StartCoroutine(BurnConfigurable(tickDur, totalTicks, BurnTick, StopBurn));
        // The first tick runs inside the call above and may already have ended the burn or the enemy.
        if (burning) burnCor = routine;
        else StopCoroutine(routine);
    }

    /// <summary>Stops the burn, so a later one can start.</summary>
    public void StopBurn()
    {
        StopCoroutine(burnCor);
        burnCor = null;
        burning = false;
        if (burnFX is not null) burnFX.SetActive(false);
    }

    private void BurnTick()
    {
        float dmg = context?.burnDmg ?? 0f;
        if (!dead) RunStats.ReportDealt(DamageSource.Burn, dmg);
        TakeDamage(Vector3.Zero, dmg);
    }

    /// <summary><paramref name="desiredTicks"/> ticks over <paramref name="totalDuration"/> seconds, the first at once; then <paramref name="onComplete"/>.</summary>
    protected IEnumerator BurnConfigurable(float totalDuration, int desiredTicks, Action onTick, Action onComplete)
    {
        var wait = new WaitForSeconds(desiredTicks > 0 ? totalDuration / desiredTicks : totalDuration);
        for (int i = 0; i < desiredTicks; i++)
        {
            if (dead) yield break;
            onTick();
            yield return wait;
        }
        if (!dead) onComplete();
    }

    /// <summary>Freezes the enemy for <see cref="freezeDUR"/> seconds unless it is frozen already.</summary>
    public void StartFreeze()
    {
        if (freezeCor is not null || dead) return;
        freezeFX ??= TakeEffect(freezeFxTemplate);
        if (freezeFX is not null) freezeFX.SetActive(true);
        freezeCor = StartCoroutine(FreezeFor(freezeDUR));
    }

    /// <summary>Ends the freeze.</summary>
    public void StopFreeze()
    {
        StopCoroutine(freezeCor);
        freezeCor = null;
        if (freezeFX is not null) freezeFX.SetActive(false);
    }

    // The flames or the ice shell, from the manager's shared ones when there is a manager.
    private GameObject? TakeEffect(Template? template)
    {
        if (template is null) return null;
        return context is not null ? context.statusFx.Take(template, transform) : StatusFxPool.Make(template, transform);
    }

    // A dead enemy's flames and ice shell go back for the next enemies.
    private void GiveBackEffects()
    {
        if (context is null) return;
        if (burnFX is not null && burnFxTemplate is not null) context.statusFx.Give(burnFxTemplate, burnFX);
        if (freezeFX is not null && freezeFxTemplate is not null) context.statusFx.Give(freezeFxTemplate, freezeFX);
        burnFX = null;
        freezeFX = null;
    }

    private IEnumerator FreezeFor(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        StopFreeze();
    }

    /// <summary>
    /// Pushes the enemy <paramref name="power"/> metres along <paramref name="direction"/> (on the ground)
    /// over 0.3 s, easing out; a running push is replaced. The push ends on walkable ground: an enemy
    /// pushed off it would never walk again.
    /// </summary>
    public void StartPushBack(Vector3 direction, float power)
    {
        if (dead) return;
        StopPushBack();
        pushbackCoroutine = StartCoroutine(PushBack(direction, power));
    }

    /// <summary>Stops a running knock-back where the enemy stands.</summary>
    public void StopPushBack()
    {
        StopCoroutine(pushbackCoroutine);
        pushbackCoroutine = null;
    }

    private IEnumerator PushBack(Vector3 direction, float power)
    {
        Vector3 start = transform.position;
        direction.Y = 0f;
        float len = direction.Length();
        Vector3 end = len < 1e-5f ? start : OnGround(start + direction / len * power);
        float t = 0f;
        transform.position = start;
        yield return null;
        while (true)
        {
            t += Engine.Time.deltaTime;
            if (t >= PushDuration) break;
            float k = Mathf.Clamp01(1f - (1f - t / PushDuration) * (1f - t / PushDuration));
            transform.position = OnGround(Vector3.Lerp(start, end, k));
            yield return null;
        }
        yield return new WaitForSeconds(PushSettle);
        transform.position = end;
        pushbackCoroutine = null;
    }

    private Vector3 OnGround(Vector3 p) => NavigationWorld.Of(Engine).OnWalkableGround(p);
}
