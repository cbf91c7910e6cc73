namespace Railguard;

/// <summary>The menu's weapons page.</summary>
public sealed class WeaponsTexts
{
    /// <summary>The page's title.</summary>
    public string title = "WEAPONS";

    /// <summary>The line under it.</summary>
    public string subtitle = "Equip a weapon; raise its damage on the skill page.";

    /// <summary>A weapon's button that equips it.</summary>
    public string equip = "EQUIP";
}
