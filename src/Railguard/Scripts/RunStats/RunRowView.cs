using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>One run in the Runs page's list: when, what and how it went; tapping it opens its story.</summary>
public sealed class RunRowView : Behaviour
{
    /// <summary>Date, level, theme and weapon.</summary>
    [RequiredField]
    public TextLabel whatTMP = null!;

    /// <summary>Result, time and kills.</summary>
    [RequiredField]
    public TextLabel howTMP = null!;

    /// <summary>The row's button.</summary>
    [RequiredField]
    public Button button = null!;

    /// <summary>The row's background (tinted by the result).</summary>
    [RequiredField]
    public Image background = null!;

    /// <summary>The run shown.</summary>
    public RunSummary? run;
}
