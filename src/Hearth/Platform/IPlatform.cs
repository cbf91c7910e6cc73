using System;

namespace Hearth;

/// <summary>The platform facts and actions the game needs; the desktop host and the headless one implement it.</summary>
public interface IPlatform
{
    /// <summary>The platform's name.</summary>
    string PlatformName { get; }

    /// <summary>Battery charge in [0, 1], or -1 when unknown (no battery).</summary>
    float BatteryLevel { get; }

    /// <summary>The local date and time.</summary>
    DateTime LocalNow { get; }

    /// <summary>The date and time in UTC (what a date everyone shares, such as the daily run's, is taken from).</summary>
    DateTime UtcNow => LocalNow.ToUniversalTime();

    /// <summary>Opens a web address in the user's browser.</summary>
    void OpenUrl(string url);
}
