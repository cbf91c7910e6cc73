using System;

namespace Railguard;

/// <summary>One day of the reward calendar.</summary>
public sealed class RewardData
{
    /// <summary>Not claimable (yet).</summary>
    public const int Locked = 0;

    /// <summary>Claimable.</summary>
    public const int Claimable = 1;

    /// <summary>Claimed.</summary>
    public const int Claimed = 2;

    /// <summary>The day's label, "Day_{0}" with the day's index from 0.</summary>
    public string Name = string.Empty;

    /// <summary>
    /// The name of the reward picture, or none: the calendar builds every day without one, and the card
    /// then shows the gem. A name, not the picture, so the record holds only the player's data.
    /// </summary>
    public string? Icon;

    /// <summary>The day's date and time, "yyyy-MM-ddTHH:mm:ss".</summary>
    public string DateTimeString = string.Empty;

    /// <summary>0 = not (yet) claimable, 1 = claimable, 2 = claimed.</summary>
    public int State;

    /// <summary>An empty day (for the reader).</summary>
    public RewardData()
    {
    }

    /// <summary>A day with its label, picture, date and state.</summary>
    public RewardData(string name, string? icon, DateTime date, int state)
    {
        Name = name;
        Icon = icon;
        SetDateTime(date);
        State = state;
    }

    /// <summary>The day's date and time.</summary>
    public DateTime GetDateTime() => DateTimeHelper.GetDateTime(DateTimeString);

    /// <summary>Sets the day's date and time.</summary>
    public void SetDateTime(DateTime date) => DateTimeString = DateTimeHelper.DateTimeToString(date);

    /// <summary>Sets the name of the reward picture.</summary>
    public void SetIcon(string? picture) => Icon = picture;
}
