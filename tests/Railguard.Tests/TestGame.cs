using Forgekit;
using Hearth;
using Hearth.Testing;

namespace Railguard.Tests;

/// <summary>A headless engine with the registry, its global services and the built-in content, and a scene to put components in.</summary>
internal static class TestGame
{
    public static Engine WithRegistry(out ScriptedInput input, string? folder = null, int seed = 12345)
    {
        Engine engine = HeadlessEngine.Create(out input, folder, seed);
        engine.Scenes.BeforeFirstSceneLoad(ServiceLocator.Init);
        engine.Scenes.BeforeFirstSceneLoad(() => ServiceLocator.service.Register(GameContent.BuiltIn()));
        engine.Scenes.Register(0, "Test", _ => new GameObject("ServiceLocator").AddComponent<ServiceLocator>());
        engine.Scenes.LoadNow(0);
        return engine;
    }

    public static Engine WithRegistry(string? folder = null, int seed = 12345) => WithRegistry(out _, folder, seed);
}
