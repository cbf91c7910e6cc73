/*
 * Checks the sequence that gives each taken power-up card its turn, one active at a time, and
 * starts over after the last. Cards go in through Add; stepping the engine runs the current turn
 * down, and a change of turn shows in the dispatcher's active cards, in the change event and in
 * the item's view. The tests run inside the whole game through CardTable, so pausing works through
 * a real card offer.
 */
using System.Collections.Generic;
using System.Globalization;
using Hearth;
using Hearth.Testing;
using Railguard.Tests.Roguelike;

namespace Railguard.Tests.PowerupSeqManagerTests;

public class PowerupSeqManagerTests
{
    /// <summary>
    /// A card with the given turn length. increaseRate is the number of seconds added when the same
    /// kind is taken again.
    /// </summary>
    private static CardSO Card(CardType kind, float cooldown, float increaseRate = 2f) =>
        new() { CardType = kind, Cooldown = cooldown, increaseRate = increaseRate, Description = kind.ToString() };

    [Fact]
    public void Two_kinds_take_turns_of_their_own_length_in_the_order_they_were_taken()
    {
        using var table = new CardTable();
        PowerupSeqManager sequence = table.Sequence;
        PowerupDispatcherManager dispatcher = table.Dispatcher;
        var turns = new List<CardType>();
        // Records each announcement in order, so both a missing and a repeated one show up.
        sequence.OnSequenceItemChangedEVENT += kind => turns.Add(kind);
        CardSO a = Card(CardType.Burn, 4f), b = Card(CardType.Freeze, 6f);
        sequence.Add(a);
        sequence.Add(b);
        table.engine.Step(CardTable.Frame);
        Assert.Equal(new[] { CardType.Burn }, turns); // the very first turn is announced once
        Assert.Equal(new[] { a }, dispatcher.activeCards);
        SequenceItemView viewA = sequence.GetSequenceView(CardType.Burn)!, viewB = sequence.GetSequenceView(CardType.Freeze)!;
        Assert.True(viewA.highlight!.activeSelf);
        Assert.False(viewB.highlight!.activeSelf);

        table.engine.StepSeconds(2f);
        // Two seconds of a four-second turn: the fill is at one half and the label at 2, while the
        // waiting Freeze still shows its full 6.
        Assert.Equal(0.5f, viewA.fillIcon.fillAmount, 1);
        Assert.Equal("2 s", viewA.coolDownTMP.text); // the running turn counts down
        Assert.Equal("6 s", viewB.coolDownTMP.text);

        // This brings the time to just over 4 s, past the end of Burn's turn. The extra 0.05 s
        // keeps the check clear of the exact moment of change.
        table.engine.StepSeconds(2.05f);
        Assert.Equal(new[] { b }, dispatcher.activeCards);
        Assert.Equal(new[] { CardType.Burn, CardType.Freeze, CardType.Freeze }, turns); // each change is announced twice
        Assert.Equal(1f, viewA.fillIcon.fillAmount); // a finished turn keeps its full fill
        // The label goes back to the full length, ready for the next round, while the fill stays
        // at 1.
        Assert.Equal("4 s", viewA.coolDownTMP.text);
        Assert.True(viewB.highlight.activeSelf && !viewA.highlight.activeSelf);

        // Freeze has been running for a little over 0.05 s, so 5.9 s more stays just short of its
        // 6 s and the next 0.15 s passes it.
        table.engine.StepSeconds(5.9f);
        Assert.Equal(new[] { b }, dispatcher.activeCards);
        table.engine.StepSeconds(0.15f);
        Assert.Equal(new[] { a }, dispatcher.activeCards);
        Assert.Equal(CardType.Burn, sequence.GetCurrentItem.CardType);
    }

    [Fact]
    public void Taking_a_kind_again_lengthens_its_turn_and_the_label_reads_in_the_invariant_culture()
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ","; // a player's decimal comma must not reach the label
        CultureInfo.CurrentCulture = comma;
        // The culture is shared with whatever runs on this thread afterwards, so it has to be
        // restored even when an assertion throws.
        try
        {
            using var table = new CardTable();
            PowerupSeqManager sequence = table.Sequence;
            CardSO first = Card(CardType.Orbs, 4f, 2.5f);
            sequence.Add(first);
            sequence.Add(Card(CardType.Orbs, 4f, 2.5f));
            Assert.Single(sequence.sequence);
            Assert.Same(first, sequence.sequence[0].cardSO);
            // 4 + 2.5 = 6.5: the second card only adds its increase to the item already there. The
            // first card object stays in the sequence.
            Assert.Equal(6.5f, sequence.sequence[0].cooldown);
            Assert.Equal("6.5 s", sequence.GetSequenceView(CardType.Orbs)!.coolDownTMP.text);
            Assert.True(table.log.Has(LogLevel.Warning, "Card (Orbs): Already contains similar type!"));

            // About 5.45 s of the 6.5 s are left, which the label shows as 5.5.
            table.engine.StepSeconds(1.05f);
            Assert.Equal("5.5 s", sequence.GetSequenceView(CardType.Orbs)!.coolDownTMP.text);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void A_turn_stands_still_while_the_game_is_paused()
    {
        using var table = new CardTable();
        PowerupSeqManager sequence = table.Sequence;
        sequence.Add(Card(CardType.Coin, 4f));
        table.engine.StepSeconds(1f);
        float fill = sequence.GetSequenceView(CardType.Coin)!.fillIcon.fillAmount;
        // Opening an offer stops game time while the engine keeps stepping.
        table.Cards.LoadCards(3);
        // With the second before it this makes 4 s, the full turn. The unchanged fill is the real
        // proof, since a lone card would be current again after its turn anyway.
        table.engine.StepSeconds(3f);
        Assert.Equal(fill, sequence.GetSequenceView(CardType.Coin)!.fillIcon.fillAmount);
        Assert.Equal(CardType.Coin, sequence.GetCurrentItem.CardType);
    }

    [Fact]
    public void Turns_of_no_length_give_every_frame_back_instead_of_freezing_the_game()
    {
        using var table = new CardTable();
        PowerupSeqManager sequence = table.Sequence;
        int changes = 0;
        sequence.OnSequenceItemChangedEVENT += _ => changes++;
        // A length of 0 and a negative one both count as over at once, so the sequence may move on
        // just once per frame.
        sequence.Add(Card(CardType.Burn, 0f));
        sequence.Add(Card(CardType.Freeze, -1f));
        table.engine.StepFrames(10);
        // Two announcements in each of 10 frames come to about 20. The range leaves room for the
        // first turn, which is announced once.
        Assert.InRange(changes, 10, 30); // one turn (two announcements) per frame, not an endless loop
    }
}
