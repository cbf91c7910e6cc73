using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.IO;

namespace Hearth;

/// <summary>
/// Whether the game's saves reach the disk. The save code reports each write's outcome; the interface
/// takes a notice when saving stops working (the first failure since it last worked, or since the start)
/// and again when it works once more, so a player who sees no console still learns that progress is not
/// being kept, once, not at every save.
/// </summary>
public sealed class SaveHealth
{
    private static readonly EngineStatic<SaveHealth?> slot = new(null);
    private readonly Queue<string> reports = new();
    private bool noticePending;

    /// <summary>The save health of <paramref name="engine"/>, made on first use.</summary>
    public static SaveHealth Of(Engine engine) => slot.GetOrCreate(engine, static _ => new SaveHealth());

    /// <summary>Why the last save failed, for the player (short, no machine path); none while saves work.</summary>
    public string? FailureReason { get; private set; }

    /// <summary>Whether the last save failed.</summary>
    public bool Failing => FailureReason is not null;

    /// <summary>Saves that failed since the start.</summary>
    public int Failures { get; private set; }

    /// <summary>Why the log file could not be opened, for the player; none when it was (or was never asked for).</summary>
    public string? LogProblem { get; set; }

    /// <summary>A save could not be written because of <paramref name="error"/>.</summary>
    public void Failed(Exception error)
    {
        ArgumentNullException.ThrowIfNull(error);
        Failures++;
        // A notice not yet taken is withdrawn rather than followed by its opposite: the player's last word stays true.
        if (!Failing) noticePending = !noticePending;
        FailureReason = Describe(error);
    }

    /// <summary>A save reached the disk.</summary>
    public void Succeeded()
    {
        if (!Failing) return;
        FailureReason = null;
        noticePending = !noticePending;
    }

    /// <summary>
    /// Takes the notice that is due, if any: true once after saving stopped working (<see cref="Failing"/>
    /// is then true) and once after it works again (<see cref="Failing"/> false). A change undone before
    /// anyone took its notice leaves none.
    /// </summary>
    public bool TakeNotice()
    {
        if (!noticePending) return false;
        noticePending = false;
        return true;
    }

    /// <summary>
    /// Something about the saves that the player should be told on screen (a record restored from its last
    /// good copy, a clear that stopped part way); the interface takes them in order.
    /// </summary>
    public void Report(string text)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(text);
        reports.Enqueue(text);
    }

    /// <summary>Takes the oldest report not yet shown; false when there is none.</summary>
    public bool TryTakeReport([NotNullWhen(true)] out string? text) => reports.TryDequeue(out text);

    /// <summary>
    /// What went wrong, in a player's words: a full disk and a folder that cannot be written are named as
    /// such; anything else is the system's own message.
    /// </summary>
    public static string Describe(Exception error)
    {
        ArgumentNullException.ThrowIfNull(error);
        const int NoSpaceUnix = 28, ReadOnlyFileSystemUnix = 30;
        const int DiskFullWindows = unchecked((int)0x80070070), HandleDiskFullWindows = unchecked((int)0x80070027), WriteProtectWindows = unchecked((int)0x80070013);
        return error switch
        {
            UnauthorizedAccessException => "the folder can't be written to",
            DirectoryNotFoundException => "the folder is missing",
            IOException { HResult: NoSpaceUnix or DiskFullWindows or HandleDiskFullWindows } => "the disk is full",
            IOException { HResult: ReadOnlyFileSystemUnix or WriteProtectWindows } => "the folder can't be written to",
            _ => error.Message.TrimEnd('.'),
        };
    }
}
