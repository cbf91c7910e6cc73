using System;
using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>The chest reward panel's picture and its claim button.</summary>
public sealed class ChestRewardView : Behaviour
{
    /// <summary>The claim button.</summary>
    public Button? claimB;

    /// <summary>The chest picture.</summary>
    public Image? chestImage;

    private Action? claimed;

    /// <summary>Shows <paramref name="sprite"/>; a tap on the claim button calls <paramref name="callback"/>.</summary>
    public void Init(Sprite? sprite, Action? callback)
    {
        SetSprite(sprite);
        if (claimB is not null && claimed is not null) claimB.onClick.RemoveListener(claimed);
        claimed = () => callback?.Invoke();
        claimB?.onClick.AddListener(claimed);
    }

    /// <summary>Shows <paramref name="sprite"/>.</summary>
    public void SetSprite(Sprite? sprite)
    {
        if (chestImage is not null) chestImage.sprite = sprite;
    }
}
