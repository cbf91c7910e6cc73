namespace Hearth.Desktop;

/// <summary>How fast the window presents frames.</summary>
public static class FramePacing
{
    /// <summary>The rate used when the monitor does not report one (as under a virtual display).</summary>
    public const int FallbackRate = 60;

    /// <summary>
    /// The frame rate to aim for: the game's target, but never faster than the monitor can show
    /// (frames it cannot show only burn the battery); no target means the monitor's rate.
    /// </summary>
    public static int Choose(int targetFrameRate, int monitorRefreshRate)
    {
        int cap = monitorRefreshRate > 0 ? monitorRefreshRate : FallbackRate;
        return targetFrameRate > 0 && targetFrameRate < cap ? targetFrameRate : cap;
    }
}
