namespace Hearth.Desktop;

/// <summary>
/// How the player wants the window: the mode, the windowed size and place, vsync and the frame cap. The host
/// applies them before the first frame is shown (<see cref="DesktopHost.Open"/>) and again whenever they
/// change (<see cref="DesktopHost.ApplyWindow"/>); <see cref="DesktopHost.CurrentWindow"/> reads them back.
/// </summary>
public sealed record WindowSettings
{
    /// <summary>Borderless over the whole monitor at the desktop's resolution, instead of a framed window.</summary>
    public bool Borderless { get; init; }

    /// <summary>The windowed width in window units; 0: pick a size that fits the monitor.</summary>
    public int Width { get; init; }

    /// <summary>The windowed height; 0: pick one.</summary>
    public int Height { get; init; }

    /// <summary>Whether <see cref="X"/> and <see cref="Y"/> hold a place on the desktop.</summary>
    public bool Placed { get; init; }

    /// <summary>The window's left edge on the desktop.</summary>
    public int X { get; init; }

    /// <summary>The window's top edge on the desktop.</summary>
    public int Y { get; init; }

    /// <summary>Whether frames wait for the monitor's refresh.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>The most frames a second; 0 is no cap of the player's (see <see cref="FramePacing.Choose(int, int, int, bool)"/>).</summary>
    public int FrameCap { get; init; }
}
