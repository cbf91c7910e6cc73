/*
 * Drives animators through a stepped engine and checks which state they are in and which methods
 * their clip events call. A test builds a controller, hangs it on a new object with NewAnimated,
 * steps the host and then compares the Recorder's list of calls. Each recorded call carries the
 * engine time at which it arrived, so the lists check order and timing together. Parameters set
 * between steps take effect in the next step, when transitions are evaluated.
 */
using System;
using System.Collections.Generic;
using Hearth.Animation;

namespace Hearth.Tests.Animation;

public class AnimatorTests : IDisposable
{
    /// <summary>
    /// A quarter second is exact in binary, so summed times print as "0.75" or "1.25" with no
    /// rounding tail, and the expected strings rely on that.
    /// </summary>
    private const float Frame = 0.25f;
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test gets its own engine and
    /// clock, and Dispose ends it.
    /// </summary>
    private readonly MotionTestEngine host = new();

    private Engine Engine => host.Engine;

    public void Dispose() => host.Dispose();

    /// <summary>A frog-like setup: looping idle; "Jump" from any state plays a 1 s leap with take-off and landing events, then idles again.</summary>
    private static AnimatorController FrogController()
    {
        var c = new AnimatorController();
        AnimatorState idle = c.AddState("Idle", new AnimationClip("idle", 1f, loop: true));
        AnimatorState jump = c.AddState("Jump", new AnimationClip("jump", 1f).AddEvent(0.25f, "OnJump").AddEvent(0.75f, "OnLand"));
        c.AddAnyStateTransition(jump).WhenTrigger("Jump");
        c.AddTransition(jump, idle).AfterExitTime(1f);
        return c;
    }

    /// <summary>
    /// Puts the Recorder on the same object as the Animator, because that is where the events look
    /// for their methods.
    /// </summary>
    private (Animator animator, Recorder recorder) NewAnimated(AnimatorController controller)
    {
        var go = new GameObject(Engine, "model");
        Recorder recorder = go.AddComponent<Recorder>();
        Animator animator = go.AddComponent<Animator>();
        animator.controller = controller;
        return (animator, recorder);
    }

    [Fact]
    public void Clip_events_reach_the_named_methods_at_their_times_with_their_arguments()
    {
        var c = new AnimatorController();
        c.AddState("Attack", new AnimationClip("attack", 1f)
            .AddEvent(0f, "OnBegin")
            .AddEvent(0.5f, "OnAnimationEvent", 1)
            .AddEvent(1f, "OnAnimationEvent", 0)
            .AddEvent(new AnimationEvent(0.75f, "OnFull") { floatParameter = 2.5f }));
        (Animator animator, Recorder rec) = NewAnimated(c);
        // A second behaviour with a method of the same name shows that an event reaches both of
        // them and not just the first one found.
        var second = animator.gameObject.AddComponent<SecondListener>();

        host.Step(Frame);
        // The clock has already moved when events fire, so the event at clip time 0 is recorded at
        // 0.25.
        Assert.Equal(new[] { "OnBegin@0.25" }, rec.Calls);
        host.Step(Frame);
        Assert.Equal(new[] { "OnBegin@0.25", "flame True@0.5" }, rec.Calls);
        // These steps run to 1.25 s, past the end of the clip; it doesn't loop, so the event at 1
        // fires once and nothing repeats.
        host.Step(Frame, 3);
        Assert.Equal(new[] { "OnBegin@0.25", "flame True@0.5", "OnFull 2.5@0.75", "flame False@1" }, rec.Calls);
        Assert.Equal(1, second.Begins);
    }

    [Fact]
    public void A_trigger_starts_the_jump_is_used_up_and_the_exit_time_returns_to_idle()
    {
        (Animator animator, Recorder rec) = NewAnimated(FrogController());
        host.Step(Frame);
        Assert.True(animator.IsInState("Idle"));

        animator.SetTrigger("Jump");
        // This step ends at 0.5 s and only enters the state, leaving the jump clip at 0. The event
        // at clip time 0.25 therefore arrives at 0.75 s and the one at 0.75 arrives at 1.25 s.
        host.Step(Frame);
        Assert.True(animator.IsInState("Jump"));
        Assert.False(animator.IsTriggerSet("Jump"));
        host.Step(Frame);
        Assert.Equal(new[] { "OnJump@0.75" }, rec.Calls);
        host.Step(Frame, 2);
        Assert.Equal(new[] { "OnJump@0.75", "OnLand@1.25" }, rec.Calls);
        Assert.True(animator.IsInState("Jump"));
        // The jump clip reaches 1 s in this step, which meets the exit time.
        host.Step(Frame);
        Assert.True(animator.IsInState("Idle"));
        // Two more seconds in idle would show a second jump if the trigger had not been used up.
        host.Step(Frame, 8);
        Assert.Equal(2, rec.Calls.Count);
    }

