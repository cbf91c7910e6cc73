namespace Forgekit;

/// <summary>A state machine whose states share one context object.</summary>
public sealed class FSM<T>
{
    private readonly T context;
    private IState<T>? currentState;

    /// <summary>Creates a machine without a state over <paramref name="context"/>.</summary>
    public FSM(T context) => this.context = context;

    /// <summary>The current state, or none.</summary>
    public IState<T>? CurrentState => currentState;

    /// <summary>Leaves the current state and enters <paramref name="state"/>; none leaves the machine without a state.</summary>
    public void SetState(IState<T>? state)
    {
        currentState?.Exit(context);
        currentState = state;
        currentState?.Enter(context);
    }

    /// <summary>Ticks the current state.</summary>
    public void Update() => currentState?.Tick(context);
}
