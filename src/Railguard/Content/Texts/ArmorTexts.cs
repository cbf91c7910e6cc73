namespace Railguard;

/// <summary>The menu's armor page.</summary>
public sealed class ArmorTexts
{
    /// <summary>The page's title.</summary>
    public string title = "ARMOR";

    /// <summary>The line under it.</summary>
    public string subtitle = "Your shield takes the hits before the train does.";

    /// <summary>The caption beside the shield's total.</summary>
    public string shield = "SHIELD";
}
