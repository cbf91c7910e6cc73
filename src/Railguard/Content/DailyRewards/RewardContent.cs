using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>The daily reward calendar (<c>Content/DailyRewards/rewards.json</c>): the gems of each day, in day order.</summary>
public sealed class RewardContent
{
    /// <summary>Gems a claim of each day gives; a new calendar has one day per entry.</summary>
    [JsonRequired]
    public List<int> counters = new() { 2, 3, 4, 5, 6 };
}
