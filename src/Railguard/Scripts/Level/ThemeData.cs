using System.Collections.Generic;

namespace Railguard;

/// <summary>The level definitions of one theme.</summary>
public sealed class ThemeData
{
    /// <summary>The theme.</summary>
    public Themes theme;

    /// <summary>Its level definitions.</summary>
    public List<LevelSO> levels = new();
}
