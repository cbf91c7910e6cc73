namespace Forgekit;

/// <summary>A state that knows its machine and does nothing unless a subclass says so.</summary>
public abstract class BaseState : IState
{
    /// <summary>The machine this state belongs to.</summary>
    protected readonly StateMachine stateMachine;

    /// <summary>Creates a state of <paramref name="stateMachine"/>.</summary>
    protected BaseState(StateMachine stateMachine) => this.stateMachine = stateMachine;

    /// <inheritdoc/>
    public virtual void Enter() { }

    /// <inheritdoc/>
    public virtual void Exit() { }

    /// <inheritdoc/>
    public virtual void Tick() { }
}
