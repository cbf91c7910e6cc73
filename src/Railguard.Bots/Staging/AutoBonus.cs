using Hearth;

namespace Railguard.Bots.Staging;

/// <summary>
/// For the <c>--bonus</c> option: once the run is under way (the weapon choice has been open and closed,
/// game time runs), sends out the bonus room's golden bug in the first room, so screenshots can show it
/// without playing to a bonus room.
/// </summary>
public sealed class AutoBonus : IStaging
{
    private bool choiceSeen;
    private bool sent;

    /// <inheritdoc/>
    public bool ThroughInput => false;

    /// <inheritdoc/>
    public void Step(Engine engine)
    {
        if (sent) return;
        GunSelectionManager? choice = engine.FindObjectOfType<GunSelectionManager>(false);
        if (choice is null) return;
        if (choice.IsOpen)
        {
            choiceSeen = true;
            return;
        }
        if (!choiceSeen || engine.Time.timeScale <= 0f) return;
        GoldenBug? bug = engine.FindObjectOfType<GoldenBug>(false);
        if (bug is null) return;
        sent = true;
        GameMoment.Staged(engine, "sent out the golden bug.");
        bug.OnRoomChanged(Rooms.Bonus);
    }
}
