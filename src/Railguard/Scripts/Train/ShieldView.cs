using System.Globalization;
using Forgekit;
using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>The armour shield's value: a label and a fill bar (an empty bar and "0/0" without armour).</summary>
public sealed class ShieldView : Behaviour
{
    /// <summary>The "value/max" label.</summary>
    public TextLabel? healthTMP;

    /// <summary>The bar, filled to value ÷ max.</summary>
    public FillBar? fillbar;

    /// <summary>Shows <paramref name="value"/> of <paramref name="max"/> (below 0 shows as 0).</summary>
    public void SetHealth(float value, float max)
    {
        if (value < 0f) value = 0f;
        if (healthTMP is not null) healthTMP.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", value, max);
        fillbar?.SetValue(max > 0f ? value : 0f, max > 0f ? max : 1f);
    }

    /// <summary>Shows <paramref name="value"/> of <paramref name="max"/> (below 0 shows as 0).</summary>
    public void SetHealth(int value, int max)
    {
        if (value < 0) value = 0;
        if (healthTMP is not null) healthTMP.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", value, max);
        fillbar?.SetValue(max > 0 ? value : 0, max > 0 ? max : 1);
    }
}
