/*
 * Checks the card offers of a run: dealing, taking, rerolling, the kill bar, bonus offers and the
 * rules for pausing. Each test starts its own game through CardTable, opens an offer directly or
 * by kills and waves, steps the engine and reads the dealt views, the sequence and the wallet. An
 * open offer holds game time at 0 while its cards arrive on real time, so a test has to step
 * before it can read a full row. Taking a card closes the offer, and time runs again unless a
 * bonus offer is waiting or a result screen is up.
 */
using System;
using System.Collections.Generic;
using Hearth;
using Hearth.Testing;
using Hearth.UI;

namespace Railguard.Tests.Roguelike;

public class RoguelikeManagerTests
{
    /// <summary>
    /// Both parts are needed: a card whose back is already hidden but whose turn is still running
    /// does not count as open.
    /// </summary>
    private static bool IsOpen(CardView view) => !view.cardSpinFX.backFace!.activeSelf && view.cardSpinFX.turnSeq is null;

    [Fact]
    public void Three_cards_are_dealt_and_flipped_open_one_after_another_on_real_time_while_game_time_stands_still()
    {
        using var table = new CardTable();
        RoguelikeManager cards = table.Cards;
        cards.LoadCards(3);
        float gameTime = table.engine.Time.time;
        Assert.Equal(0f, table.engine.Time.timeScale);
        Assert.True(cards.cardArea.activeSelf);
        Assert.Single(table.Dealt()); // the first card comes at once

        // Cards come about 0.2 s apart. At 0.21 s the second has just landed and is still turning;
        // at 0.41 s the third has landed and the first has finished its turn.
        table.engine.StepSeconds(0.21f);
        Assert.Equal(2, table.Dealt().Count);
        Assert.False(IsOpen(table.Dealt()[1]));
        table.engine.StepSeconds(0.2f);
        List<CardView> dealt = table.Dealt();
        Assert.Equal(3, dealt.Count);
        Assert.True(IsOpen(dealt[0])); // 0.4 s after it was dealt
        Assert.False(IsOpen(dealt[2]));

        table.engine.StepSeconds(1f);
        Assert.Equal(3, table.Dealt().Count);
        foreach (CardView view in table.Dealt())
        {
            Assert.True(IsOpen(view));
            // A kind that was never taken is at level 0, so it shows the number 0 and no lit star.
            Assert.Equal("0", view.valueTMP.text);
            Assert.DoesNotContain(view.stars, s => s.activeSelf);
            Assert.Contains(view.titleTMP.text, Enum.GetNames<CardType>());
            Assert.False(string.IsNullOrEmpty(view.descriptionTMP.text));
            Assert.NotNull(view.icon.sprite);
        }
        // About 1.4 s have been stepped since gameTime was read, and none of it may have reached
        // the game clock.
        Assert.Equal(gameTime, table.engine.Time.time);
    }

    [Fact]
    public void Taking_a_card_puts_it_in_the_sequence_raises_its_level_and_closes_the_offer_and_a_second_tap_takes_nothing()
    {
        using var table = new CardTable();
        RoguelikeManager cards = table.Cards;
        int selected = 0;
        cards.OnCardSelectedEVENT += () => selected++;
        cards.LoadCards(3);
        table.engine.StepSeconds(1f);
        CardView first = table.Dealt()[0];
        CardView second = table.Dealt()[1];
        // The title is the enum's own name, so it parses back to the kind. It is read before the
        // press because the views go away once a card is taken.
        CardType kind = Enum.Parse<CardType>(first.titleTMP.text);

        first.button.Press(); // no finger on the screen: a click from code or the keyboard counts as one
        second.button.Press(); // same frame, before the views are gone: the offer took its one card
        Assert.Equal(1, selected);
        Assert.Single(table.Sequence.sequence);
        Assert.Equal(kind, table.Sequence.sequence[0].CardType);
        // Levels are looked up by effector, so the path goes from kind to card to the card's
        // effector.
        Assert.Equal(1, cards.GetCardValue(cards.GetCardSO(kind)!.damageEffector));
        Assert.Equal(1f, table.engine.Time.timeScale);
        Assert.False(cards.cardArea.activeSelf);
        Assert.False(cards.IsOfferOpen);
        // The taken row is gone only after a step; Dealt() leaves out cards that no longer exist.
        table.engine.Step(CardTable.Frame);
        Assert.Empty(table.Dealt());
        Assert.True(table.log.Has(LogLevel.Warning, "Upgrading: " + cards.GetCardSO(kind)!.damageEffector!.GetType().Name + "(1)"));
    }

