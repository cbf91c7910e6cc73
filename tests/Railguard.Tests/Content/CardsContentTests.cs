/*
 * Checks that the shipped card file loads cleanly, equals the built-in cards and gives each kind
 * its own picture, and that a bad entry is reported by its field and replaced by the built-in set.
 * The faulty files are made by cutting the first entry out of the shipped text and putting another
 * in its place. The last test starts a whole game on an edited file, to show that the kill target
 * reaches the screen.
 */
using System;
using System.IO;
using System.Collections.Generic;
using System.Text.Json;
using Hearth;
using Hearth.Testing;

namespace Railguard.Tests.Content;

public class CardsContentTests
{
    /// <summary>
    /// Turns a record into text, public fields included, so that one string comparison covers the
    /// values in it.
    /// </summary>
    private static string Json(object record) => JsonSerializer.Serialize(record, new JsonSerializerOptions { IncludeFields = true });

    [Fact]
    public void The_shipped_cards_load_without_a_fault_and_match_the_built_in_cards()
    {
        using Engine engine = HeadlessEngine.Create();
        GameContent content = GameContent.Load(GameContent.DefaultFolder, engine.Log);
        Assert.DoesNotContain(content.Faults, f => f.File.Contains("cards"));
        Assert.Equal(Json(new CardsContent()), Json(content.Get<CardsContent>()));
        List<CardSO> cards = content.Get<CardsContent>().Cards();
        Assert.Equal(10, cards.Count);
        // The set drops repeated names, so two cards sharing a picture would leave 9.
        Assert.Equal(10, new HashSet<string>(cards.ConvertAll(c => c.Icon!.Picture!.name)).Count); // a picture of its own per kind
    }

    // Each row: what replaces the first card's entry, and the fault reported.
    [Theory]
    [InlineData("""{ "cardType": "Health", "cooldown": 0, "increaseRate": 1, "description": "x", "icon": "heart" }""", "cards[0].cooldown: must be between 0.1 and 600, found 0")]
    [InlineData("""{ "cardType": "Shield", "cooldown": 5, "increaseRate": 1, "description": "x", "icon": "shield" }""", "cards: has no entry for Health")]
    [InlineData("""{ "cardType": "Health", "cooldown": 5, "increaseRate": 1, "description": "x", "icon": "moon" }""", "cards[0].icon: \"moon\" names no card picture")]
    [InlineData("""{ "cardType": "Health", "cooldown": 5, "increaseRate": -1, "description": " ", "icon": "heart" }""", "cards[0].increaseRate: must be between 0 and 600, found -1")]
    public void A_faulty_card_file_names_the_field_and_the_game_deals_the_built_in_cards(string firstCard, string fault)
    {
        string shipped = System.IO.File.ReadAllText(System.IO.Path.Combine(GameContent.DefaultFolder, "Cards", "cards.json"));
        // Relies on the Health entry starting with just this text and standing on one line. If it
        // is not found the index is -1, and the next search throws instead of testing an unchanged
        // file.
        int from = shipped.IndexOf("{ \"cardType\": \"Health\"", System.StringComparison.Ordinal);
        int to = shipped.IndexOf('\n', from);
        // The cut runs to the end of the line and takes the entry's comma with it, so a comma is
        // put back to keep the list valid.
        string text = shipped[..from] + firstCard + "," + shipped[to..];
        string folder = GameContentTests.ContentWith("Cards/cards.json", text);
        using Engine engine = HeadlessEngine.Create();
        GameContent content = GameContent.Load(folder, engine.Log);
        Assert.Contains(content.Faults, f => f.ToString().StartsWith("Content/Cards/cards.json: " + fault, System.StringComparison.Ordinal));
        // Only one entry was bad, yet the complete record must be the built-in one.
        Assert.Equal(Json(new CardsContent()), Json(content.Get<CardsContent>()));
    }

    [Fact]
    public void The_kill_bar_shows_the_target_of_the_cards_file_from_the_start()
    {
        string shipped = File.ReadAllText(Path.Combine(GameContent.DefaultFolder, "Cards", "cards.json"));
        // Replace leaves the text as it is when nothing matches; the bar would then not show 12
        // and the test would fail.
        string folder = GameContentTests.ContentWith("Cards/cards.json", shipped.Replace("\"killTarget\": 10,", "\"killTarget\": 12,", StringComparison.Ordinal));
        using Railguard.Tests.Scenarios.GameDriver game = Railguard.Tests.Scenarios.GameDriver.Start(content: folder);
        Assert.Equal("0 / 12", game.Get<RoguelikeManager>().killBar.valueTMP!.text);
    }
}
