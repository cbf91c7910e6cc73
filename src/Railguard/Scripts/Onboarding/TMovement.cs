using Hearth;

namespace Railguard;

/// <summary>The hint board that shows how to move.</summary>
public sealed class TMovement : Board
{
    /// <summary>The hint shown while the board is up.</summary>
    public GameObject? infinity;

    /// <summary>Whether the board is shown and waiting to be closed.</summary>
    public bool hasEnterd;

    /// <inheritdoc/>
    protected override bool IsEntered => hasEnterd;

    /// <inheritdoc/>
    public override void Enter()
    {
        base.Enter();
        infinity?.SetActive(true);
        hasEnterd = true;
    }

    /// <inheritdoc/>
    public override void Exit()
    {
        infinity?.SetActive(false);
        base.Exit();
        hasEnterd = false;
    }
}
