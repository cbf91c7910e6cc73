using System.Globalization;
using Forgekit;
using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>The train's health over the run: a label and a fill bar.</summary>
public sealed class TrainView : Behaviour
{
    /// <summary>The "value / max" label.</summary>
    public TextLabel? healthTMP;

    /// <summary>The bar, filled to value ÷ max.</summary>
    public FillBar? fillbar;

    /// <summary>Shows <paramref name="value"/> of <paramref name="max"/>, both rounded (halves to even, but above 0 at least 1, so a living train never reads 0); below 0 shows as 0.</summary>
    public void SetHealth(float value, float max)
    {
        if (value < 0f) value = 0f;
        if (healthTMP is not null)
        {
            healthTMP.text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", BarNumber.Whole(value), BarNumber.Whole(max));
        }
        fillbar?.SetValue(value, max);
    }

    /// <summary>Shows "value/max" without rounding; below 0 shows as 0.</summary>
    public void SetHealth(int value, int max)
    {
        if (value < 0) value = 0;
        if (healthTMP is not null) healthTMP.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", value, max);
        fillbar?.SetValue(value, max);
    }
}
