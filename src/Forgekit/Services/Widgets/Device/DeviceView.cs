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
        // A machine without a battery reports -1: say so instead of showing "-100%".
        bool known = level >= 0f && float.IsFinite(level);
        batterFill!.fillAmount = known ? level : 0f;
        batteryTMP!.text = known ? (level * 100f).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%" : "n/a";
        platformTMP!.text = device.IsAndroid ? "Android" : "NaN";
    }
}
