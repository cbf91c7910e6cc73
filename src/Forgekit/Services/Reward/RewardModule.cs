using Forgekit.Utility;

namespace Forgekit;

/// <summary>Coin rewards drawn by weight from three fixed tables: win, lose and chest.</summary>
public sealed class RewardModule : IReward
{
    private readonly WeightedRandom<int> winRewards = new();
    private readonly WeightedRandom<int> loseRewards = new();
    private readonly WeightedRandom<int> chestRewards = new();
    private readonly string key;

    /// <summary>Builds the tables; <paramref name="key"/> names the module's record.</summary>
    public RewardModule(string key = "")
    {
        this.key = key;
        winRewards.AddItem(50, 80);
        winRewards.AddItem(100, 15);
        winRewards.AddItem(200, 5);
        loseRewards.AddItem(5, 80);
        loseRewards.AddItem(10, 15);
        loseRewards.AddItem(50, 5);
        chestRewards.AddItem(100, 70);
        chestRewards.AddItem(200, 19);
        chestRewards.AddItem(500, 10);
        chestRewards.AddItem(1000, 1);
    }

    /// <summary>The name of the module's record.</summary>
    public string Key => key;

    /// <inheritdoc/>
    public int GetRewards(RewardType rewardType) => rewardType switch
    {
        RewardType.Win => winRewards.GetRandomItem(),
        RewardType.Lose => loseRewards.GetRandomItem(),
        RewardType.Chest => chestRewards.GetRandomItem(),
        _ => 0,
    };

    /// <inheritdoc/>
    public void Save() { }

    /// <inheritdoc/>
    public void Load() { }
}
