using System;
using System.Globalization;
using Hearth;

namespace Forgekit;

/// <summary>Frames per second from an exponential moving average (factor 0.1) of the frame time.</summary>
public sealed class FpsModule : IFPS
{
    private int lastValue = int.MinValue;
    private string lastText = string.Empty;

    /// <summary>The smoothed frame time, seconds.</summary>
    public float deltaTime;

    /// <inheritdoc/>
    public string GetFps
    {
        get
        {
            // Real frame time: the counter keeps telling the truth while the game is paused.
            deltaTime += (Time.unscaledDeltaTime - deltaTime) * 0.1f;
            // The tolerance keeps float noise in the average from showing a steady 60 as 61.
            float fps = MathF.Ceiling(1f / deltaTime - 1e-3f);
            int value = float.IsFinite(fps) ? (int)Math.Clamp(fps, int.MinValue, int.MaxValue) : int.MaxValue;
            if (value != lastValue)
            {
                lastValue = value;
                lastText = float.IsFinite(fps) ? fps.ToString(CultureInfo.InvariantCulture) : "0";
            }
            return lastText;
        }
    }
}