    [Fact]
    public void Bools_switch_states_both_ways_and_a_trigger_nobody_uses_stays_set_until_reset()
    {
        var c = new AnimatorController();
        AnimatorState idle = c.AddState("Idle", new AnimationClip("idle", 1f, loop: true));
        AnimatorState aim = c.AddState("Aim", new AnimationClip("aim", 1f, loop: true));
        // Both conditions must hold. "Idle" has not been set when the first step runs, so an unset
        // bool counts as false.
        c.AddTransition(idle, aim).WhenBool("Aim", true).WhenBool("Idle", false);
        c.AddTransition(aim, idle).WhenBool("Idle", true);
        // Declares a trigger that no transition reads, so no transition can use it up.
        c.AddTrigger("Open");
        (Animator animator, _) = NewAnimated(c);

        animator.SetBool("Aim", true);
        host.Step(Frame);
        Assert.True(animator.IsInState("Aim"));
        Assert.True(animator.GetBool("Aim"));
        animator.SetBool("Aim", false);
        animator.SetBool("Idle", true);
        host.Step(Frame);
        Assert.True(animator.IsInState("Idle"));

        animator.SetTrigger("Open");
        host.Step(Frame, 3);
        Assert.True(animator.IsTriggerSet("Open"));
        animator.ResetTrigger("Open");
        Assert.False(animator.IsTriggerSet("Open"));
    }

    [Fact]
    public void Game_time_animators_stand_still_while_paused_and_unscaled_ones_play_on()
    {
        (Animator game, Recorder gameRec) = NewAnimated(FrogController());
        (Animator real, Recorder realRec) = NewAnimated(FrogController());
        real.updateMode = AnimatorUpdateMode.UnscaledTime;
        game.SetTrigger("Jump");
        real.SetTrigger("Jump");
        // Both animators enter the jump here, while game time still runs; after this only the
        // unscaled one gets any time.
        host.Step(Frame);
        Engine.Time.timeScale = 0f;
        // Four steps give the unscaled animator one full second, enough for both events and the
        // return to idle.
        host.Step(Frame, 4);
        Assert.Empty(gameRec.Calls);
        Assert.Equal(2, realRec.Calls.Count);
        Assert.True(real.IsInState("Idle"));
        Assert.True(game.IsInState("Jump"));

        Engine.Time.timeScale = 1f;
        game.speed = 2f;
        // At speed 2 the 0.25 s step moves the clip by 0.5, past the event at 0.25 but short of
        // the one at 0.75.
        host.Step(Frame);
        Assert.Single(gameRec.Calls);
    }

    [Fact]
    public void A_looping_clip_fires_its_events_every_round()
    {
        var c = new AnimatorController();
        c.AddState("Spin", new AnimationClip("spin", 0.5f, loop: true).AddEvent(0f, "OnBegin"));
        (_, Recorder rec) = NewAnimated(c);
        // The eighth step ends exactly at 2 s, and the round that begins there already counts.
        host.Step(Frame, 8);
        // Rounds begin at 0, 0.5, 1, 1.5 and 2 s.
        Assert.Equal(5, rec.Calls.Count);
    }

    [Fact]
    public void Unknown_parameters_and_events_without_receivers_warn_once_and_a_throwing_receiver_is_contained()
    {
        using LogCapture log = Engine.Log.StartCapture();
        var c = new AnimatorController();
        // The clip is as long as one step, so three steps play three whole rounds. "OnBegin"
        // shares its time with "Explode" and is added after it, so it shows that an exception
        // doesn't stop later events.
        c.AddState("Loop", new AnimationClip("loop", 0.25f, loop: true).AddEvent(0.1f, "Nobody").AddEvent(0.2f, "Explode").AddEvent(0.2f, "OnBegin"));
        (Animator animator, Recorder rec) = NewAnimated(c);
        animator.SetTrigger("Missing");
        animator.SetTrigger("Missing");
        host.Step(Frame, 3);

        Assert.Equal(1, log.Count(LogLevel.Warning, "Animator on 'model' has no trigger parameter 'Missing'."));
        Assert.Equal(1, log.Count(LogLevel.Warning, "Animation event 'Nobody' on 'model' has no receiver."));
        // Exceptions are logged each round, unlike the two warnings above, which appear once
        // however often their cause repeats.
        Assert.Equal(3, log.Messages(LogLevel.Error).Count);
        Assert.Equal(3, rec.Calls.Count);
    }

    private sealed class Recorder : Behaviour
    {
        public readonly List<string> Calls = new();

        /// <summary>
        /// The invariant culture keeps the decimal point on machines that would print a comma.
        /// </summary>
        private string Now => Engine.Time.time.ToString(System.Globalization.CultureInfo.InvariantCulture);

        public void OnBegin() => Calls.Add("OnBegin@" + Now);

        public void OnJump() => Calls.Add("OnJump@" + Now);

        public void OnLand() => Calls.Add("OnLand@" + Now);

        /// <summary>
        /// A method with a float parameter receives the event's floatParameter.
        /// </summary>
        public void OnFull(float amount) => Calls.Add("OnFull " + amount.ToString(System.Globalization.CultureInfo.InvariantCulture) + "@" + Now);

        public void Explode() => throw new InvalidOperationException("bad event");

        /// <summary>
        /// Private methods are found too, and the event's integer arrives as a bool: 1 gives True
        /// and 0 gives False.
        /// </summary>
        private void OnAnimationEvent(bool state) => Calls.Add("flame " + state + "@" + Now);
    }

    private sealed class SecondListener : Behaviour
    {
        public int Begins;

        /// <summary>
        /// Adds 100 for an event with the wrong time, so a total of 1 proves both a single call and
        /// a time of 0.
        /// </summary>
        public void OnBegin(AnimationEvent e) => Begins += e.time == 0f ? 1 : 100;
    }
}
