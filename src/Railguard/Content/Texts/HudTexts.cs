namespace Railguard;

/// <summary>The run's bars and counters, and the warnings over them.</summary>
public sealed class HudTexts
{
    /// <summary>The caption beside the level number.</summary>
    public string level = "LVL";

    /// <summary>The room counter over the track.</summary>
    public TextFormat wave = new("Wave: {room}/{rooms}", "room", "rooms");

    /// <summary>The level counter of the older wave view.</summary>
    public TextFormat levelNumber = new("LVL: {level}", "level");

    /// <summary>The marker's warning while the train is hit off screen.</summary>
    public string trainUnderAttack = "TRAIN UNDER ATTACK";

    /// <summary>The banner's line over the boss's name.</summary>
    public string bossIncoming = "BOSS INCOMING";

    /// <summary>The hint after one press of back (menu and run alike).</summary>
    public PromptTexts quit = new() { keyboard = "Press Esc again to quit", key = "Esc", pad = "Press B again to quit", button = "B" };

    /// <summary>How to close an onboarding board.</summary>
    public PromptTexts closeBoard = new() { keyboard = "press a key", key = "Enter", pad = "press a button", button = "A", mouse = "tap or press a key" };
}
