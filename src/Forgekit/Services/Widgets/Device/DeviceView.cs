using System.Globalization;
using Hearth;
using Hearth.UI;

namespace Forgekit;

/// <summary>Shows the battery level and the platform once, when the scene starts.</summary>
public sealed class DeviceView : Behaviour
{
    /// <summary>The battery bar.</summary>
    [RequiredField]
    public Image batterFill = null!;

    /// <summary>The battery percentage label.</summary>
    [RequiredField]
    public TextLabel batteryTMP = null!;

    /// <summary>The platform label.</summary>
    [RequiredField]
    public TextLabel platformTMP = null!;

    /// <summary>The battery label for a level from 0 to 1: a whole percent ("53%"), or "n/a" without a battery.</summary>
    public static string BatteryText(float level)
    {
        // A machine without a battery reports -1: say so instead of showing "-100%".
        if (!(level >= 0f) || !float.IsFinite(level)) return "n/a";
        int percent = (int)System.MathF.Round(System.Math.Min(level, 1f) * 100f);
        return percent.ToString(CultureInfo.InvariantCulture) + "%";
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        IDevice device = ServiceLocator.service.Get<IDevice>();
        float level = device.GetBatteryPercentage;
        bool known = level >= 0f && float.IsFinite(level);
        batterFill.fillAmount = known ? System.Math.Min(level, 1f) : 0f;
        batteryTMP.text = BatteryText(level);
        platformTMP.text = device.IsAndroid ? "Android" : device.PlatformName;
    }
}
