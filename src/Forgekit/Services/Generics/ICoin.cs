namespace Forgekit;

/// <summary>Marks a coin for the player's range.</summary>
public interface ICoin : ICollidable
{
}
