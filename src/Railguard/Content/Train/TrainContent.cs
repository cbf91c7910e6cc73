using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>The train's numbers (<c>Content/Train/train.json</c>).</summary>
/// <remarks>
/// The train moves in spline parameter units, so a room's length in time is 1 / speed whatever the
/// piece's length: at the cruising speed of 0.0133 per second a room lasts 75 s, 43 s while the player
/// stands by and boosts the train 1.75 times. A player who leaves the train spends those 30 s longer
/// with the stragglers chewing at it, which is what costs a standing-still player the level. The pieces
/// are 95 to 110 m long: 1.3 m/s on the ground, 2.3 m/s boosted.
/// </remarks>
public sealed class TrainContent : IContentRecord
{
    /// <summary>The train's cruising speed in spline parameter units per second (0.0133: a 75 s room).</summary>
    [JsonRequired]
    public float cruisingSpeed = 0.0133f;

    /// <summary>Gap a following car keeps behind the one ahead, in spline parameter units (0.025: about 2.5 m on a piece).</summary>
    [JsonRequired]
    public float followDistance = 0.025f;

    /// <summary>Speed factor while the player stands by the train.</summary>
    public float boostRate = 1.75f;

    /// <summary>Sway speed of the locomotive's body while the player is away (radians per second).</summary>
    public float swaySpeed = 2.5f;

    /// <summary>Sway speed while the player is near.</summary>
    public float swayBoostSpeed = 4f;

    /// <summary>Maximum health of a new player's train (the saved record starts with it).</summary>
    public float baseHealth = 250f;

    /// <summary>Maximum health added per level of the max-health skill.</summary>
    public float healthIncrement = 100f;

    /// <summary>Chests laid along the track of an ordinary room; collecting them all opens the gate's portal.</summary>
    public int chestsPerRoom = 3;

    /// <summary>Where the first chest lies, as a fraction of the track.</summary>
    public float firstChestAt = 0.4f;

    /// <summary>The fraction of the track between two chests.</summary>
    public float chestSpacing = 0.15f;

    /// <inheritdoc/>
    public void Validate(ContentCheck check)
    {
        check.Range(nameof(cruisingSpeed), cruisingSpeed, 0.001f, 1f);
        check.Range(nameof(followDistance), followDistance, 0f, 0.5f);
        check.Range(nameof(boostRate), boostRate, 1f, 10f);
        check.Range(nameof(swaySpeed), swaySpeed, 0f, 50f);
        check.Range(nameof(swayBoostSpeed), swayBoostSpeed, 0f, 50f);
        check.Range(nameof(baseHealth), baseHealth, 1f, 100000f);
        check.Range(nameof(healthIncrement), healthIncrement, 0f, 100000f);
        check.Range(nameof(chestsPerRoom), chestsPerRoom, 1, 10);
        check.Range(nameof(firstChestAt), firstChestAt, 0f, 1f);
        check.Range(nameof(chestSpacing), chestSpacing, 0f, 1f);
        if (firstChestAt + chestSpacing * (chestsPerRoom - 1) > 0.95f)
        {
            check.Fault(nameof(chestSpacing), "puts the last chest past 0.95 of the track, where the gate ends the room first");
        }
    }
}
