using System;
using System.Globalization;
using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>One day's card of the reward calendar: its day, its reward counter and its claim button.</summary>
public sealed class RewardView : Behaviour
{
    /// <summary>The reward picture.</summary>
    public Image? icon;

    /// <summary>The claim button.</summary>
    public Button? claim_b;

    /// <summary>The day label.</summary>
    public TextLabel? dayTMP;

    /// <summary>The reward counter.</summary>
    public TextLabel? counterTMP;

    /// <summary>The day shown.</summary>
    public RewardData? rewardData;

    /// <summary>The glow behind a claimable card (scene content; optional).</summary>
    public GameObject? glowObj;

    /// <summary>The tick over a claimed card (scene content; optional).</summary>
    public GameObject? claimedObj;

    /// <summary>The claim button's caption (scene content; optional).</summary>
    public TextLabel? claimTMP;

    /// <summary>The pictures a day can name, by name (scene content); a day without one keeps the card's picture.</summary>
    public System.Collections.Generic.IReadOnlyDictionary<string, Sprite>? pictures;

    /// <summary>Shows <paramref name="data"/>: its picture and its day; nothing for none.</summary>
    public void Init(RewardData? data)
    {
        if (data is null) return;
        rewardData = data;
        if (icon is not null && data.Icon is not null && pictures is not null && pictures.TryGetValue(data.Icon, out Sprite? picture)) icon.sprite = picture;
        if (dayTMP is not null) dayTMP.text = DayLabel(data.Name, Texts);
        ShowState();
    }

    /// <summary>Shows the reward counter as "x{0}".</summary>
    public void SetCounterTMP(int counter)
    {
        if (counterTMP is not null) counterTMP.text = Texts.gifts.counter.Format(counter);
    }

    /// <summary>Shows the day's state: the button works only while it is claimable, a claimed day is ticked.</summary>
    public void ShowState()
    {
        int state = rewardData?.State ?? RewardData.Locked;
        if (claim_b is not null) claim_b.interactable = state == RewardData.Claimable;
        glowObj?.SetActive(state == RewardData.Claimable);
        claimedObj?.SetActive(state == RewardData.Claimed);
        if (claimTMP is not null) claimTMP.text = state == RewardData.Claimed ? Texts.gifts.claimed : Texts.gifts.claim;
    }

    // The string table: the loaded content's (read when first needed).
    private TextsContent? texts;

    private TextsContent Texts => texts ??= TextsContent.Loaded();

    // The record names days from 0 ("Day_0"); players count them from 1.
    private static string DayLabel(string name, TextsContent texts)
    {
        const string prefix = "Day_";
        if (name.StartsWith(prefix, StringComparison.Ordinal)
            && int.TryParse(name.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int index))
        {
            return texts.gifts.day.Format(index + 1);
        }
        return name;
    }
}
