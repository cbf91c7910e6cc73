using System;
using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>One weapon on the weapon screen: picture, name, description, and its equip button; the highlight marks the equipped one.</summary>
public sealed class WeapnUpgradeView : Behaviour
{
    /// <summary>The picture.</summary>
    public Image? icon;

    /// <summary>The highlight (its object is shown while this weapon is equipped).</summary>
    public Image? selection;

    /// <summary>The name.</summary>
    public TextLabel? titleTMP;

    /// <summary>The description.</summary>
    public TextLabel? descriptionTMP;

    /// <summary>The upgrade button (upgrades are bought on the skill page).</summary>
    public Button? upgradeB;

    /// <summary>The equip button.</summary>
    public Button? equipB;

    /// <summary>Shows <paramref name="data"/>; the equip button calls <paramref name="onClick"/>.</summary>
    public void Init(WeaponUpgradData data, Action? onClick)
    {
        if (icon is not null) icon.sprite = data.Icon;
        if (titleTMP is not null) titleTMP.text = data.GetName;
        if (descriptionTMP is not null) descriptionTMP.text = data.Description;
        if (equipB is not null && onClick is not null) equipB.onClick.AddListener(() => onClick());
    }

    /// <summary>Shows or hides the highlight.</summary>
    public void SetSelection(bool _active)
    {
        if (selection.Exists()) selection.gameObject.SetActive(_active);
    }

    /// <summary>Highlighted.</summary>
    public void Enter() => SetSelection(true);

    /// <summary>Not highlighted.</summary>
    public void Exit() => SetSelection(false);
}
