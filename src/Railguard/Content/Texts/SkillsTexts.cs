namespace Railguard;

/// <summary>The menu's skill tree page.</summary>
public sealed class SkillsTexts
{
    /// <summary>The page's title.</summary>
    public string title = "SKILLS";

    /// <summary>The line under it.</summary>
    public string subtitle = "Spend gems on upgrades that last.";

    /// <summary>The caption beside a skill's level.</summary>
    public string level = "LV";

    /// <summary>What the next purchase of a skill does: its level now, the next one and the effect.</summary>
    public TextFormat next = new("Lv {level} → {next}: {effect}", "level", "next", "effect");

    /// <summary>The train health skill's effect.</summary>
    public TextFormat trainHealth = new("+{step} train health (now {now})", "step", "now");

    /// <summary>The blast skill's effect.</summary>
    public TextFormat blasts = new("+{step} your blasts (now {now})", "step", "now");

    /// <summary>An armor piece's effect.</summary>
    public TextFormat shield = new("+{step} shield (now {now})", "step", "now");

    /// <summary>An armor piece's effect when the shield fills again each room.</summary>
    public TextFormat shieldEachRoom = new("+{step} shield a room (now {now})", "step", "now");

    /// <summary>A gun's damage skill's effect.</summary>
    public TextFormat damage = new("+{step} damage (now {now})", "step", "now");
}
