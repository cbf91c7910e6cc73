using Hearth;

namespace Railguard;

/// <summary>The hint board that shows that the train must be defended.</summary>
public sealed class TDefendTrain : Board
{
    /// <summary>The hint shown while the board is up.</summary>
    public GameObject? note;

    /// <summary>Whether the board is shown and waiting to be closed.</summary>
    public bool hasEnterd;

    /// <inheritdoc/>
    protected override bool IsEntered => hasEnterd;

    /// <inheritdoc/>
    public override void Enter()
    {
        base.Enter();
        note?.SetActive(true);
        hasEnterd = true;
    }

    /// <inheritdoc/>
    public override void Exit()
    {
        note?.SetActive(false);
        base.Exit();
        hasEnterd = false;
    }
}
