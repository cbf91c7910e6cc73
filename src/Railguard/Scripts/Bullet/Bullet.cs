using System.Collections.Generic;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Physics;

namespace Railguard;

/// <summary>A pooled bullet: flies straight and damages the first enemy it enters, then goes back to the pool.</summary>
public sealed class Bullet : Behaviour
{
    /// <summary>Metres per second.</summary>
    public float speed = 5f;

    /// <summary>Tags that may consume the bullet (only together with an enemy component).</summary>
    public List<string> destroyTags = new() { "Enemy", "Wall" };

    /// <summary>Seconds flown since <see cref="Init"/>.</summary>
    public float dist;

    /// <summary>Seconds of flight before the bullet ends.</summary>
    public float lifetime = 6f;

    /// <summary>Damage per hit.</summary>
    public float damage;

    /// <summary>The gun that fired it; its pool takes the bullet back.</summary>
    public Gun? gun;

    private readonly List<Collider> onTheWay = new();

    /// <summary>Takes the values of a shot and the gun that fired it.</summary>
    public void Init(BulletData bulletData, Gun gun)
    {
        this.gun = gun;
        dist = 0f;
        speed = bulletData.speed;
        lifetime = bulletData.lifetime;
        damage = bulletData.damage;
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        float dt = Time.deltaTime;
        transform.position += transform.forward * (speed * dt);
        dist += dt;
        if (lifetime <= dist) Kill();
    }

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Exists() || !gameObject.activeSelf) return;
        if (!destroyTags.Contains(other.tag)) return;
        IEnemy? enemy = other.gameObject.GetComponent<IEnemy>();
        if (enemy is null) return;
        RunStats.ReportDealt(DamageSource.Gun, damage);
        enemy.TakeDamage(transform.forward, damage);
        Kill();
    }

    /// <summary>
    /// A bullet starts one step ahead of the muzzle, so an enemy closer than that (pressed against the
    /// player, a boss landed on it) would never be touched by its flight: one standing on the way from
    /// <paramref name="from"/> (the shooter) to the start is hit at once, the nearest to the shooter first.
    /// Returns whether one was.
    /// </summary>
    public bool HitOnTheWay(Vector3 from)
    {
        Vector3 start = transform.position;
        float radius = GetComponent<SphereCollider>()?.radius ?? 0.25f;
        PhysicsWorld.Current.Overlap(ContactShape.Capsule(from, start, radius), onTheWay);
        IEnemy? nearest = null;
        float best = float.MaxValue;
        for (int i = 0; i < onTheWay.Count; i++)
        {
            Collider c = onTheWay[i];
            if (!c.Exists() || !destroyTags.Contains(c.tag)) continue;
            IEnemy? enemy = c.gameObject.GetComponent<IEnemy>();
            if (enemy is null) continue;
            float d = Vector3.DistanceSquared(c.transform.position, from);
            if (d < best)
            {
                best = d;
                nearest = enemy;
            }
        }
        onTheWay.Clear();
        if (nearest is null) return false;
        RunStats.ReportDealt(DamageSource.Gun, damage);
        nearest.TakeDamage(transform.forward, damage);
        Kill();
        return true;
    }

    /// <summary>Ends the flight at its full reach.</summary>
    public void OnMaxDistance() => Kill();

    /// <summary>Back to the gun's pool; a bullet that was never fired stays where it is.</summary>
    public void Kill()
    {
        if (gun is not null) gun.ReturnToPool(gameObject);
    }
}
