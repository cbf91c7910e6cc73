using System.Collections.Generic;
using System.Numerics;
using Hearth;

namespace Railguard.Tests.Scenarios;

using Train = Railguard.Train;

/// <summary>A level that ends in its theme's boss room, played in the real game scene: the room's start, the fight and the end of the level.</summary>
public class BossScenarioTests
{
    // The game scene on the run's theme, its first level replaced by rooms of the given kinds.
    private static GameDriver Start(int themeCycle, params Rooms[] rooms)
    {
        string folder = GameDriver.FolderWith(("levelData.json", $"{{ \"levelIndex\": 0, \"levelNumber\": 1, \"themeCycle\": {themeCycle} }}"));
        GameDriver game = GameDriver.Start(folder, frames: 0);
        ThemeData theme = game.Get<LevelProvider>().themes[themeCycle];
        List<LevelSO> levels = theme.levels;
        var level = new LevelSO { name = "test level", theme = theme.theme, enemyGroup = levels[0].enemyGroup, enemeyGroupSO = levels[0].enemeyGroupSO };
        foreach (Rooms r in rooms) level.roomList.Add(new RoomData(r, 0f));
        levels[0] = level;
        game.StepFrames(3);
        return game;
    }

    private static void TakeCard(GameDriver game)
    {
        RoguelikeManager cards = game.Get<RoguelikeManager>();
        for (int i = 0; i < 300 && cards.spawnedCards.Count == 0; i++) game.StepFrames(1);
        game.StepSeconds(1.5f);
        Assert.True(cards.IsOfferOpen, "no card offer after the room end");
        game.Tap(cards.spawnedCards[0].GetComponent<CardView>()!.button);
        Assert.Equal(1f, game.Engine.Time.timeScale);
    }

    // themeCycle -> the boss of the run's theme
    [Theory]
    [InlineData(0, "Frog", "Bog King")]
    [InlineData(1, "Scorpion", "Dune Stinger")]
    [InlineData(2, "Dragon", "Cinder Dragon")]
    public void The_boss_room_stops_the_train_brings_the_themes_boss_and_its_death_wins_the_level_once_whatever_hits_follow(int themeCycle, string bossObject, string bossName)
    {
        using GameDriver game = Start(themeCycle, Rooms.Theme, Rooms.Boss);
        game.PressPlay();
        LevelManager level = game.Get<LevelManager>();
        BossManager bosses = game.Get<BossManager>();
        Train train = game.Get<Train>();
        int wins = 0;
        game.Menu.OnStateChangedEVENT += () => wins += game.Menu.current == game.Menu.win ? 1 : 0;

        level.IncrementWave(); // the train reaches the gate of room 0
        Assert.Equal(Rooms.Boss, level.currentRoom);
        Assert.Equal(0f, train.mySpline!.moveSpeed);
        Assert.False(train._col!.enabled);
        Assert.Equal(bossObject, bosses.curBoss!.name);
        Assert.True(bosses.curBoss.activeSelf);
        Assert.True(bosses.header.activeSelf);
        Assert.Equal(bossName, bosses.nameTMP!.text);
        // The stopped train stands where every room starts the player: here the player starts beside it, in sight.
        Vector3 player = game.Get<Player>().transform.position;
        foreach (Transform car in new[] { train.transform, train.followSpline!.transform })
        {
            Vector3 apart = player - car.position;
            apart.Y = 0f;
            Assert.True(apart.Length() > 2f, $"the player starts the boss room at {player}, inside the car at {car.position}");
        }
        Assert.True(Vector3.Distance(game.Get<CameraController>().transform.position, player + game.Get<CameraController>().offset) < 0.01f);
        TakeCard(game);
        game.StepSeconds(1.5f);
        Assert.True(bosses.alertView.canvasGroup.alpha > 0.9f);

        // The fight: the boss's own record takes the hits; the hit that brings it to zero kills it, and hits keep coming.
        BossBase boss = bosses.curBoss.GetComponent<BossBase>()!;
        boss.TakeDamage(bosses.curHealth);
        Assert.StartsWith("0 / ", bosses.healthBar.valueTMP!.text, System.StringComparison.Ordinal);
        Assert.True(bosses.IsDead);
        for (int i = 0; i < 4; i++) boss.TakeDamage(Vector3.UnitZ, 5f);
        Assert.True(bosses.IsDead);
        Assert.False(bosses.curBoss.activeSelf);
        Assert.Same(game.Menu.play, game.Menu.current);

        // The death plays, one second passes, then the room ends: the last room, so the level is won, once.
        game.StepSeconds(0.9f);
        Assert.False(level.IsLevelComplete);
        game.StepSeconds(0.2f);
        Assert.True(level.IsLevelComplete);
        boss.TakeDamage(50f);
        game.StepSeconds(2f);
        Assert.Equal(1, wins);
        Assert.Same(game.Menu.win, game.Menu.current);
        Assert.Equal(1, game.Log.Count(LogLevel.Info, "Won"));
        Assert.Equal(1, game.Log.Count(LogLevel.Info, "All waves Completed!"));
        Assert.False(game.Log.HasPrefix(LogLevel.Warning, "The level is already complete"));
        Assert.Equal(2, level.GetCurrentWaveIndex);
    }

