/*
 * Checks the content files behind the menu (skills, rewards, leaderboard, social links,
 * onboarding) against the values their C# records hold when newly constructed. Each test starts a
 * headless engine, loads a content folder through GameContent.Load and inspects two results: the
 * Faults list and the records handed out by Get. The shipped folder must load without a fault and
 * equal the constructed records; a folder with one bad file must name the field at fault. Records
 * are compared as JSON text, so a default changed in code must be changed in the shipped file too,
 * and the reverse.
 */
using System;
using System.Linq;
using System.Text.Json;
using Hearth;
using Hearth.Testing;

namespace Railguard.Tests.Content;

public class MetaContentTests
{
    /// <summary>
    /// System.Text.Json skips public fields unless IncludeFields is set. Without it, data held in
    /// fields would drop out of both texts and two different records could compare equal.
    /// </summary>
    private static string Json(object record) => JsonSerializer.Serialize(record, new JsonSerializerOptions { IncludeFields = true });

    [Fact]
    public void The_shipped_menu_files_hold_the_built_in_values()
    {
        using Engine engine = HeadlessEngine.Create();
        GameContent content = GameContent.Load(GameContent.DefaultFolder, engine.Log);
        // Warnings sit in the same list as errors, so even a warning in a shipped file fails here.
        Assert.Empty(content.Faults);
        // Lists are compared in order as well as in content: the same skills in another order
        // would fail.
        Assert.Equal(Json(new SkillContent()), Json(content.Get<SkillContent>()));
        Assert.Equal(Json(new RewardContent()), Json(content.Get<RewardContent>()));
        Assert.Equal(Json(new LeaderboardContent()), Json(content.Get<LeaderboardContent>()));
        Assert.Equal(Json(new SocialContent()), Json(content.Get<SocialContent>()));
        Assert.Equal(Json(new OnboardingContent()), Json(content.Get<OnboardingContent>()));
        // Every skill of the tree is on sale, and a new player (10 gems) can afford something.
        Assert.Equal(Enum.GetValues<SkillEnum>().Length, content.Get<SkillContent>().skills.ConvertAll(s => s.skillEnum).Distinct().Count());
        // The budget comes from a new EconomyContent instead of a written 10, so the check follows
        // a change of the starting gems.
        Assert.Contains(content.Get<SkillContent>().skills, s => SkilltreeManager.GetCost(s.baseCost, 1, s.increment) <= new EconomyContent().initalGems);
    }

    /// <summary>
    /// One valid entry for rows whose fault lies elsewhere: used twice it makes the repeated title,
    /// used once it lets gunDamagePerPurchase be the bad value.
    /// </summary>
    private const string Skill = """{ "skillEnum": "Pistol", "title": "Pistol", "baseCost": 1, "increment": 1, "icon": "pistol" }""";

