using Hearth;
using Hearth.UI;

namespace Forgekit;

/// <summary>Shows the battery level and the platform once, when the scene starts.</summary>
public sealed class DeviceView : Behaviour
{
    /// <summary>The battery bar.</summary>
    public Image? batterFill;

    /// <summary>The battery percentage label.</summary>
    public TextLabel? batteryTMP;

    /// <summary>The platform label.</summary>
    public TextLabel? platformTMP;

    /// <inheritdoc/>
    protected override void Start()
    {
        IDevice device = ServiceLocator.service.Get<IDevice>();
        float level = device.GetBatteryPercentage;
        batterFill!.fillAmount = level;
        batteryTMP!.text = (level * 100f).ToString() + "%";
        platformTMP!.text = device.IsAndroid ? "Android" : "NaN";
    }
}
