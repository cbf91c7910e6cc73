using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>An enemy group: the kinds spawned as minions and as elites, with their weights. Levels name it.</summary>
public sealed class EnemyGroupEntry
{
    /// <summary>The name levels refer to.</summary>
    [JsonRequired]
    public string name = string.Empty;

    /// <summary>The theme it belongs to (descriptive).</summary>
    [JsonRequired]
    public Themes theme;

    /// <summary>The minion kinds.</summary>
    [JsonRequired]
    public List<WeightedKind> minions = new();

    /// <summary>The elite kinds.</summary>
    [JsonRequired]
    public List<WeightedKind> elites = new();
}
