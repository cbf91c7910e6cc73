using System.Collections.Generic;
using System.Linq;
using Forgekit;
using Hearth;
using Railguard.Tests.Scenarios;

namespace Railguard.Tests.RunStatsTests;

using Train = Railguard.Train;

/// <summary>The run's story gathered while a run is played: a scripted run whose kills, damage, cards and loss are known.</summary>
public class RunStatsScenarioTests
{
    // A run into its first batch, game time held so only the script's hits land.
    private static (GameDriver Game, List<EnemyBase> Enemies) IntoFirstBatch()
    {
        GameDriver game = GameDriver.Start();
        game.PressPlay();
        game.StepSeconds(3.5f);
        var enemies = new List<EnemyBase>();
        game.Engine.FindObjectsOfType(enemies);
        Assert.True(enemies.Count >= 3, $"the first batch has {enemies.Count} enemies");
        game.Get<IGameTime>().Pause();
        return (game, enemies);
    }

    // The train's health on the result screen reads as its bar read during the run: halves to even, and a
    // train with a fraction of a point left never reads 0.
    [Theory]
    [InlineData(0.4f)]
    [InlineData(0.5f)]
    [InlineData(2.5f)]
    [InlineData(219.5f)]
    [InlineData(250f)]
    public void The_result_screen_writes_the_trains_health_as_its_bar_does(float health)
    {
        using GameDriver game = GameDriver.Start();
        TrainView bar = game.Get<Train>().trainView!;
        bar.SetHealth(health, 250f);
        RunSummaryView view = game.Menu.menuData.w_layout!.GetComponentInChildren<RunSummaryView>(true)!;
        view.Show(new RunSummary { result = RunSummary.Win, trainHealth = health, trainHealthMax = 250f });
        Assert.Contains("health " + bar.healthTMP!.text + "\n", view.takenTMP.text);
    }

    [Fact]
    public void A_scripted_loss_sums_its_kills_hits_cards_rerolls_and_cause()
    {
        (GameDriver game, List<EnemyBase> enemies) = IntoFirstBatch();
        using GameDriver _ = game;
        RunStats stats = game.Get<RunStats>();
        Assert.True(stats.running);
        float gunBefore = stats.current.DamageBy(DamageSource.Gun); // the gun may have fired before time was held

        // Two headshots on a sturdy survivor, every other enemy killed.
        EnemyBase survivor = enemies[0];
        survivor.enemyData!.maxHealth = 100000f;
        PowerupDispatcherManager cards = game.Get<PowerupDispatcherManager>();
        cards.DispatchHeadshot(1, survivor);
        cards.DispatchHeadshot(1, survivor);
        var killed = new Dictionary<string, int>();
        int elites = 0;
        foreach (EnemyBase e in enemies.Skip(1))
        {
            string kind = RunStats.KindOf(e.gameObject);
            killed[kind] = killed.GetValueOrDefault(kind) + 1;
            if (e.isElite) elites++;
            e.TakeDamage(1e9f);
        }

        // A card offer rerolled once for gold, then its first card taken.
        RoguelikeManager offer = game.Get<RoguelikeManager>();
        EconomyManager wallet = game.Get<EconomyManager>();
        wallet.AddGold(40);
        int price = offer.rollCost;
        offer.LoadCards(3);
        game.StepSeconds(1f);
        offer.Roll();
        game.StepSeconds(1f);
        game.Tap(offer.spawnedCards[0].GetComponent<CardView>()!.button);
        game.Get<IGameTime>().Pause();

        // The survivor strikes the train down from its last few points.
        Train train = game.Get<Train>();
        float strike = survivor.enemyData.maxDamage;
        train.data.currentHealth = strike * 1.5f;
        survivor.MeleeDamage(train);
        survivor.MeleeDamage(train);
        game.StepFrames(2);

        Assert.Same(game.Menu.lose, game.Menu.current);
        RunSummary run = stats.current;
        Assert.False(stats.running);
        Assert.Equal(RunSummary.Lose, run.result);
        foreach ((string kind, int n) in killed) Assert.Equal(n, run.KillsOf(kind));
        Assert.Equal(enemies.Count - 1, run.Kills);
        Assert.Equal(elites, run.elites);
        Assert.Equal(2 * cards.effects.headshotDamage, run.DamageBy(DamageSource.Headshots), 3);
        Assert.Equal(gunBefore, run.DamageBy(DamageSource.Gun), 3);
        Assert.Equal(game.Get<PowerupSeqManager>().sequence.Select(s => s.CardType), run.cards);
        Assert.Equal(1, run.rerolls);
        Assert.Equal(price, run.goldSpent);
        Assert.Equal(wallet.GetGoldCount, run.goldLeft);
        Assert.Equal(1.5f * strike, run.trainDamage, 3); // the train had 1.5 strikes of health left: what a hit takes below 0 is not taken
        Assert.Equal(0f, run.trainHealth);
        string attacker = (survivor.isElite ? "an elite " : "a ") + RunStats.KindOf(survivor.gameObject).ToLowerInvariant();
        Assert.Equal($"Wrecked by {attacker} in room 1 of {run.roomsTotal}", RunStats.CauseText(run, new TextsContent()));
        Assert.Equal(12345, run.seed);
        Assert.Equal(0, run.roomsCleared);
        Assert.Equal("Pistol", run.weapon);

        // The lose screen tells it, and the history keeps it.
        RunSummaryView view = game.Menu.menuData.l_layout.GetComponentInChildren<RunSummaryView>()!;
        Assert.Same(run, view.shown);
        Assert.Contains("Wrecked by", view.causeTMP.text);
        Assert.Contains($"\"cause\": \"{attacker}\"", game.ReadSave("RunHistory"));
    }

    [Fact]
    public void Hits_on_the_player_count_apart_from_the_train_and_the_shield_share_is_shown()
    {
        (GameDriver game, List<EnemyBase> enemies) = IntoFirstBatch();
        using GameDriver _ = game;
        RunStats stats = game.Get<RunStats>();
        Player player = game.Get<Player>();
        AvatarManager armour = game.Get<AvatarManager>();
        float trainBefore = stats.current.trainDamage;
        armour.curShieldValue = 5f;
        player.TakeDamage(3f); // the shield takes it
        armour.curShieldValue = 0f;
        player.TakeDamage(4f); // the train does
        Assert.Equal(7f, stats.current.playerDamage, 3);
        Assert.Equal(3f, stats.current.shieldDamage, 3);
        Assert.Equal(trainBefore + 4f, stats.current.trainDamage, 3);
    }
}
