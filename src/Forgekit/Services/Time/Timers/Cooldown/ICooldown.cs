using System;

namespace Forgekit;

/// <summary>A countdown on game time that reports the time left each frame and calls back when it runs out.</summary>
public interface ICooldown
{
    /// <summary>Starts counting <paramref name="duriation"/> seconds down; ignored while a countdown runs.</summary>
    void StartTimer(float duriation, Action<float>? elapsed = null, Action? callback = null);

    /// <summary>Stops the countdown without calling back.</summary>
    void StopTimer();

    /// <summary>Ends a running countdown at its next step (with its callback) and makes new ones end at once.</summary>
    void PauseTimer();

    /// <summary>Lets countdowns run again.</summary>
    void ResumeTimer();

    /// <summary>The time left of the current countdown, in seconds.</summary>
    float GetElapsed { get; }
}
