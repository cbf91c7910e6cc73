using Forgekit;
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
        MainMenu menu = MenuBuilder.Build();
        // The in-run interface is the play layout: it shows only while a run is on, and the pause
        // panel, added last, covers the rest of it.
        Transform run = menu.menuData.p_layout!.transform;
        JoystickBuilder.Build(run);
        FillValueBar healthBar = HudBarsBuilder.Build(run);
        UtilityManager utility = PauseMenuBuilder.Build(run);
        BackKeyBuilder.Build(menu, utility);
        TrackBuilder.Build();
        // The player character stands at the origin; the player's own builder gives it its body.
        var player = new GameObject("Player") { tag = "Player" };
        ChestBuilder.Build();
        TrainBuilder.Build(null, TrainViewBuilder.Build(healthBar), TrackBuilder.CruisingSpeed);
        LevelManagerBuilder.Build(player.transform);
        CameraBuilder.Build(cameraRig, player.transform);
        // On the run's canvas beside the play layout (which starts hidden): they register when the scene wakes.
        PopupBuilder.Build(run.parent!);
        DamageFeedbackBuilder.Build(run.parent!);
    }
}
