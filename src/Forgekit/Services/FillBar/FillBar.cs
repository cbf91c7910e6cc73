using Hearth;
using Hearth.UI;

namespace Forgekit;

/// <summary>A bar whose image fill is a value out of a maximum, without a label.</summary>
public sealed class FillBar : Behaviour
{
    /// <summary>The bar image.</summary>
    public Image? fillImage;

    /// <summary>Stores the image and sets its fill to <paramref name="initalValue"/>.</summary>
    public void Init(Image fillImage, float initalValue)
    {
        this.fillImage = fillImage;
        fillImage.fillAmount = initalValue;
    }

    /// <summary>Sets the fill to value ÷ max; does nothing without an image.</summary>
    public void SetValue(float value, float maxValue)
    {
        if (fillImage.Exists()) fillImage!.fillAmount = value / maxValue;
    }
}
