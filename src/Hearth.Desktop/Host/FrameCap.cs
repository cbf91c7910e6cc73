using System.Diagnostics;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// The frame cap the host keeps itself, after the swap, so the swap's time is the swap's alone (Raylib's own
/// cap is off).
/// </summary>
internal sealed class FrameCap
{
    private long nextFrameDue;

    /// <summary>The frames a second the window is held to (0: none; -1 before the first is applied).</summary>
    public int Rate { get; private set; } = -1;

    /// <summary>Holds the window to <paramref name="fps"/> frames a second (0: as fast as they come).</summary>
    public void Apply(int fps)
    {
        if (fps == Rate) return;
        Raylib.SetTargetFPS(0);
        Rate = fps;
        nextFrameDue = 0;
    }

    // Waits until this frame's turn is over at the capped rate. The turns are counted from the first
    // frame, not from each frame's start, so a wait that oversleeps a little is made up by the next one
    // and the rate holds; frames that ran late wait nothing, and after a long stall the count starts again.
    public void Wait(long frameStart)
    {
        if (Rate <= 0)
        {
            nextFrameDue = 0;
            return;
        }
        long period = Stopwatch.Frequency / Rate;
        long now = Stopwatch.GetTimestamp();
        nextFrameDue = nextFrameDue == 0 || now - nextFrameDue > period ? frameStart + period : nextFrameDue + period;
        double left = (double)(nextFrameDue - now) / Stopwatch.Frequency;
        if (left > 0) Raylib.WaitTime(left);
    }
}
