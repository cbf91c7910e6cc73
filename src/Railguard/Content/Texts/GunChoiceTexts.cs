namespace Railguard;

/// <summary>The weapon choice at the start of a run.</summary>
public sealed class GunChoiceTexts
{
    /// <summary>The panel's title.</summary>
    public string title = "CHOOSE YOUR WEAPON";

    /// <summary>How a card is taken.</summary>
    public PromptTexts hint = new() { keyboard = "Arrows choose, Enter or 1-3 takes it", key = "Enter", pad = "Stick or d-pad chooses, A takes it", button = "A", mouse = "Tap a card to take it into the run" };
}
