using System.Globalization;
using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>A title and a value, for a stat modifier's line.</summary>
public sealed class ModifierView : Behaviour
{
    /// <summary>The title.</summary>
    public TextLabel? titleTMP;

    /// <summary>The value.</summary>
    public TextLabel? valueTMP;

    /// <summary>Writes the title and the value as decimal text.</summary>
    public void Init(string title, float value)
    {
        if (titleTMP is not null) titleTMP.text = title;
        if (valueTMP is not null) valueTMP.text = value.ToString(CultureInfo.InvariantCulture);
    }
}
