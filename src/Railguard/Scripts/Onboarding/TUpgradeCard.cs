using Hearth;

namespace Railguard;

/// <summary>The hint board that shows that cards taken between rooms make the guard stronger.</summary>
public sealed class TUpgradeCard : Board
{
    /// <summary>The hint shown while the board is up.</summary>
    public GameObject? note;

    /// <summary>Whether the board is shown and waiting to be closed.</summary>
    public bool hasEnter;

    /// <inheritdoc/>
    protected override bool IsEntered => hasEnter;

    /// <inheritdoc/>
    public override void Enter()
    {
        base.Enter();
        note?.SetActive(true);
        hasEnter = true;
    }

    /// <inheritdoc/>
    public override void Exit()
    {
        note?.SetActive(false);
        base.Exit();
        hasEnter = false;
    }
}
