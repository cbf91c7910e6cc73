using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>
/// The bonus room's golden bug (<c>Content/BonusRoom/bonus.json</c>): how it runs and what it is worth.
/// It must start fleeing before the player's fire range reaches it, and run slower than the player, or it
/// could never be caught (or never run).
/// </summary>
public sealed class BonusContent : IContentRecord
{
    /// <summary>Coins the bug bursts into when caught (once per bonus room).</summary>
    [JsonRequired]
    public int coins = 10;

    /// <summary>The bug's speed in metres per second.</summary>
    [JsonRequired]
    public float moveSpeed = 5.5f;

    /// <summary>The bug flees while the player is closer than this, in metres.</summary>
    [JsonRequired]
    public float avoidanceDistance = 11f;

    /// <summary>Mean seconds between new drift directions.</summary>
    [JsonRequired]
    public float randomDirectionChangeTime = 2f;

    /// <summary>How quickly the bug turns toward where it runs.</summary>
    [JsonRequired]
    public float rotationSpeed = 8f;

    /// <inheritdoc/>
    public void Validate(ContentCheck check)
    {
        check.Range(nameof(coins), coins, 0, 1000);
        bool speed = check.Range(nameof(moveSpeed), moveSpeed, 0.1f, 50f);
        bool avoid = check.Range(nameof(avoidanceDistance), avoidanceDistance, 0f, 100f);
        check.Range(nameof(randomDirectionChangeTime), randomDirectionChangeTime, 0.1f, 60f);
        check.Range(nameof(rotationSpeed), rotationSpeed, 0.1f, 100f);
        PlayerContent player = PlayerContent.Of(check.Content);
        if (speed && moveSpeed >= player.moveSpeed) check.Warn(nameof(moveSpeed), "is not below the player's speed: the bug can never be caught");
        if (avoid && avoidanceDistance <= player.fireRangeRadius) check.Warn(nameof(avoidanceDistance), "is within the player's fire range: the bug is caught before it starts to run");
    }
}
