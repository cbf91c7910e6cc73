/*
 * Checks the engine's clock and the order of work within one frame. The first test steps frames of
 * known length under different time scales and reads the clock. The second registers a logging
 * system in each frame phase beside a behaviour that logs to the same list, so one list shows how
 * phases, updates and coroutines interleave.
 */
using Hearth;
using Hearth.Testing;

namespace Hearth.Tests.Core;

public class TimeTests
{
    [Fact]
    public void Game_time_is_real_time_times_the_scale_and_long_frames_are_capped()
    {
        using Engine engine = HeadlessEngine.Create();
        // At scales 1, 0.5 and 0, three frames of 0.1 add 0.1, 0.05 and 0 of game time: 0.15 in
        // all, against 0.3 unscaled.
        engine.Step(0.1f);
        engine.Time.timeScale = 0.5f;
        engine.Step(0.1f);
        engine.Time.timeScale = 0f;
        engine.Step(0.1f);
        Assert.Equal(0f, engine.Time.deltaTime);
        Assert.Equal(0.1f, engine.Time.unscaledDeltaTime, 5);
        Assert.Equal(0.15f, engine.Time.time, 5);
        Assert.Equal(0.3f, engine.Time.unscaledTime, 5);
        Assert.Equal(3, engine.Time.frameCount);

        engine.Time.timeScale = 1f;
        engine.Step(5f); // a stall (debugger, window drag) counts as one capped frame
        Assert.Equal(engine.Time.maximumDeltaTime, engine.Time.deltaTime, 5);
        // A frame length that is not a number counts as zero, so it cannot spread into the clock's
        // sums.
        engine.Step(float.NaN);
        Assert.Equal(0f, engine.Time.deltaTime);
        // Zero is a valid scale and means paused; negative values and NaN are refused when set.
        Assert.Throws<System.ArgumentOutOfRangeException>(() => engine.Time.timeScale = -1f);
        Assert.Throws<System.ArgumentOutOfRangeException>(() => engine.Time.timeScale = float.NaN);
    }

    [Fact]
    public void Contacts_and_other_frame_systems_run_in_the_documented_phase_order()
    {
        using Engine engine = HeadlessEngine.Create();
        var log = new System.Collections.Generic.List<string>();
        var markers = new System.Collections.Generic.List<Marker>();
        // Each marker logs the name of its phase, so the expected lists below must change whenever
        // a phase is added, renamed or moved.
        foreach (FramePhase phase in System.Enum.GetValues<FramePhase>())
        {
            markers.Add(new Marker(log, phase.ToString()));
            engine.AddSystem(phase, markers[^1]);
        }
        var b = new GameObject("b").AddComponent<Stepper>();
        // Set before the first step, because Start already writes to it.
        b.log = log;
        engine.Step(0.016f);
        Assert.Equal(new[] { "Start", "EarlyUpdate", "Contacts", "Update", "AfterCoroutines", "LateUpdate", "AfterLateUpdate" }, log);
        log.Clear();
        engine.Step(0.016f); // the routine started in Start resumes from the second frame on
        Assert.Equal(new[] { "EarlyUpdate", "Contacts", "Update", "coroutine", "AfterCoroutines", "LateUpdate", "AfterLateUpdate" }, log);

        log.Clear();
        engine.Time.timeScale = 0f; // paused: no contacts
        engine.Step(0.016f);
        Assert.DoesNotContain("Contacts", log);
        // A system is found by its kind: the first of that kind in phase order.
        Assert.Same(markers[0], engine.GetSystem<Marker>());
        // Asking for a kind that was not added gives null and does not throw.
        Assert.Null(engine.GetSystem<Unused>());
    }

    private sealed class Unused : IFrameSystem
    {
        public void Step(Engine engine) { }
    }

    private sealed class Marker : IFrameSystem
    {
        private readonly System.Collections.Generic.List<string> log;
        private readonly string name;

        public Marker(System.Collections.Generic.List<string> log, string name)
        {
            this.log = log;
            this.name = name;
        }

        public void Step(Engine engine) => log.Add(name);
    }

    private sealed class Stepper : Behaviour
    {
        public System.Collections.Generic.List<string> log = new();

        protected override void Start()
        {
            log.Add("Start");
            StartCoroutine(Loop());
        }

        protected override void Update() => log.Add("Update");
        protected override void LateUpdate() => log.Add("LateUpdate");

        /// <summary>
        /// Yields before it logs, so the frame that runs Start shows no "coroutine" entry; from
        /// then on it adds one per resume, between Update and AfterCoroutines.
        /// </summary>
        private System.Collections.IEnumerator Loop()
        {
            while (true)
            {
                yield return null;
                log.Add("coroutine");
            }
        }
    }
}