    [Fact]
    public void A_tap_with_two_fingers_on_the_screen_takes_nothing_and_leaves_the_offer_open()
    {
        using var table = new CardTable();
        RoguelikeManager cards = table.Cards;
        cards.LoadCards(3);
        table.engine.StepSeconds(1f);
        table.TapWithTwoFingers(table.Dealt()[0].button);
        Assert.Empty(table.Sequence.sequence);
        Assert.True(cards.IsOfferOpen);
        Assert.Equal(0f, table.engine.Time.timeScale);

        // One finger on the same offer does take a card, so it was the second finger that stopped
        // the first tap and not a dead button.
        table.Tap(table.Dealt()[2].button);
        Assert.Single(table.Sequence.sequence);
        Assert.False(cards.IsOfferOpen);
    }

    [Fact]
    public void A_kind_taken_again_shows_its_level_and_stars_and_lengthens_its_turn()
    {
        using var table = new CardTable();
        RoguelikeManager cards = table.Cards;
        CardSO burn = cards.GetCardSO(CardType.Burn)!;
        for (int pick = 1; pick <= 2; pick++)
        {
            cards.LoadCards(3);
            table.engine.StepSeconds(1f);
            // The deal is random and may not hold Burn, so the click is made from code. The key
            // comes from the database entry at the card's own index, which relies on cardSOs and
            // cardValueDatabase being in the same order.
            burn.damageEffector = cards.cardValueDatabase.GetAt(cards.cardSOs.IndexOf(burn)).Key;
            cards.OnCardClick(burn.damageEffector);
            table.engine.Step(CardTable.Frame);
        }
        Assert.Equal(2, cards.GetCardValue(burn.damageEffector));
        SequenceItem item = table.Sequence.GetSequenceItem(CardType.Burn)!;
        // The first take gives the card's base cooldown and the second adds one increaseRate. The
        // second take must lengthen the existing item and not add another.
        Assert.Equal(burn.Cooldown + burn.increaseRate, item.cooldown);
        Assert.Single(table.Sequence.sequence);

        // The next deal of Burn shows level 2 with two stars.
        var view = CardView().GetComponent<CardView>()!;
        view.Init(burn.CardType.ToString(), burn.Description, burn.Icon, cards.GetCardValue(burn.damageEffector));
        Assert.Equal("2", view.valueTMP.text);
        Assert.Equal(new[] { true, true, false, false, false }, view.stars.ConvertAll(s => s.activeSelf));
    }

    /// <summary>
    /// Makes a card from the game's template outside any offer, so a level can be shown without
    /// waiting for a deal to hold the kind. The method shares its name with the type.
    /// </summary>
    private static GameObject CardView() => EngineObject.Instantiate(Railguard.Scenes.RoguelikeBuilder.CardTemplate);

    [Fact]
    public void A_reroll_costs_the_price_in_gold_the_price_grows_and_without_gold_the_button_greys_and_nothing_changes()
    {
        using var table = new CardTable();
        RoguelikeManager cards = table.Cards;
        // Enough for exactly two rerolls: 10 leaves 15, then 15 leaves 0. The price rises by 5
        // each time, so the third would cost 20.
        table.Wallet.AddGold(25);
        cards.LoadCards(3);
        table.engine.StepSeconds(1f);
        Assert.True(cards.roll_b.interactable);
        Assert.Equal("10", cards.rollButtonCostTMP.text);

        table.Tap(cards.roll_b);
        Assert.Equal(15, table.Wallet.GetGoldCount);
        Assert.Equal("15", cards.rollButtonCostTMP.text);
        table.engine.StepSeconds(1f);
        Assert.Equal(3, table.Dealt().Count);

        table.Tap(cards.roll_b);
        Assert.Equal(0, table.Wallet.GetGoldCount);
        Assert.Equal("20", cards.rollButtonCostTMP.text);
        Assert.False(cards.roll_b.interactable);
        table.engine.StepSeconds(1f);
        // Kept to compare view by view and in order: a reroll that went through would put other
        // card objects on the table.
        List<CardView> before = table.Dealt();

        cards.Roll(); // the button is grey; a call from code is refused as well
        table.engine.Step(CardTable.Frame);
        Assert.Equal(before, table.Dealt());
        Assert.Equal(20, cards.rollCost);

        // Coins still fly in while the offer is open: the button wakes as soon as the wallet can pay.
        table.Wallet.AddGold(20);
        table.engine.Step(CardTable.Frame);
        Assert.True(cards.roll_b.interactable);
    }

