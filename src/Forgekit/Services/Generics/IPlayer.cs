namespace Forgekit;

/// <summary>Marks the player character for enemy projectiles.</summary>
public interface IPlayer : IDamageable
{
}
