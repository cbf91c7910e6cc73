namespace Hearth.Desktop;

/// <summary>
/// Steps the attached engine in place of the window's clock (a replay feeds its recorded frames), and may
/// draw over the frame. The host uses it while it is set on <see cref="DesktopHost.Driver"/>.
/// </summary>
public interface IFrameDriver
{
    /// <summary>Steps <paramref name="engine"/> for a window frame of <paramref name="realDeltaSeconds"/>; false once it has nothing more to play.</summary>
    bool Step(Engine engine, float realDeltaSeconds);

    /// <summary>Draws over the frame (the window is <paramref name="width"/> by <paramref name="height"/> pixels).</summary>
    void DrawOverlay(int width, int height);

    /// <summary>
    /// What the overlay shows, folded into a number that changes whenever its look does (paused, the speed): a
    /// capped window whose engine stands still still draws the frame the overlay changed in.
    /// </summary>
    ulong OverlayFingerprint => 0UL;
}