    [Fact]
    public void A_reroll_while_cards_are_still_being_dealt_deals_exactly_one_new_row()
    {
        using var table = new CardTable();
        RoguelikeManager cards = table.Cards;
        cards.LoadCards(3);
        // Two of the three cards are out at this point and the third is still due. The reroll has
        // to stop that deal, or its last card would join the new row and make four.
        table.engine.StepSeconds(0.25f);
        cards.FreeRoll();
        table.engine.StepSeconds(1.5f);
        Assert.Equal(3, table.Dealt().Count);
        // The old cards must also have left the parent object, not only the list of dealt cards.
        Assert.Equal(3, cards.parent!.transform.childCount);
        Assert.Equal(10, cards.rollCost); // a free reroll costs nothing and keeps the price
    }

    [Fact]
    public void Every_dealt_card_says_what_it_does_in_numbers_and_a_taken_kind_what_its_next_level_adds()
    {
        using var table = new CardTable();
        RoguelikeManager cards = table.Cards;
        CardEffectsData effects = table.Dispatcher.effects;
        // A new Health card: its heal at level 1 and its turn; taken once: what level 2 adds.
        CardSO health = cards.GetCardSO(CardType.Health)!;
        // Built from the game's own settings, so changing the heal amount does not break the test.
        // Describe takes the level already held and tells of the next: 0 gives the heal of level
        // 1, and 1 gives that of level 2, twice as much.
        string healOne = effects.healAmount.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture);
        string healTwo = (2f * effects.healAmount).ToString("0.#", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal($"+{healOne} train health per hit · {health.Cooldown.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture)} s turn", cards.cardNumbers!.Describe(health, 0));
        Assert.StartsWith($"Lv 1 → 2: +{healTwo} train health per hit", cards.cardNumbers.Describe(health, 1), StringComparison.Ordinal);

        // On the table every card's text holds a number, whatever its kind.
        for (int deal = 0; deal < 6; deal++)
        {
            cards.LoadCards(3);
            table.engine.StepSeconds(1f);
            foreach (CardView view in table.Dealt()) Assert.Matches("[0-9]", view.descriptionTMP!.text);
        }
    }

    [Fact]
    public void In_the_last_seconds_of_a_room_a_kill_bar_holding_kills_pulses_and_an_empty_one_does_not()
    {
        using var table = new CardTable();
        RoguelikeManager cards = table.Cards;
        KillBarPulse pulse = EngineObject.FindObjectOfType<KillBarPulse>()!;
        Railguard.Train train = table.game.Get<Railguard.Train>();
        // Remembered so the end of the test can check that a stopped pulse puts the bar back to
        // exactly this size.
        System.Numerics.Vector3 rest = pulse.bar.localScale;
        cards.killCountCURMAX = (3, cards.killCountCURMAX.target);
        table.engine.StepFrames(5);
        Assert.False(pulse.IsPulsing, "the bar pulses at the start of the room");

        // Half the warning time from the gate at the train's speed.
        train.mySpline.distanceAlongSpline = 1f - train.mySpline.moveSpeed * pulse.warnSeconds / 2f;
        // The track runs from 0 to 1 with the gate at 1, and moveSpeed is the share covered per
        // second. At a speed of 0.02 and a warning of 5 s, for example, the train would stand at
        // 0.95.
        table.engine.StepFrames(12);
        Assert.True(pulse.IsPulsing);
        Assert.NotEqual(rest, pulse.bar.localScale);

        // The train stays in its last seconds and only the kill count changes, so the empty bar
        // alone must end the pulse.
        cards.killCountCURMAX = (0, cards.killCountCURMAX.target); // nothing to lose
        table.engine.StepFrames(2);
        Assert.False(pulse.IsPulsing);
        Assert.Equal(rest, pulse.bar.localScale);
    }

