/*
 * Checks how the player, the shield, the train and the fire range affect one another in a running
 * game. Each test starts its own GameDriver, presses play, then moves the player, deals damage or
 * spawns bullets directly instead of waiting for enemies. Frames are stepped after a move or a
 * spawn so that contacts are noticed, while damage and room ends are checked at once.
 */
using System.Collections.Generic;
using System.Numerics;
using Hearth;
using Hearth.UI;

namespace Railguard.Tests.Scenarios;

public class PlayerScenarioTests
{
    /// <summary>
    /// Counts the popups existing in the whole engine, so callers compare against a count taken
    /// beforehand.
    /// </summary>
    private static int Popups()
    {
        var views = new List<PopupView>();
        Engine.Current.FindObjectsOfType(views);
        return views.Count;
    }

    [Fact]
    public void Beside_the_train_the_player_boosts_it_and_hits_go_to_the_shield_then_to_the_train_with_a_number_at_each()
    {
        using GameDriver game = GameDriver.Start();
        game.PressPlay(GunType.Shotgun);
        Player player = game.Get<Player>();
        Railguard.Train train = game.Get<Railguard.Train>();
        AvatarManager armor = game.Get<AvatarManager>();
        Assert.Equal(GunType.Shotgun, player.gun!.currentGun!.gunType);

        // Beside the train (the fire range reaches 7 m) it speeds up; far away it cruises again.
        player.transform.position = train.transform.position + new Vector3(3f, 0f, 0f);
        game.StepFrames(2);
        Assert.True(train.IsPlayerNear);
        player.transform.position = train.transform.position + new Vector3(30f, 0f, 0f);
        game.StepFrames(2);
        Assert.False(train.IsPlayerNear);

        // The starting armor is 7 points: a hit of 7 empties the shield, the train loses nothing.
        float health = train.data.currentHealth;
        // No frame is stepped between the two hits, so the popups add up: one for the hit the
        // shield absorbs, then two for the hit that reaches the train, giving before + 3.
        int before = Popups();
        player.TakeDamage(7f);
        Assert.Equal(0f, armor.curShieldValue);
        Assert.Equal(health, train.data.currentHealth);
        Assert.Equal("0/7", game.Find("ShieldBar").GetComponentInChildren<TextLabel>()!.text);
        Assert.Equal(before + 1, Popups());

        // The next one reaches the train: a number over the player and one over the train.
        player.TakeDamage(5f);
        Assert.Equal(health - 5f, train.data.currentHealth);
        Assert.Equal(before + 3, Popups());
    }

    [Fact]
    public void Each_room_end_puts_the_player_at_the_origin_beside_the_train_in_the_boss_room_and_from_then_on_the_fire_range_covers_the_arena()
    {
        using GameDriver game = GameDriver.Start();
        game.PressPlay();
        Player player = game.Get<Player>();
        LevelManager level = game.Get<LevelManager>();
        Transform range = player.fireRange!.transform;
        // The scale is a width: 14 gives the 7 m reach, and 20 in the boss room gives 10 m.
        Assert.Equal(14f, range.localScale.X);
        while (level.currentRoom != Rooms.Boss)
        {
            // Moved off the origin before each room end, so that the reset is visible. The loop
            // ends only on reaching a boss room, which the level must therefore contain.
            player.transform.position = new Vector3(5f, 0f, 5f);
            level.IncrementWave();
            Assert.Equal(level.currentRoom == Rooms.Boss ? level.bossRoomPlayerStart : Vector3.Zero, player.transform.position);
            Assert.Equal(level.currentRoom == Rooms.Boss ? 20f : 14f, range.localScale.X);
        }
        Assert.Equal(new Vector3(20f, 1f, 20f), range.localScale);
    }

    [Fact]
    public void An_enemy_bullet_hurts_the_player_only_on_its_body_never_on_its_fire_range()
    {
        using GameDriver game = GameDriver.Start();
        game.PressPlay();
        Player player = game.Get<Player>();
        AvatarManager armor = game.Get<AvatarManager>();
        float shield = armor.curShieldValue;
        Vector3 at = player.transform.position;

        // Well inside the fire range (7 m), 4 m from the body: nothing happens.
        EnemyBullet wide = EngineObject.Instantiate<EnemyBullet>(Railguard.Scenes.EnemyBuilder.BulletTemplate, at + new Vector3(4f, 1.2f, 0f), Quaternion.Identity)!;
        // The 3f is the damage, as the drop from shield to shield - 3f shows for the second
        // bullet, which gets the same arguments; only the spawn point differs.
        wide.Init(0f, 3f, 5f);
        game.StepFrames(3);
        Assert.Equal(shield, armor.curShieldValue);
        Assert.True(wide.Exists());

        // On the body: the shield takes it.
        EnemyBullet hit = EngineObject.Instantiate<EnemyBullet>(Railguard.Scenes.EnemyBuilder.BulletTemplate, at + new Vector3(0f, 1.2f, 0f), Quaternion.Identity)!;
        hit.Init(0f, 3f, 5f);
        game.StepFrames(3);
        Assert.Equal(shield - 3f, armor.curShieldValue);
        Assert.False(hit.Exists());
    }
}
