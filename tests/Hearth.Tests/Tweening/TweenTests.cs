/*
 * Pins down how tweens behave over time by stepping an engine in quarter-second frames and
 * comparing positions, scales, colours and callback counts with values worked out by hand. A test
 * creates tweens through Transform, Material or Tween itself, advances them with host.Step and
 * reads the target back. Tweens made between steps move a full frame in the next step, while those
 * made inside a step gain no time until the following one. Where a value on the way is checked, a
 * linear ease usually makes it the plain fraction of the distance.
 */
using System;
using System.Numerics;
using Hearth.Rendering;
using Hearth.Tweening;

namespace Hearth.Tests.Tweening;

public class TweenTests : IDisposable
{
    /// <summary>
    /// A quarter of a second is exact in binary, so four frames add up to exactly one second and an
    /// end falls on a frame without rounding slack.
    /// </summary>
    private const float Frame = 0.25f;
    /// <summary>
    /// Owned by the test instance and disposed with it; xUnit makes a new instance per test case,
    /// so each case steps its own engine.
    /// </summary>
    private readonly MotionTestEngine host = new();

    private Engine Engine => host.Engine;

    public void Dispose() => host.Dispose();

    private Transform NewObject(string name = "box") => new GameObject(Engine, name).transform;

    [Fact]
    public void A_move_is_exact_at_start_middle_end_and_one_frame_past_the_end()
    {
        Transform t = NewObject();
        int completes = 0;
        Tween tween = t.TweenMove(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => completes++);

        Assert.Equal(0f, t.position.X);
        host.Step(Frame);
        Assert.Equal(2.5f, t.position.X, 4);
        host.Step(Frame);
        Assert.Equal(5f, t.position.X, 4);
        host.Step(Frame, 2);
        // Compared without a tolerance, unlike the values on the way: the last step has to land on
        // the target itself.
        Assert.Equal(10f, t.position.X);
        Assert.Equal(1, completes);
        Assert.False(tween.IsActive);
        // A value written by hand after the end shows that the finished tween no longer writes:
        // were it still running, x would go back to 10.
        t.position = new Vector3(3f, 0f, 0f);
        host.Step(Frame);
        Assert.Equal(3f, t.position.X);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void The_default_ease_is_out_quad()
    {
        Transform t = NewObject();
        t.TweenScale(3f, 1f);
        host.Step(Frame, 2);
        // Out quad at half time gives 1 - 0.5 * 0.5 = 0.75, so the scale is 1 + (3 - 1) * 0.75 =
        // 2.5.
        Assert.Equal(1f + 2f * 0.75f, t.localScale.Y, 4);
    }

    [Fact]
    public void A_tween_made_during_a_frame_shows_its_start_then_advances_from_the_next_frame()
    {
        var go = new GameObject(Engine, "maker");
        var maker = go.AddComponent<MakesTweenInUpdate>();
        // Update makes the tween inside this step. It starts in the same frame, so Starts is 1,
        // but x stays 0 until the next step gives it 0.25 s and moves it to 2.5.
        host.Step(Frame);
        Assert.NotNull(maker.Tween);
        Assert.Equal(0f, go.transform.position.X);
        Assert.Equal(1, maker.Starts);
        host.Step(Frame);
        Assert.Equal(2.5f, go.transform.position.X, 4);
    }

    [Fact]
    public void A_delay_waits_and_the_start_value_is_read_when_the_delay_ends()
    {
        Transform t = NewObject();
        int starts = 0;
        t.TweenMove(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => starts++);
        host.Step(Frame);
        // Moved by hand while the delay runs: the tween must start from 6, not from the 0 it was
        // created at. Half way is then 6 + (10 - 6) * 0.5 = 8.
        t.position = new Vector3(6f, 0f, 0f);
        // The second quarter ends the 0.5 s delay exactly: the start value is read and OnStart
        // runs in this frame, with no time left over for moving.
        host.Step(Frame);
        Assert.Equal(1, starts);
        Assert.Equal(6f, t.position.X, 4);
        host.Step(Frame, 2);
        Assert.Equal(8f, t.position.X, 4);
        host.Step(Frame, 2);
        Assert.Equal(10f, t.position.X);
        Assert.Equal(1, starts);
    }

    // (loop kind, rounds, seconds played, expected x) for a 1 s linear move 0 -> 10.
    [Theory]
    [InlineData(LoopType.Restart, 2, 1.25f, 2.5f, true)]
    [InlineData(LoopType.Restart, 2, 2.0f, 10f, false)]
    [InlineData(LoopType.Yoyo, 2, 1.25f, 7.5f, true)]
    [InlineData(LoopType.Yoyo, 2, 2.0f, 0f, false)]
    [InlineData(LoopType.Yoyo, 3, 3.0f, 10f, false)]
    [InlineData(LoopType.Yoyo, -1, 101.5f, 5f, true)]
    [InlineData(LoopType.Restart, -1, 100.25f, 2.5f, true)]
    public void Loops_restart_or_go_back_and_forth(LoopType type, int rounds, float seconds, float expectedX, bool stillActive)
    {
        Transform t = NewObject();
        // The rounds include the first pass, and -1 goes on without end. For Yoyo, 1.25 s is a
        // quarter into the way back, 10 - 2.5 = 7.5; two rounds finish at the start value and
        // three at the target.
        Tween tween = t.TweenLocalMove(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear).SetLoops(rounds, type);
        // Seconds become whole frames: 1.25 / 0.25 = 5, and 406 for the 101.5 s case.
        host.Step(Frame, (int)MathF.Round(seconds / Frame));
        Assert.Equal(expectedX, t.localPosition.X, 3);
        Assert.Equal(stillActive, tween.IsActive);
    }

    [Fact]
    public void Real_time_tweens_run_while_the_game_is_paused_and_game_time_ones_stand_still()
    {
        Transform real = NewObject("real");
        Transform game = NewObject("game");
        real.TweenScale(0f, 1f).SetEase(Ease.Linear).SetUpdate(unscaled: true);
        game.TweenScale(0f, 1f).SetEase(Ease.Linear);
        // Time scale 0 stops game time while frames go on, so the real-time tween gets half way
        // and the other keeps its scale of exactly 1.
        Engine.Time.timeScale = 0f;
        host.Step(Frame, 2);
        Assert.Equal(0.5f, real.localScale.X, 4);
        Assert.Equal(1f, game.localScale.X);
        Engine.Time.timeScale = 1f;
        // By now the real-time tween has had its full second, but the game-time one just these two
        // frames, which brings it to 0.5.
        host.Step(Frame, 2);
        Assert.Equal(0f, real.localScale.X);
        Assert.Equal(0.5f, game.localScale.X, 4);
    }

    [Fact]
    public void Kill_by_target_stops_only_that_targets_tweens_and_calls_on_kill_not_on_complete()
    {
        Transform a = NewObject("a");
        Transform b = NewObject("b");
        int completes = 0, kills = 0;
        a.TweenMove(new Vector3(10f, 0f, 0f), 1f).OnComplete(() => completes++).OnKill(() => kills++);
        a.TweenScale(2f, 1f).OnKill(() => kills++);
        Tween onB = b.TweenMove(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear);
        var material = new Material(Color.white);
        // A target need not be a Transform: SetTarget files this tween under a material, and
        // KillAll finds it there.
        Tween flash = Tween.Float(0f, 1f, 1f, _ => { }).SetTarget(material);
        host.Step(Frame);

        Assert.True(Tween.IsTweening(a));
        // The result is the number of tweens killed, here the move and the scale.
        Assert.Equal(2, Tween.KillAll(a));
        Assert.Equal(1, Tween.KillAll(material));
        Assert.False(flash.IsActive);
        Assert.False(Tween.IsTweening(a));
        Vector3 frozen = a.position;
        // One more frame leaves a where the kill caught it, while b, now two frames in, reaches 5.
        host.Step(Frame);
        Assert.Equal(frozen, a.position);
        Assert.Equal(5f, b.position.X, 4);
        Assert.True(onB.IsActive);
        Assert.Equal((0, 2), (completes, kills));
    }

    [Fact]
    public void Kill_by_target_follows_retargeting_sequences_and_kills_made_from_kill_callbacks()
    {
        Transform a = NewObject("a");
        Transform b = NewObject("b");
        var owner = new object();

        // Renamed owner: found under the new one only.
        Tween moved = Tween.Float(0f, 1f, 1f, _ => { }).SetTarget(a).SetTarget(owner);
        // The second SetTarget replaced the first, so nothing is left to kill under a.
        Assert.Equal(0, Tween.KillAll(a));
        Assert.True(moved.IsActive);

        // A sequence holding two tweens of b is one kill; a child killed on its own still leaves the sequence b's.
        Tween first = b.TweenScale(2f, 1f);
        TweenSequence seq = Tween.Sequence().Append(first).Join(b.TweenMove(Vector3.One, 1f));
        first.Kill();
        host.Step(Frame);
        Assert.True(Tween.IsTweening(b));
        Assert.Equal(1, Tween.KillAll(b));
        Assert.False(seq.IsActive);
        Assert.False(Tween.IsTweening(b));

        // A kill callback that kills the owner's other tweens and starts a new one: each dies once, the new one lives.
        Tween second = Tween.Float(0f, 1f, 1f, _ => { }).SetTarget(owner);
        Tween? reborn = null;
        int kills = 0;
        // Runs while the outer KillAll is at work on owner: kills becomes 1, the inner call takes
        // second and makes it 2, and the tween already being killed is not killed again. The tween
        // started here joins owner's list during the outer call and must not be swept up by it.
        moved.OnKill(() =>
        {
            kills++;
            Tween.KillAll(owner);
            reborn = Tween.Float(0f, 1f, 1f, _ => { }).SetTarget(owner);
        });
        second.OnKill(() => kills++);
        Assert.Equal(1, Tween.KillAll(owner)); // the callback's kill took the second one
        Assert.Equal(2, kills);
        Assert.False(second.IsActive);
        Assert.NotNull(reborn);
        Assert.True(reborn!.IsActive);
        Assert.True(Tween.IsTweening(owner));

        // A finished tween leaves its target's list; a new one on the same target is found again.
        Tween quick = a.TweenScale(3f, 0f);
        host.Step(Frame);
        Assert.False(quick.IsActive);
        Assert.False(Tween.IsTweening(a));
        a.TweenScale(1f, 1f);
        Assert.Equal(1, Tween.KillAll(a));
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_and_calls_on_complete_once()
    {
        Transform t = NewObject();
        int completes = 0, kills = 0;
        Tween tween = t.TweenMove(new Vector3(4f, 0f, 0f), 1f).SetDelay(5f).OnComplete(() => completes++).OnKill(() => kills++);
        host.Step(Frame);
        // Killed one frame into a 5 s delay, so it has not started yet; completing must still
        // write the end value.
        tween.Kill(complete: true);
        // This second call finds a dead tween and does nothing, so both counts stay at 1.
        tween.Kill(complete: true);
        Assert.Equal(4f, t.position.X);
        Assert.Equal((1, 1), (completes, kills));
    }

    [Fact]
    public void Tweens_end_quietly_with_a_destroyed_transform_or_linked_object()
    {
        Transform t = NewObject("popup");
        var label = new Material(Color.white);
        int completes = 0, kills = 0, writes = 0;
        Tween move = t.TweenMove(new Vector3(10f, 0f, 0f), 1f).OnComplete(() => completes++).OnKill(() => kills++);
        // This tween's target is a material, which does not go away with the object; SetLink is
        // what ties its life to the object.
        Tween fade = label.TweenFade(0f, 1f).SetLink(t.gameObject).OnComplete(() => completes++);
        Tween value = Tween.Float(0f, 1f, 1f, _ => writes++).SetLink(t.gameObject);
        EngineObject.Destroy(t.gameObject);
        host.Step(Frame); // the object goes at the end of this frame
        // Read after the frame in which the object goes, since the setter may still run during
        // that frame. From here on neither value may change.
        int writesBefore = writes;
        float alphaBefore = label.alpha;
        host.Step(Frame);
        host.Step(Frame);

        Assert.False(move.IsActive);
        Assert.False(fade.IsActive);
        Assert.False(value.IsActive);
        Assert.Equal(writesBefore, writes);
        Assert.Equal(alphaBefore, label.alpha);
        // Ending with the object is a kill and not a completion: of the three tweens, the move
        // alone counts its kills.
        Assert.Equal((0, 1), (completes, kills));
    }

    [Fact]
    public void A_zero_duration_tween_completes_on_the_next_step_with_its_end_value_once()
    {
        Transform t = NewObject();
        int completes = 0;
        Tween tween = t.TweenScale(4f, 0f).OnComplete(() => completes++);
        // Creating the tween changes nothing yet: even without a duration, the end value and
        // OnComplete wait for the next step.
        Assert.True(tween.IsActive);
        Assert.Equal(1f, t.localScale.X);
        host.Step(Frame);
        Assert.Equal(4f, t.localScale.X);
        host.Step(Frame);
        Assert.Equal(1, completes);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Non_finite_values_warn_once_skip_the_value_complete_and_leave_other_tweens_alone()
    {
        using LogCapture log = Engine.Log.StartCapture();
        Transform bad = NewObject("bad");
        Transform badTime = NewObject("badTime");
        Transform good = NewObject("good");
        int completes = 0;
        // Three cases: a NaN end value, which leaves the position at zero; an infinite duration,
        // which jumps to the end value 2; and an infinite end value on a plain float. Each still
        // calls OnComplete, so a game waiting for the callback is not left hanging, and the count
        // is 3.
        bad.TweenMove(new Vector3(float.NaN, 0f, 0f), 1f).OnComplete(() => completes++);
        badTime.TweenMove(new Vector3(2f, 0f, 0f), float.PositiveInfinity).OnComplete(() => completes++);
        Tween.To(() => 1f, _ => { }, float.PositiveInfinity, 1f).OnComplete(() => completes++);
        good.TweenMove(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear);
        host.Step(Frame, 2);

        Assert.Equal(Vector3.Zero, bad.position);
        Assert.Equal(2f, badTime.position.X);
        Assert.Equal(5f, good.position.X, 4);
        Assert.Equal(3, completes);
        // Two frames have been stepped, so a count of 1 also shows that the warning is not
        // repeated every frame.
        Assert.Equal(1, log.Count(LogLevel.Warning, "A tween on 'bad' was skipped: its end value is not a finite number."));
        Assert.Equal(1, log.Count(LogLevel.Warning, "A tween on 'badTime' has a duration that is not a finite number; it completes at once."));
    }

    [Fact]
    public void A_tween_can_kill_itself_from_its_callbacks_and_start_new_tweens_there()
    {
        Transform t = NewObject();
        int updates = 0, kills = 0;
        Tween? self = null;
        Tween? follower = null;
        self = t.TweenMove(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear)
            .OnUpdate(() =>
            {
                updates++;
                // Kills the tween from inside its own update, after it has written 2.5. The
                // follower is made in the same step and so moves from the next one on: 1 + 0.25 /
                // 0.5 = 1.5 at the end.
                self!.Kill();
                follower = t.TweenScale(2f, 0.5f).SetEase(Ease.Linear);
            })
            .OnKill(() => kills++);
        host.Step(Frame);
        host.Step(Frame);
        Assert.Equal((1, 1), (updates, kills));
        Assert.False(self.IsActive);
        Assert.Equal(2.5f, t.position.X, 4);
        Assert.Equal(1.5f, t.localScale.X, 4);

        Tween? chained = null;
        Tween first = t.TweenLocalMove(Vector3.Zero, 0f);
        // The tween is already completing when it kills itself; that must neither upset the step
        // nor stop the new tween from living on.
        first.OnComplete(() => { first.Kill(); chained = t.TweenLocalMove(Vector3.One, 1f); });
        host.Step(Frame);
        Assert.False(first.IsActive);
        Assert.NotNull(chained);
        Assert.True(chained!.IsActive);
    }

    [Fact]
    public void A_throwing_setter_is_logged_and_killed_without_stopping_the_others()
    {
        using LogCapture log = Engine.Log.StartCapture();
        Transform t = NewObject();
        // Created before the move, so it runs first in the frame, and an exception that got out of
        // it would keep the move from advancing.
        Tween broken = Tween.Float(0f, 1f, 1f, _ => throw new InvalidOperationException("boom"));
        t.TweenMove(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear);
        host.Step(Frame);
        host.Step(Frame);
        Assert.False(broken.IsActive);
        Assert.Equal(5f, t.position.X, 4);
        // Two frames but one error: the tween is killed at its first throw and its setter is not
        // called again.
        Assert.Single(log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Pause_play_restart_and_complete_control_a_running_tween()
    {
        Transform t = NewObject();
        // With auto-kill on, completing would end the tween for good, and the Restart further down
        // would have nothing to restart.
        Tween tween = t.TweenMove(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear).SetAutoKill(false);
        host.Step(Frame);
        tween.Pause();
        Assert.False(tween.IsPlaying);
        host.Step(Frame, 3);
        Assert.Equal(2.5f, t.position.X, 4);
        tween.Play();
        host.Step(Frame);
        Assert.Equal(5f, t.position.X, 4);
        tween.Complete();
        Assert.Equal(10f, t.position.X);
        Assert.True(tween.IsComplete);
        Assert.True(tween.IsActive);
        tween.Restart();
        // Restart writes the start value at once, without waiting for a step.
        Assert.Equal(0f, t.position.X);
        host.Step(Frame);
        Assert.Equal(2.5f, t.position.X, 4);
        tween.Kill();
        // A killed tween cannot be revived: neither Restart nor the step after it moves x away
        // from 2.5.
        tween.Restart();
        host.Step(Frame);
        Assert.Equal(2.5f, t.position.X, 4);
    }

    [Fact]
    public void A_waiting_tween_keeps_its_place_in_creation_order_and_is_still_counted_found_and_killed()
    {
        Transform t = NewObject();
        TweenSystem system = TweenSystem.Of(Engine);
        int killed = 0;
        // Two tweens of one position: the later one made wins while both run.
        Tween first = t.TweenMove(new Vector3(10f, 0f, 0f), 2f).SetEase(Ease.Linear).SetAutoKill(false).OnKill(() => killed++);
        // Starts after the first has already moved in the same frame, so it reads (1.25, 0, 0) as
        // its start value, not the origin.
        Tween second = t.TweenMove(new Vector3(0f, 0f, 20f), 2f).SetEase(Ease.Linear).SetAutoKill(false).OnKill(() => killed++);
        host.Step(Frame);
        first.Pause();
        host.Step(Frame, 2); // the first waits out of the frame's list
        // A paused tween is not stepped, but it still counts and is still found by its target.
        Assert.Equal(2, system.Count);
        Assert.True(Tween.IsTweening(t));
        first.Play();
        // The second has now run four frames, half of its 2 s, which gives x = 1.25 * 0.5 = 0.625
        // and z = 10. The first has run two, a quarter of its way.
        host.Step(Frame);
        // Still the second's value (from where the first had put it at its start, half way to its end): the
        // first, played again, ran before it as it did before it waited, rather than after it (2.5, 0, 0).
        Assert.True(Vector3.Distance(new Vector3(0.625f, 0f, 10f), t.position) < 1e-4f, $"{t.position}");

        // Both complete and are kept; restarted after waiting, one plays from its start again.
        host.Step(Frame, 6);
        Assert.True(first.IsComplete && second.IsComplete);
        host.Step(Frame, 2);
        first.Restart();
        // The start value read at the beginning, the origin, is used again: one frame gives 10 *
        // 0.25 / 2 = 1.25. The completed second tween writes nothing over it.
        host.Step(Frame);
        Assert.True(Vector3.Distance(new Vector3(1.25f, 0f, 0f), t.position) < 1e-4f, $"{t.position}");

        second.Pause();
        host.Step(Frame);
        Assert.Equal(2, Tween.KillAll(t)); // one running, one waiting
        Assert.Equal(2, killed);
        Assert.Equal(0, system.Count);
        Assert.False(Tween.IsTweening(t));
        // Play on a killed tween does nothing, so the position stays where the first had brought
        // it, at x 2.5.
        second.Play();
        host.Step(Frame);
        Assert.True(Vector3.Distance(new Vector3(2.5f, 0f, 0f), t.position) < 1e-4f, $"{t.position}");
    }

    // (mode, target yaw, fraction of the time, expected forward direction's yaw) for a linear 1 s turn from yaw 0.
    [Theory]
    [InlineData(RotateMode.Shortest, 350f, 0.5f, 355f)]
    [InlineData(RotateMode.Shortest, 90f, 0.5f, 45f)]
    [InlineData(RotateMode.Beyond360, 720f, 0.25f, 180f)]
    [InlineData(RotateMode.Beyond360, 720f, 0.5f, 0f)]
    [InlineData(RotateMode.Beyond360, 360f, 0.25f, 90f)]
    [InlineData(RotateMode.Beyond360, 360f, 1f, 0f)]
    public void Rotations_take_the_short_way_or_spin_past_360(RotateMode mode, float yaw, float fraction, float expectedYaw)
    {
        Transform t = NewObject();
        // Shortest to 350 turns back by 10 degrees, so half way is -5, the same as 355. Beyond360
        // keeps the whole angle: a quarter of 720 is 180, and half of it is one full turn, facing
        // 0 again.
        t.TweenRotate(new Vector3(0f, yaw, 0f), 1f, mode).SetEase(Ease.Linear);
        host.Step(Frame, (int)(fraction / Frame));
        Vector3 f = t.forward;
        // Yaw 0 looks along +Z and grows towards +X, hence X before Z in Atan2. The result lies
        // between -180 and 180, so DeltaAngle is needed to treat -5 and 355 as equal.
        float actual = MathF.Atan2(f.X, f.Z) * Mathf.Rad2Deg;
        Assert.Equal(0f, Mathf.DeltaAngle(expectedYaw, actual), 2);
    }

    [Fact]
    public void A_jump_arcs_to_its_height_and_lands_on_the_end_point()
    {
        Transform t = NewObject();
        t.position = new Vector3(0f, 1f, 0f);
        // Two jumps in one second last 0.5 s and cover 4 units each. At 0.25 s the first is at its
        // top, y = 1 + 3 = 4; at 0.5 s it has landed at x = 4.
        t.TweenJump(new Vector3(8f, 1f, 0f), 3f, 2, 1f).SetEase(Ease.Linear);
        host.Step(Frame);
        Assert.Equal(new Vector3(2f, 4f, 0f), t.position);
        host.Step(Frame);
        Assert.Equal(new Vector3(4f, 1f, 0f), t.position);
        host.Step(Frame, 2);
        Assert.Equal(new Vector3(8f, 1f, 0f), t.position);
    }

    [Fact]
    public void Colour_and_fade_tweens_blend_channels_and_stay_within_0_and_1()
    {
        var material = new Material(new Color(1f, 0f, 0f, 1f));
        material.TweenColor(new Color(0f, 1f, 0f, 0.5f), 1f).SetEase(Ease.Linear);
        var glass = new Material(Color.white);
        // InBack starts by going the wrong way: at half time its value is still below 0, which
        // would lift alpha above 1 if it were not clamped.
        glass.TweenFade(0f, 1f).SetEase(Ease.InBack);
        host.Step(Frame, 2);
        Assert.Equal(new Color(0.5f, 0.5f, 0f, 0.75f), material.color);
        Assert.Equal(1f, glass.alpha);
        host.Step(Frame, 2);
        Assert.Equal(0f, glass.alpha);
    }

    /// <summary>
    /// Makes its tween from inside a frame's Update, which a test method, running between steps,
    /// cannot do, and counts how often that tween starts.
    /// </summary>
    private sealed class MakesTweenInUpdate : Behaviour
    {
        public Tween? Tween;
        public int Starts;

        protected override void Update()
        {
            // Keeps the first tween: a new one in every frame would hold the object near its start
            // and raise the count of starts.
            if (Tween is not null) return;
            Tween = transform.TweenMove(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear).OnStart(() => Starts++);
        }
    }
}
