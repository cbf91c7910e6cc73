namespace Railguard;

/// <summary>The skills of the skill tree.</summary>
public enum SkillEnum
{
    /// <summary>The body armor's shield + 1.</summary>
    Armor = 0,
    /// <summary>The helmet's shield + 1.</summary>
    Helmet = 1,
    /// <summary>The gloves' shield + 1.</summary>
    Gloves = 2,
    /// <summary>The boots' shield + 1.</summary>
    Boots = 3,
    /// <summary>The train's base health grows.</summary>
    MaxHealth = 4,
    /// <summary>Explosion damage grows.</summary>
    Explosion = 5,
    /// <summary>Pistol bullet damage + 1.</summary>
    Pistol = 6,
    /// <summary>Shotgun bullet damage + 1.</summary>
    Shotgun = 7,
    /// <summary>Assault rifle bullet damage + 1.</summary>
    AR = 8,
}
