using System;
using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Tweening;
using Hearth.UI;

namespace Railguard;

/// <summary>
/// One card of the skill tree: title, description, picture, level and the price of the next level, with a
/// shade over it while the player cannot afford it. It flips each time the skill page is shown (later
/// cards more slowly) and after each purchase.
/// </summary>
public sealed class SkillView : Behaviour
{
    /// <summary>The title.</summary>
    public TextLabel? titleTMP;

    /// <summary>The description.</summary>
    public TextLabel? descriptionTMP;

    /// <summary>The current level.</summary>
    public TextLabel? levelTMP;

    /// <summary>The picture.</summary>
    public Image? icon;

    /// <summary>The card's button.</summary>
    public Button? button;

    /// <summary>The price of the next level.</summary>
    public TextLabel? costTMP;

    /// <summary>The shade shown over a card the player cannot afford.</summary>
    public GameObject? fadeObject;

    /// <summary>The card's flip.</summary>
    public CardSpinFX? cardSpinFX;

    /// <summary>Seconds each half of the card's flip takes when the page is shown.</summary>
    public float turnDelay;

    /// <summary>The flip time per position in the tree.</summary>
    public readonly float baseTurnDelay = 0.05f;

    /// <summary>Seconds each half of the flip after a purchase takes.</summary>
    public float purchaseTurn = 0.12f;

    private Tween? shake;

    /// <summary>The text of the title label.</summary>
    public string GetTitle => titleTMP?.text ?? string.Empty;

    /// <summary>Fills the card from <paramref name="data"/> at <paramref name="level"/>; <paramref name="callback"/> runs on a tap.</summary>
    /// <remarks><paramref name="turnDelay"/> is the card's position in the tree: its flip takes 0.05 s per position.</remarks>
    public void Init(SkillDataSO data, float turnDelay, int level, Action callback)
    {
        ArgumentNullException.ThrowIfNull(data);
        this.turnDelay = baseTurnDelay * turnDelay;
        Init(level, data.title, data.decription, data.icon, data.baseCost);
        button?.onClick.AddListener(callback);
    }

    /// <summary>Writes the level, title, description, picture and price.</summary>
    public void Init(int level, string titleTMP, string descriptionTMP, Sprite? icon, int cost)
    {
        SetLevel(level);
        if (this.titleTMP is not null) this.titleTMP.text = titleTMP;
        if (this.descriptionTMP is not null) this.descriptionTMP.text = descriptionTMP;
        if (this.icon is not null) this.icon.sprite = icon;
        SetCost(cost);
    }

    /// <summary>Shows the shade when <paramref name="active"/> is false (the player cannot afford the next level).</summary>
    public void SetInteraction(bool active) => fadeObject?.SetActive(!active);

    /// <summary>Shows the level.</summary>
    public void SetLevel(int level)
    {
        if (levelTMP is not null) levelTMP.text = level.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the price.</summary>
    public void SetCost(int cost)
    {
        if (costTMP is not null) costTMP.text = cost.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Flips the card (after a purchase).</summary>
    public void Flip() => cardSpinFX?.Turn(purchaseTurn);

    /// <summary>Shakes the card sideways (a purchase the player cannot afford).</summary>
    public void Shake()
    {
        shake?.Kill();
        transform.localPosition = Vector3.Zero;
        shake = Tween.Sequence()
            .Append(transform.TweenLocalMove(new Vector3(-10f, 0f, 0f), 0.05f))
            .Append(transform.TweenLocalMove(new Vector3(10f, 0f, 0f), 0.08f))
            .Append(transform.TweenLocalMove(new Vector3(-6f, 0f, 0f), 0.06f))
            .Append(transform.TweenLocalMove(Vector3.Zero, 0.05f))
            .SetUpdate(true)
            .SetLink(gameObject);
    }

    /// <inheritdoc/>
    protected override void OnEnable() => cardSpinFX?.Turn(turnDelay);

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        shake?.Kill();
        shake = null;
        transform.localPosition = Vector3.Zero;
    }
}
