using Forgekit;
using Hearth;
using Railguard.Scenes;

namespace Railguard;

/// <summary>Wires the game into an engine: its scenes by build index and the steps before the first scene.</summary>
public static class GameSetup
{
    /// <summary>The boot scene's build index.</summary>
    public const int BootScene = 0;

    /// <summary>The game scene's build index.</summary>
    public const int GameScene = 1;

    /// <summary>
    /// Registers the boot and game scenes and, before the first scene loads, creates the registry and loads
    /// the content (from <paramref name="contentFolder"/>, the shipped <see cref="GameContent.DefaultFolder"/> when none) into it,
    /// with the player's settings (<paramref name="settings"/>, which the desktop program loads before its window opens;
    /// loaded from the config folder when none).
    /// </summary>
    public static void Configure(Engine engine, string? contentFolder = null, SettingsManager? settings = null)
    {
        engine.Scenes.BeforeFirstSceneLoad(ServiceLocator.Init);
        engine.Scenes.BeforeFirstSceneLoad(() => ServiceLocator.service.Register(GameContent.Load(contentFolder ?? GameContent.DefaultFolder, engine.Log)));
        engine.Scenes.BeforeFirstSceneLoad(() => ServiceLocator.service.Register(settings ?? SettingsManager.Load(engine)));
        engine.Scenes.Register(BootScene, "Boot", BootSceneBuilder.Build);
        engine.Scenes.Register(GameScene, "Game", GameSceneBuilder.Build);
    }
}
