using System;
using Hearth;
using Hearth.UI;

namespace Forgekit;

/// <summary>One link button of a <see cref="SocialKit"/> row.</summary>
public sealed class SocialDataView : Behaviour
{
    /// <summary>The link's name (optional).</summary>
    public TextLabel? NameTMP;

    /// <summary>The button.</summary>
    public Button? button;

    /// <summary>The picture.</summary>
    public Image? icon;

    /// <summary>Shows the link and calls <paramref name="onClick"/> when the button is tapped.</summary>
    public void Init(SocialData socialData, Action onClick)
    {
        ArgumentNullException.ThrowIfNull(socialData);
        if (NameTMP is not null) NameTMP.text = socialData.Name;
        button?.onClick.AddListener(onClick);
        if (icon is not null) icon.sprite = socialData.Icon;
    }
}
