namespace Railguard;

/// <summary>The question before leaving a run.</summary>
public sealed class LeaveRunTexts
{
    /// <summary>The question's title.</summary>
    public string title = "LEAVE RUN?";

    /// <summary>What leaving costs.</summary>
    public string message = "Leave this run? What you found in it is lost.";

    /// <summary>The button that leaves.</summary>
    public string yes = "YES";

    /// <summary>The button that stays in the run.</summary>
    public string no = "NO";
}
