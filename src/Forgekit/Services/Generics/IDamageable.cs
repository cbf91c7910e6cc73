namespace Forgekit;

/// <summary>Anything that can be hurt: enemies, bosses, the player and the train.</summary>
public interface IDamageable
{
    /// <summary>Takes <paramref name="damage"/> points of damage.</summary>
    void TakeDamage(float damage);
}
