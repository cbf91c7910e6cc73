using System.Numerics;
using Hearth;
using Hearth.Tweening;

namespace Railguard;

/// <summary>A lobbed missile: it flies one arc to where it was aimed and blows up there, hurting the train.</summary>
public sealed class Missile : Behaviour
{
    /// <summary>The flight.</summary>
    public Tween? missileTween;

    /// <summary>Makes the blast (none: the missile just disappears).</summary>
    public ExplosionManager? explosionManager;

    /// <summary>The missile's own damage (kept; the blast deals the explosion damage).</summary>
    public float dmg;

    /// <summary>Radius of the blast.</summary>
    public float radius = 5f;

    /// <summary>Launches the missile to <paramref name="endPosition"/> in one arc of <paramref name="jumpPower"/> metres lasting <paramref name="jumpDur"/> seconds.</summary>
    public void Init(Vector3 endPosition, float jumpPower, float jumpDur, float dmg, ExplosionManager? explosionManager)
    {
        this.explosionManager = explosionManager;
        this.dmg = dmg;
        missileTween = transform.TweenJump(endPosition, jumpPower, 1, jumpDur)
            .SetLink(gameObject)
            .OnComplete(Kill);
    }

    /// <summary>Blows up where the missile is (hurting what is tagged "Train") and disappears.</summary>
    public void Kill()
    {
        if (explosionManager.Exists()) explosionManager.CreateExplosion(transform.position, radius, "Train");
        Destroy(gameObject);
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        missileTween?.Kill();
        missileTween = null;
    }
}
