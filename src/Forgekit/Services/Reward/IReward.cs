namespace Forgekit;

/// <summary>Draws coin rewards.</summary>
public interface IReward
{
    /// <summary>One reward amount for <paramref name="rewardType"/>.</summary>
    int GetRewards(RewardType rewardType);

    /// <summary>Saves the module's state.</summary>
    void Save();

    /// <summary>Loads the module's state.</summary>
    void Load();
}
