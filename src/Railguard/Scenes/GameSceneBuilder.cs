using Hearth;
using Hearth.UI;

namespace Railguard.Scenes;

/// <summary>Builds the game scene (build index 1). Each feature adds its part through its own builder.</summary>
public static class GameSceneBuilder
{
    /// <summary>Fills the scene.</summary>
    public static void Build(Scene scene)
    {
        RegistryObject.Ensure();
        Transform cameraRig = WorldBuilder.Build();
        MainMenu menu = MenuBuilder.Build(out RectTransform home);
        MenuTabsBuilder.BuildMenuTabs(menu.menuData.m_layout!.transform, home);
        // The in-run interface is the play layout: it shows only while a run is on, and the pause
        // panel, added last, covers the rest of it.
        Transform run = menu.menuData.p_layout!.transform;
        JoystickBuilder.Build(run);
        HudBarsBuilder.Build(run);
        OnboardingBuilder.Build(run, new OnboardingContent());
        PauseMenuBuilder.Build(run);
        TrackBuilder.Build();
        TrainPreviewBuilder.Build(cameraRig);
    }
}
