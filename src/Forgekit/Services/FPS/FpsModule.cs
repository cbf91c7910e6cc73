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
            int value = Sample();
            if (value != lastValue)
            {
                lastValue = value;
                lastText = value.ToString(CultureInfo.InvariantCulture);
            }
            return lastText;
        }
    }

    /// <summary>
    /// Takes this frame's time into the average and gives the frames per second it makes (0 before any frame
    /// has taken time), as a number, so a label can show it without a string per change.
    /// </summary>
    public int Sample()
    {
        // Real frame time: the counter keeps telling the truth while the game is paused.
        deltaTime += (Time.unscaledDeltaTime - deltaTime) * 0.1f;
        // The tolerance keeps float noise in the average from showing a steady 60 as 61.
        float fps = MathF.Ceiling(1f / deltaTime - 1e-3f);
        return float.IsFinite(fps) ? (int)Math.Clamp(fps, int.MinValue, int.MaxValue) : 0;
    }
}
