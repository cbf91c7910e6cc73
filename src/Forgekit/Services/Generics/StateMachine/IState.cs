namespace Forgekit;

/// <summary>A state of a <see cref="StateMachine"/>.</summary>
public interface IState
{
    /// <summary>Called when the state becomes current.</summary>
    void Enter();

    /// <summary>Called when another state takes over.</summary>
    void Exit();

    /// <summary>Called on every update while current.</summary>
    void Tick();
}
