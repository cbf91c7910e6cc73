namespace Forgekit;

/// <summary>Platform questions, and quitting on a double press of the back key.</summary>
public interface IDevice
{
    /// <summary>Whether the game runs on Android.</summary>
    bool IsAndroid { get; }

    /// <summary>The battery level, 0 to 1 (−1 when it cannot be read).</summary>
    float GetBatteryPercentage { get; }

    /// <summary>Counts a back-key press this frame; the second press quits.</summary>
    void QuitOnEscape();
}
