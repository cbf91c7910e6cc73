using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>The coins' numbers (<c>Content/Coins/coins.json</c>).</summary>
public sealed class CoinContent : IContentRecord
{
    /// <summary>Fraction of the remaining way to the player a coin covers per second (real time).</summary>
    [JsonRequired]
    public float coinSpeed = 5f;

    /// <inheritdoc/>
    public void Validate(ContentCheck check) => check.Range(nameof(coinSpeed), coinSpeed, 0.1f, 100f);
}
