namespace Railguard;

/// <summary>The chest's panel on the menu.</summary>
public sealed class ChestTexts
{
    /// <summary>The panel's title.</summary>
    public string title = "Chest";

    /// <summary>The button that takes the gold.</summary>
    public string claim = "CLAIM";

    /// <summary>What the chest holds before it is claimed.</summary>
    public TextFormat unclaimed = new("{gold} gold for your next run", "gold");

    /// <summary>What it gave once claimed.</summary>
    public TextFormat claimed = new("+{gold} gold for this run's rerolls", "gold");
}
