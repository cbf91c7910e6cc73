using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>How a piece is shown: its model on the character and its icon on the armor screen.</summary>
public sealed class ArmorViewData
{
    /// <summary>The piece.</summary>
    public ArmorType ArmorType;

    /// <summary>The piece's model (optional).</summary>
    public GameObject? Item;

    /// <summary>The piece's icon.</summary>
    public Sprite? Icon;

    /// <summary>The name the piece goes by (its skill's title), or none for the type's own name.</summary>
    public string? Name;

    /// <summary>Presentation of <paramref name="armorType"/>.</summary>
    public ArmorViewData(ArmorType armorType, GameObject? item, Sprite? icon)
    {
        ArmorType = armorType;
        Item = item;
        Icon = icon;
    }
}
