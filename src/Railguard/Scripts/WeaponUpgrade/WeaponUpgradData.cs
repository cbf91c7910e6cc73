using Hearth.UI;

namespace Railguard;

/// <summary>One weapon kind on the weapon screen: its picture, kind and description.</summary>
public sealed class WeaponUpgradData
{
    /// <summary>The picture.</summary>
    public Sprite? Icon;

    /// <summary>The kind.</summary>
    public GunType Name;

    /// <summary>The line under the name.</summary>
    public string Description = string.Empty;

    /// <summary>The kind's name ("Pistol", "Shotgun", "AR").</summary>
    public string GetName => Name.ToString();
}
