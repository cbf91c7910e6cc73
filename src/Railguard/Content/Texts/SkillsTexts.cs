namespace Railguard;

/// <summary>The menu's skill tree page.</summary>
public sealed class SkillsTexts
{
    /// <summary>The page's title.</summary>
    public string title = "SKILLS";

    /// <summary>The line under it.</summary>
    public string subtitle = "Spend gems on upgrades that last.";

    /// <summary>The caption beside a skill's level.</summary>
    public string level = "LV";
}
