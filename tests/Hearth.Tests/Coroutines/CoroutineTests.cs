/*
 * Checks when coroutines start, resume and end. Most tests get an engine and an empty Host from
 * Make, start a routine on the host and step frames by hand. The routines append to a log before
 * and after each wait, so the log shows how far a body has come at any moment. StartCoroutine runs
 * the body up to its first yield before it returns, and later steps resume it, which is why many
 * checks come in pairs around a step.
 */
using System.Collections;
using System.Collections.Generic;
using Hearth;
using Hearth.Testing;

namespace Hearth.Tests.Coroutines;

public class CoroutineTests
{
    /// <summary>
    /// Needs no members of its own: it is there to own routines and to be disabled, deactivated or
    /// destroyed.
    /// </summary>
    private sealed class Host : Behaviour
    {
    }

    /// <summary>
    /// The caller owns the engine and must dispose it, which the tests do with a using block around
    /// their body.
    /// </summary>
    private static (Engine, Host) Make()
    {
        Engine engine = HeadlessEngine.Create();
        Host host = new GameObject("host").AddComponent<Host>();
        return (engine, host);
    }

    /// <summary>
    /// Waits exactly once. A null wait means the next frame, and the name tells several routines
    /// apart in one log.
    /// </summary>
    private static IEnumerator Steps(List<string> log, YieldInstruction? wait, string name = "r")
    {
        log.Add($"{name}:begin");
        yield return wait;
        log.Add($"{name}:after");
    }

    [Fact]
    public void The_body_runs_at_once_up_to_its_first_yield_then_resumes_on_a_later_frame()
    {
        (Engine engine, Host host) = Make();
        using (engine)
        {
            var log = new List<string>();
            host.StartCoroutine(Steps(log, null));
            Assert.Equal(new[] { "r:begin" }, log);
            engine.Step(0.016f);
            Assert.Equal(new[] { "r:begin", "r:after" }, log);
        }
    }

    [Fact]
    public void A_routine_started_during_Update_does_not_resume_in_the_same_frame()
    {
        using Engine engine = HeadlessEngine.Create();
        var log = new List<string>();
        var starter = new GameObject("s").AddComponent<StartsInUpdate>();
        starter.log = log;
        engine.Step(0.016f);
        // Coroutines are resumed after Update within a frame, so a routine started in Update could
        // be picked up at once. The missing r:after shows that it has to wait for the next frame.
        Assert.Equal(new[] { "r:begin" }, log);
        engine.Step(0.016f);
        Assert.Equal(new[] { "r:begin", "r:after" }, log);
    }

    private sealed class StartsInUpdate : Behaviour
    {
        public List<string> log = new();
        private bool done;

        protected override void Update()
        {
            // Without this guard each Update would start another routine, and the second frame
            // would log r:begin again.
            if (done) return;
            done = true;
            StartCoroutine(Steps(log, null));
        }
    }

