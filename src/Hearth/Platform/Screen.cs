namespace Hearth;

/// <summary>The current engine's window size, for game code.</summary>
public static class Screen
{
    /// <summary>Width in pixels.</summary>
    public static int width => Engine.Current.Screen.width;

    /// <summary>Height in pixels.</summary>
    public static int height => Engine.Current.Screen.height;
}
