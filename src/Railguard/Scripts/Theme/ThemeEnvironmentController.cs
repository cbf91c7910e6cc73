using System.Collections.Generic;
using System.Numerics;
using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>Shows the environment of the run's theme (ground, scenery and its gate) and places the gate at the end of the track.</summary>
public sealed class ThemeEnvironmentController : Behaviour
{
    /// <summary>The environment of each theme, indexed by the theme's value (Forest, Egypt, Dungeon); each carries a <see cref="Gate"/>.</summary>
    public List<GameObject> themeList = new();

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register(this);

    /// <summary>
    /// Shows only <paramref name="themes"/>'s environment and puts its gate, closed, at <paramref name="gatePosition"/>.
    /// The shown environment stays active between rooms, so its gate keeps listening for chests.
    /// </summary>
    public void ApplyTheme(Themes themes, Vector3 gatePosition)
    {
        GameObject shown = themeList[(int)themes];
        for (int i = 0; i < themeList.Count; i++)
        {
            if (themeList[i] != shown) themeList[i].SetActive(false);
        }
        shown.SetActive(true);
        Gate? gate = shown.GetComponent<Gate>();
        if (gate is null)
        {
            Log.Warning("Gate script is not attached!");
            return;
        }
        gate.SetCavePosition(gatePosition);
        gate.ResetGate();
    }

    /// <summary>Hides every environment.</summary>
    public void ResetAllThemes()
    {
        foreach (GameObject env in themeList) env.SetActive(false);
    }

    /// <summary>The environment of <paramref name="theme"/> only, without moving its gate (the menu's view of the run's theme).</summary>
    public void Show(Themes theme)
    {
        for (int i = 0; i < themeList.Count; i++) themeList[i].SetActive(i == (int)theme);
    }
}
