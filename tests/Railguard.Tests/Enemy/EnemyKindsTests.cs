/*
 * Checks what sets the enemy kinds apart: the ladybug's fan of bullets, the snake's and the wasp's
 * shooting, the snail's countdown and explosion, and the melee kinds that only strike. It also
 * covers the bullets themselves and how the models flash and animate near and far. Kinds are
 * spawned into an EnemyArena, usually within reach of the train, and time is then stepped past
 * their intervals. Damage is read from the train's totals, and explosions are counted by their log
 * line, so that text and its damage of 5 are part of what these tests depend on.
 */
using System.Collections.Generic;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Rendering;
using Railguard.Scenes;

namespace Railguard.Tests.Enemy;

public class EnemyKindsTests
{
    /// <summary>
    /// Within reach of the train at the origin, so contact comes without a walk.
    /// </summary>
    private static readonly Vector3 Beside = new(1.2f, 0f, 0f);

    /// <summary>
    /// Searches the engine anew on each call, so a count reflects the bullets that exist at that
    /// moment.
    /// </summary>
    private static List<EnemyBullet> Bullets(EnemyArena arena)
    {
        var list = new List<EnemyBullet>();
        arena.Engine.FindObjectsOfType(list);
        return list;
    }

    [Fact]
    public void A_ladybug_fan_is_five_bullets_23_75_degrees_apart_symmetric_about_its_facing()
    {
        using var arena = new EnemyArena();
        ELadybug bug = arena.Spawn<ELadybug>(EnemyKind.ELadybug, new Vector3(-20f, 0f, -20f));
        // Turned away from the world axes, so a fan built around a fixed direction instead of the
        // facing would fail.
        bug.transform.rotation = Quat.Euler(0f, 30f, 0f);
        bug.CreateBullest(bug.bulletCount);
        List<EnemyBullet> bullets = Bullets(arena);
        Assert.Equal(5, bullets.Count);
        var yaws = new List<float>();
        foreach (EnemyBullet b in bullets) yaws.Add(b.transform.eulerAngles.Y);
        // The order in which the search finds the bullets does not matter, so both lists are
        // sorted.
        yaws.Sort();
        // Five bullets have four gaps: 4 × 23.75 = 95 degrees, or 47.5 to each side. The first yaw
        // would be -17.5 and is read back as 342.5, which is why it gains 360 and sorts last.
        float[] expected = { 30f - 47.5f + 360f, 30f - 23.75f, 30f, 30f + 23.75f, 30f + 47.5f };
        System.Array.Sort(expected);
        for (int i = 0; i < 5; i++) Assert.Equal(expected[i], yaws[i], 2);
        Assert.All(bullets, b => Assert.Equal(bug.bulletDMG, b.dmg));
    }

    [Fact]
    public void A_shooting_snake_stands_on_contact_fires_one_interval_later_walks_again_and_keeps_firing_after_the_train_has_gone()
    {
        using var arena = new EnemyArena();
        ESnake snake = arena.Spawn<ESnake>(EnemyKind.ESnake, Beside);
        // Without an offset the snake's goal is the train itself.
        snake.personalOffset = Vector3.Zero;
        arena.Frames(2);
        Assert.True(snake.IsIdle);
        arena.Seconds(1.05f);
        Assert.False(snake.IsIdle);
        // By about 1.08 s the strike is dealt and the first bullet has already arrived, so the two
        // damages add up exactly.
        Assert.Equal(2f + snake.bulletDMG, arena.Train.taken); // a strike and a bullet
        arena.Train.transform.position = new Vector3(-30f, 0f, 30f);
        arena.Frames(2);
        Assert.False(snake.IsAttacking);
        int shotsBefore = Bullets(arena).Count;
        // Two more shooting intervals. IsAttacking is already false, so these shots can only come
        // from a timer that does not depend on the contact.
        arena.Seconds(2.05f);
        Assert.True(Bullets(arena).Count >= shotsBefore + 2, "the shoot cadence stopped with the contact");
    }