    [Fact]
    public void No_deal_holds_the_same_card_twice_and_every_kind_still_comes_up()
    {
        using var table = new CardTable();
        RoguelikeManager cards = table.Cards;
        var seen = new HashSet<CardType>();
        // The deals go in fours: a room offer, a reroll that is itself rerolled after 0.25 s, a
        // room offer, a plain reroll. Each row is read only once it has had a full second to land.
        for (int deal = 0; deal < 40; deal++)
        {
            // Room offers, and rerolls of them, some asked mid-deal.
            if (deal % 2 == 0) cards.LoadCards(3);
            else cards.FreeRoll();
            table.engine.StepSeconds(deal % 4 == 1 ? 0.25f : 1f);
            if (deal % 4 == 1) cards.FreeRoll();
            table.engine.StepSeconds(1f);
            var kinds = new List<CardType>();
            foreach (CardView view in table.Dealt()) kinds.Add(Enum.Parse<CardType>(view.titleTMP!.text));
            Assert.Equal(3, kinds.Count);
            // A kind dealt twice would make the set smaller than the list.
            Assert.Equal(kinds.Count, new HashSet<CardType>(kinds).Count);
            seen.UnionWith(kinds);
        }
        // Forty rows of three give 120 cards in which each kind must turn up at least once.
        // CardTable's default seed is fixed, so the run starts from the same seed each time.
        Assert.Equal(Enum.GetValues<CardType>().Length, seen.Count);
    }

    // An offer draws from a source named by its place in the run (level, room, kind, how many before it), so
    // the offers, rerolls and other draws of the card stream before it do not change what one seed deals.
    [Fact]
    public void An_offer_deals_the_same_cards_for_a_seed_whatever_was_drawn_before_it()
    {
        List<string> SecondRoomOffer(bool busyFirstRoom)
        {
            // Each call plays a new game from the same seed. The game is disposed on return, so
            // the caller gets the titles as text and not the views.
            using var table = new CardTable(seed: 99);
            RoguelikeManager cards = table.Cards;
            if (busyFirstRoom)
            {
                // Moves the shared card stream on by seven draws; an offer that drew straight from
                // it would now deal other cards.
                for (int i = 0; i < 7; i++) Rand.Stream(RandomStreams.Cards).Range(0, 100);
                cards.LoadCards(3);
                table.engine.StepSeconds(1f);
                cards.FreeRoll();
                table.engine.StepSeconds(1f);
                // Closes the first room's offer, so the next LoadCards opens a fresh one in both
                // runs.
                table.Dealt()[0].button.Press();
            }
            cards.OnRoomChanged(Rooms.Theme);
            cards.LoadCards(3);
            table.engine.StepSeconds(1f);
            // Only titles are compared: the busy run has taken a card, so levels can differ
            // between the two runs even when the kinds agree.
            return table.Dealt().ConvertAll(v => v.titleTMP.text);
        }

        List<string> quiet = SecondRoomOffer(false);
        Assert.Equal(3, quiet.Count);
        Assert.Equal(quiet, SecondRoomOffer(true));
    }

    [Fact]
    public void The_kill_bar_fills_with_each_kill_and_the_kill_after_a_full_bar_opens_a_two_card_offer()
    {
        using var table = new CardTable();
        RoguelikeManager cards = table.Cards;
        var enemy = new GameObject("Enemy");
        // Ten kills fill the bar to 10 / 10 but open nothing; the offer comes with the eleventh.
        for (int i = 0; i < 10; i++) cards.OnEnemyDeath(enemy);
        Assert.Equal("10 / 10", cards.killBar.valueTMP!.text);
        Assert.False(cards.IsOfferOpen);
        cards.OnEnemyDeath(null); // a missing or destroyed enemy is not counted
        Assert.False(cards.IsOfferOpen);

        cards.OnEnemyDeath(enemy);
        // The kill that opens the offer is also the first of the next bar, whose target has gone
        // from 10 to 15.
        Assert.Equal("1 / 15", cards.killBar.valueTMP.text);
        Assert.True(cards.IsOfferOpen && cards.twoXMode);
        table.engine.StepSeconds(1f);
        Assert.Equal(2, table.Dealt().Count);
        // A reroll keeps the size of the offer it replaces: two cards for a bonus, not the three
        // of a room.
        cards.FreeRoll();
        table.engine.StepSeconds(1f);
        Assert.Equal(2, table.Dealt().Count);

        table.Tap(table.Dealt()[0].button);
        Assert.False(cards.twoXMode);
        table.game.Get<LevelManager>().IncrementWave(); // the train reached the gate
        // The gate empties the bar, so the kill counted towards 15 is lost, and the target moves
        // on to 25.
        Assert.Equal("0 / 25", cards.killBar.valueTMP.text);
        Assert.Equal(0f, cards.killBar.fillImage!.fillAmount);
        Assert.True(cards.IsOfferOpen && !cards.twoXMode);
        table.engine.StepSeconds(1f);
        Assert.Equal(3, table.Dealt().Count);
        Assert.True(table.log.Has(LogLevel.Info, "RoomChanged!"));
    }

