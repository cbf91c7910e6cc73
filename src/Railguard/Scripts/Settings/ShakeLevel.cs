namespace Railguard;

/// <summary>How much the camera shakes on explosions and boss strikes (stored as its number).</summary>
public enum ShakeLevel
{
    /// <summary>The camera never moves on its own.</summary>
    Off = 0,

    /// <summary>A smaller shake.</summary>
    Low = 1,

    /// <summary>The full shake.</summary>
    Full = 2,
}
