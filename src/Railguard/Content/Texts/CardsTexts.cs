namespace Railguard;

/// <summary>The card offer between rooms.</summary>
public sealed class CardsTexts
{
    /// <summary>The offer's title.</summary>
    public string title = "CHOOSE A POWER-UP";

    /// <summary>The reroll button's caption.</summary>
    public string reroll = "REROLL";
}
