using System;
using System.Numerics;
using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>
/// The shooting kinds (ladybug, snake, wasp): on contact the enemy faces its target and stands still, and
/// from then on shoots at its cadence until it dies; its first shot sets it walking again.
/// </summary>
public abstract class ShootingEnemy : EnemyBase
{
    /// <summary>Where bullets are created.</summary>
    public Transform? shootPoint;

    /// <summary>The bullet; carries an <see cref="EnemyBullet"/>.</summary>
    public Template? enemyBulletPrefab;

    /// <summary>Damage of one bullet.</summary>
    public float bulletDMG = 5f;

    /// <summary>Bullet speed in metres per second.</summary>
    public float bulletSPEED = 5f;

    /// <summary>Seconds a bullet flies before it vanishes.</summary>
    public float bulletLifetime = 5f;

    /// <summary>Seconds between shots.</summary>
    public float shootInterval = 1f;

    /// <summary>The running shoot cadence.</summary>
    public Coroutine? shootCor;

    private Action? shot;

    /// <summary>Faces the target, stands still and starts the shoot cadence (once).</summary>
    public override void OnTrainEntered(IDamageable damageable)
    {
        if (IsDead) return;
        Transform? target = GetMoveTarget;
        if (target is not null)
        {
            Vector3 d = target.position - transform.position;
            d.Y = 0f;
            if (d.LengthSquared() >= 1e-10f) transform.rotation = Quat.LookRotation(Vector3.Normalize(d));
        }
        IsIdle = true;
        ShootTick(shot ??= Shoot);
    }

    /// <summary>Starts the shoot cadence (the first shot one interval from now) unless one runs.</summary>
    public void ShootTick(Action callback)
    {
        if (shootCor is not null || IsDead) return;
        shootCor = StartCoroutine(Repeat(new WaitForSeconds(shootInterval), callback));
    }

    /// <summary>Stops the shoot cadence.</summary>
    public void StopTick()
    {
        StopCoroutine(shootCor);
        shootCor = null;
    }

    /// <summary>A bullet at the shoot point with <paramref name="rotation"/>, no parent.</summary>
    public (GameObject obj, EnemyBullet? bullet) CreateEnemyBullet(Quaternion rotation)
    {
        GameObject obj = Instantiate(enemyBulletPrefab!, shootPoint!.position, rotation);
        return (obj, obj.GetComponent<EnemyBullet>());
    }

    /// <summary>The kind's shot.</summary>
    protected abstract void Fire();

    private void Shoot()
    {
        if (IsDead) return;
        Fire();
        IsIdle = false;
        context?.PlayClip(context.shotClip);
    }

    /// <summary>One bullet along the shoot point's facing.</summary>
    protected void FireOne(Quaternion rotation)
    {
        EnemyBullet? bullet = CreateEnemyBullet(rotation).bullet;
        if (bullet is null) return;
        bullet.cause = AttackerName + "'s shot";
        bullet.Init(bulletSPEED, bulletDMG, bulletLifetime);
    }

    /// <inheritdoc/>
    protected override void StopCadences()
    {
        base.StopCadences();
        StopTick();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopTick();
    }
}
