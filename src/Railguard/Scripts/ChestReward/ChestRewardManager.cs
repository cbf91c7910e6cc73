using System.Collections.Generic;
using System.Globalization;
using Forgekit;
using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>
/// The menu's chest reward panel: a chest picture that opens when the claim button is tapped and gives the
/// gold it shows, once per visit to the menu. Gold lasts one run, so it pays for the coming run's rerolls.
/// </summary>
public sealed class ChestRewardManager : Behaviour
{
    /// <summary>The panel.</summary>
    public GameObject? rewardPanelObj;

    /// <summary>The button that opens the panel.</summary>
    public Button? openRewardPanel;

    /// <summary>The button that closes the panel.</summary>
    public Button? closeRewardPanel;

    /// <summary>The panel's view.</summary>
    public ChestRewardView? chestRewardView;

    /// <summary>Entry 0 the closed chest, entry 1 the open chest.</summary>
    public List<Sprite> chestStates = new();

    /// <summary>Gold the chest gives (the scene sets the content's value).</summary>
    public int chestGold = 10;

    /// <summary>The label under the chest: what it holds, then what it gave.</summary>
    public TextLabel? rewardTMP;

    /// <summary>Whether the chest was claimed in this visit to the menu.</summary>
    public bool claimed;

    private EconomyManager? economyManager;

    /// <inheritdoc/>
    protected override void Start()
    {
        openRewardPanel?.onClick.AddListener(() => SetPanelState(true));
        closeRewardPanel?.onClick.AddListener(() => SetPanelState(false));
        chestRewardView?.Init(chestStates.Count > 0 ? chestStates[0] : null, OnClaimButtonPressed);
        if (ServiceLocator.service.Contains<EconomyManager>()) economyManager = ServiceLocator.service.Get<EconomyManager>();
        ShowReward();
    }

    /// <summary>The chest opens and gives its gold, once; a second tap gives nothing more.</summary>
    public void OnClaimButtonPressed()
    {
        if (chestStates.Count > 1) chestRewardView?.SetSprite(chestStates[1]);
        if (claimed) return;
        claimed = true;
        economyManager?.AddGold(chestGold);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "The chest gave {0} gold.", chestGold));
        ShowReward();
    }

    // The string table: the loaded content's (read when first needed).
    private TextsContent? texts;

    private TextsContent Texts => texts ??= TextsContent.Loaded();

    private void ShowReward()
    {
        if (rewardTMP is not null)
        {
            rewardTMP.text = claimed
                ? Texts.chest.claimed.Format(chestGold)
                : Texts.chest.unclaimed.Format(chestGold);
        }
        if (chestRewardView?.claimB is { } button) button.interactable = !claimed;
    }

    /// <summary>Shows or hides the panel.</summary>
    public void SetPanelState(bool active) => rewardPanelObj?.SetActive(active);
}
