using System;
using System.Collections.Generic;
using Forgekit;
using Hearth;
using Hearth.Audio;

namespace Railguard;

/// <summary>
/// The five-day reward calendar of the menu, counted from the first launch. The card of today is
/// claimable and stays so until claimed; a claim credits the day's counter in gems. The calendar is
/// saved as "Reward", so its start and every claim survive restarts.
/// </summary>
/// <remarks>
/// Days are matched on whole local dates (the platform's clock), so a missed day never comes back in a
/// later month, and a claimed day stays claimed. A calendar file with no days or no readable start
/// counts as no calendar: a fresh one is built from today.
/// </remarks>
public sealed class DailyRewardManager : Behaviour
{
    /// <summary>The day card template; carries a <see cref="RewardView"/>.</summary>
    [RequiredField]
    public Template itemPrefab = null!;

    /// <summary>Where the cards are created.</summary>
    [RequiredField]
    public Transform parent = null!;

    /// <summary>The calendar in memory.</summary>
    public RewardDataList dataList = new();

    /// <summary>The cards, in day order.</summary>
    public List<RewardView> _rewards = new();

    /// <summary>The save key.</summary>
    public string rewardKey = "Reward";

    /// <summary>The counter of each day of a fresh calendar, in day order; its length is the calendar's length.</summary>
    public List<int> counters = new() { 2, 3, 4, 5, 6 };

    /// <summary>Played when a day is claimed.</summary>
    public AudioClip? claimClip;

    /// <summary>The most days a calendar file may hold; one with more is not this game's.</summary>
    public const int MaxDays = 366;

    /// <summary>Raised after a day is claimed, with the day's index.</summary>
    public event Action<int>? OnClaimedEVENT;

    /// <summary>Raised when the calendar is ready and after every claim: whether a day can be claimed now (for a badge).</summary>
    public event Action<bool>? OnClaimableChangedEVENT;

    private JsonDataManager? jsonDataManager;
    private EconomyManager? economyManager;
    private AudioManager? audioManager;
    private SavedRecord<RewardDataList>? record;

    /// <inheritdoc/>
    protected override void Start()
    {
        jsonDataManager = ServiceLocator.service.Get<JsonDataManager>();
        economyManager = ServiceLocator.service.Get<EconomyManager>();
        if (ServiceLocator.service.Contains<AudioManager>()) audioManager = ServiceLocator.service.Get<AudioManager>();
        DateTime now = Engine.Platform.LocalNow;

        record = Record(now);
        RewardDataList saved = record.Load(jsonDataManager);
        DateTime start = DateTimeHelper.GetDateTime(saved.initalDateTime);
        if (start.AddDays(saved.rewardList.Count - 1).Date < now.Date) Log.Info("All daily rewards completed!");

        dataList = CreateNewDateList(start, saved);
        for (int i = 0; i < dataList.rewardList.Count; i++)
        {
            RewardData day = dataList.rewardList[i];
            if (day.State != RewardData.Claimed && day.GetDateTime().Date == now.Date) day.State = RewardData.Claimable;
        }
        for (int i = 0; i < dataList.rewardList.Count; i++)
        {
            (_, RewardView? view) = Creator.Create<RewardView>(itemPrefab, parent.position, parent);
            if (view is null)
            {
                Log.Error($"The reward card template {itemPrefab} has no RewardView.");
                continue;
            }
            int index = i;
            view.Init(dataList.rewardList[i]);
            view.SetCounterTMP(GetCounter(i));
            view.claim_b?.onClick.AddListener(() => Claim(index));
            _rewards.Add(view);
        }
        Save();
        OnClaimableChangedEVENT?.Invoke(HasClaimable());
    }

    /// <summary>
    /// Builds the calendar from <paramref name="start"/>: as many days as <paramref name="previous"/> had
    /// (or one per counter), day i dated start + i days and keeping its previous state.
    /// </summary>
    public RewardDataList CreateNewDateList(DateTime start, RewardDataList? previous)
    {
        int count = previous is { rewardList.Count: > 0 } ? previous.rewardList.Count : Math.Max(1, counters.Count);
        var list = new RewardDataList { initalDateTime = DateTimeHelper.DateTimeToString(start) };
        for (int i = 0; i < count; i++)
        {
            int state = previous is null ? RewardData.Locked : KnownState(previous.rewardList[i]);
            list.rewardList.Add(new RewardData($"Day_{i}", null, start.AddDays(i), state));
        }
        return list;
    }

    /// <summary>The reward of day <paramref name="index"/>, in gems.</summary>
    public int GetCounter(int index)
    {
        if (counters.Count == 0) return index + 2;
        return index < counters.Count ? counters[index] : counters[^1] + (index - counters.Count + 1);
    }

    /// <summary>
    /// Claims day <paramref name="index"/> if it is claimable: credits its counter in gems, marks it
    /// claimed, saves, and shows the card as claimed. Any other day changes nothing.
    /// </summary>
    public bool Claim(int index)
    {
        if (index < 0 || index >= dataList.rewardList.Count) return false;
        RewardData day = dataList.rewardList[index];
        if (day.State != RewardData.Claimable) return false;
        // The gems first: a claim cut short leaves the day claimable, never a day claimed without its gems.
        economyManager!.AddGem(GetCounter(index));
        day.State = RewardData.Claimed;
        Save();
        if (index < _rewards.Count) _rewards[index].ShowState();
        audioManager?.PlayClip(claimClip);
        Log.Info($"Daily reward {day.Name} claimed: {GetCounter(index)} gems.");
        OnClaimedEVENT?.Invoke(index);
        OnClaimableChangedEVENT?.Invoke(HasClaimable());
        return true;
    }

    /// <summary>Whether any day can be claimed now.</summary>
    public bool HasClaimable()
    {
        foreach (RewardData day in dataList.rewardList)
        {
            if (day.State == RewardData.Claimable) return true;
        }
        return false;
    }

    /// <summary>Writes the calendar.</summary>
    public void Save() => record!.Save(jsonDataManager!, dataList);

    // A calendar without days or without a start it can count from is no calendar: a new one starts today.
    private SavedRecord<RewardDataList> Record(DateTime now) => new(rewardKey, () => CreateNewDateList(now, null))
    {
        Check = d => d.rewardList is not { Count: > 0 } ? "it holds no days"
            : d.rewardList.Count > MaxDays ? $"it holds {d.rewardList.Count} days"
            : !DateTimeHelper.TryGetDateTime(d.initalDateTime, out _) ? $"its start \"{d.initalDateTime}\" is not a date in the form {DateTimeHelper.Format}"
            : null,
        DamagedWarning = path => $"The reward calendar {path} could not be read; a new calendar starts today.",
    };

    // A state written by a newer game or by hand reads as "not claimable" rather than as a claim.
    private static int KnownState(RewardData? day)
    {
        if (day is null) return RewardData.Locked;
        if (day.State is RewardData.Locked or RewardData.Claimable or RewardData.Claimed) return day.State;
        Log.Warning($"The reward day {day.Name} has the unknown state {day.State}; it counts as not claimable.");
        return RewardData.Locked;
    }
}
