namespace Forgekit;

/// <summary>A minimal state machine: one current state, entered and exited on change.</summary>
public sealed class StateMachine
{
    /// <summary>The current state, or none.</summary>
    public IState? currentState { get; private set; }

    /// <summary>Makes <paramref name="startingState"/> current and enters it.</summary>
    public void Initialize(IState? startingState)
    {
        currentState = startingState;
        currentState?.Enter();
    }

    /// <summary>Leaves the current state and enters <paramref name="newState"/>.</summary>
    public void ChangeState(IState? newState)
    {
        currentState?.Exit();
        currentState = newState;
        currentState?.Enter();
    }

    /// <summary>Ticks the current state.</summary>
    public void Update() => currentState?.Tick();
}
