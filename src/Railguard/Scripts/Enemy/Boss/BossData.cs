using System;
using Hearth;

namespace Railguard;

/// <summary>One boss of the scene: its object (inactive until its room), the theme whose boss room it fights in, and its name.</summary>
[Serializable]
public sealed class BossData
{
    /// <summary>The boss's scene object; carries a <see cref="BossBase"/>.</summary>
    public GameObject? bossObj;

    /// <summary>The theme whose boss room brings this boss.</summary>
    public Themes themeType;

    /// <summary>The name the alert banner and the health bar show.</summary>
    public string bossName = string.Empty;
}
