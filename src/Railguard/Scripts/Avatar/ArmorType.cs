namespace Railguard;

/// <summary>The four armor pieces; saved as their numbers.</summary>
public enum ArmorType
{
    /// <summary>The helmet.</summary>
    Helmet = 0,

    /// <summary>The chest armor.</summary>
    Armor = 1,

    /// <summary>The gloves.</summary>
    Gloves = 2,

    /// <summary>The boots.</summary>
    Boots = 3,
}
