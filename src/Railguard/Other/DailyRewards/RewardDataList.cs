using System.Collections.Generic;

namespace Railguard;

/// <summary>The reward calendar as saved under "Reward": its start and one entry per day, in day order.</summary>
public sealed class RewardDataList
{
    /// <summary>The calendar's start, "yyyy-MM-ddTHH:mm:ss".</summary>
    public string initalDateTime = string.Empty;

    /// <summary>The days, in order.</summary>
    public List<RewardData> rewardList = new();
}
