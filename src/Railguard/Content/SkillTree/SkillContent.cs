using System.Collections.Generic;
using System.Text.Json.Serialization;
using System;
using Railguard.Art;

namespace Railguard;

/// <summary>The skills of the skill tree (<c>Content/SkillTree/skills.json</c>), in display order.</summary>
public sealed class SkillContent : IContentRecord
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

    /// <summary>Bullet damage one purchase of a gun's skill (pistol, shotgun, rifle) adds to that gun.</summary>
    public float gunDamagePerPurchase = 1f;

    /// <summary>
    /// Static because a field initialiser cannot call an instance method.
    /// </summary>
    private static SkillDataSO Skill(SkillEnum kind, string title, string text, int baseCost, int increment, string icon)
        => new() { skillEnum = kind, title = title, decription = text, baseCost = baseCost, increment = increment, iconName = icon };

    /// <inheritdoc/>
    public void Validate(ContentCheck check)
    {
        check.Range(nameof(gunDamagePerPurchase), gunDamagePerPurchase, 0.1f, 1000f);
        if (!check.NonEmpty(nameof(skills), skills)) return;
        var titles = new HashSet<string>(StringComparer.Ordinal);
        var pictures = new List<string>(MenuArt.SkillPictures.Keys);
        for (int i = 0; i < skills.Count; i++)
        {
            ContentCheck skill = check.At(nameof(skills), i);
            SkillDataSO so = skills[i];
            if (so is null)
            {
                skill.Fault("", "is empty");
                continue;
            }
            // The title is the key of the skill's saved entry: two skills with one title would share a level.
            if (skill.Required(nameof(SkillDataSO.title), so.title) && !titles.Add(so.title))
                skill.Fault(nameof(SkillDataSO.title), $"\"{so.title}\" is the title of an earlier skill; titles must be unique");
            skill.Range(nameof(SkillDataSO.baseCost), so.baseCost, 0, 100_000);
            skill.Range(nameof(SkillDataSO.increment), so.increment, 0, 100_000);
            skill.Reference("icon", so.iconName, pictures, "skill picture");
        }
    }
}
