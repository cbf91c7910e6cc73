using System.Collections.Generic;

namespace Railguard.Bots;

/// <summary>What a soak saw: its minute lines, the runs and reloads it went through, and every fault.</summary>
public sealed class SoakReport
{
    /// <summary>One line per game minute: the live objects and the managed memory.</summary>
    public List<string> Minutes { get; } = new();

    /// <summary>Faults: error log lines, exceptions, growth from run to run, save files that do not read back.</summary>
    public List<string> Faults { get; } = new();

    /// <summary>Seconds spent in runs (the play state, pauses and card offers included).</summary>
    public float PlaySeconds { get; internal set; }

    /// <summary>Runs started (the play state entered from the menu).</summary>
    public int Runs { get; internal set; }

    /// <summary>Scenes built anew (result buttons, clear-data, restarts of the program).</summary>
    public int Reloads { get; internal set; }

    /// <summary>Times the program was started again after it quit (the back key twice on the menu).</summary>
    public int Restarts { get; internal set; }

    /// <summary>Taps on skill cards (purchases, or refusals without the gems).</summary>
    public int Purchases { get; internal set; }

    /// <summary>Data clears confirmed.</summary>
    public int Clears { get; internal set; }

    /// <summary>Pause panels opened.</summary>
    public int Pauses { get; internal set; }

    /// <summary>Live objects and managed bytes half a second into each new scene, in order.</summary>
    public List<(int Objects, long Bytes)> SceneStarts { get; } = new();

    /// <summary>Whether the soak found nothing wrong.</summary>
    public bool Passed => Faults.Count == 0;

    /// <inheritdoc/>
    public override string ToString()
        => $"{Runs} runs ({PlaySeconds / 60f:0.0} minutes in runs), {Reloads} scene reloads, {Restarts} restarts, {Purchases} purchases tried, {Clears} data clears, {Pauses} pauses; {(Passed ? "no faults" : Faults.Count + " faults")}";
}
