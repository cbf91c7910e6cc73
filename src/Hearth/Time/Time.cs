namespace Hearth;

/// <summary>The current engine's clock, for game code.</summary>
public static class Time
{
    /// <summary>Game seconds of this frame.</summary>
    public static float deltaTime => Engine.Current.Time.deltaTime;
    /// <summary>Real seconds of this frame.</summary>
    public static float unscaledDeltaTime => Engine.Current.Time.unscaledDeltaTime;
    /// <summary>Game seconds since start.</summary>
    public static float time => Engine.Current.Time.time;
    /// <summary>Real seconds since start.</summary>
    public static float unscaledTime => Engine.Current.Time.unscaledTime;
    /// <summary>Frames stepped so far.</summary>
    public static int frameCount => Engine.Current.Time.frameCount;
    /// <summary>Speed of game time: 1 normal, 0 paused.</summary>
    public static float timeScale
    {
        get => Engine.Current.Time.timeScale;
        set => Engine.Current.Time.timeScale = value;
    }
}