    // wait, time scale, seconds stepped at 60 fps, expected to have resumed
    public static IEnumerable<object[]> Waits() => new[]
    {
        new object[] { new WaitForSeconds(1f), 1f, 0.95f, false },
        new object[] { new WaitForSeconds(1f), 1f, 1f, true },
        new object[] { new WaitForSeconds(1f), 0f, 5f, false },      // paused: game time stands still
        new object[] { new WaitForSecondsRealtime(1f), 0f, 1f, true }, // real time goes on while paused
        new object[] { new WaitForSecondsRealtime(1f), 1f, 0.95f, false },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Waits_run_on_game_or_real_time(YieldInstruction wait, float timeScale, float seconds, bool resumed)
    {
        (Engine engine, Host host) = Make();
        using (engine)
        {
            var log = new List<string>();
            engine.Time.timeScale = timeScale;
            host.StartCoroutine(Steps(log, wait));
            engine.StepSeconds(seconds);
            // The routine is still waiting after 0.95 s and has resumed by 1 s, which pins the end
            // of the wait to within a few frames.
            Assert.Equal(resumed, log.Contains("r:after"));
        }
    }

    [Fact]
    public void Nested_routines_run_inline_and_waiting_on_a_handle_waits_for_its_end()
    {
        (Engine engine, Host host) = Make();
        using (engine)
        {
            var log = new List<string>();
            IEnumerator Outer()
            {
                log.Add("outer:begin");
                // Yielding an enumerator runs it as part of this routine, so inner:begin is logged
                // before the outer StartCoroutine returns.
                yield return Steps(log, new WaitForSeconds(0.5f), "inner");
                log.Add("outer:mid");
                // This starts a separate routine and yields its handle. The outer one goes on only
                // when that routine has ended.
                yield return host.StartCoroutine(Steps(log, new WaitForSeconds(0.5f), "other"));
                log.Add("outer:end");
            }
            host.StartCoroutine(Outer());
            Assert.Equal(new[] { "outer:begin", "inner:begin" }, log);
            engine.StepSeconds(0.5f);
            // The frame that ends the inner wait also carries the outer routine on to its next
            // real wait: no frame is lost between inner:after and other:begin.
            Assert.Equal(new[] { "outer:begin", "inner:begin", "inner:after", "outer:mid", "other:begin" }, log);
            // The extra 0.05 s, about three frames, leaves room for the outer routine to notice
            // that the other has ended.
            engine.StepSeconds(0.55f);
            Assert.Equal("outer:end", log[^1]);
        }
    }

    [Fact]
    public void WaitUntil_checks_once_per_frame()
    {
        (Engine engine, Host host) = Make();
        using (engine)
        {
            var log = new List<string>();
            bool open = false;
            host.StartCoroutine(Steps(log, new WaitUntil(() => open)));
            engine.StepFrames(3);
            Assert.DoesNotContain("r:after", log);
            open = true;
            // One step after the condition turns true is enough, since it is tested again on each
            // frame.
            engine.Step(0.016f);
            Assert.Contains("r:after", log);
        }
    }

    [Fact]
    public void Stopping_deactivating_or_destroying_ends_routines_but_disabling_the_component_does_not()
    {
        (Engine engine, Host host) = Make();
        using (engine)
        {
            var log = new List<string>();
            Coroutine a = host.StartCoroutine(Steps(log, null, "a"));
            host.StopCoroutine(a);
            // A stopped routine counts as done at once, without a step.
            Assert.True(a.IsDone);

            host.enabled = false;
            // Started while the component is disabled, and it both begins and resumes.
            Coroutine b = host.StartCoroutine(Steps(log, null, "b"));
            engine.Step(0.016f);
            Assert.Contains("b:after", log);
            host.enabled = true;

            Coroutine c = host.StartCoroutine(Steps(log, null, "c"));
            host.gameObject.SetActive(false);
            // Showing the object again does not revive c, which ended when the object was hidden.
            // The new routine d starts normally.
            host.gameObject.SetActive(true);
            Coroutine d = host.StartCoroutine(Steps(log, null, "d"));
            EngineObject.Destroy(host.gameObject);
            // Destroy takes effect late: the first of these frames still resumes d.
            engine.StepFrames(2);
            Assert.DoesNotContain("a:after", log);
            Assert.DoesNotContain("c:after", log);
            Assert.Contains("d:after", log); // it resumes in the frame the object is still there
            Assert.True(c.IsDone && d.IsDone && b.IsDone);
        }
    }

    [Fact]
    public void StopAllCoroutines_from_inside_a_routine_is_safe()
    {
        (Engine engine, Host host) = Make();
        using (engine)
        {
            var log = new List<string>();
            IEnumerator SelfStop()
            {
                yield return null;
                host.StopAllCoroutines();
                // Stopping cannot break off a body that is running. It goes on to its next yield
                // and is then not resumed.
                log.Add("runs on to its next yield");
                yield return null;
                log.Add("never");
            }
            host.StartCoroutine(SelfStop());
            host.StartCoroutine(Steps(log, new WaitForSeconds(10f)));
            engine.StepFrames(5);
            Assert.DoesNotContain("never", log);
            Assert.DoesNotContain("r:after", log);
            // Five frames are far short of ten seconds, so it is this count that shows the second
            // routine was ended and not merely still waiting.
            Assert.Equal(0, engine.Coroutines.Count);
        }
    }
}
