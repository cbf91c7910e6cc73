namespace Forgekit;

/// <summary>A state of an <see cref="FSM{T}"/> that works on a shared context.</summary>
public interface IState<T>
{
    /// <summary>Called when the state becomes current.</summary>
    void Enter(T context);

    /// <summary>Called on every update while current.</summary>
    void Tick(T context);

    /// <summary>Called when another state takes over.</summary>
    void Exit(T context);
}
