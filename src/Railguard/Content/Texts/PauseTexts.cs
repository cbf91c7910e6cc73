namespace Railguard;

/// <summary>The pause panel.</summary>
public sealed class PauseTexts
{
    /// <summary>The panel's title.</summary>
    public string title = "PAUSED";

    /// <summary>The button back into the run.</summary>
    public string resume = "RESUME";

    /// <summary>The button that leaves for the menu.</summary>
    public string menu = "MENU";

    /// <summary>The button that opens the settings page.</summary>
    public string settings = "SETTINGS";

    /// <summary>The words before the frame rate at the panel's foot.</summary>
    public string fps = "FPS: ";

    /// <summary>How to resume, under the title.</summary>
    public PromptTexts hint = new() { keyboard = "Esc or P resumes the run", key = "Esc", pad = "B or Start resumes the run", button = "B", mouse = "Click RESUME to play on" };
}
