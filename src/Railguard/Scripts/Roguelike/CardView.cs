using System;
using System.Collections.Generic;
using System.Globalization;
using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>A dealt power-up card: title, description, icon, level as a number and as stars; it flips open when filled.</summary>
public sealed class CardView : Behaviour
{
    /// <summary>The card kind's name.</summary>
    public TextLabel? titleTMP;

    /// <summary>What the card does.</summary>
    public TextLabel? descriptionTMP;

    /// <summary>The card's picture.</summary>
    public Image? icon;

    /// <summary>The card's face.</summary>
    public Image? bagroundImage;

    /// <summary>The level as a number.</summary>
    public TextLabel? valueTMP;

    /// <summary>The flip.</summary>
    public CardSpinFX? cardSpinFX;

    /// <summary>Seconds of each half of the flip.</summary>
    public float turnDelay = 0.1f;

    /// <summary>The star pictures, in display order.</summary>
    public List<GameObject> stars = new();

    /// <summary>Taking the card.</summary>
    public Button? button;

    /// <summary>Writes the card and starts its flip.</summary>
    public void Init(string title, string decription, Sprite? icon, int value, Color? iconTint = null)
    {
        if (titleTMP is not null) titleTMP.text = title;
        if (descriptionTMP is not null) descriptionTMP.text = decription;
        if (this.icon is not null)
        {
            this.icon.sprite = icon;
            if (iconTint is { } tint) this.icon.color = tint;
        }
        if (valueTMP is not null) valueTMP.text = value.ToString(CultureInfo.InvariantCulture);
        ActivateStars(value);
        cardSpinFX?.Turn(turnDelay);
    }

    /// <summary>Shows the first <paramref name="count"/> stars (none for 0 or less).</summary>
    public void ActivateStars(int count)
    {
        for (int i = 0; i < stars.Count; i++) stars[i].SetActive(false);
        int shown = Math.Min(count, stars.Count);
        for (int i = 0; i < shown; i++) stars[i].SetActive(true);
    }
}
