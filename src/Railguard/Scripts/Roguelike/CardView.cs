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
    [RequiredField]
    public TextLabel titleTMP = null!;

    /// <summary>What the card does.</summary>
    [RequiredField]
    public TextLabel descriptionTMP = null!;

    /// <summary>The card's picture.</summary>
    [RequiredField]
    public Image icon = null!;

    /// <summary>The card's face.</summary>
    public Image? bagroundImage;

    /// <summary>The level as a number.</summary>
    [RequiredField]
    public TextLabel valueTMP = null!;

    /// <summary>The flip.</summary>
    [RequiredField]
    public CardSpinFX cardSpinFX = null!;

    /// <summary>Seconds of each half of the flip.</summary>
    public float turnDelay = 0.1f;

    /// <summary>The star pictures, in display order.</summary>
    public List<GameObject> stars = new();

    /// <summary>Taking the card.</summary>
    [RequiredField]
    public Button button = null!;

    /// <summary>Writes the card and starts its flip.</summary>
    public void Init(string title, string decription, Sprite? icon, int value, Color? iconTint = null)
    {
        titleTMP.text = title;
        descriptionTMP.text = decription;
        this.icon.sprite = icon;
        if (iconTint is { } tint) this.icon.color = tint;
        valueTMP.text = value.ToString(CultureInfo.InvariantCulture);
        ActivateStars(value);
        cardSpinFX.Turn(turnDelay);
    }

    /// <summary>Shows the first <paramref name="count"/> stars (none for 0 or less).</summary>
    public void ActivateStars(int count)
    {
        for (int i = 0; i < stars.Count; i++) stars[i].SetActive(false);
        int shown = Math.Min(count, stars.Count);
        for (int i = 0; i < shown; i++) stars[i].SetActive(true);
    }
}
