/*
 * Checks the countdown module, its sample component and the delayed-call helper against engine
 * time, which moves only when a test steps frames. NewHost supplies an engine and an empty
 * component on which module and helper are built, and the caller disposes the engine. Callbacks
 * raise counters, so the tests can tell a callback that is missing, early or doubled. Float
 * rounding can shift the end of a countdown by a frame, so the tests use tolerances or a little
 * extra time.
 */
using System.Collections.Generic;
using Forgekit;
using Hearth;
using Hearth.Testing;

namespace Forgekit.Tests.Services.Time;

public class CooldownTests
{
    /// <summary>
    /// Has no behaviour of its own; it is the component that the module and the helper are
    /// constructed with.
    /// </summary>
    private sealed class Host : Behaviour
    {
    }

    private const float Frame = 1f / 60f;

    private static (Engine, Host) NewHost()
    {
        Engine engine = HeadlessEngine.Create();
        Host host = new GameObject("host").AddComponent<Host>();
        // One frame runs first so that the current delta is 1/60 s, which the countdown's
        // immediate first step subtracts.
        engine.Step(Frame);
        return (engine, host);
    }

    [Fact]
    public void A_countdown_reports_one_frame_less_each_frame_and_calls_back_on_the_step_after_zero()
    {
        (Engine engine, Host host) = NewHost();
        using (engine)
        {
            var cooldown = new CooldownModule(host);
            var reports = new List<float>();
            int done = 0;
            cooldown.StartTimer(2f, reports.Add, () => done++);
            // The first step runs at once, with this frame's delta.
            Assert.Single(reports);
            Assert.Equal(2f - Frame, reports[0], 4);

            // One report came at the start and 119 follow, which makes 120 frames of 1/60 s, the
            // full two seconds.
            engine.StepFrames(119);
            Assert.Equal(120, reports.Count);
            Assert.True(reports[^1] <= 1e-4f, $"last report {reports[^1]}");
            for (int i = 1; i < reports.Count; i++) Assert.Equal(reports[i - 1] - Frame, reports[i], 4);

            if (reports[^1] > 0f)
            {
                // float rounding left a sliver: one more report, then the callback
                engine.Step(Frame);
                Assert.Equal(121, reports.Count);
            }
            // Reaching zero and calling back are separate steps: the callback has not run yet when
            // the last report is made.
            Assert.Equal(0, done);
            engine.Step(Frame);
            Assert.Equal(1, done);
            Assert.False(cooldown.IsRunning);
            // Despite its name, GetElapsed gives the time left, so it equals the last report.
            Assert.Equal(reports[^1], cooldown.GetElapsed);
        }
    }

    [Fact]
    public void A_countdown_stands_still_while_game_time_is_paused()
    {
        (Engine engine, Host host) = NewHost();
        using (engine)
        {
            var cooldown = new CooldownModule(host);
            int done = 0;
            cooldown.StartTimer(0.5f, null, () => done++);
            engine.StepFrames(10);
            float left = cooldown.GetElapsed;
            engine.Time.timeScale = 0f;
            // At normal speed 600 frames are ten seconds, twenty times the countdown's length, so
            // a timer that ignored the time scale would have ended.
            engine.StepFrames(600);
            Assert.Equal(left, cooldown.GetElapsed);
            Assert.Equal(0, done);
            engine.Time.timeScale = 1f;
            // Eleven steps have used about 0.18 s, so some 0.32 s are left and half a second is
            // enough.
            engine.StepSeconds(0.5f);
            Assert.Equal(1, done);
        }
    }

    [Fact]
    public void A_second_start_is_ignored_and_stop_ends_without_callback()
    {
        (Engine engine, Host host) = NewHost();
        using (engine)
        {
            var cooldown = new CooldownModule(host);
            int first = 0, second = 0;
            cooldown.StartTimer(1f, null, () => first++);
            cooldown.StartTimer(0.1f, null, () => second++);
            engine.StepFrames(20);
            // Had the second start taken over, its 0.1 s would be over after 20 frames. The first
            // countdown instead has about 0.65 s left.
            Assert.Equal(0, second);
            Assert.True(cooldown.GetElapsed > 0.5f);
            cooldown.StopTimer();
            // Two seconds are well beyond the remaining time, so a countdown that was still alive
            // would have called back.
            engine.StepSeconds(2f);
            Assert.Equal(0, first);
            Assert.False(cooldown.IsRunning);
        }
    }

