using System.Collections.Generic;

namespace Railguard;

/// <summary>The saved run history (<c>RunHistory.json</c>): the last finished runs, oldest first.</summary>
public sealed class RunHistoryData
{
    /// <summary>The runs, oldest first.</summary>
    public List<RunSummary> runs = new();
}