    // Each row: the file replaced, its text, the field the fault names, words of the fault.
    public static TheoryData<string, string, string, string> Broken => new()
    {
        { "SkillTree/skills.json", "{ \"skills\": [ " + Skill + ", " + Skill + " ] }", "skills[1].title", "\"Pistol\" is the title of an earlier skill" },
        { "SkillTree/skills.json", """{ "skills": [ { "skillEnum": "Pistol", "title": "P", "baseCost": -1, "increment": 1, "icon": "pistol" } ] }""", "skills[0].baseCost", "must be between 0 and 100000" },
        { "SkillTree/skills.json", """{ "skills": [ { "skillEnum": "Pistol", "title": "P", "baseCost": 1, "increment": 1, "icon": "cannon" } ] }""", "skills[0].icon", "\"cannon\" names no skill picture" },
        { "SkillTree/skills.json", """{ "skills": [ { "skillEnum": "Laser", "title": "P", "baseCost": 1, "increment": 1 } ] }""", "skills[0].skillEnum", "\"Laser\" is not one of" },
        { "SkillTree/skills.json", """{ "skills": [] }""", "skills", "must be a non-empty list" },
        { "SkillTree/skills.json", "{ \"gunDamagePerPurchase\": 0, \"skills\": [ " + Skill + " ] }", "gunDamagePerPurchase", "must be between 0.1 and 1000" },
        { "DailyRewards/rewards.json", """{ "counters": [ 2, 0 ] }""", "counters[1]", "must be between 1 and 100000" },
        { "DailyRewards/rewards.json", """{ "counters": [] }""", "counters", "must be a non-empty list" },
        { "Leaderboard/leaderboard.json", """{ "playerNames": [ "Ann", "Ann" ] }""", "playerNames[1]", "\"Ann\" is in the pool twice" },
        { "Leaderboard/leaderboard.json", """{ "playerNames": [ "You" ] }""", "playerNames[0]", "is the player's own row" },
        { "Leaderboard/leaderboard.json", """{ "minLevel": 900, "maxLevel": 800, "playerNames": [ "Ann" ] }""", "maxLevel", "must be at least minLevel" },
        { "Social/social.json", """{ "links": [ { "Name": "Site", "Url": "file:///etc/passwd", "icon": "website" } ] }""", "links[0].Url", "is not an http or https address" },
        { "Social/social.json", """{ "links": [ { "Name": "Site", "Url": "javascript:alert(1)", "icon": "website" } ] }""", "links[0].Url", "is not an http or https address" },
        { "Onboarding/onboarding.json", """{ "movement": " ", "defendTrain": "d", "upgradeCard": "u" }""", "movement", "is missing" },
        { "Onboarding/onboarding.json", """{ "movement": "m", "defendTrain": "d", "upgradeCard": "u", "stickDeadZone": 1.5 }""", "stickDeadZone", "must be between 0.05 and 0.95" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_menu_file_names_its_field_and_the_menu_runs_on_the_built_in_values(string replaced, string text, string field, string fault)
    {
        using Engine engine = HeadlessEngine.Create();
        GameContent content = GameContent.Load(GameContentTests.ContentWith(replaced, text), engine.Log);

        // Exactly one error must match; other faults may stand beside it. Indexes in the field
        // name start at 0, so the second of two equal skills is reported as skills[1].title.
        Assert.Single(content.Faults, f => !f.IsWarning && f.File == "Content/" + replaced && f.Field == field && f.Fault.Contains(fault, StringComparison.Ordinal));
        // These three are compared whichever file was broken. For the row with minLevel 900 this
        // shows that no value of the refused file is kept; for a rewards or onboarding row it
        // shows that the other files are unaffected.
        Assert.Equal(Json(new SkillContent()), Json(content.Get<SkillContent>()));
        Assert.Equal(Json(new LeaderboardContent()), Json(content.Get<LeaderboardContent>()));
        Assert.Equal(Json(new SocialContent()), Json(content.Get<SocialContent>()));
    }

    [Fact]
    public void A_leaderboard_asking_for_more_rows_than_its_names_give_is_a_warning_and_is_kept()
    {
        using Engine engine = HeadlessEngine.Create();
        GameContent content = GameContent.Load(GameContentTests.ContentWith("Leaderboard/leaderboard.json", """{ "totalPlayerCount": 9, "playerNames": [ "Ann", "Bo" ] }"""), engine.Log);
        // With no filter given, this must be the only fault of the whole load, so the untouched
        // files have to be free of warnings too.
        ContentError slip = Assert.Single(content.Faults);
        Assert.True(slip.IsWarning);
        // Two names and the player's own row make 3 rows, short of the 9 asked for.
        Assert.Contains("the 2 names give 3", slip.Fault);
        // Unlike an error, a warning leaves the file's value in use: 9 is neither cut to 3 nor
        // replaced by the built-in count.
        Assert.Equal(9, content.Get<LeaderboardContent>().totalPlayerCount);
    }
}
