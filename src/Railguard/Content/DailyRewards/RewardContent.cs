using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>The daily reward calendar (<c>Content/DailyRewards/rewards.json</c>): the gems of each day, in day order.</summary>
public sealed class RewardContent : IContentRecord
{
    /// <summary>Gems a claim of each day gives; a new calendar has one day per entry.</summary>
    [JsonRequired]
    public List<int> counters = new() { 2, 3, 4, 5, 6 };

    /// <inheritdoc/>
    public void Validate(ContentCheck check)
    {
        if (!check.NonEmpty(nameof(counters), counters)) return;
        if (counters.Count > 31) check.Fault(nameof(counters), $"has {counters.Count} days; a calendar has at most 31");
        for (int i = 0; i < counters.Count; i++) check.Range($"{nameof(counters)}[{i}]", counters[i], 1, 100_000);
    }
}
