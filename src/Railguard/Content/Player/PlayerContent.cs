using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>The player character's numbers (<c>Content/Player/player.json</c>).</summary>
public sealed class PlayerContent : IContentRecord
{
    /// <summary>Ground speed in metres per second.</summary>
    [JsonRequired]
    public float moveSpeed = 7f;

    /// <summary>Radius of the fire range in ordinary rooms, in metres.</summary>
    [JsonRequired]
    public float fireRangeRadius = 7f;

    /// <summary>Radius of the fire range in the boss room (its arena is 20 × 20 m), in metres.</summary>
    [JsonRequired]
    public float bossFireRangeRadius = 10f;

    /// <summary>How far (0 to 1 of its reach) the on-screen stick must be pushed before the player moves.</summary>
    public float stickDeadZone = 0.1f;

    /// <summary>The loaded player file, or its built-in values where it is not in the catalogue (a tool's own list).</summary>
    public static PlayerContent Of(GameContent? content)
    {
        try
        {
            if (content is not null) return content.Get<PlayerContent>();
        }
        catch (System.InvalidOperationException)
        {
        }
        return new PlayerContent();
    }

    /// <inheritdoc/>
    public void Validate(ContentCheck check)
    {
        check.Range(nameof(moveSpeed), moveSpeed, 0.5f, 30f);
        check.Range(nameof(fireRangeRadius), fireRangeRadius, 1f, 30f);
        check.Range(nameof(stickDeadZone), stickDeadZone, 0f, 0.9f);
        if (check.Range(nameof(bossFireRangeRadius), bossFireRangeRadius, 1f, 40f) && bossFireRangeRadius < fireRangeRadius)
        {
            check.Warn(nameof(bossFireRangeRadius), "is smaller than the ordinary fire range: the boss room would shrink the player's reach");
        }
    }
}
