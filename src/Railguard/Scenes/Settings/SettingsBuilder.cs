using Hearth;

namespace Railguard.Scenes;

/// <summary>The player's settings in the game scene: the component that applies them.</summary>
public static class SettingsBuilder
{
    /// <summary>Adds the settings object.</summary>
    public static void Build(GameSceneContext game)
    {
        SettingsEffects effects = new GameObject("Settings").AddComponent<SettingsEffects>();
        effects.lowShakeScale = game.Content.Get<CameraContent>().lowShakeScale;
        game.Share(effects);
    }
}
