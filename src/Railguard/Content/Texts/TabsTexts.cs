namespace Railguard;

/// <summary>The captions of the menu's tab bar.</summary>
public sealed class TabsTexts
{
    /// <summary>The weapons tab.</summary>
    public string weapons = "WEAPONS";

    /// <summary>The weapons tab where the bar is narrow (seven tabs along a portrait screen's bottom).</summary>
    public string weaponsShort = "GUNS";

    /// <summary>The armor tab.</summary>
    public string armor = "ARMOR";

    /// <summary>The home tab.</summary>
    public string home = "HOME";

    /// <summary>The skill tree's tab.</summary>
    public string skills = "SKILLS";

    /// <summary>The daily gifts' tab.</summary>
    public string gifts = "GIFTS";

    /// <summary>The leaderboard's tab.</summary>
    public string ranks = "RANKS";

    /// <summary>The runs page's tab.</summary>
    public string runs = "RUNS";
}
