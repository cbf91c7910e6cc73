/*
 * Checks which volumes report touching each other, when they report it, and what happens to
 * reports when volumes are moved, disabled, destroyed or put on other layers. The test runner
 * makes a new instance per test, so a test has its own PhysicsScene, released in Dispose. Tests
 * create spheres through the scene, advance it with Step, and read the events a volume has
 * received through PhysicsScene.Log, which grows over the whole test. Some hook OnEnter of a
 * ContactRecorder to change the world while events are being delivered. The last theory compares
 * the grid with testing every pair on a field of 300 mixed volumes.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Hearth.Physics;

namespace Hearth.Tests.Physics;

public sealed class ContactTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Both_objects_hear_one_enter_while_touching_and_one_exit_on_leaving()
    {
        SphereCollider bullet = scene.Sphere("bullet", new Vector3(0, 0, 0), trigger: true);
        SphereCollider enemy = scene.Sphere("enemy", new Vector3(0.8f, 0, 0), trigger: false);

        // Three steps with the pair touching throughout must still give a single enter, since a
        // contact is reported when it begins and not in each step.
        scene.Step(3);
        Assert.Equal(new[] { "enter:enemy" }, PhysicsScene.Log(bullet));
        Assert.Equal(new[] { "enter:bullet" }, PhysicsScene.Log(enemy));

        bullet.transform.position = new Vector3(5, 0, 0);
        scene.Step(2);
        Assert.Equal(new[] { "enter:enemy", "exit:enemy" }, PhysicsScene.Log(bullet));
        Assert.Equal(new[] { "enter:bullet", "exit:bullet" }, PhysicsScene.Log(enemy));
    }

    /// <summary>
    /// One trigger in the pair is enough, on either volume or on both. Two solid volumes overlap
    /// without any event.
    /// </summary>
    [Theory]
    // first trigger, second trigger, reported
    [InlineData(true, false, true)]
    [InlineData(true, true, true)]
    [InlineData(false, false, false)]
    public void Only_pairs_with_a_trigger_report(bool firstTrigger, bool secondTrigger, bool reported)
    {
        SphereCollider a = scene.Sphere("a", Vector3.Zero, trigger: firstTrigger);
        scene.Sphere("b", new Vector3(0.5f, 0, 0), trigger: secondTrigger);
        scene.Step();
        Assert.Equal(reported ? 1 : 0, PhysicsScene.Log(a).Count);
    }

    [Theory]
    // layer of a, layer of b, ignored pair, both ways and on the grid and off it
    [InlineData(8, 8, true, true)]
    [InlineData(8, 9, true, true)]
    [InlineData(9, 8, true, true)]
    [InlineData(8, 0, false, true)]
    [InlineData(8, 9, true, false)]
    public void Volumes_on_layers_kept_apart_never_touch_and_others_still_do(int layerA, int layerB, bool ignored, bool broadPhase)
    {
        PhysicsWorld world = PhysicsWorld.Of(scene.Engine);
        world.UseBroadPhase = broadPhase;
        // The rule is given once as (8, 9), while the row (9, 8) expects it to hold the other way
        // round as well. A layer can also be kept apart from itself, as 8 is here.
        world.IgnoreLayerCollision(8, 9);
        world.IgnoreLayerCollision(8, 8);
        SphereCollider a = scene.Sphere("a", Vector3.Zero, trigger: true);
        SphereCollider b = scene.Sphere("b", new Vector3(0.5f, 0, 0), trigger: true);
        // Layers are assigned after creation but before the first step, so the first search for
        // contacts already sees them.
        a.gameObject.layer = layerA;
        b.gameObject.layer = layerB;
        scene.Step();
        Assert.Equal(ignored ? 0 : 1, PhysicsScene.Log(a).Count);
        Assert.Equal(ignored, world.GetIgnoreLayerCollision(layerA, layerB));

        // Lifting the rule lets an ignored pair enter now, for the first time. A pair that was
        // never ignored already has its enter and gets no second one, so the log holds one entry
        // in each case.
        world.IgnoreLayerCollision(layerA, layerB, false);
        scene.Step();
        Assert.Single(PhysicsScene.Log(a));
    }

    [Fact]
    public void A_layer_the_rules_name_showing_up_late_in_a_warm_grid_allocates_nothing()
    {
        // A crowd on one layer; the enemies' shots (a layer of their own, named in the rules) come later.
        PhysicsWorld world = PhysicsWorld.Of(scene.Engine);
        world.IgnoreLayerCollision(8, 9);
        // Sixty bodies in six rows of ten, 3 apart, so body 23 stands at (9, 0, 6).
        for (int i = 0; i < 60; i++) scene.Sphere("body" + i, new Vector3(i % 10 * 3f, 0f, i / 10 * 3f)).gameObject.layer = 8;
        SphereCollider shot = scene.Sphere("shot", new Vector3(-40f, 0f, -40f));
        shot.gameObject.layer = 9;
        // The shot stays off during the warm-up, so the grid first meets layer 9 inside the
        // measured step.
        shot.enabled = false;
        // These steps let the buffers grow to their working size. Without them the measurement
        // would include one-time allocations.
        scene.Step(10);
        shot.enabled = true;

        // The counter covers this thread only. Nothing but the step may stand between the two
        // readings, as any allocation there would break the exact zero.
        long before = GC.GetAllocatedBytesForCurrentThread();
        scene.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The shot is in the grid: it meets what it may touch.
        scene.Sphere("train", new Vector3(-40f, 0f, -40.5f));
        // The train is 0.5 from the shot and not on layer 8. Without this contact the zero above
        // could also mean that the shot had never been taken in.
        scene.Step();
        Assert.Single(PhysicsScene.Log(shot));
    }

    [Fact]
    public void A_volume_moved_onto_a_layer_kept_apart_leaves_at_the_next_step_also_when_moved_while_disabled()
    {
        scene.World.IgnoreLayerCollision(8, 9);
        SphereCollider a = scene.Sphere("a", Vector3.Zero);
        SphereCollider b = scene.Sphere("b", new Vector3(0.5f, 0, 0));
        a.gameObject.layer = 8;
        scene.Step();
        Assert.Equal(new[] { "enter:b" }, PhysicsScene.Log(a));

        // The volumes have not moved, so the change of layer alone ends the contact, and this does
        // report an exit.
        b.gameObject.layer = 9;
        scene.Step();
        Assert.Equal(new[] { "enter:b", "exit:b" }, PhysicsScene.Log(a));

        // Both changes fall between two steps, so the layer has to be read again when the volume
        // comes back. On layer 0 nothing keeps the pair apart, hence the second enter.
        b.enabled = false;
        b.gameObject.layer = 0;
        b.enabled = true;
        scene.Step();
        Assert.Equal(new[] { "enter:b", "exit:b", "enter:b" }, PhysicsScene.Log(a));
        b.enabled = false;
        b.gameObject.layer = 9;
        b.enabled = true;
        scene.Step();
        Assert.Equal(3, PhysicsScene.Log(a).Count); // kept apart again: no new contact (a re-enabled volume leaves no exit)
    }

    [Fact]
    public void A_growing_volume_enters_what_it_newly_covers_on_the_next_step()
    {
        SphereCollider blast = scene.Sphere("blast", Vector3.Zero, radius: 0.5f);
        SphereCollider near = scene.Sphere("near", new Vector3(2, 0, 0), trigger: false, radius: 0.5f);
        SphereCollider far = scene.Sphere("far", new Vector3(0, 0, 4), trigger: false, radius: 0.5f);
        scene.Step();
        Assert.Empty(PhysicsScene.Log(blast));

        // The radii add up to 1.5 + 0.5 = 2, exactly the distance between the centres, so just
        // touching already counts as contact.
        blast.radius = 1.5f; // reaches near (2 - 0.5)
        scene.Step();
        Assert.Equal(new[] { "enter:near" }, PhysicsScene.Log(blast));

        blast.transform.localScale = new Vector3(3, 3, 3); // radius 4.5 reaches far (4 - 0.5)
        scene.Step();
        Assert.Equal(new[] { "enter:near", "enter:far" }, PhysicsScene.Log(blast));
        // The near volume stays covered while the blast grows further and is not told a second
        // time.
        Assert.Single(PhysicsScene.Log(near));
        Assert.Single(PhysicsScene.Log(far));
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    public void A_volume_switched_off_while_touching_leaves_no_exit_and_enters_again_when_back(string how)
    {
        // Events are read from the train, the volume that stays on, since it is the one that could
        // hear an exit.
        SphereCollider range = scene.Sphere("range", Vector3.Zero);
        SphereCollider train = scene.Sphere("train", new Vector3(0.5f, 0, 0), trigger: false);
        scene.Step();

        if (how == "disable") range.enabled = false;
        else range.gameObject.SetActive(false);
        scene.Step(3);
        Assert.Equal(new[] { "enter:range" }, PhysicsScene.Log(train));

        if (how == "disable") range.enabled = true;
        else range.gameObject.SetActive(true);
        scene.Step(3);
        // Two enters in a row with no exit between them: receivers that count enters against exits
        // have to expect this.
        Assert.Equal(new[] { "enter:range", "enter:range" }, PhysicsScene.Log(train));
    }

    [Fact]
    public void Switching_a_volume_off_and_on_within_one_frame_still_enters_again()
    {
        SphereCollider range = scene.Sphere("range", Vector3.Zero);
        SphereCollider train = scene.Sphere("train", new Vector3(0.5f, 0, 0), trigger: false);
        scene.Step();
        // At the next step the volume looks just as it did before. The contact has to be forgotten
        // when it is switched off, or no second enter would come.
        range.enabled = false;
        range.enabled = true;
        scene.Step();
        Assert.Equal(new[] { "enter:range", "enter:range" }, PhysicsScene.Log(train));
    }

    [Fact]
    public void A_destroyed_volume_leaves_no_exit()
    {
        SphereCollider bullet = scene.Sphere("bullet", Vector3.Zero);
        SphereCollider enemy = scene.Sphere("enemy", new Vector3(0.5f, 0, 0), trigger: false);
        scene.Step();
        EngineObject.Destroy(bullet.gameObject);
        scene.Step(3);
        Assert.Equal(new[] { "enter:bullet" }, PhysicsScene.Log(enemy));
        // The silence is not enough: the pair must also be gone from the contacts the world holds.
        Assert.Equal(0, scene.World.ContactCount);
    }

    [Fact]
    public void No_contacts_while_game_time_stands_still()
    {
        SphereCollider a = scene.Sphere("a", Vector3.Zero);
        scene.Sphere("b", new Vector3(0.5f, 0, 0), trigger: false);
        scene.Engine.Time.timeScale = 0f;
        // Steps run but no game time passes, so the overlap goes unnoticed. It is reported by the
        // first step after time moves again.
        scene.Step(5);
        Assert.Empty(PhysicsScene.Log(a));

        scene.Engine.Time.timeScale = 1f;
        scene.Step();
        Assert.Equal(new[] { "enter:b" }, PhysicsScene.Log(a));
    }

    [Fact]
    public void Every_tag_is_reported_and_filtering_is_up_to_the_receiver()
    {
        SphereCollider range = scene.Sphere("range", Vector3.Zero);
        scene.Sphere("coin", new Vector3(0.3f, 0, 0), trigger: false, tag: "Coin");
        scene.Sphere("wall", new Vector3(-0.3f, 0, 0), trigger: false, tag: "Wall");
        scene.Step();
        // Coin and wall stand on opposite sides of the range and both touch it. No tag is filtered
        // out before delivery.
        Assert.Equal(2, PhysicsScene.Log(range).Count);
    }

    [Fact]
    public void A_disabled_behaviour_is_not_told()
    {
        SphereCollider a = scene.Sphere("a", Vector3.Zero);
        // The recorder is disabled, not the collider, so the volume still takes part and only the
        // telling is held back.
        a.GetComponent<ContactRecorder>()!.enabled = false;
        scene.Sphere("b", new Vector3(0.5f, 0, 0), trigger: false);
        scene.Step();
        Assert.Empty(PhysicsScene.Log(a));
    }

    [Fact]
    public void A_callback_that_disables_a_volume_stops_the_events_still_queued_for_it()
    {
        // Three bullets reach one enemy in the same step; the first hit kills it and switches its volume off.
        SphereCollider enemy = scene.Sphere("enemy", Vector3.Zero, trigger: false);
        // The enemy's own volume is switched off inside its first enter, while the events of the
        // other two bullets are still waiting.
        enemy.GetComponent<ContactRecorder>()!.OnEnter = _ => enemy.enabled = false;
        var bullets = new List<SphereCollider>();
        for (int i = 0; i < 3; i++)
        {
            // Around the enemy, not touching each other.
            float angle = i * MathF.PI * 2f / 3f;
            // At angles of 0, 120 and 240 degrees and 0.9 from the enemy, the bullets are about
            // 1.56 from each other.
            bullets.Add(scene.Sphere("bullet" + i, new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * 0.9f));
        }

        scene.Step();

        Assert.Single(PhysicsScene.Log(enemy));
        int bulletsTold = 0;
        // The bullets are summed because the test does not fix which one is delivered first. The
        // total of 1 shows that the dropped events are dropped for both sides.
        foreach (SphereCollider b in bullets) bulletsTold += PhysicsScene.Log(b).Count;
        Assert.Equal(1, bulletsTold);
    }

    [Fact]
    public void Callbacks_may_destroy_objects_and_enable_new_volumes_during_delivery()
    {
        SphereCollider gate = scene.Sphere("gate", Vector3.Zero, trigger: false);
        SphereCollider chest = scene.Sphere("chest", new Vector3(0.3f, 0, 0));
        SphereCollider spare = scene.Sphere("spare", new Vector3(-0.3f, 0, 0));
        spare.enabled = false;
        // The callback destroys the object being reported and adds a volume in the middle of
        // delivery. It runs again for the spare, which it then destroys as well.
        gate.GetComponent<ContactRecorder>()!.OnEnter = other =>
        {
            EngineObject.DestroyImmediate(other.gameObject);
            spare.enabled = true;
        };

        scene.Step();
        // The spare is switched on during the delivery of the first step, and the second step
        // gives it the chance to be found.
        scene.Step();

        Assert.False(chest.gameObject.Exists());
        Assert.Equal(new[] { "enter:chest", "enter:spare" }, PhysicsScene.Log(gate));
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_other_deliveries_go_on()
    {
        SphereCollider a = scene.Sphere("a", Vector3.Zero);
        a.GetComponent<ContactRecorder>()!.OnEnter = _ => throw new InvalidOperationException("boom");
        SphereCollider b = scene.Sphere("b", new Vector3(0.5f, 0, 0), trigger: false);
        using LogCapture cap = scene.Engine.Log.StartCapture();
        scene.Step();
        // The other volume of the pair still gets its event although the first receiver threw.
        Assert.Single(PhysicsScene.Log(b));
        Assert.Contains(cap.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void A_volume_with_a_non_finite_position_is_left_out_and_reported_once()
    {
        SphereCollider broken = scene.Sphere("broken", new Vector3(float.NaN, 0, 0));
        SphereCollider a = scene.Sphere("a", Vector3.Zero);
        // Stands in for the pair that must go on working: the broken volume may not spoil contacts
        // between the others.
        scene.Sphere("b", new Vector3(0.5f, 0, 0), trigger: false);
        using LogCapture cap = scene.Engine.Log.StartCapture();

        scene.Step(4);

        Assert.Empty(PhysicsScene.Log(broken));
        Assert.Equal(new[] { "enter:b" }, PhysicsScene.Log(a));
        // Four steps, one warning: the volume is remembered as reported. The warning names the
        // object so that it can be found.
        Assert.Single(cap.Messages(LogLevel.Warning));
        Assert.Contains("broken", cap.Messages(LogLevel.Warning)[0], StringComparison.Ordinal);

        // A finite position brings the volume back without re-enabling it. It now overlaps both a
        // and b, hence two events.
        broken.transform.position = Vector3.Zero;
        scene.Step();
        Assert.Equal(2, PhysicsScene.Log(broken).Count);
    }

    [Theory]
    // layered: the volumes spread over five layers, some pairs of which never touch (as bodies, reaches and
    // bullets in a crowd), so the grid's layer buckets are what finds the pairs; listed: the most cells a
    // volume covers and is still listed in them (1: every volume wider than a cell only looks, and such
    // volumes meet each other layer by layer)
    [InlineData(false, 8)]
    [InlineData(true, 8)]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    public void The_grid_finds_exactly_the_contacts_of_testing_every_pair(bool layered, int listed)
    {
        scene.World.ListedVolumeCells = listed;
        // A mixed field: small and large, triggers and solids, spheres, boxes and capsules, some far apart.
        RandomSource rnd = new(7);
        int[] layers = { 0, 8, 9, 10, 11, 31 };
        if (layered)
        {
            scene.World.IgnoreLayerCollision(8, 8);
            scene.World.IgnoreLayerCollision(8, 9);
            scene.World.IgnoreLayerCollision(9, 9);
            scene.World.IgnoreLayerCollision(10, 11);
            scene.World.IgnoreLayerCollision(11, 11);
            scene.World.IgnoreLayerCollision(0, 31);
        }
        var recorders = new List<ContactRecorder>();
        for (int i = 0; i < 300; i++)
        {
            GameObject go = new(scene.Engine, "v" + i);
            go.transform.position = new Vector3(rnd.Range(-30f, 30f), rnd.Range(-1f, 1f), rnd.Range(-30f, 30f));
            go.transform.rotation = Quat.Euler(0, rnd.Range(0f, 360f), rnd.Range(0f, 40f));
            // The remainders mix shape, trigger and layer. Volume 13 is a box (13 % 3 = 1), solid
            // (odd), and on layers[0] when layered, as 13 / 2 % 6 = 0. Neighbours such as 12 and
            // 13 share a layer, one of them a trigger and the other solid.
            Collider c = (i % 3) switch
            {
                0 => go.AddComponent<SphereCollider>(),
                1 => go.AddComponent<BoxCollider>(),
                _ => go.AddComponent<CapsuleCollider>(),
            };
            if (c is SphereCollider s) s.radius = rnd.Range(0.1f, 1.5f);
            if (c is BoxCollider b) b.size = new Vector3(rnd.Range(0.2f, 3f), 1f, rnd.Range(0.2f, 3f));
            if (i == 0) go.transform.localScale = new Vector3(20, 1, 20); // one volume spanning most of the field
            c.isTrigger = i % 2 == 0;
            if (layered) go.layer = layers[i / 2 % layers.Length];
            recorders.Add(go.AddComponent<ContactRecorder>());
        }

        // The first pass tests every pair and serves as the reference for the grid.
        scene.World.UseBroadPhase = false;
        scene.Step();
        var everyPair = new List<string>();
        foreach (ContactRecorder r in recorders) everyPair.Add(Sorted(r.Events));
        int contacts = scene.World.ContactCount;
        // Guards against a field with hardly any contacts, where two nearly empty results would
        // agree and prove little.
        Assert.True(contacts > 20);

        foreach (ContactRecorder r in recorders)
        {
            r.Events.Clear();
            // Switching a volume off and on makes the world forget its contacts without sending
            // exits, so the second pass reports the enters afresh. The logs are cleared for the
            // same reason.
            r.GetComponent<Collider>()!.enabled = false;
            r.GetComponent<Collider>()!.enabled = true;
        }
        scene.World.UseBroadPhase = true;
        scene.Step();
        var grid = new List<string>();
        foreach (ContactRecorder r in recorders) grid.Add(Sorted(r.Events));

        Assert.Equal(contacts, scene.World.ContactCount);
        // Both lists follow the order of the recorders, so entry i belongs to the same volume in
        // each, and a difference points to that volume.
        Assert.Equal(everyPair, grid);
    }

    /// <summary>
    /// The two ways of searching may find contacts in a different order, so only the set of events
    /// is compared. Sorting a copy leaves the recorder's own list in order of arrival, and ordinal
    /// comparison keeps the result independent of the culture.
    /// </summary>
    private static string Sorted(List<string> events)
    {
        var copy = new List<string>(events);
        copy.Sort(StringComparer.Ordinal);
        return string.Join(",", copy);
    }
}
