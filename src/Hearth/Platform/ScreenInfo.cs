namespace Hearth;

/// <summary>The size of the window the game draws into, in pixels; the host keeps it current.</summary>
public sealed class ScreenInfo
{
    /// <summary>Width in pixels.</summary>
    public int width { get; set; } = 540;

    /// <summary>Height in pixels.</summary>
    public int height { get; set; } = 960;

    /// <summary>Whether the window covers the whole screen.</summary>
    public bool fullScreen { get; set; }
}
