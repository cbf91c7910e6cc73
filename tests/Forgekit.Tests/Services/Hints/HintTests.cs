/*
 * Checks that the service registry supplies a hint module, that a scene's hint manager passes its
 * list to that module, and that picks come from it. Boot starts an engine with the registry in the
 * scene, lets the test add its own objects and steps one frame so that they can start up.
 */
using System;
using System.Collections.Generic;
using Hearth;
using Hearth.Testing;

namespace Forgekit.Tests.Services.Hints;

public class HintTests
{
    private static Engine Boot(Action build)
    {
        Engine engine = HeadlessEngine.Create();
        // The hook must be in place before LoadNow, which loads the first scene. The registry
        // object is also created before the test's own objects, which look services up.
        engine.Scenes.BeforeFirstSceneLoad(ServiceLocator.Init);
        engine.Scenes.Register(0, "Menu", _ =>
        {
            new GameObject("Registry").AddComponent<ServiceLocator>();
            build();
        });
        engine.Scenes.LoadNow(0);
        engine.Step(1f / 60f);
        return engine;
    }

    [Fact]
    public void The_registry_serves_a_hint_module_and_the_manager_hands_it_the_scenes_hints()
    {
        var hints = new List<HintDataSO>
        {
            new() { Name = "Stay close", Description = "The train speeds up while you are near it." },
            new() { Name = "Cards", Description = "Every room ends with a card." },
            new() { Name = "Reroll", Description = "Gold buys a new hand." },
        };
        HintManager manager = null!;
        using Engine engine = Boot(() =>
        {
            manager = new GameObject("Hints").AddComponent<HintManager>();
            manager.hintDatas = hints;
        });
        var module = Assert.IsType<HintModule>(ServiceLocator.service.Get<IHint>());
        Assert.Same(hints, module.Hints);

        var seen = new HashSet<HintDataSO>();
        for (int i = 0; i < 3; i++)
        {
            manager.GetHint();
            seen.Add(manager.testHint!);
        }
        // Three picks give three different hints, so a hint does not come back before the others
        // have been shown.
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void A_hint_service_without_hints_refuses_to_pick()
    {
        using Engine engine = HeadlessEngine.Create();
        // Made directly, without a manager to give it hints, so reading the property has to throw.
        var module = new HintModule();
        Assert.Equal("Item list cannot be null or empty.", Assert.Throws<InvalidOperationException>(() => module.GetRandomHint).Message);
    }
}
