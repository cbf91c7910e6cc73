using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.UI;

namespace Railguard.Scenes;

/// <summary>The small device facts along the foot of the pause box: battery, platform and frame rate, in one row.</summary>
public static class DeviceWidgetsBuilder
{
    /// <summary>The row's height; the box leaves this much room under its buttons.</summary>
    public const float RowHeight = 28f;

    /// <summary>Adds the row at the bottom of <paramref name="box"/>, <paramref name="bottom"/> units above its edge.</summary>
    public static void Build(Transform box, float bottom, TextsContent texts)
    {
        RectTransform row = UIBuild.Anchored(box, "DeviceFacts", new Vector2(0.5f, 0f), new Vector2(0f, bottom), new Vector2(360f, RowHeight), new Vector2(0.5f, 0f));
        Color dim = Color.FromHex("#B8C4D6");
        Vector2 left = new(0f, 0.5f);

        RectTransform battery = UIBuild.Anchored(row.transform, "Battery", left, new Vector2(0f, 0f), new Vector2(40f, 18f), left);
        UIBuild.Image(battery, UiPalette.BarBack).raycastTarget = false;
        Image batteryFill = UIBuild.Image(UIBuild.Element(battery.transform, "Fill", Vector2.Zero).Stretch(2f), UiPalette.BarFill);
        batteryFill.fillMethod = FillMethod.Horizontal;
        batteryFill.raycastTarget = false;
        TextLabel batteryText = Fact(row, "BatteryText", 48f, 72f, TextAnchor.MiddleLeft, dim);
        TextLabel platformText = Fact(row, "PlatformText", 124f, 120f, TextAnchor.MiddleCenter, dim);

        DeviceView view = battery.gameObject.AddComponent<DeviceView>();
        view.batterFill = batteryFill;
        view.batteryTMP = batteryText;
        view.platformTMP = platformText;

        TextLabel fps = Fact(row, "Fps", 250f, 110f, TextAnchor.MiddleRight, dim);
        FpsView counter = fps.gameObject.AddComponent<FpsView>();
        counter.m_FpsTMP = fps;
        counter.prefix = texts.pause.fps;
    }

    private static TextLabel Fact(RectTransform row, string name, float x, float width, TextAnchor alignment, Color color)
    {
        Vector2 left = new(0f, 0.5f);
        TextLabel label = UIBuild.Label(UIBuild.Anchored(row.transform, name, left, new Vector2(x, 0f), new Vector2(width, RowHeight), left),
            string.Empty, 18f, color, alignment);
        label.enableWordWrapping = false;
        return label;
    }
}
