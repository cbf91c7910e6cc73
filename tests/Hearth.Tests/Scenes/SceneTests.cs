/*
 * Checks scene loading and templates, above all the order in which objects wake. Make registers
 * two scenes whose Probe components write their callbacks to a shared journal, which the tests
 * compare with the expected sequence. The template tests use Recorder, which notes its speed at
 * the moment it wakes. Switching scenes takes an engine step, except through LoadNow.
 */
using System.Collections.Generic;
using Hearth;
using Hearth.Testing;
using Hearth.Tests.Core;

namespace Hearth.Tests.Scenes;

public class SceneTests
{
    private static Engine Make(List<string> journal)
    {
        Engine engine = HeadlessEngine.Create();
        engine.Scenes.Register(0, "First", _ =>
        {
            var go = new GameObject("first");
            Probe p = go.AddComponent<Probe>();
            p.journal = journal; // set before wake: scene objects wake after the whole scene is built
            p.label = "first";
            var kept = new GameObject("kept");
            Probe k = kept.AddComponent<Probe>();
            k.journal = journal;
            k.label = "kept";
            // Marks "kept" to outlive the scene, so a switch must send it neither OnDisable nor
            // OnDestroy.
            EngineObject.DontDestroyOnLoad(kept);
        });
        engine.Scenes.Register(1, "Second", _ =>
        {
            Probe p = new GameObject("second").AddComponent<Probe>();
            p.journal = journal;
            p.label = "second";
        });
        return engine;
    }

    [Fact]
    public void Scene_objects_wake_after_the_scene_is_built_with_their_fields_set()
    {
        var journal = new List<string>();
        using Engine engine = Make(journal);
        var order = new List<string>();
        engine.Scenes.BeforeFirstSceneLoad(() => order.Add("before"));
        engine.Scenes.SceneLoaded += s => order.Add($"loaded {s.name}");
        engine.Scenes.LoadNow(0);
        Assert.Equal(new[] { "before", "loaded First" }, order);
        // Each object gets Awake and OnEnable together before the next one wakes, in the order of
        // creation.
        Assert.Equal(new[] { "first.Awake", "first.OnEnable", "kept.Awake", "kept.OnEnable" }, journal);
    }

    [Fact]
    public void LoadScene_switches_at_the_end_of_the_frame_and_keeps_objects_marked_to_survive()
    {
        var journal = new List<string>();
        using Engine engine = Make(journal);
        engine.Scenes.LoadNow(0);
        engine.Step(0.016f);
        // Drops the wake and first-frame entries, so the journal below holds just the frame of the
        // switch.
        journal.Clear();

        SceneManager.LoadScene(1);
        // LoadScene only asks for the switch. The old scene stays active until the step has run.
        Assert.Equal("First", SceneManager.GetActiveScene().name);
        engine.Step(0.016f);
        Assert.Equal("Second", SceneManager.GetActiveScene().name);
        Assert.Null(GameObject.Find("first"));
        Assert.NotNull(GameObject.Find("kept"));
        // The old scene still gets its full frame, then its objects are torn down, and only then
        // do the new ones wake. Start of "second" waits for the next step.
        Assert.Equal(new[]
        {
            "first.Update", "kept.Update", "first.LateUpdate", "kept.LateUpdate",
            "first.OnDisable", "first.OnDestroy", "second.Awake", "second.OnEnable",
        }, journal);
        engine.Step(0.016f);
        Assert.Contains("second.Start", journal);
    }

    [Fact]
    public void An_async_load_holds_at_nine_tenths_until_activation_is_allowed()
    {
        var journal = new List<string>();
        using Engine engine = Make(journal);
        engine.Scenes.LoadNow(0);
        AsyncOperation op = SceneManager.LoadSceneAsync(1);
        op.allowSceneActivation = false;
        engine.Step(0.1f);
        Assert.InRange(op.progress, 0.01f, 0.89f);
        // Three seconds are ample for loading, so what keeps progress at 0.9 is the withheld
        // activation and not a lack of time.
        engine.StepSeconds(3f);
        Assert.Equal(0.9f, op.progress, 3);
        Assert.False(op.isDone);
        Assert.Equal("First", SceneManager.GetActiveScene().name);

        op.allowSceneActivation = true;
        // One short step is enough, since only the activation was left to do.
        engine.Step(0.016f);
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.Equal("Second", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void A_template_builds_a_fresh_tree_whose_fields_are_set_before_it_wakes()
    {
        using Engine engine = HeadlessEngine.Create();
        var seen = new List<string>();
        var template = new Template("Enemy", go =>
        {
            go.tag = "Enemy";
            var child = new GameObject("Body");
            // Passing false keeps the child's local position, so it follows the root wherever the
            // instance is placed.
            child.transform.SetParent(go.transform, false);
            Recorder r = child.AddComponent<Recorder>();
            r.speed = 7;
            r.seen = seen;
        });
        var parent = new GameObject("parent");
        parent.transform.position = new System.Numerics.Vector3(10, 0, 0);
        GameObject a = EngineObject.Instantiate(template, new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity, parent.transform);
        GameObject b = EngineObject.Instantiate(template);
        // The builder runs once per instance, and both write to the same captured list. A Recorder
        // that woke during AddComponent would not add to this list, as its fields were not yet
        // set.
        Assert.Equal(new[] { "awake speed 7", "awake speed 7" }, seen);
        Assert.NotSame(a, b);
        Assert.Equal("Enemy", a.tag);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), a.transform.position);
        // The position given to Instantiate is in world space: under a parent at x = 10, world x 1
        // becomes local x 1 - 10 = -9.
        Assert.Equal(new System.Numerics.Vector3(-9, 2, 3), a.transform.localPosition);
        Assert.NotNull(a.GetComponentInChildren<Recorder>());
    }

    [Fact]
    public void A_template_that_fails_leaves_nothing_behind_and_wakes_nothing()
    {
        using Engine engine = HeadlessEngine.Create();
        var seen = new List<string>();
        var template = new Template("Broken", go =>
        {
            Recorder r = go.AddComponent<Recorder>();
            // The list is handed over before the throw, so a wake of the half-built object would
            // show up in it.
            r.seen = seen;
            throw new System.InvalidOperationException("missing mesh");
        });
        int before = engine.ObjectCount;
        var e = Assert.Throws<System.InvalidOperationException>(() => EngineObject.Instantiate(template));
        // The builder's own message is "missing mesh", so the template's name must have been added
        // on the way out, with the exception type kept.
        Assert.Contains("Broken", e.Message);
        // The root already existed when the builder threw, so an equal count shows that it was
        // removed again.
        Assert.Equal(before, engine.ObjectCount);
        Assert.Empty(seen);
    }

    public sealed class Recorder : Behaviour
    {
        public int speed;
        /// <summary>
        /// The default list keeps Awake from failing on null when no list has been set.
        /// </summary>
        public List<string> seen = new();

        protected override void Awake() => seen.Add($"awake speed {speed}");
    }
}
