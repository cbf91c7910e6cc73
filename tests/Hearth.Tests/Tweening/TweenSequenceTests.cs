/*
 * Checks how a TweenSequence lays tweens, waits and callbacks on one timeline and plays them,
 * including loops, kills and destroyed targets. The tests share one pattern: build a sequence on a
 * fresh object or material, advance the engine through host.Step in quarter-second frames, then
 * compare values and callback counts with those worked out for that moment. xUnit makes a new
 * instance for each test and disposes it afterwards, so no engine is carried from one test to the
 * next.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Hearth.Rendering;
using Hearth.Tweening;

namespace Hearth.Tests.Tweening;

public class TweenSequenceTests : IDisposable
{
    /// <summary>
    /// A quarter is exact in binary, so summed frames land exactly on marks such as 0.5 and 2.5 s,
    /// and many asserts can compare without a tolerance.
    /// </summary>
    private const float Frame = 0.25f;
    private readonly MotionTestEngine host = new();

    private Engine Engine => host.Engine;

    public void Dispose() => host.Dispose();

    private Transform NewObject(string name = "box") => new GameObject(Engine, name).transform;

    [Fact]
    public void Append_join_insert_interval_and_callbacks_land_at_their_times()
    {
        // 0-1: move x 0->10; 0.25-0.75: scale 1->3 (inserted); 1: callback "a"; 1-1.5: wait;
        // 1.5-2.5: move y 0->10 joined by fade 1->0 over 0.5; 2.5: callback "end".
        Transform t = NewObject();
        var glass = new Material(Color.white);
        var calls = new List<string>();
        int completes = 0;
        TweenSequence seq = Tween.Sequence()
            .Append(t.TweenLocalMove(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear))
            .Insert(0.25f, t.TweenScale(3f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => calls.Add("a"))
            .AppendInterval(0.5f)
            .Append(Tween.To(() => t.localPosition.Y, y => t.localPosition = t.localPosition with { Y = y }, 10f, 1f).SetEase(Ease.Linear))
            .Join(glass.TweenFade(0f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => calls.Add("end"));
        seq.OnComplete(() => completes++);
        // The inserted scale ends at 0.75 s, inside the first move, and the joined fade ends
        // before the second move does, so neither lengthens the timeline: 1 + 0.5 + 1 = 2.5.
        Assert.Equal(2.5f, seq.Duration, 5);

        host.Step(Frame);
        Assert.Equal((2.5f, 1f), (t.localPosition.X, t.localScale.X));
        host.Step(Frame);
        Assert.Equal((5f, 2f), (t.localPosition.X, t.localScale.X));
        host.Step(Frame, 2);
        Assert.Equal((10f, 3f), (t.localPosition.X, t.localScale.X));
        Assert.Equal(new[] { "a" }, calls);
        host.Step(Frame, 2);
        Assert.Equal((0f, 1f), (t.localPosition.Y, glass.alpha));
        host.Step(Frame);
        Assert.Equal((2.5f, 0.5f), (t.localPosition.Y, glass.alpha));
        host.Step(Frame, 3);
        Assert.Equal((10f, 0f), (t.localPosition.Y, glass.alpha));
        Assert.Equal(new[] { "a", "end" }, calls);
        Assert.Equal(1, completes);
        Assert.False(seq.IsActive);
        // One frame past the end shows that neither the callbacks nor OnComplete run again.
        host.Step(Frame);
        Assert.Equal(new[] { "a", "end" }, calls);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void A_later_tween_of_the_same_value_starts_where_the_earlier_one_ended()
    {
        Transform t = NewObject();
        Tween.Sequence()
            .Append(t.TweenMove(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear))
            .Append(t.TweenMove(new Vector3(20f, 0f, 0f), 1f).SetEase(Ease.Linear));
        // Six frames are 1.5 s, halfway through the second move. It must read its start of 10 when
        // its turn comes, giving 10 + 10 × 0.5 = 15; a start of 0 read while building would give
        // 10.
        host.Step(Frame, 6);
        Assert.Equal(15f, t.position.X, 4);
    }

    [Fact]
    public void A_fade_in_hold_fade_out_timeline_matches_the_alert_banner()
    {
        var banner = new Material(Color.white) { alpha = 0f };
        int completes = 0;
        Tween.Sequence()
            .Append(banner.TweenFade(1f, 1f).SetEase(Ease.Linear))
            .AppendInterval(1f)
            .Append(banner.TweenFade(0f, 1f).SetEase(Ease.Linear))
            .OnComplete(() => completes++);
        // One value per frame: four rise, four hold at 1, four fall, and the 13th lies past the
        // end, where alpha must stay 0.
        float[] expected = { 0.25f, 0.5f, 0.75f, 1f, 1f, 1f, 1f, 1f, 0.75f, 0.5f, 0.25f, 0f, 0f };
        foreach (float alpha in expected)
        {
            host.Step(Frame);
            Assert.Equal(alpha, banner.alpha, 4);
        }
        Assert.Equal(1, completes);
    }

    [Fact]
    public void An_endless_spin_sequence_restarts_from_its_start_angle()
    {
        Transform coin = NewObject("coin");
        TweenSequence spin = Tween.Sequence()
            .Append(coin.TweenRotate(new Vector3(0f, 360f, 0f), 1f, RotateMode.Beyond360).SetEase(Ease.Linear));
        spin.SetLoops(-1, LoopType.Restart);
        // 41 frames are 10.25 s: ten full turns and a quarter, so the yaw must be 90°. An angle
        // carried over wrongly between rounds would add up and show here.
        host.Step(Frame, 41);
        Vector3 f = coin.forward;
        Assert.Equal(90f, MathF.Atan2(f.X, f.Z) * Mathf.Rad2Deg, 2);
        Assert.True(spin.IsPlaying);
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_callbacks_and_children_back_and_forth()
    {
        Transform t = NewObject();
        var calls = new List<float>();
        TweenSequence seq = Tween.Sequence()
            .Append(t.TweenLocalMove(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear))
            .InsertCallback(0.5f, () => calls.Add(Engine.Time.time));
        seq.SetLoops(2, LoopType.Yoyo);
        // Six frames are 1.5 s, so the second round has run back to the middle of the move. The
        // callback at 0.5 is passed once forwards at 0.5 s and once backwards at 1.5 s.
        host.Step(Frame, 6);
        Assert.Equal(5f, t.localPosition.X, 4);
        host.Step(Frame, 2);
        Assert.Equal(0f, t.localPosition.X);
        Assert.Equal(new[] { 0.5f, 1.5f }, calls);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void A_restarting_sequence_puts_its_children_back_to_their_start_values()
    {
        Transform t = NewObject();
        TweenSequence seq = Tween.Sequence()
            .Append(t.TweenLocalMove(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear))
            .Append(t.TweenLocalMove(new Vector3(10f, 10f, 0f), 1f).SetEase(Ease.Linear));
        seq.SetLoops(2, LoopType.Restart);
        // Nine frames are 2.25 s, a quarter second into round two. Y must be back at 0 although
        // the second move had raised it to 10.
        host.Step(Frame, 9);
        Assert.Equal(new Vector3(2.5f, 0f, 0f), t.localPosition);
        host.Step(Frame, 7);
        Assert.Equal(new Vector3(10f, 10f, 0f), t.localPosition);
    }

    [Fact]
    public void Killing_a_child_target_kills_its_sequence_and_complete_fires_remaining_callbacks()
    {
        Transform t = NewObject();
        int calls = 0;
        TweenSequence seq = Tween.Sequence().Append(t.TweenScale(2f, 1f)).AppendCallback(() => calls++);
        host.Step(Frame);
        // The count is 1 although the sequence stops along with its child.
        Assert.Equal(1, Tween.KillAll(t));
        Assert.False(seq.IsActive);

        TweenSequence other = Tween.Sequence().Append(t.TweenScale(5f, 1f)).AppendCallback(() => calls++).AppendInterval(3f);
        host.Step(Frame);
        // Only 0.25 s has played, yet the callback at 1 s must still fire. The total of 1 also
        // shows that the callback of the sequence killed above did not.
        other.Kill(complete: true);
        Assert.Equal(5f, t.localScale.X);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_sequence_that_has_begun_refuses_more_items_and_a_sequence_runs_on_real_time()
    {
        using LogCapture log = Engine.Log.StartCapture();
        Transform t = NewObject();
        TweenSequence seq = Tween.Sequence().Append(t.TweenScale(0f, 1f).SetEase(Ease.Linear)).SetUpdate(unscaled: true);
        Engine.Time.timeScale = 0f;
        host.Step(Frame, 2);
        Assert.Equal(0.5f, t.localScale.X, 4);
        Tween late = t.TweenMove(Vector3.One, 1f);
        // The sequence has already played two frames, so the append must leave a warning and an
        // unchanged Count.
        seq.Append(late);
        Assert.True(log.Has(LogLevel.Warning, "A sequence that has begun or was killed cannot take more tweens or callbacks."));
        Assert.Equal(1, seq.Count);
    }

    [Fact]
    public void A_child_whose_object_is_destroyed_is_skipped_while_the_timeline_goes_on()
    {
        Transform doomed = NewObject("doomed");
        int calls = 0;
        TweenSequence seq = Tween.Sequence().Append(doomed.TweenMove(Vector3.One, 1f)).AppendCallback(() => calls++);
        host.Step(Frame);
        EngineObject.Destroy(doomed.gameObject);
        // Five frames in all make 1.25 s, past the callback at 1 s. Destroying a child's object
        // drops only that child, unlike KillAll on its target, which ends the whole sequence.
        host.Step(Frame, 4);
        Assert.Equal(1, calls);
        Assert.False(seq.IsActive);
    }
}
