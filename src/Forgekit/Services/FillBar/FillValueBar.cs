using System.Globalization;
using Hearth;
using Hearth.UI;

namespace Forgekit;

/// <summary>A bar whose image fill is a value out of a maximum, with a label "value / max".</summary>
public sealed class FillValueBar : Behaviour
{
    /// <summary>The bar image.</summary>
    [RequiredField]
    public Image fillImage = null!;

    /// <summary>The value label.</summary>
    public TextLabel? valueTMP;

    /// <summary>Stores the image and sets its fill to <paramref name="initalValue"/>.</summary>
    public void Init(Image fillImage, float initalValue)
    {
        this.fillImage = fillImage;
        fillImage.fillAmount = initalValue;
    }

    /// <summary>Sets the fill to a ratio from 0 to 1.</summary>
    public void SetValue(float value)
    {
        if (fillImage.Exists()) fillImage.fillAmount = value;
    }

    /// <summary>Sets the fill to value ÷ max and writes the label; does nothing without an image.</summary>
    public void SetValue(float value, float maxValue)
    {
        if (!fillImage.Exists()) return;
        fillImage.fillAmount = value / maxValue;
        SetTMP(value, maxValue);
    }

    /// <summary>Writes "value / max", each rounded to the nearest integer (halves to even; above 0 at least 1).</summary>
    public void SetTMP(float value, float maxValue)
    {
        if (valueTMP is null) return;
        valueTMP.text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", BarNumber.Whole(value), BarNumber.Whole(maxValue));
    }
}
