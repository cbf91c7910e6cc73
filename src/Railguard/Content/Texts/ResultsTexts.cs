namespace Railguard;

/// <summary>The win and lose screens.</summary>
public sealed class ResultsTexts
{
    /// <summary>The win screen's title.</summary>
    public string won = "LEVEL COMPLETE!";

    /// <summary>The lose screen's title.</summary>
    public string lost = "TRAIN DESTROYED";

    /// <summary>The win screen's button to the next level.</summary>
    public string nextLevel = "NEXT LEVEL";

    /// <summary>The lose screen's button that plays the level again.</summary>
    public string retry = "RETRY";

    /// <summary>The button back to the menu.</summary>
    public string continueToMenu = "CONTINUE";

    /// <summary>The gems the screen gives.</summary>
    public TextFormat reward = new("+{gems}", "gems");
}
