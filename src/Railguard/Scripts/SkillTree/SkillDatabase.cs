namespace Railguard;

/// <summary>The saved entry of one skill: its title, its level and the price of the next level.</summary>
public sealed class SkillDatabase
{
    /// <summary>The skill's title (the key of the entry).</summary>
    public string title = string.Empty;

    /// <summary>Gems the next level costs.</summary>
    public int lastCost;

    /// <summary>The current level; a new entry starts at 1.</summary>
    public int level = 1;

    /// <summary>An empty entry (for the reader).</summary>
    public SkillDatabase()
    {
    }

    /// <summary>An entry with its price, title and level.</summary>
    public SkillDatabase(int lastCost, string title, int level)
    {
        this.lastCost = lastCost;
        this.title = title;
        this.level = level;
    }
}
