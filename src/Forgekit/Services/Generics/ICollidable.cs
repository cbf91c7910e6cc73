namespace Forgekit;

/// <summary>Something the player's range touches: <see cref="Enter"/> when it starts, <see cref="Exit"/> when it stops.</summary>
public interface ICollidable
{
    /// <summary>The player's range started touching the object.</summary>
    void Enter();

    /// <summary>The player's range stopped touching the object.</summary>
    void Exit();
}