    [Fact]
    public void A_bonus_offer_asked_while_a_room_offer_is_open_waits_for_it_instead_of_mixing_rows()
    {
        using var table = new CardTable();
        RoguelikeManager cards = table.Cards;
        // The bar is set full by hand, so the next kill is the one that asks for a bonus offer.
        cards.killCountCURMAX = (10, 10);
        cards.LoadCards(3);
        cards.OnEnemyDeath(new GameObject("Enemy")); // the same frame: a bullet killed an enemy as the room ended
        table.engine.StepSeconds(1f);
        Assert.Equal(3, table.Dealt().Count);
        // The bonus waits without marking the open offer as its own, which is why the row still
        // has three cards.
        Assert.False(cards.twoXMode);

        table.Tap(table.Dealt()[1].button);
        Assert.True(cards.IsOfferOpen && cards.twoXMode);
        // Time stays stopped from one offer to the next and runs again only when the bonus card is
        // taken too.
        Assert.Equal(0f, table.engine.Time.timeScale);
        table.engine.StepSeconds(1f);
        Assert.Equal(2, table.Dealt().Count);
        table.Tap(table.Dealt()[1].button);
        Assert.False(cards.IsOfferOpen);
        Assert.Equal(1f, table.engine.Time.timeScale);
    }

    [Fact]
    public void Closing_an_offer_under_a_result_screen_keeps_the_game_paused()
    {
        using var table = new CardTable();
        RoguelikeManager cards = table.Cards;
        cards.LoadCards(3);
        table.engine.StepSeconds(1f);
        // The result screen stops time as well, so closing the offer must not simply set the time
        // scale back to 1.
        table.Menu.ChangeStateTo(table.Menu.lose!);
        // Pressed from code, so nothing lying over the cards can keep the tap from them.
        table.Dealt()[0].button.Press();
        Assert.False(cards.IsOfferOpen);
        Assert.Equal(0f, table.engine.Time.timeScale);
    }

    [Fact]
    public void While_an_offer_is_open_neither_the_pause_button_nor_the_back_key_pauses()
    {
        using var table = new CardTable();
        RoguelikeManager cards = table.Cards;
        cards.LoadCards(3);
        table.engine.StepSeconds(1f);
        UtilityManagerPanel(out Button pause, out GameObject panel);
        // A real touch at the button's place on the screen, so this also covers anything the open
        // offer puts in its way.
        table.Tap(pause);
        Assert.False(panel.activeSelf);
        table.game.Press(KeyCode.Escape); // nor does the back key pause under it
        Assert.False(panel.activeSelf);
        Assert.True(cards.IsOfferOpen);
    }

    private static void UtilityManagerPanel(out Button pause, out GameObject panel)
    {
        Forgekit.UtilityManager utility = Forgekit.ServiceLocator.service.Get<Forgekit.UtilityManager>();
        pause = utility.pauseB!;
        panel = utility.pausePanel!;
    }

    // Each row: an effector (none for a missing one) and the kind it stands for.
    public static TheoryData<DamageEffectorBase?, CardType> Kinds => new()
    {
        { new PHealth(), CardType.Health }, { new PShield(), CardType.Shield }, { new PHeadshot(), CardType.HeadShot },
        { new PNinjastar(), CardType.AcidBall }, { new PExplosion(), CardType.Explosion }, { new PPushback(), CardType.Pushback },
        { new PCoin(), CardType.Coin }, { new PBurn(), CardType.Burn }, { new PFreeze(), CardType.Freeze },
        { new POrbs(), CardType.Orbs }, { null, CardType.Shield },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_effector_stands_for_its_card_kind_and_every_kind_has_its_own_card(DamageEffectorBase? effector, CardType kind)
    {
        using var table = new CardTable();
        RoguelikeManager cards = table.Cards;
        // A missing effector falls back to Shield, so this answer alone does not tell null from a
        // real PShield.
        Assert.Equal(kind, cards.GetCardType(effector));
        Assert.Equal(10, cards.cardValueDatabase.Count);
        CardSO card = cards.GetCardSO(kind)!;
        Assert.Equal(kind, card.CardType);
        if (effector is null)
        {
            // -1 means there is no effector to look up, which keeps it apart from 0, the level of
            // a kind not yet taken.
            Assert.Equal(-1, cards.GetCardValue(null));
            Assert.True(table.log.Has(LogLevel.Info, "Effector is null"));
        }
        else
        {
            Assert.Equal(0, cards.GetCardValue(effector)); // a fresh object of the same class finds the kind's level
        }
    }
}
