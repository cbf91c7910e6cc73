using System.Collections.Generic;
using Forgekit;
using Hearth;

namespace Railguard.Desktop;

/// <summary>For the <c>--page</c> option: shows one of the menu's pages over the menu once it is up, so screenshots can show it.</summary>
public sealed class AutoPage : IFrameSystem
{
    private readonly string pageName;
    private readonly List<GameObject> all = new();
    private bool shown;

    /// <summary>Creates the step for the page object named <paramref name="pageName"/>.</summary>
    public AutoPage(string pageName) => this.pageName = pageName;

    /// <inheritdoc/>
    public void Step(Engine engine)
    {
        if (shown || engine.Scenes.ActiveScene.buildIndex != GameSetup.GameScene || !ServiceLocator.service.Contains<MainMenu>()) return;
        MainMenu menu = ServiceLocator.service.Get<MainMenu>();
        if (menu.current is null || menu.current != menu.menu) return;
        shown = true;
        engine.GetAllObjects(all);
        foreach (GameObject go in all)
        {
            if (go.name != pageName) continue;
            go.SetActive(true);
            go.transform.SetAsLastSibling();
            return;
        }
        engine.Log.Warning($"--page: there is no page named '{pageName}'.");
    }
}