    [Fact]
    public void A_frozen_wasp_still_shoots_and_a_frozen_snail_still_explodes()
    {
        using var arena = new EnemyArena();
        EWasp wasp = arena.Spawn<EWasp>(EnemyKind.EWasp, Beside);
        ESnail snail = arena.Spawn<ESnail>(EnemyKind.ESnail, new Vector3(-1.2f, 0f, 0f));
        arena.Frames(2);
        wasp.StartFreeze();
        snail.StartFreeze();
        arena.Seconds(1.05f);
        // An exact total: a strike by either enemy would add to the one bullet.
        Assert.Equal(wasp.bulletDMG, arena.Train.taken); // the wasp's bullet; frozen, neither strikes
        // Brings the time since contact to a little over 3 s, where the snail's countdown ends in
        // spite of the freeze.
        arena.Seconds(2f);
        Assert.True(snail.IsDead);
        Assert.Equal(1, arena.Logs.Count(LogLevel.Info, "Explosion -> Train -> 5"));
    }

    [Fact]
    public void A_snail_in_contact_glows_for_three_seconds_then_explodes_once_hurting_the_train_and_dies_with_one_death()
    {
        using var arena = new EnemyArena();
        // The 10 s strike interval keeps strikes out of the train's total, which must equal the
        // explosion alone.
        ESnail snail = arena.Spawn<ESnail>(EnemyKind.ESnail, Beside, data: new EnemyData(10f, 2f, 10f)); // no strike meanwhile
        arena.Frames(2);
        Assert.True(snail.countdownGlow!.activeSelf);
        // The callback does nothing, so the explosion below must still come from the countdown
        // that contact started.
        snail.StartExplosionTick(() => { }); // a second countdown is not started
        arena.Seconds(2.9f);
        Assert.False(snail.IsDead);
        arena.Seconds(0.2f);
        Assert.True(snail.IsDead);
        // Leaves time for a second explosion or death to show up, if there were one.
        arena.Seconds(0.6f);
        Assert.Equal(arena.Explosions.data.dmg, arena.Train.taken);
        Assert.Single(arena.Deaths);
        Assert.Equal(1, arena.Logs.Count(LogLevel.Info, "Explosion -> Train -> 5"));
    }

    [Fact]
    public void A_snail_killed_during_its_countdown_does_not_explode()
    {
        using var arena = new EnemyArena();
        ESnail snail = arena.Spawn<ESnail>(EnemyKind.ESnail, Beside);
        arena.Frames(2);
        arena.Seconds(1f);
        snail.TakeDamage(100f);
        // Four seconds after contact, well past the moment the countdown would have ended.
        arena.Seconds(3f);
        Assert.Equal(0, arena.Logs.Count(LogLevel.Info, "Explosion -> Train -> 5"));
        Assert.Single(arena.Deaths);
    }

