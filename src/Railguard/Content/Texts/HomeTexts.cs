namespace Railguard;

/// <summary>The menu's home page and its clear-data question.</summary>
public sealed class HomeTexts
{
    /// <summary>The game's name over the home page.</summary>
    public string title = "RAILGUARD";

    /// <summary>The line under the name.</summary>
    public string tagline = "Guard the train to the gate";

    /// <summary>The caption over the level strip.</summary>
    public string levelCaption = "LEVEL";

    /// <summary>The button that starts a run.</summary>
    public string play = "PLAY";

    /// <summary>The caption of the difficulty's button under Play.</summary>
    public string difficulty = "DIFFICULTY";

    /// <summary>The caption of the daily run's button.</summary>
    public string daily = "DAILY";

    /// <summary>The button that asks to clear all data.</summary>
    public string clearData = "CLEAR DATA";

    /// <summary>The clear-data question's title.</summary>
    public string clearDataQuestion = "CLEAR ALL DATA?";

    /// <summary>What the clear-data question warns of.</summary>
    public string clearDataWarning = "Your gems, levels and upgrades will be lost.";

    /// <summary>The question's button that clears.</summary>
    public string clear = "CLEAR";

    /// <summary>The question's button that keeps the data.</summary>
    public string keep = "KEEP";
}
