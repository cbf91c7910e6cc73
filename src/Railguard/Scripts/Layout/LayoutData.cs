using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>One tab of the menu's tab bar: its panel, its button and the badge on the button.</summary>
public sealed class LayoutData
{
    /// <summary>The tab's panel.</summary>
    public GameObject? panelObj;

    /// <summary>The tab's button in the bar.</summary>
    public Button? button;

    /// <summary>A badge on the tab's button (something new to see there).</summary>
    public Image? alertImage;

    /// <summary>The highlight shown under the button while the tab is current (scene content; optional).</summary>
    public GameObject? selectedObj;
}
