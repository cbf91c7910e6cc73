using System;
using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>One weapon card of the choice: the kind's name and picture; a tap picks it. It flips open on real time.</summary>
public sealed class GunCardView : Behaviour
{
    /// <summary>The kind's name ("Pistol", "Shotgun", "AR").</summary>
    public TextLabel? gunName;

    /// <summary>The card's button.</summary>
    public Button? button;

    /// <summary>The kind's picture.</summary>
    public Image? icon;

    /// <summary>The card's flip.</summary>
    public CardSpinFX? cardSpinFX;

    /// <summary>The kind shown.</summary>
    public GunData? data;

    /// <summary>Shows <paramref name="data"/>; a tap calls <paramref name="callback"/>.</summary>
    public void Init(GunData data, Action? callback)
    {
        this.data = data;
        if (gunName is not null) gunName.text = data.gunType.ToString();
        if (icon is not null) icon.sprite = data.icon;
        if (button is not null && callback is not null) button.onClick.AddListener(() => callback());
        cardSpinFX?.Turn(0.1f);
    }
}
