/*
 * Exercises the tick module alone and then through the service registry on a headless engine.
 * Counter logs the flag passed to each Tick, so its list shows both how often it was ticked and in
 * which state. The first three tests run passes by hand with UpdateAll, while the last one steps
 * engine frames and lets the registry drive them.
 */
using System.Collections.Generic;
using Forgekit;
using Hearth;
using Hearth.Testing;

namespace Forgekit.Tests.Services.Time;

public class TickAndGameTimeTests
{
    private sealed class Counter : ITickable
    {
        public readonly List<bool> calls = new();
        /// <summary>
        /// Runs inside the module's own pass, after the call is logged, which lets a test change
        /// the entries while they are being walked.
        /// </summary>
        public System.Action? during;

        public void Tick(bool state)
        {
            calls.Add(state);
            during?.Invoke();
        }
    }

    [Fact]
    public void A_tickable_added_twice_ticks_twice_and_Remove_takes_one_entry()
    {
        var tick = new TickModule(true);
        var c = new Counter();
        tick.Add(c);
        tick.Add(c);
        tick.UpdateAll();
        Assert.Equal(2, c.calls.Count);
        tick.Remove(c);
        tick.UpdateAll();
        // Two entries gave two calls in the first pass; the one left after Remove adds a single
        // call, so the total is 3.
        Assert.Equal(3, c.calls.Count);
        tick.RemoveAll();
        tick.UpdateAll();
        Assert.Equal(3, c.calls.Count);
    }

    [Fact]
    public void Paused_ticking_still_calls_everyone_with_false()
    {
        var tick = new TickModule(false);
        var c = new Counter();
        tick.Add(c);
        tick.UpdateAll();
        tick.Play();
        tick.UpdateAll();
        tick.Pause();
        tick.UpdateAll();
        Assert.Equal(new[] { false, true, false }, c.calls);
    }

    [Fact]
    public void Changes_made_from_inside_a_tick_take_effect_safely()
    {
        var tick = new TickModule(true);
        var a = new Counter();
        var b = new Counter();
        var late = new Counter();
        a.during = () =>
        {
            tick.Remove(b);   // b is not ticked after its removal
            tick.Add(late);   // late is first ticked on the next pass
        };
        tick.Add(a);
        tick.Add(b);
        tick.UpdateAll();
        Assert.Empty(b.calls);
        Assert.Empty(late.calls);
        // Left in place, this would add late a second time during the next pass.
        a.during = null;
        tick.UpdateAll();
        Assert.Single(late.calls);
    }

    [Fact]
    public void The_registry_ticks_once_per_frame_and_game_time_pauses_and_resumes_the_engine()
    {
        using Engine engine = HeadlessEngine.Create();
        engine.Scenes.BeforeFirstSceneLoad(ServiceLocator.Init);
        // The builder runs when scene 0 loads, so the registry exists only after LoadNow.
        engine.Scenes.Register(0, "Boot", _ => new GameObject("Registry").AddComponent<ServiceLocator>());
        engine.Scenes.LoadNow(0);
        Assert.Equal(300, engine.Time.targetFrameRate);

        var c = new Counter();
        ServiceLocator.service.Get<ITick>().Add(c);
        engine.StepFrames(3);
        Assert.Equal(new[] { true, true, true }, c.calls);

        IGameTime gameTime = ServiceLocator.service.Get<IGameTime>();
        // An odd scale shows that Play sets 1 and does not bring back the 0.25 from before the
        // pause.
        engine.Time.timeScale = 0.25f;
        gameTime.Pause();
        Assert.Equal(0f, engine.Time.timeScale);
        gameTime.Play();
        Assert.Equal(1f, engine.Time.timeScale);
    }
}
