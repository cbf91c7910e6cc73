/*
 * Exercises the check for unset required fields when objects are built from a template or a scene.
 * Every test steps or loads a headless engine, then reads two records: the error log taken by a
 * capture that starts before anything is built, and a journal list to which the components append
 * as they wake and update. The journal is handed to the components inside the builder, so an empty
 * one means that no Awake or Update reached them. The last test also covers the limit of the
 * check, a component added to a live object outside a build.
 */
using System.Collections.Generic;
using Hearth;
using Hearth.Testing;

namespace Hearth.Tests.Core;

public class RequiredFieldTests
{
    public sealed class Wiring
    {
        /// <summary>
        /// An unset panel is reported by its path through the owner, as Turret.wiring.panel, so the
        /// check must look inside plain data objects and not only at the component's own fields.
        /// </summary>
        [RequiredField]
        public GameObject panel = null!;

        public GameObject? optional;
    }

    /// <summary>A component with fields its builder must set, directly and inside a plain data object.</summary>
    public sealed class Turret : Behaviour
    {
        public List<string> journal = new();

        [RequiredField]
        public Transform muzzle = null!;

        /// <summary>
        /// The initializer already fills this field, so the errors expected here concern the panel
        /// inside it and not wiring itself.
        /// </summary>
        [RequiredField]
        public Wiring wiring = new();

        /// <summary>
        /// Without the attribute it may stay null: no test sets it, and no expected error names it.
        /// </summary>
        public Transform? spare;

        protected override void Awake() => journal.Add(name + ".Awake");

        protected override void Update() => journal.Add(name + ".Update");
    }

    /// <summary>
    /// Builds a root with a Turret and a child with a Probe, leaving out the required fields whose
    /// flag is false.
    /// </summary>
    private static Template TurretTemplate(List<string> journal, bool muzzle, bool panel) => new("Turret", root =>
    {
        var barrel = new GameObject("Barrel");
        barrel.transform.SetParent(root.transform, false);
        Probe probe = barrel.AddComponent<Probe>();
        probe.journal = journal;
        probe.label = "barrel";
        Turret turret = root.AddComponent<Turret>();
        turret.journal = journal;
        if (muzzle) turret.muzzle = barrel.transform;
        if (panel) turret.wiring.panel = barrel;
    });

    // Which fields the template sets, and the errors it must log.
    [Theory]
    [InlineData(true, true, new string[0])]
    [InlineData(false, true, new[] { "'Turret': the required field Turret.muzzle is not set; the object does not wake." })]
    [InlineData(true, false, new[] { "'Turret': the required field Turret.wiring.panel is not set; the object does not wake." })]
    [InlineData(false, false, new[] { "'Turret': the required field Turret.muzzle is not set; the object does not wake.", "'Turret': the required field Turret.wiring.panel is not set; the object does not wake." })]
    public void A_template_missing_a_required_field_logs_one_error_per_field_and_that_object_does_not_wake(bool muzzle, bool panel, string[] errors)
    {
        using Engine engine = HeadlessEngine.Create();
        using LogCapture cap = engine.Log.StartCapture();
        var journal = new List<string>();

        GameObject turret = engine.Instantiate(TurretTemplate(journal, muzzle, panel), null, null, null);
        engine.StepFrames(2);

        // The whole list is compared, so an extra error, a repeated one or muzzle reported after
        // panel would fail.
        Assert.Equal(errors, cap.Messages(LogLevel.Error));
        bool wakes = errors.Length == 0;
        Assert.Equal(wakes, journal.Contains("Turret.Awake"));
        Assert.Equal(wakes, journal.Contains("Turret.Update"));
        Assert.Contains("barrel.Awake", journal); // its child is sound and wakes

        // Neither showing it again nor a component added later wakes the object.
        turret.SetActive(false);
        turret.SetActive(true);
        turret.AddComponent<Probe>().label = "late";
        engine.StepFrames(1);
        Assert.Equal(wakes, journal.Contains("Turret.Awake"));
    }

    [Fact]
    public void A_scene_object_missing_a_field_stays_asleep_even_when_it_starts_hidden_and_is_shown_later()
    {
        using Engine engine = HeadlessEngine.Create();
        using LogCapture cap = engine.Log.StartCapture();
        var journal = new List<string>();
        engine.Scenes.Register(0, "S", _ =>
        {
            var ui = new GameObject("UI");
            var hidden = new GameObject("Hidden");
            hidden.transform.SetParent(ui.transform, false);
            hidden.AddComponent<Turret>().journal = journal;
            hidden.SetActive(false);
        });
        engine.Scenes.LoadNow(0);

        // Neither muzzle nor panel was set, which makes two errors. They are logged at load,
        // although the object is hidden and has had no chance to wake.
        Assert.Equal(2, cap.Messages(LogLevel.Error).Count);
        // An object below a parent is named by its path in the hierarchy, here UI/Hidden.
        Assert.StartsWith("'UI/Hidden': the required field Turret.muzzle", cap.Messages(LogLevel.Error)[0]);
        GameObject.Find("UI")!.transform.Find("Hidden")!.gameObject.SetActive(true);
        engine.StepFrames(1);
        Assert.Empty(journal);
    }

    [Fact]
    public void A_destroyed_object_in_a_required_field_counts_as_unset_and_fields_set_at_run_time_are_not_checked()
    {
        using Engine engine = HeadlessEngine.Create();
        using LogCapture cap = engine.Log.StartCapture();
        var gone = new GameObject("Gone");
        // The C# variable still refers to the object afterwards, so a plain null reference test
        // would not see that it is gone.
        engine.DestroyNow(gone);
        var journal = new List<string>();
        var template = new Template("T", root =>
        {
            Turret t = root.AddComponent<Turret>();
            t.journal = journal;
            t.muzzle = gone.transform;
            // Panel is set to a live object, which leaves muzzle as the one field to report.
            t.wiring.panel = root;
        });
        engine.Instantiate(template, null, null, null);
        Assert.Equal(new[] { "'T': the required field Turret.muzzle is not set; the object does not wake." }, cap.Messages(LogLevel.Error));

        // Added to a live object outside any build, a component wakes at once and its fields are its owner's business.
        new GameObject("Live").AddComponent<Turret>().journal = journal;
        // The count is still the one from the template, so the live Turret, with both fields
        // unset, added no error.
        Assert.Single(cap.Messages(LogLevel.Error));
    }
}
