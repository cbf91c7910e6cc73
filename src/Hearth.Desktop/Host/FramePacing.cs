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

    /// <summary>
    /// The frame rate with the player's settings: their cap (<paramref name="playerCap"/>, 0 for none) when they
    /// chose one; without one, the monitor's rate with vsync on (faster frames would only wait for the
    /// monitor) and the game's target with vsync off. The game's target is never exceeded.
    /// </summary>
    public static int Choose(int targetFrameRate, int monitorRefreshRate, int playerCap, bool vsync)
    {
        if (playerCap > 0) return targetFrameRate > 0 && targetFrameRate < playerCap ? targetFrameRate : playerCap;
        if (vsync) return Choose(targetFrameRate, monitorRefreshRate);
        return targetFrameRate > 0 ? targetFrameRate : 0;
    }

    /// <summary>Pixels of the monitor's height a first window leaves for the desktop's bars and its own title (half that of the width).</summary>
    public const int DesktopMargin = 64;

    /// <summary>
    /// A first window size for a monitor of <paramref name="monitorWidth"/> × <paramref name="monitorHeight"/>:
    /// the wanted size, made smaller with its shape kept until it fits inside the monitor with room for the
    /// desktop's bars and the window's title (<see cref="DesktopMargin"/>), and never below the smallest size the host allows.
    /// </summary>
    public static (int Width, int Height) FitToMonitor(int wantWidth, int wantHeight, int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0 || wantWidth <= 0 || wantHeight <= 0) return (wantWidth, wantHeight);
        double room = System.Math.Min((monitorWidth - DesktopMargin / 2) / (double)wantWidth, (monitorHeight - DesktopMargin) / (double)wantHeight);
        if (room >= 1.0) return (wantWidth, wantHeight);
        int w = System.Math.Max(HostOptions.MinWidth, (int)(wantWidth * room));
        int h = System.Math.Max(HostOptions.MinHeight, (int)(wantHeight * room));
        return (w, h);
    }
}
