/*
 * Checks that the scene context hands back what was shared under the same type and name, and
 * refuses a missing or a repeated one with an exception.
 */
using Hearth;
using Hearth.Testing;
using Railguard.Scenes;

namespace Railguard.Tests.Scenes;

public class GameSceneContextTests
{
    [Fact]
    public void A_builder_asking_for_something_not_yet_shared_is_told_what_is_missing_and_that_its_maker_must_run_first()
    {
        using Engine engine = HeadlessEngine.Create();
        GameSceneContext game = GameSceneContext.Create(GameContent.BuiltIn());
        var bar = new GameObject("Bar");
        game.Share(bar, "HealthBar");

        Assert.Same(bar, game.Get<GameObject>("HealthBar"));
        // The name is part of the key, so an object shared as HealthBar does not answer a request
        // for an unnamed GameObject.
        Assert.True(game.Has<GameObject>("HealthBar") && !game.Has<GameObject>());
        var missing = Assert.Throws<System.InvalidOperationException>(() => game.Get<GameObject>("ShieldBar"));
        Assert.Contains("No GameObject named 'ShieldBar' has been shared", missing.Message);
        Assert.EndsWith("the builder that makes it must run before the one that asks.", missing.Message);
        // A name already taken refuses even a different object, so the first one shared keeps it.
        Assert.Throws<System.InvalidOperationException>(() => game.Share(new GameObject("Other"), "HealthBar"));
        Assert.Same(game.StateMachine.menuData.p_layout.transform, game.Run);
        Assert.Same(game.World, game.CameraRig.parent);
    }
}
