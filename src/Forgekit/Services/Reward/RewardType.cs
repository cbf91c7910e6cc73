namespace Forgekit;

/// <summary>What a reward is for.</summary>
public enum RewardType
{
    /// <summary>A won run.</summary>
    Win = 0,
    /// <summary>A lost run.</summary>
    Lose = 1,
    /// <summary>An opened chest.</summary>
    Chest = 2,
}
