using System.Collections.Generic;
using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>The menu's chest reward panel: a chest picture that opens when the claim button is tapped; it grants nothing.</summary>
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

    /// <inheritdoc/>
    protected override void Start()
    {
        openRewardPanel?.onClick.AddListener(() => SetPanelState(true));
        closeRewardPanel?.onClick.AddListener(() => SetPanelState(false));
        chestRewardView?.Init(chestStates.Count > 0 ? chestStates[0] : null, OnClaimButtonPressed);
    }

    /// <summary>The chest opens.</summary>
    public void OnClaimButtonPressed()
    {
        if (chestStates.Count > 1) chestRewardView?.SetSprite(chestStates[1]);
    }

    /// <summary>Shows or hides the panel.</summary>
    public void SetPanelState(bool active) => rewardPanelObj?.SetActive(active);
}
