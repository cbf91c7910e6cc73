namespace Forgekit;

/// <summary>Marks the train for the player's range (the speed boost).</summary>
public interface ITrain : ICollidable
{
}
