/*
 * Checks the order and number of lifecycle calls the engine makes on behaviours, from Awake to
 * OnDestroy. A test creates a headless engine, builds objects whose behaviours write to a journal,
 * a log or a count table, advances frames by hand with Step or StepSeconds, and compares what was
 * written. Behaviours needing a journal during Awake go on an inactive object, because activation
 * is what wakes them. Several tests clear the record after a warm-up frame so that only later
 * calls are compared.
 */
using System.Collections;
using System.Collections.Generic;
using Hearth;
using Hearth.Testing;

namespace Hearth.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// On an inactive object the journal and label are in place before Awake. On an active one
    /// Awake has already run when AddComponent returns, so only later calls can reach the given
    /// journal.
    /// </summary>
    private static Probe AddProbe(GameObject go, List<string> journal, string label)
    {
        // Fields are set after AddComponent on an active object, so give the journal through a template
        // when Awake must be seen; here the object is built inactive and activated afterwards.
        var p = go.AddComponent<Probe>();
        p.journal = journal;
        p.label = label;
        return p;
    }

    [Fact]
    public void Awake_enable_start_update_late_run_in_that_order_once_each()
    {
        using Engine engine = HeadlessEngine.Create();
        var journal = new List<string>();
        var go = new GameObject("a");
        go.SetActive(false);
        AddProbe(go, journal, "a");
        Assert.Empty(journal); // nothing wakes on an inactive object

        // Activation runs Awake and OnEnable inside this call, before a frame is stepped.
        go.SetActive(true);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, journal);

        // Two frames show that Start belongs to the first only: the second adds just Update and
        // LateUpdate.
        engine.Step(0.016f);
        engine.Step(0.016f);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.Update", "a.LateUpdate" }, journal);
    }

    [Fact]
    public void A_disabled_component_wakes_but_starts_only_when_first_enabled()
    {
        using Engine engine = HeadlessEngine.Create();
        var journal = new List<string>();
        var go = new GameObject("a");
        go.SetActive(false);
        Probe p = AddProbe(go, journal, "a");
        // Disabled before activation, the probe gets Awake from SetActive but no OnEnable, and the
        // next frame brings neither Start nor Update.
        p.enabled = false;
        go.SetActive(true);
        engine.Step(0.016f);
        Assert.Equal(new[] { "a.Awake" }, journal);

        p.enabled = true;
        engine.Step(0.016f);
        // Toggling between frames journals OnDisable and OnEnable at once, with no step needed,
        // and does not bring a second Start.
        p.enabled = false;
        p.enabled = true;
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnEnable" }, journal);
    }

    [Fact]
    public void Deactivating_calls_OnDisable_and_reactivating_OnEnable_without_a_second_Awake_or_Start()
    {
        using Engine engine = HeadlessEngine.Create();
        var journal = new List<string>();
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        // Only the child is inactive while its probe is attached; the parent stays active, so
        // activating the child alone is enough to wake it.
        child.SetActive(false);
        AddProbe(child, journal, "c");
        child.SetActive(true);
        engine.Step(0.016f);
        // Drops the entries of the first wake and frame, so a repeated Awake or Start would stand
        // out in the final comparison.
        journal.Clear();

        // Only the parent's own flag changes. The child keeps activeSelf true but is inactive in
        // the hierarchy, and that is what triggers its OnDisable.
        parent.SetActive(false);
        Assert.False(child.activeInHierarchy);
        Assert.True(child.activeSelf);
        engine.Step(0.016f); // no Update while inactive
        parent.SetActive(true);
        engine.Step(0.016f);
        Assert.Equal(new[] { "c.OnDisable", "c.OnEnable", "c.Update", "c.LateUpdate" }, journal);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_counts_as_absent_after()
    {
        using Engine engine = HeadlessEngine.Create();
        var journal = new List<string>();
        var go = new GameObject("a");
        go.SetActive(false);
        AddProbe(go, journal, "a");
        go.SetActive(true);
        engine.Step(0.016f);
        journal.Clear();

        // Destroy only marks the object here: it still exists and nothing is journaled until the
        // coming frame has run its updates.
        EngineObject.Destroy(go);
        Assert.True(go.Exists());
        Assert.Empty(journal);
        engine.Step(0.016f); // the object still updates in the frame it was asked to go
        Assert.False(go.Exists());
        Assert.Equal(new[] { "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy" }, journal);
        // Exists can be called on a null reference and answers false, so callers need no null
        // check first.
        Assert.False(((GameObject?)null).Exists());
    }

    [Fact]
    public void Destroy_with_a_delay_waits_for_game_time()
    {
        using Engine engine = HeadlessEngine.Create();
        var go = new GameObject("a");
        // The 0.5 seconds count in scaled time, so the two real seconds stepped at scale 0 use up
        // none of them.
        EngineObject.Destroy(go, 0.5f);
        engine.Time.timeScale = 0f;
        engine.StepSeconds(2f);
        Assert.True(go.Exists()); // paused: no game time passes
        engine.Time.timeScale = 1f;
        // 0.45 of the 0.5 seconds have passed after this, so the object remains; the next 0.1
        // brings the sum to 0.55 and removes it.
        engine.StepSeconds(0.45f);
        Assert.True(go.Exists());
        engine.StepSeconds(0.1f);
        Assert.False(go.Exists());
    }

    [Fact]
    public void Components_added_during_Awake_and_Start_get_their_whole_lifecycle_before_their_first_Update()
    {
        using Engine engine = HeadlessEngine.Create();
        var journal = new List<string>();
        var go = new GameObject("host");
        go.SetActive(false);
        Spawner s = go.AddComponent<Spawner>();
        // Must be set before activation, since the spawner's Awake hands this list on to the probe
        // it creates.
        s.journal = journal;
        go.SetActive(true);
        // One frame covers both start passes and the updates. The comparison below leaves out
        // LateUpdate entries to keep to the order of waking, starting and updating.
        engine.Step(0.016f);

        // Added in Awake: wakes at once, starts in the first frame's start pass.
        // Added in Start: wakes at once, starts in the same start pass, updates in the same frame.
        Assert.Equal(new[]
        {
            "fromAwake.Awake", "fromAwake.OnEnable",
            "fromAwake.Start",
            "fromStart.Awake", "fromStart.OnEnable",
            "fromStart.Start",
            "fromAwake.Update", "fromStart.Update",
        }, journal.FindAll(j => !j.EndsWith("LateUpdate")));
    }

    [Fact]
    public void Execution_order_fixes_start_order_whatever_the_creation_order()
    {
        using Engine engine = HeadlessEngine.Create();
        // The log is static and outlives a test run in the same process, so old entries are
        // removed before comparing.
        Ordered.log.Clear();
        // Created in the order late, early, plain, which differs from the expected -100, unmarked,
        // 100; creation order alone would fail the comparison.
        new GameObject("late").AddComponent<Late>();
        new GameObject("early").AddComponent<Early>();
        new GameObject("plain").AddComponent<Plain>();
        engine.Step(0.016f);
        Assert.Equal(new[] { "Early.Start", "Plain.Start", "Late.Start", "Early.Update", "Plain.Update", "Late.Update" }, Ordered.log);
    }

    [Fact]
    public void Exceptions_in_a_step_are_logged_and_the_others_still_run()
    {
        using Engine engine = HeadlessEngine.Create();
        using LogCapture cap = engine.Log.StartCapture();
        var journal = new List<string>();
        // Its Start throws in the same frame in which the good probe must still reach Update.
        new GameObject("bad").AddComponent<Thrower>();
        var go = new GameObject("good");
        // The object is already active, so Awake and OnEnable miss this journal; the test
        // therefore asks only for the Update entry.
        AddProbe(go, journal, "g");
        engine.Step(0.016f);
        Assert.Contains("g.Update", journal);
        Assert.Contains(cap.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("boom in Start"));
    }

    [Fact]
    public void Update_is_only_called_for_classes_that_override_it()
    {
        using Engine engine = HeadlessEngine.Create();
        // Quiet overrides nothing, so even after a frame in which it is active and enabled the
        // engine counts no Update for it.
        new GameObject("x").AddComponent<Quiet>();
        engine.Step(0.016f);
        Assert.Equal(0, engine.UpdateCount);
    }

    [Fact]
    public void A_long_update_list_changed_during_its_pass_runs_each_live_behaviour_once()
    {
        // The pass reads ahead of the behaviour it runs: behaviours disabled ahead of it must not run (destroyed
        // ones run out the frame), and ones added meanwhile (growing the list past its first size) wait for the next frame.
        using Engine engine = HeadlessEngine.Create();
        var counts = new Dictionary<string, int>();
        var all = new List<Counter>();
        for (int i = 0; i < 40; i++)
        {
            // Setting counts after AddComponent is early enough, because Counter touches the table
            // only in Update.
            var c = new GameObject("c" + i).AddComponent<Counter>();
            c.counts = counts;
            all.Add(c);
        }
        // Lets the 40 counters start and enter the update list before the list is changed from
        // within its own pass.
        engine.Step(0.016f);
        // Runs inside c3's Update, so c4 to c12 are still ahead in the pass when they are
        // disabled, destroyed or deactivated.
        all[3].onUpdate = () =>
        {
            all[4].enabled = false;
            for (int i = 5; i < 12; i++) EngineObject.Destroy(all[i].gameObject);
            all[12].gameObject.SetActive(false);
            for (int i = 0; i < 30; i++)
            {
                var added = new GameObject("added" + i).AddComponent<Counter>();
                // Without the shared table an added counter would write to its own, and an Update
                // run too early would go unseen.
                added.counts = counts;
            }
        };
        counts.Clear();
        engine.Step(0.016f);
        // c4 (disabled) and c12 (deactivated) are skipped at once, while c5 to c11 still count 1
        // because Destroy waits for the end of the frame.
        for (int i = 0; i < 40; i++) Assert.Equal(i is 4 or 12 ? 0 : 1, counts.GetValueOrDefault("c" + i));
        Assert.DoesNotContain(counts.Keys, k => k.StartsWith("added", System.StringComparison.Ordinal));

        // Left in place, the callback would run again, reach for objects already destroyed and add
        // 30 more counters.
        all[3].onUpdate = null;
        counts.Clear();
        engine.Step(0.016f);
        for (int i = 0; i < 30; i++) Assert.Equal(1, counts.GetValueOrDefault("added" + i));
        // Now c4 to c12 are all silent: the destroyed ones are gone, and the other two stay off.
        for (int i = 0; i < 40; i++) Assert.Equal(i is >= 4 and <= 12 ? 0 : 1, counts.GetValueOrDefault("c" + i));
    }

    private sealed class Counter : Behaviour
    {
        /// <summary>
        /// Replaced by the test's shared table; the default only keeps the field from being null.
        /// </summary>
        public Dictionary<string, int> counts = new();
        public System.Action? onUpdate;

        protected override void Update()
        {
            // Counts before the callback, so c3 is recorded whatever the callback does. Names are
            // the keys, so two objects sharing a name would share a count.
            counts[gameObject.name] = counts.GetValueOrDefault(gameObject.name) + 1;
            onUpdate?.Invoke();
        }
    }

    private sealed class Quiet : Behaviour
    {
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Start() => throw new System.InvalidOperationException("boom in Start");
    }

    /// <summary>
    /// Adds a probe on a new object from both Awake and Start. Its journal must be set before it
    /// wakes.
    /// </summary>
    public sealed class Spawner : Behaviour
    {
        public List<string> journal = new();

        protected override void Awake() => Add("fromAwake");
        protected override void Start() => Add("fromStart");

        private void Add(string label)
        {
            // Built inactive so that the probe has its journal and label before Awake; the final
            // SetActive then wakes it inside this call, ahead of its Start.
            var child = new GameObject(label);
            child.SetActive(false);
            Probe p = child.AddComponent<Probe>();
            p.journal = journal;
            p.label = label;
            child.SetActive(true);
        }
    }

    /// <summary>
    /// One list shared by Late, Early and Plain, so their entries interleave in the order the
    /// engine called them.
    /// </summary>
    private static class Ordered
    {
        public static readonly List<string> log = new();
    }

    [ExecutionOrder(100)]
    private sealed class Late : Behaviour
    {
        protected override void Start() => Ordered.log.Add("Late.Start");
        protected override void Update() => Ordered.log.Add("Late.Update");
    }

    [ExecutionOrder(-100)]
    private sealed class Early : Behaviour
    {
        protected override void Start() => Ordered.log.Add("Early.Start");
        protected override void Update() => Ordered.log.Add("Early.Update");
    }

    /// <summary>
    /// Carries no ExecutionOrder, and the test expects it between -100 and 100.
    /// </summary>
    private sealed class Plain : Behaviour
    {
        protected override void Start() => Ordered.log.Add("Plain.Start");
        protected override void Update() => Ordered.log.Add("Plain.Update");
    }
}
