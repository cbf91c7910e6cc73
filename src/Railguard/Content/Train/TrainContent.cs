using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>The train's numbers (<c>Content/Train/train.json</c>).</summary>
/// <remarks>
/// The train moves in spline parameter units, so a room's length in time is 1 / speed whatever the
/// piece's length: at the cruising speed of 0.02 per second a room lasts 50 s (25 s while the player
/// boosts the train at twice the speed). The pieces are 95 to 110 m long, about 2 m/s on the ground.
/// </remarks>
public sealed class TrainContent : IContentRecord
{
    /// <summary>The train's cruising speed in spline parameter units per second (0.02: a 50 s room).</summary>
    [JsonRequired]
    public float cruisingSpeed = 0.02f;

    /// <summary>Gap a following car keeps behind the one ahead, in spline parameter units (0.025: about 2.5 m on a piece).</summary>
    [JsonRequired]
    public float followDistance = 0.025f;

    /// <inheritdoc/>
    public void Validate(ContentCheck check)
    {
        check.Range(nameof(cruisingSpeed), cruisingSpeed, 0.001f, 1f);
        check.Range(nameof(followDistance), followDistance, 0f, 0.5f);
    }
}
