/*
 * Checks the rules for the player, gun, armour and bonus numbers by validating records built in
 * code, with no file read. Each test starts from the default values, which must pass clean, and
 * changes just what it wants reported. The last test goes further and starts a game on a replaced
 * player file, to see a value arrive in the on-screen stick.
 */
using System;
using System.Collections.Generic;

namespace Railguard.Tests.Content;

public class PlayerContentTests
{
    /// <summary>
    /// Validate returns nothing here that the tests use: it reports through the ContentCheck, which
    /// writes into this fresh list. The file name serves only as a label in the messages.
    /// </summary>
    private static List<ContentError> Check(IContentRecord record, string file)
    {
        var faults = new List<ContentError>();
        record.Validate(new ContentCheck(file, faults));
        return faults;
    }

    [Fact]
    public void The_shipped_numbers_pass_their_checks()
    {
        Assert.Empty(Check(new PlayerContent(), "player.json"));
        Assert.Empty(Check(new GunContent(), "guns.json"));
        Assert.Empty(Check(new ArmorContent(), "armor.json"));
        Assert.Empty(Check(new BonusContent(), "bonus.json"));
    }

    // A change to the gun file → the fault it must report.
    [Theory]
    [InlineData("short shotgun", "speed × lifetime reaches 7 m, short of the fire range (10 m) plus 1 m")]
    [InlineData("no rifle", "has no entry for AR")]
    [InlineData("one pellet", "splitCount")]
    public void A_gun_file_that_cannot_work_names_its_fault(string change, string fault)
    {
        var guns = new GunContent();
        switch (change)
        {
            case "short shotgun":
                // Half a second of flight reaches 7 m, which means a speed of 14 m/s. The rule
                // asks for 10 + 1 = 11 m.
                guns.Of(GunType.Shotgun)!.lifetime = 0.5f;
                break;
            case "no rifle":
                guns.guns.RemoveAll(g => g.gunType == GunType.AR);
                break;
            case "one pellet":
                guns.splitCount = 1;
                break;
        }
        List<ContentError> faults = Check(guns, "Content/Gun/guns.json");
        // The text searched includes the field's name, which is how the bare word "splitCount" can
        // match.
        Assert.Contains(faults, f => !f.IsWarning && f.ToString().Contains(fault, StringComparison.Ordinal));
    }

    [Fact]
    public void A_golden_bug_faster_than_the_player_or_fleeing_inside_the_fire_range_is_warned_about()
    {
        // Each of the two values breaks one rule, hence two warnings. The defaults give none.
        List<ContentError> faults = Check(new BonusContent { moveSpeed = 8f, avoidanceDistance = 6f }, "bonus.json");
        Assert.Equal(2, faults.Count);
        Assert.All(faults, f => Assert.True(f.IsWarning));
    }

    [Fact]
    public void The_on_screen_sticks_dead_zone_comes_from_the_player_file()
    {
        string folder = GameContentTests.ContentWith("Player/player.json", """{ "moveSpeed": 7, "fireRangeRadius": 7, "bossFireRangeRadius": 10, "stickDeadZone": 0.3 }""");
        using Railguard.Tests.Scenarios.GameDriver game = Railguard.Tests.Scenarios.GameDriver.Start(content: folder);
        Assert.Equal(0.3f, Hearth.EngineObject.FindObjectOfType<Hearth.UI.Joystick>(true)!.deadZone);
        Assert.Contains(Check(new PlayerContent { stickDeadZone = 1f }, "player.json"), f => f.Field == nameof(PlayerContent.stickDeadZone));
    }
}
