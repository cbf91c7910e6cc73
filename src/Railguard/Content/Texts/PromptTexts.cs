namespace Railguard;

/// <summary>A hint in the words of each device, and the key or pad button its glyph shows.</summary>
public sealed class PromptTexts
{
    /// <summary>What it says to a keyboard player.</summary>
    public string keyboard = "";

    /// <summary>The key cap's name.</summary>
    public string key = "";

    /// <summary>What it says to a pad player.</summary>
    public string pad = "";

    /// <summary>The pad button's letter.</summary>
    public string button = "";

    /// <summary>What it says to a mouse player; empty: the keyboard's words and key.</summary>
    [MayBeEmpty]
    public string mouse = "";
}