    [Fact]
    public void A_bullet_stops_at_its_first_hit_so_a_player_against_the_train_is_not_hurt_by_the_same_bullet()
    {
        using var arena = new EnemyArena();
        arena.Player.transform.position = new Vector3(0.3f, 0f, 0f); // overlapping the train
        GameObject obj = EngineObject.Instantiate(EnemyBuilder.BulletTemplate, new Vector3(0f, 1f, -3f), Quaternion.Identity);
        // The last argument is the lifetime. With 5 s of it, a bullet gone after one second has
        // hit something and not expired.
        obj.GetComponent<EnemyBullet>()!.Init(5f, 5f, 5f);
        arena.Seconds(1f);
        // The sum is checked because either of the two may be hit first. A bullet that hurt both
        // would give 10.
        Assert.Equal(5, (int)(arena.Train.taken + arena.Player.taken));
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void A_bullet_passes_through_what_is_neither_train_nor_player_and_vanishes_after_its_lifetime()
    {
        using var arena = new EnemyArena();
        var wall = new GameObject("Wall") { tag = "Train" };
        wall.transform.position = new Vector3(10f, 0f, 0f);
        wall.AddComponent<Hearth.Physics.BoxCollider>().size = new Vector3(1f, 3f, 4f);
        GameObject obj = EngineObject.Instantiate(EnemyBuilder.BulletTemplate, new Vector3(8f, 1f, -3f), Quaternion.Identity);
        obj.GetComponent<EnemyBullet>()!.Init(5f, 5f, 2f);
        arena.Seconds(1.5f);
        Assert.False(obj.IsDestroyed);
        // From z = -3 at 5 m/s, 1.5 s lead to about 4.5.
        Assert.True(obj.transform.position.Z > 3f);
        // 2.1 s in all, just over the lifetime of 2 s given to Init.
        arena.Seconds(0.6f);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void A_melee_kind_only_strikes()
    {
        using var arena = new EnemyArena();
        arena.Spawn<MWasp>(EnemyKind.MWasp, Beside);
        arena.Spawn<MSnail>(EnemyKind.MSnail, new Vector3(-1.2f, 0f, 0f));
        // Also longer than the snail's three-second countdown, so a melee snail that explodes
        // would be noticed.
        arena.Seconds(3.1f);
        Assert.Empty(Bullets(arena));
        Assert.Equal(0, arena.Logs.Count(LogLevel.Info, "Explosion -> Train -> 5"));
        // Two enemies with about three strikes each could reach six. Four leaves room for the
        // frames until contact.
        Assert.True(arena.Train.hits >= 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_flashes_is_the_whole_model_near_and_far_with_an_elites_crown_and_never_the_snails_warning_glow(bool elite)
    {
        using var arena = new EnemyArena();
        ESnail snail = arena.Spawn<ESnail>(EnemyKind.ESnail, new Vector3(-20f, 0f, -20f), elite);
        LodGroup lod = snail.GetComponent<LodGroup>()!;
        var model = new HashSet<MeshRenderer>(lod.near);
        // Near and far parts both belong to the expected set, so a flash looks the same whichever
        // detail level is shown.
        model.UnionWith(lod.far);
        // The crown is in neither detail list and has to be added for an elite.
        if (elite) model.UnionWith(snail.transform.Find("Model")!.Find("Crown")!.GetComponentsInChildren<MeshRenderer>());
        Assert.True(model.SetEquals(snail.flashParts), $"{snail.flashParts.Count} parts flash, the model has {model.Count}");
        // The glow is inactive before contact, so the search must include inactive objects.
        Assert.DoesNotContain(snail.countdownGlow!.GetComponentInChildren<MeshRenderer>(true)!, snail.flashParts);
    }

    [Fact]
    public void A_far_elite_wasps_wings_bob_and_crown_wait_and_move_again_once_near()
    {
        using var arena = new EnemyArena();
        var eye = new GameObject("camera") { tag = Hearth.Rendering.Camera.MainCameraTag };
        eye.AddComponent<Hearth.Rendering.Camera>();
        EnemyBase wasp = arena.Spawn<EnemyBase>(EnemyKind.EWasp, new Vector3(-20f, 0f, -20f), elite: true);
        Transform model = wasp.transform.Find("Model")!;
        Transform hover = model.Find("Hover")!;
        Transform crown = model.Find("Crown")!;
        // A beating wing of the near model (the far one has a still wing of the same colour).
        Transform wing = wasp.GetComponent<LodGroup>()!.near.Find(r => r.sharedMaterial?.color == EnemyModels.Wing)!.transform;
        (float, float, float) Looks() => (wing.localScale.Z, hover.localPosition.Y, crown.localScale.X);

        // Moves the camera, waits until the detail check has surely run, then compares the wing,
        // the bob and the crown's pulse over three frames. All three must stand still when far and
        // all three must change when near.
        void Watch(Vector3 eyeAt, bool far)
        {
            eye.transform.position = eyeAt;
            eye.transform.LookAt(wasp.transform.position);
            arena.Frames(LodGroup.CheckEvery + 1);
            Assert.Equal(far, wasp.GetComponent<LodGroup>()!.IsFar);
            (float, float, float) before = Looks();
            arena.Frames(3);
            (float wingZ, float bob, float pulse) = Looks();
            Assert.Equal(far, wingZ == before.Item1);
            Assert.Equal(far, bob == before.Item2);
            Assert.Equal(far, pulse == before.Item3);
        }
        Watch(wasp.transform.position + new Vector3(0f, 3f, -6f), far: false);
        Watch(wasp.transform.position + new Vector3(0f, 300f, -600f), far: true);
        // Coming back shows that the animations were only paused.
        Watch(wasp.transform.position + new Vector3(0f, 3f, -6f), far: false);
    }
}
