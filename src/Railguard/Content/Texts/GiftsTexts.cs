namespace Railguard;

/// <summary>The menu's daily gifts page.</summary>
public sealed class GiftsTexts
{
    /// <summary>The page's title.</summary>
    public string title = "DAILY GIFTS";

    /// <summary>The line under it.</summary>
    public string subtitle = "Come back each day for more gems.";

    /// <summary>A day's name, counted from 1.</summary>
    public TextFormat day = new("DAY {day}", "day");

    /// <summary>How many gems a day gives.</summary>
    public TextFormat counter = new("x{count}", "count");

    /// <summary>The button of a day that can be claimed.</summary>
    public string claim = "CLAIM";

    /// <summary>The same, once the day is claimed.</summary>
    public string claimed = "CLAIMED";
}
