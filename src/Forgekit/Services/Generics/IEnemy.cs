using System.Numerics;

namespace Forgekit;

/// <summary>An enemy or a boss: a damageable that also learns where a hit came from.</summary>
public interface IEnemy : IDamageable
{
    /// <summary>Takes <paramref name="damage"/> from a hit travelling along <paramref name="dir"/>.</summary>
    void TakeDamage(Vector3 dir, float damage);
}
