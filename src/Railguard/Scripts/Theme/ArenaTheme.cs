using System.Collections.Generic;
using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>
/// Shows the arena (ground and scenery) of this run's theme when the scene starts and hides the others.
/// </summary>
public sealed class ArenaTheme : Behaviour
{
    /// <summary>One arena per theme, indexed by the theme's value (Forest, Egypt, Dungeon).</summary>
    public List<GameObject> arenas = new();

    /// <inheritdoc/>
    protected override void Start()
    {
        LevelProvider provider = ServiceLocator.service.Get<LevelProvider>();
        Show(provider.currentThemeData?.theme ?? Themes.Forest);
    }

    /// <summary>Shows the arena of <paramref name="theme"/> only.</summary>
    public void Show(Themes theme)
    {
        for (int i = 0; i < arenas.Count; i++) arenas[i].SetActive(i == (int)theme);
    }
}
