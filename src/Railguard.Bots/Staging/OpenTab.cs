using Forgekit;
using Hearth;
using Railguard.Scenes;

namespace Railguard.Bots.Staging;

/// <summary>
/// For the <c>--tab NAME</c> option: opens the menu tab of that name (one of the menu's <see cref="MenuTabsBuilder.TabNames"/>; the
/// option reads a caption such as "GUNS" as its tab's name) a few frames after the game scene has started, so smoke runs and
/// screenshots can show every page.
/// </summary>
public sealed class OpenTab : IStaging
{
    private readonly string tabName;
    private int framesInGame;
    private bool done;

    /// <summary>Opens the tab called <paramref name="tabName"/>.</summary>
    public OpenTab(string tabName) => this.tabName = tabName;

    /// <inheritdoc/>
    public bool ThroughInput => false;

    /// <inheritdoc/>
    public void Step(Engine engine)
    {
        if (done || engine.Scenes.ActiveScene.buildIndex != GameSetup.GameScene) return;
        if (++framesInGame < 5 || !ServiceLocator.service.Contains<LayoutManager>()) return;
        done = true;
        // The settings page is not a tab but opens the same way, for its screenshots.
        if (string.Equals(tabName, SettingsBuilder.TabName, System.StringComparison.OrdinalIgnoreCase) && ServiceLocator.service.Contains<SettingsPage>())
        {
            GameMoment.Staged(engine, "opened the settings page.");
            ServiceLocator.service.Get<SettingsPage>().Open();
            return;
        }
        LayoutManager tabs = ServiceLocator.service.Get<LayoutManager>();
        foreach (LayoutData tab in tabs.layoutDatas)
        {
            if (string.Equals(tab.button?.gameObject.name, tabName + MenuTabsBuilder.TabSuffix, System.StringComparison.OrdinalIgnoreCase))
            {
                GameMoment.Staged(engine, $"opened the {tabName} tab.");
                tab.button!.Press();
                return;
            }
        }
        engine.Log.Warning($"--tab: the menu has no tab called '{tabName}'.");
    }
}