    // A boss lands, flies or walks onto the player, and a player who stands still is then inside it: every
    // gun's bullets leave a step ahead of its muzzle, and the boss's volume must still hold that point.
    [Theory]
    [InlineData(0, GunType.Pistol)]
    [InlineData(0, GunType.AR)]
    [InlineData(1, GunType.Shotgun)]
    [InlineData(1, GunType.AR)]
    [InlineData(2, GunType.Pistol)]
    [InlineData(2, GunType.AR)]
    public void A_boss_standing_on_the_player_is_still_hit_by_the_gun(int themeCycle, GunType weapon)
    {
        using GameDriver game = Start(themeCycle, Rooms.Theme, Rooms.Boss);
        game.PressPlay(weapon);
        BossManager bosses = game.Get<BossManager>();
        game.Get<LevelManager>().IncrementWave();
        TakeCard(game);
        Transform player = game.Get<Player>().transform;
        Transform boss = bosses.curBoss!.transform;
        float before = bosses.curHealth;
        for (int i = 0; i < 120; i++)
        {
            player.position = new Vector3(boss.position.X, 0f, boss.position.Z);
            game.StepFrames(1);
        }
        Assert.True(game.Get<Gun>().ShotCount > 0, "the gun never fired");
        Assert.True(bosses.curHealth < before, $"{boss.name} on the player took no hit from the {weapon}");
    }

    [Fact]
    public void A_boss_room_before_the_last_room_leads_on_to_the_next_room_not_to_the_win_and_a_late_hit_on_its_boss_changes_nothing()
    {
        using GameDriver game = Start(0, Rooms.Theme, Rooms.Boss, Rooms.Theme);
        game.PressPlay();
        LevelManager level = game.Get<LevelManager>();
        BossManager bosses = game.Get<BossManager>();
        level.IncrementWave();
        TakeCard(game);
        BossBase boss = bosses.curBoss!.GetComponent<BossBase>()!;
        boss.TakeDamage(10000f);
        boss.TakeDamage(1f);
        game.StepSeconds(1.2f);
        Assert.Equal(2, level.GetCurrentWaveIndex);
        Assert.Equal(Rooms.Theme, level.currentRoom);
        Assert.Same(game.Menu.play, game.Menu.current);
        Assert.True(game.Get<RoguelikeManager>().IsOfferOpen);
        TakeCard(game);

        // A late hit (a homing shot still on its way) on the fallen boss: the room it left goes on.
        boss.TakeDamage(1f);
        boss.TakeDamage(Vector3.UnitZ, 1f);
        game.StepSeconds(2f);
        Assert.Equal(2, level.GetCurrentWaveIndex);
        Assert.False(level.IsLevelComplete);
        Assert.Same(game.Menu.play, game.Menu.current);
    }

    [Fact]
    public void A_boss_room_whose_boss_is_missing_says_so_and_the_room_change_still_sets_up_the_room()
    {
        using GameDriver game = Start(1, Rooms.Theme, Rooms.Boss);
        game.ExpectError("Egypt");
        game.PressPlay();
        BossManager bosses = game.Get<BossManager>();
        bosses.bossDataList.RemoveAll(d => d.themeType == Themes.Egypt);
        game.Get<LevelManager>().IncrementWave();
        Assert.True(game.Log.HasPrefix(LogLevel.Error, "The boss room of the Egypt theme has no boss to start."));
        Assert.Null(bosses.curBoss);
        // Everything else of the room change ran: the train stopped and the cards are dealt.
        Assert.False(game.Get<Train>()._col!.enabled);
        TakeCard(game);
    }

    [Fact]
    public void A_run_lost_while_the_dead_boss_falls_stays_lost()
    {
        using GameDriver game = Start(2, Rooms.Theme, Rooms.Boss);
        game.PressPlay();
        LevelManager level = game.Get<LevelManager>();
        BossManager bosses = game.Get<BossManager>();
        level.IncrementWave();
        TakeCard(game);
        BossBase boss = bosses.curBoss!.GetComponent<BossBase>()!;
        boss.TakeDamage(10000f);
        boss.TakeDamage(1f);
        game.Get<Train>().TakeDamage(100000f);
        Assert.Same(game.Menu.lose, game.Menu.current);
        game.StepSeconds(1.5f);
        Assert.Same(game.Menu.lose, game.Menu.current);
        Assert.False(level.IsLevelComplete);
        Assert.Equal(1, level.GetCurrentWaveIndex);
    }
}
