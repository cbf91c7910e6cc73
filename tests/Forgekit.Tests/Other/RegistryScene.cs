using System;
using Hearth;
using Hearth.Testing;

namespace Forgekit.Tests.Other;

/// <summary>A headless engine whose first scene holds the registry and what <c>build</c> makes, one frame in.</summary>
internal static class RegistryScene
{
    public static Engine Boot<T>(Func<T> build, out T made)
        where T : class
    {
        Engine engine = HeadlessEngine.Create();
        engine.Scenes.BeforeFirstSceneLoad(ServiceLocator.Init);
        T? result = null;
        engine.Scenes.Register(0, "Test", _ =>
        {
            new GameObject("Registry").AddComponent<ServiceLocator>();
            result = build();
        });
        engine.Scenes.LoadNow(0);
        engine.Step(1f / 60f);
        made = result!;
        return engine;
    }
}
