using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>The skills of the skill tree (<c>Content/SkillTree/skills.json</c>), in display order.</summary>
public sealed class SkillContent
{
    /// <summary>The skills, in the order their cards show.</summary>
    [JsonRequired]
    public List<SkillDataSO> skills = new()
    {
        Skill(SkillEnum.Pistol, "Pistol", "+1 pistol bullet damage", 10, 5, "pistol"),
        Skill(SkillEnum.Shotgun, "Shotgun", "+1 shotgun pellet damage", 12, 6, "shotgun"),
        Skill(SkillEnum.AR, "Rifle", "+1 assault rifle bullet damage", 14, 7, "rifle"),
        Skill(SkillEnum.Helmet, "Helmet", "+1 shield from your helmet", 8, 4, "helmet"),
        Skill(SkillEnum.Armor, "Vest", "+1 shield from your vest", 10, 5, "vest"),
        Skill(SkillEnum.Gloves, "Gloves", "+1 shield from your gloves", 6, 3, "gloves"),
        Skill(SkillEnum.Boots, "Boots", "+1 shield from your boots", 6, 3, "boots"),
        Skill(SkillEnum.MaxHealth, "Sturdy Train", "More health for the train", 12, 6, "train"),
        Skill(SkillEnum.Explosion, "Blast", "Explosions hit harder", 15, 8, "blast"),
    };

    private static SkillDataSO Skill(SkillEnum kind, string title, string text, int baseCost, int increment, string icon)
        => new() { skillEnum = kind, title = title, decription = text, baseCost = baseCost, increment = increment, iconName = icon };
}