    [Fact]
    public void Pausing_ends_a_countdown_with_its_callback_and_resume_lets_new_ones_run()
    {
        (Engine engine, Host host) = NewHost();
        using (engine)
        {
            var cooldown = new CooldownModule(host);
            int done = 0;
            cooldown.StartTimer(5f, null, () => done++);
            engine.StepFrames(2);
            cooldown.PauseTimer();
            engine.Step(Frame);
            // Pausing does not freeze the time left: the countdown ends early on the next frame,
            // and its callback runs as if it had finished.
            Assert.Equal(1, done);

            // While paused a new countdown ends at its first step, and leaves the module free.
            cooldown.StartTimer(5f, null, () => done++);
            // No frame was stepped since the start, so the callback ran inside StartTimer itself.
            Assert.Equal(2, done);
            Assert.False(cooldown.IsRunning);

            cooldown.ResumeTimer();
            var reports = new List<float>();
            cooldown.StartTimer(0.1f, reports.Add, () => done++);
            Assert.True(cooldown.IsRunning);
            engine.StepSeconds(0.2f);
            Assert.Equal(3, done);
            // 0.1 s is six frames, and rounding may add a seventh report, hence a lower bound and
            // not an exact count.
            Assert.True(reports.Count >= 6);
        }
    }

    [Fact]
    public void The_sample_counts_two_seconds_into_its_field_and_logs_when_done()
    {
        using Engine engine = HeadlessEngine.Create();
        using LogCapture cap = engine.Log.StartCapture();
        CooldownManager sample = new GameObject("cooldown").AddComponent<CooldownManager>();
        engine.StepSeconds(1f);
        // The field holds the time left, and halfway through two seconds that is about 1 as well.
        Assert.InRange(sample.elaspedValue, 0.9f, 1.1f);
        Assert.False(cap.Has(LogLevel.Info, "Timer Completed!"));
        engine.StepSeconds(1.1f);
        Assert.Equal(1, cap.Count(LogLevel.Info, "Timer Completed!"));
    }

    [Fact]
    public void A_delayed_call_fires_once_on_game_time_and_frees_the_helper()
    {
        (Engine engine, Host host) = NewHost();
        using (engine)
        {
            var helper = new CoroutineHelper(host);
            int calls = 0;
            helper.Start(1f, () => calls++);
            // Adding 100 makes the wrong callback stand out: the total would no longer be 1.
            helper.Start(0.1f, () => calls += 100); // busy: ignored
            Assert.True(helper.IsBusy);
            engine.Time.timeScale = 0f;
            engine.StepSeconds(3f);
            Assert.Equal(0, calls);
            engine.Time.timeScale = 1f;
            // The extra 0.01 s makes up for rounding in the summed frame times.
            engine.StepSeconds(1.01f);
            Assert.Equal(1, calls);
            Assert.False(helper.IsBusy);
        }
    }

    [Fact]
    public void Without_auto_stop_the_helper_stays_busy_until_stopped_and_stop_does_not_cancel()
    {
        (Engine engine, Host host) = NewHost();
        using (engine)
        {
            var manual = new CoroutineHelper(host, autoStop: false);
            int calls = 0;
            manual.Start(0.5f, () => calls++);
            engine.StepSeconds(0.6f);
            Assert.Equal(1, calls);
            // The callback has already run, but with autoStop off the helper stays taken until
            // Stop is called.
            Assert.True(manual.IsBusy);
            manual.Stop();
            Assert.False(manual.IsBusy);

            var auto = new CoroutineHelper(host);
            int early = 0, late = 0;
            auto.Start(0.2f, () => early++);
            // Stop frees the helper for a new start but leaves the running delay alone, so two
            // delays are now under way.
            auto.Stop();
            auto.Start(1f, () => late++);
            engine.StepSeconds(0.3f);
            Assert.Equal(1, early); // the released delay still fires
            Assert.True(auto.IsBusy); // and does not release the newer one
            // Together with the 0.3 s before, 1.1 s have passed, so the one-second delay is over
            // and frees the helper itself.
            engine.StepSeconds(0.8f);
            Assert.Equal(1, late);
            Assert.False(auto.IsBusy);
        }
    }
}
