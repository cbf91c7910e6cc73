namespace Hearth.Desktop;

/// <summary>
/// Decides, frame by frame, whether the engine should step while the driver draws. Stepping first shows a
/// frame one step sooner; overlapping makes a frame cost the longer of the step and the driver's drawing
/// instead of both. So frames step first while they fit the frame cap, and overlap once
/// <see cref="FramesToStart"/> frames in a row took more than nine tenths of it; they step first again once
/// <see cref="FramesToStop"/> frames in a row would have fitted in three quarters of it even with the step
/// added back. With no cap (frames as fast as they come) they always overlap.
/// </summary>
public sealed class OverlapChooser
{
    /// <summary>Frames in a row that run behind before the step overlaps the drawing.</summary>
    public const int FramesToStart = 10;

    /// <summary>Frames in a row with room to spare before the step goes back to coming first.</summary>
    public const int FramesToStop = 120;

    private int behind, ahead;

    /// <summary>Whether the next frame steps while the driver draws.</summary>
    public bool Overlapping { get; private set; }

    /// <summary>The log line that says how frames run now, under a frame cap (<paramref name="capped"/>) or without one.</summary>
    public string Notice(bool capped) =>
        !Overlapping ? "Frames fit the frame cap again: the game steps before it draws."
        : capped ? "Frames run behind the frame cap: the game now steps while the driver draws the frame before."
        : "Frames are uncapped: the game steps while the driver draws the frame before.";

    /// <summary>
    /// Takes a frame's work (step, drawing and swap, without the wait for the cap), the step's share of it,
    /// and the frame cap's budget (0 when uncapped), all in milliseconds; returns whether
    /// <see cref="Overlapping"/> changed.
    /// </summary>
    public bool Record(double workMs, double stepMs, double budgetMs)
    {
        bool was = Overlapping;
        if (budgetMs <= 0)
        {
            Overlapping = true;
        }
        else if (!Overlapping)
        {
            behind = workMs > 0.9 * budgetMs ? behind + 1 : 0;
            if (behind >= FramesToStart) Overlapping = true;
        }
        else
        {
            // An overlapped frame hid at most its step, so stepping first would cost at most both.
            ahead = workMs + stepMs < 0.75 * budgetMs ? ahead + 1 : 0;
            if (ahead >= FramesToStop) Overlapping = false;
        }
        if (was != Overlapping) behind = ahead = 0;
        return was != Overlapping;
    }
}
