using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.UI;

namespace Railguard.Scenes;

/// <summary>The small device widgets in the top-left corner of the pause panel: battery, platform and frame rate.</summary>
public static class DeviceWidgetsBuilder
{
    /// <summary>Adds the widgets.</summary>
    public static void Build(Transform root)
    {
        Vector2 topLeft = new(0f, 1f);
        RectTransform battery = UIBuild.Anchored(root, "Battery", topLeft, new Vector2(16f, -16f), new Vector2(44f, 20f));
        UIBuild.Image(battery, UiPalette.BarBack).raycastTarget = false;
        Image batteryFill = UIBuild.Image(UIBuild.Element(battery.transform, "Fill", Vector2.Zero).Stretch(2f), UiPalette.BarFill);
        batteryFill.fillMethod = FillMethod.Horizontal;
        batteryFill.raycastTarget = false;
        TextLabel batteryText = UIBuild.Label(UIBuild.Anchored(root, "BatteryText", topLeft, new Vector2(66f, -12f), new Vector2(90f, 28f)),
            string.Empty, 18f, UiPalette.Text, TextAnchor.MiddleLeft);
        TextLabel platformText = UIBuild.Label(UIBuild.Anchored(root, "PlatformText", topLeft, new Vector2(16f, -44f), new Vector2(140f, 26f)),
            string.Empty, 18f, UiPalette.Text, TextAnchor.MiddleLeft);

        DeviceView view = battery.gameObject.AddComponent<DeviceView>();
        view.batterFill = batteryFill;
        view.batteryTMP = batteryText;
        view.platformTMP = platformText;

        TextLabel fps = UIBuild.Label(UIBuild.Anchored(root, "Fps", topLeft, new Vector2(16f, -72f), new Vector2(160f, 26f)),
            string.Empty, 18f, UiPalette.Text, TextAnchor.MiddleLeft);
        fps.gameObject.AddComponent<FpsView>().m_FpsTMP = fps;
    }
}
