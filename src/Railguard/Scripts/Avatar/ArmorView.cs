using System.Globalization;
using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>One piece on the armor screen: its icon, name and shield points; pressing it leads to the skill that raises it.</summary>
public sealed class ArmorView : Behaviour
{
    /// <summary>The icon.</summary>
    public Image? icon;

    /// <summary>The piece's name.</summary>
    public TextLabel? nameTMP;

    /// <summary>The piece's shield points.</summary>
    public TextLabel? valueTMP;

    /// <summary>The piece shown.</summary>
    public ArmorType type;

    /// <summary>The whole piece as a button (a click, a tap, or the keys and the pad once it has the focus).</summary>
    public Button? button;

    /// <summary>Shows <paramref name="data"/>'s icon and name and <paramref name="value"/>.</summary>
    public void Init(ArmorViewData? data, float value, ArmorType type)
    {
        this.type = type;
        if (icon is not null && data is not null) icon.sprite = data.Icon;
        if (nameTMP is not null) nameTMP.text = data?.Name ?? (data?.ArmorType ?? type).ToString();
        SetValue(value);
    }

    /// <summary>Shows the value as a plain decimal (a whole value without decimals).</summary>
    public void SetValue(float value)
    {
        if (valueTMP is not null) valueTMP.text = value.ToString(CultureInfo.InvariantCulture);
    }
}
