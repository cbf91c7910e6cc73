using System.Collections.Generic;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Tweening;

namespace Railguard;

/// <summary>
/// A sphere that swells by its range over half a second and damages every object with its target tag
/// that it touches, each object once, then removes itself.
/// </summary>
public sealed class Explosion : Behaviour
{
    /// <summary>Seconds the sphere swells.</summary>
    public const float SwellSeconds = 0.5f;

    /// <summary>Only objects with this tag are hurt.</summary>
    public string targetTag = string.Empty;

    /// <summary>The running swell.</summary>
    public Tween? explosionTween;

    /// <summary>Damage dealt to each object hit.</summary>
    public float dmg;

    private readonly List<IDamageable> hit = new(4);

    /// <summary>Takes the damage and the tag and starts the swell; the explosion is destroyed when it ends.</summary>
    /// <summary>How the run summary names this blast when it hurts the train or the player.</summary>
    public string cause = "a blast";

    /// <summary>Sets the damage, swell and target, and starts the swell.</summary>
    public void Init(float dmg, float range, string targetTag)
    {
        this.dmg = dmg;
        this.targetTag = targetTag;
        Vector3 from = transform.localScale;
        explosionTween = transform.TweenScale(from + new Vector3(range), SwellSeconds)
            .SetLink(gameObject)
            .OnComplete(() =>
            {
                KillTween();
                Destroy(gameObject);
            });
    }

    /// <summary>Stops the swell.</summary>
    public void KillTween()
    {
        explosionTween?.Kill();
        explosionTween = null;
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => KillTween();

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(targetTag)) return;
        IDamageable? damageable = other.GetComponentInParent<IDamageable>();
        // An object with several volumes is still hit once.
        if (damageable is not null && !hit.Contains(damageable))
        {
            hit.Add(damageable);
            if (damageable is IEnemy) RunStats.ReportDealt(DamageSource.Explosions, dmg);
            else RunStats.ReportAttacker(cause);
            damageable.TakeDamage(dmg);
        }
        Log.Info($"Explosion -> {other.gameObject.name} -> {dmg}");
    }
}
