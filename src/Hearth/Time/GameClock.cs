using System;

namespace Hearth;

/// <summary>
/// The engine's clock. Only <see cref="Engine.Step"/> moves it: game time is real time × <see cref="timeScale"/>,
/// and a frame longer than <see cref="maximumDeltaTime"/> counts as that long.
/// </summary>
public sealed class GameClock
{
    private float scale = 1f;
    private int targetRate = -1;

    /// <summary>Game seconds of the current frame (0 while paused).</summary>
    public float deltaTime { get; private set; }

    /// <summary>Real seconds of the current frame, after the long-frame cap.</summary>
    public float unscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since start, as a double for long sessions.</summary>
    public double timeAsDouble { get; private set; }

    /// <summary>Real seconds since start.</summary>
    public double unscaledTimeAsDouble { get; private set; }

    /// <summary>Game seconds since start.</summary>
    public float time => (float)timeAsDouble;

    /// <summary>Real seconds since start.</summary>
    public float unscaledTime => (float)unscaledTimeAsDouble;

    /// <summary>Frames stepped so far; the first frame is 1.</summary>
    public int frameCount { get; private set; }

    /// <summary>How fast game time runs: 1 normal, 0 paused. Negative or non-finite values are refused.</summary>
    public float timeScale
    {
        get => scale;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be a finite number of at least 0.");
            scale = value;
        }
    }

    /// <summary>The frame rate the host aims for; -1 or 0 means as fast as the host likes.</summary>
    public int targetFrameRate
    {
        get => targetRate;
        set => targetRate = value;
    }

    /// <summary>
    /// Frames a second a host may draw while the screen is at rest (no input for a second and the interface
    /// unchanged); 0, the default, draws every frame. The game still steps every frame and input is read every
    /// frame, so the first touch draws at once. A game sets it on screens where the player waits (a menu) and
    /// clears it where things must move smoothly (a run).
    /// </summary>
    public int restFrameRate { get; set; }

    /// <summary>The longest frame that counts in full (default one third of a second).</summary>
    public float maximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Sets the clock to where a recorded run started (replays): game and real time, the frame count and the time scale.</summary>
    public void StartAt(double time, double unscaledTime, int frame, float scale)
    {
        timeAsDouble = time;
        unscaledTimeAsDouble = unscaledTime;
        frameCount = frame;
        timeScale = scale;
    }

    internal void Advance(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f) realDelta = 0f;
        if (realDelta > maximumDeltaTime) realDelta = maximumDeltaTime;
        unscaledDeltaTime = realDelta;
        deltaTime = realDelta * scale;
        unscaledTimeAsDouble += realDelta;
        timeAsDouble += deltaTime;
        frameCount++;
    }
}
