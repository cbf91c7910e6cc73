namespace Railguard;

/// <summary>How the game's window sits on the desktop (stored as its number).</summary>
public enum WindowMode
{
    /// <summary>A window with a frame, of the remembered size.</summary>
    Windowed = 0,

    /// <summary>A window without a frame over the whole monitor at the desktop's own resolution (the monitor's mode never changes).</summary>
    Borderless = 1,
}
