/*
 * Pins how TextFormat fills named holes such as {level}. A text from outside goes through Read,
 * then Bind with the names the game fills, and only then Format; Bind returns null on success and
 * otherwise says what is wrong. The constructor does both steps for the game's own texts and
 * throws on a mismatch.
 */
using System;

namespace Railguard.Tests.Content;

public class TextFormatTests
{
    [Theory]
    [InlineData("Level {level} · {theme}", "Level 3 · Egypt")]
    [InlineData("{theme}: niveau {level}", "Egypt: niveau 3")]
    [InlineData("{level}{level} {{{theme}}}", "33 {Egypt}")]
    public void A_text_fills_its_holes_by_name_in_any_order(string text, string shown)
    {
        // Values follow the order of these names, not their order in the text: 3 goes to {level}
        // even where {theme} comes first. A doubled brace prints as one.
        var own = new TextFormat("Level {level} · {theme}", "level", "theme");
        TextFormat read = TextFormat.Read(text);
        Assert.Null(read.Bind(own.Holes));
        Assert.Equal(shown, read.Format(3, "Egypt"));
    }

    [Theory]
    [InlineData("Level {lvl}", "has no hole {level} and has the hole {lvl} that the game does not fill (the game fills {level})")]
    [InlineData("Level", "has no hole {level} (the game fills {level})")]
    [InlineData("Level {level} {gems}", "has the hole {gems} that the game does not fill (the game fills {level})")]
    [InlineData("Level {level", "has a { that is not closed")]
    [InlineData("Level {} {level}", "is not a name")]
    [InlineData("Level {level}}", "has a } that closes no hole")]
    public void A_text_whose_holes_are_not_the_games_says_why_and_stays_unusable(string text, string fault)
    {
        TextFormat read = TextFormat.Read(text);
        Assert.Contains(fault, read.Bind(new[] { "level" }), StringComparison.Ordinal);
        Assert.False(read.IsBound);
        // One value for one hole would be the right count; the failed Bind alone makes Format
        // throw.
        Assert.Throws<InvalidOperationException>(() => read.Format(1));
    }

    [Fact]
    public void The_games_own_text_must_match_the_holes_it_names_and_the_values_given()
    {
        Assert.Throws<ArgumentException>(() => new TextFormat("+{gem}", "gems"));
        var reward = new TextFormat("+{gems}", "gems");
        Assert.Throws<ArgumentException>(() => reward.Format(1, 2));
        Assert.Equal("+12", reward.Format(12));
    }
}
