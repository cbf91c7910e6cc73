using Forgekit;
using Hearth;
using Railguard.Scenes;

namespace Railguard;

/// <summary>Wires the game into an engine: its scenes by build index and the step before the first scene.</summary>
public static class GameSetup
{
    /// <summary>The boot scene's build index.</summary>
    public const int BootScene = 0;

    /// <summary>The game scene's build index.</summary>
    public const int GameScene = 1;

    /// <summary>Registers the boot and game scenes and the registry's start-up step.</summary>
    public static void Configure(Engine engine)
    {
        engine.Scenes.BeforeFirstSceneLoad(ServiceLocator.Init);
        engine.Scenes.Register(BootScene, "Boot", BootSceneBuilder.Build);
        engine.Scenes.Register(GameScene, "Game", GameSceneBuilder.Build);
    }
}
