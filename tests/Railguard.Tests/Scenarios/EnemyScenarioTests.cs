using System.Numerics;
using Hearth;
using Hearth.Navigation;

namespace Railguard.Tests.Scenarios;

/// <summary>The enemies in the real game scene: a room fills, the gun kills, coins drop, a won level grows the records.</summary>
public class EnemyScenarioTests
{
    [Fact]
    public void A_room_fills_with_enemies_on_walkable_ground_three_seconds_after_play_the_gun_kills_them_and_each_kill_leaves_a_coin()
    {
        using GameDriver game = GameDriver.Start();
        game.PressPlay();
        EnemyManager enemies = game.Get<EnemyManager>();
        int deaths = 0;
        enemies.OnEnemyDeathEVENT += _ => deaths++;
        game.StepSeconds(2.5f);
        Assert.Empty(enemies.spawnedEnemiesToKill);
        game.StepSeconds(0.7f);
        Assert.InRange(enemies.spawnedEnemiesToKill.Count, 4, 9);
        foreach (GameObject e in enemies.spawnedEnemiesToKill)
        {
            Assert.True(NavigationWorld.Of(game.Engine).IsWalkable(e.transform.position));
            Assert.Equal(0f, e.transform.position.Y);
        }
        Assert.Equal(2, enemies.attackTargets.Count); // the player and the train

        // The player stands by the train, as a new player does; the gun does the rest.
        Transform player = game.Get<Player>().transform;
        Transform train = game.Get<Railguard.Train>().transform;
        CoinManager coins = game.Get<CoinManager>();
        int coinsSeen = 0;
        for (int i = 0; i < 1200 && deaths < 4; i++)
        {
            player.position = train.position + new Vector3(2f, 0f, 0f);
            game.StepSeconds(0.05f);
            // A room can end first (slow kinds keep out of reach): take a card, as a player would, and go on.
            RoguelikeManager cards = game.Get<RoguelikeManager>();
            if (cards.IsOfferOpen && cards.spawnedCards.Count > 0)
            {
                game.StepSeconds(1.5f);
                game.Tap(cards.spawnedCards[0].GetComponent<CardView>()!.button);
            }
            coinsSeen = System.Math.Max(coinsSeen, coins.coinList.Count);
        }
        Assert.True(deaths >= 4, $"only {deaths} enemies died in 60 s next to the train");
        Assert.True(coinsSeen >= 1);
        Assert.Equal(game.Menu.play, game.Menu.current);
    }

    [Fact]
    public void Winning_the_level_grows_and_saves_the_enemy_records_once_and_no_batch_comes_after_the_last_room()
    {
        using GameDriver game = GameDriver.Start();
        game.PressPlay();
        LevelManager level = game.Get<LevelManager>();
        EnemyManager enemies = game.Get<EnemyManager>();
        for (int i = 0; i < 10 && !level.IsLevelComplete; i++)
        {
            level.IncrementWave();
            game.StepFrames(2);
        }
        level.IncrementWave();
        game.StepSeconds(1f);
        Assert.True(level.IsLevelComplete);
        Assert.Empty(enemies.spawnedEnemiesToKill);
        // One step of growth on the shipped records.
        EnemyContent content = game.Get<GameContent>().Get<EnemyContent>();
        string Health(float value) => "\"maxHealth\": " + value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Contains(Health(content.minion.maxHealth + content.growth.healthModifier), game.ReadSave("MinionKey"));
        Assert.Contains(Health(content.elite.maxHealth + content.growth.healthModifier), game.ReadSave("EliteKey"));
        Assert.Equal(1, game.Log.Count(LogLevel.Info, "EnemyDamageProgress: Incremented!"));
    }
}
