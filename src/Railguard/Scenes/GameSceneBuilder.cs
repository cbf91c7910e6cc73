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
        Canvas hud = UIBuild.Canvas("HudCanvas");
        // Back to front: the joystick's touch area lies under everything else, so buttons win their touches.
        JoystickBuilder.Build(hud);
        HudBarsBuilder.Build(hud);
        PauseMenuBuilder.Build(hud);
        MenuBuilder.Build();
        TrackBuilder.Build();
    }
}
