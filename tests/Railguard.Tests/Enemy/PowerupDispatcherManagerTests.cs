using System;
using System.Numerics;
using Forgekit;
using Hearth;
using Railguard.Scenes;
using Railguard.Tests.Roguelike;

namespace Railguard.Tests.Enemy;

public class PowerupDispatcherManagerTests
{
    // Far from the player's fire range, on walkable ground.
    private static readonly Vector3 Away = new(-12f, 0f, 40f);

    private static EnemyBase Enemy(CardTable table, Vector3 position)
    {
        EnemyManager manager = table.game.Get<EnemyManager>();
        var templates = new EnemyTemplates(table.game.Get<GameContent>().Get<EnemyContent>());
        (GameObject obj, EnemyBase? enemy) = manager.CreatNewEnemey(templates.Get(EnemyKind.MLadybug, false), position);
        // Fixed stats of 10 health, 1 damage and a 1 second interval replace the saved record, so
        // the health figures in the tests count down from 10.
        enemy!.Init(manager, new EnemyData(10f, 1f, 1f));
        manager.spawnedEnemiesToKill.Add(obj);
        return enemy;
    }

    // Makes the card of that kind the active one, at a level (taking it that many times).
    private static CardSO Activate(CardTable table, CardType kind, int level = 1)
    {
        RoguelikeManager cards = table.Cards;
        CardSO card = cards.GetCardSO(kind)!;
        // The effector is found by the card's position in cardSOs, which relies on
        // cardValueDatabase being in the same order.
        DamageEffectorBase effector = cards.cardValueDatabase.GetAt(cards.cardSOs.IndexOf(card)).Key;
        card.damageEffector = effector;
        // The level comes from repeated increments, while the card itself is added to the
        // dispatcher once.
        for (int i = 0; i < level; i++) cards.AddOrIncrementCardValue(effector);
        table.Dispatcher.AddPowerup(card);
        return card;
    }

    [Fact]
    public void A_surviving_hit_gets_the_active_cards_effect_and_a_killing_hit_gets_none()
    {
        using var table = new CardTable();
        Activate(table, CardType.Freeze);
        EnemyBase enemy = Enemy(table, Away);
        // A hit of 4 leaves 6 of 10 health, so the enemy survives and the card's effect applies.
        enemy.TakeDamage(Vector3.UnitZ, 4f);
        Assert.True(enemy.IsFrozen);
        Assert.Equal(6f, enemy.GetMaxHealth);

        table.Dispatcher.activeCards.Clear();
        Activate(table, CardType.Coin, level: 3);
        // Counted just before the hit, so coins already in the scene do not matter.
        int coins = table.game.Get<CoinManager>().coinList.Count;
        enemy.TakeDamage(Vector3.UnitZ, 1f);
        Assert.Equal(coins + 3, table.game.Get<CoinManager>().coinList.Count); // a coin per level
        // The enemy has 5 health left, so 10 kills it. Had the level 3 card fired as well, four
        // coins would have been added here instead of one.
        enemy.TakeDamage(Vector3.UnitZ, 10f); // the killing hit: only the death's own coin
        Assert.Equal(coins + 4, table.game.Get<CoinManager>().coinList.Count);
        Assert.Equal("1 / 10", table.Cards.killBar.valueTMP!.text); // and the death fills the kill bar

        table.Dispatcher.activeCards.Clear();
        EnemyBase calm = Enemy(table, Away);
        calm.TakeDamage(Vector3.UnitZ, 1f); // no card active
        Assert.False(calm.IsFrozen || calm.IsBurning);
        Assert.Equal(9f, calm.GetMaxHealth);
    }

    /// <summary>
    /// Built from the enum, so a new card kind is tested without an edit here; the checks below
    /// then expect it to have none of the listed effects.
    /// </summary>
    public static TheoryData<CardType> Kinds => new(Enum.GetValues<CardType>());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_card_does_what_it_says_on_a_hit_the_enemy_survives(CardType kind)
    {
        using var table = new CardTable();
        Railguard.Train train = table.game.Get<Railguard.Train>();
        train.TakeDamage(train.data.baseHealth / 2f);
        float trainHealth = train.data.currentHealth;
        // The player's shield used up: only the Shield card brings any of it back.
        AvatarManager avatar = table.game.Get<AvatarManager>();
        avatar.curShieldValue = 0f;
        CardEffectsData effects = table.Dispatcher.effects;
        NinjastarManager stars = table.game.Get<NinjastarManager>();
        Activate(table, kind);
        EnemyBase enemy = Enemy(table, Away);
        EnemyBase neighbour = Enemy(table, Away + new Vector3(1.5f, 0f, 0f));
        Vector3 before = enemy.transform.position;
        int deaths = 0;
        table.game.Get<EnemyManager>().OnEnemyDeathEVENT += dead => deaths += dead == enemy.gameObject ? 1 : 0;

        enemy.TakeDamage(Vector3.UnitZ, 1f);
        table.game.StepSeconds(0.6f); // an explosion swells, a knock-back lands

        bool exploded = neighbour.GetMaxHealth < 10f;
        float pushed = enemy.IsDead ? 0f : Vector3.Distance(before, enemy.transform.position);
        // Health heals the train, Shield gives the player's shield back: both by their numbers for a level-1 card.
        Assert.True(effects.healAmount >= 1f && effects.shieldPerHit >= 1f, "a heal or shield per hit too small to see");
        Assert.Equal(kind == CardType.Health ? trainHealth + effects.healAmount : trainHealth, train.data.currentHealth, 3);
        Assert.Equal(kind == CardType.Shield ? MathF.Min(avatar.maxShieldValue, effects.shieldPerHit) : 0f, avatar.curShieldValue, 3);
        // A headshot kills a minion outright; an explosion's survivor makes the next one, until it falls.
        Assert.Equal(kind is CardType.HeadShot or CardType.Explosion, enemy.IsDead);
        Assert.Equal(enemy.IsDead ? 1 : 0, deaths); // however many blasts reach it, an enemy dies once
        Assert.Equal(kind == CardType.AcidBall, stars.spawnStars.Count > 0);
        Assert.Equal(kind == CardType.Explosion, exploded);
        Assert.Equal(kind == CardType.Pushback, pushed > 3f);
        Assert.Equal(kind == CardType.Burn, enemy.IsBurning);
        Assert.Equal(kind == CardType.Freeze, enemy.IsFrozen);
        if (kind == CardType.HeadShot) Assert.True(table.log.Has(LogLevel.Info, "HeadShot!"));
    }

    [Fact]
    public void The_chance_test_passes_never_at_zero_always_above_a_hundred()
    {
        using var table = new CardTable();
        PowerupDispatcherManager dispatcher = table.Dispatcher;
        // Repeated because the check is random, and a single call could give the right answer by
        // luck.
        for (int i = 0; i < 200; i++)
        {
            Assert.False(dispatcher.DispatchByProgress(0));
            Assert.False(dispatcher.DispatchByProgress(-5));
            Assert.True(dispatcher.DispatchByProgress(101));
        }
        int passed = 0;
        for (int i = 0; i < 2000; i++)
        {
            if (dispatcher.DispatchByProgress(30)) passed++;
        }
        // A 30 % chance over 2000 calls gives about 600 passes with a standard deviation near 20,
        // so a range of 100 either way hardly ever fails by chance.
        Assert.InRange(passed, 500, 700);
    }
}
