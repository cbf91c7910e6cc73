using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>One kind of an enemy group and its pick weight.</summary>
public sealed class WeightedKind
{
    /// <summary>The kind.</summary>
    [JsonRequired]
    public EnemyKind kind;

    /// <summary>The pick weight (a whole number above 0).</summary>
    [JsonRequired]
    public int weight = 1;

    /// <summary>An entry.</summary>
    public static WeightedKind Of(EnemyKind kind, int weight) => new() { kind = kind, weight = weight };
}
