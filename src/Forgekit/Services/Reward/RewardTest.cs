using System.Globalization;
using Hearth;
using Hearth.UI;

namespace Forgekit;

/// <summary>A sample: a button that draws a reward and shows the amount.</summary>
public sealed class RewardTest : Behaviour
{
    /// <summary>The button that draws.</summary>
    public Button? rewardButton;

    /// <summary>Where the amount is shown.</summary>
    public TextLabel? rewardTMP;

    /// <summary>A picture beside the amount.</summary>
    public Image? rewardImage;

    /// <summary>Which table to draw from.</summary>
    public RewardType rewardType;

    private IReward? reward;

    /// <inheritdoc/>
    protected override void Start()
    {
        reward = ServiceLocator.service.Get<IReward>();
        rewardButton!.onClick.AddListener(HandleReward);
    }

    /// <summary>Draws a reward and shows it as a whole number.</summary>
    public void HandleReward() => rewardTMP!.text = reward!.GetRewards(rewardType).ToString(CultureInfo.InvariantCulture);
}
