namespace Forgekit;

/// <summary>Platform questions, and the back key: the scene's handler first, otherwise two presses quit.</summary>
public interface IDevice
{
    /// <summary>Whether the game runs on Android.</summary>
    bool IsAndroid { get; }

    /// <summary>The battery level, 0 to 1 (−1 when it cannot be read).</summary>
    float GetBatteryPercentage { get; }

    /// <summary>Handles a back-key press of this frame: the scene's handler, or a step toward quitting.</summary>
    void QuitOnEscape();

    /// <summary>The platform's name for a person: "Linux", "Windows", "macOS", "Android".</summary>
    string PlatformName { get; }

    /// <summary>
    /// The scene's use of the back key (pausing, resuming, closing a question); it answers true when it took
    /// the press, which then does not count toward quitting. None: every press counts.
    /// </summary>
    System.Func<bool>? BackHandler { get; set; }

    /// <summary>Real seconds left in which a second press quits; 0 when no first press is waiting.</summary>
    float QuitHintSeconds { get; }
}
