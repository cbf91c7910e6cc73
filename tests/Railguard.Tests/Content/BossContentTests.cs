/*
 * Checks that the shipped boss file loads cleanly and equals the built-in bosses, and that one bad
 * field is reported by its path while the game falls back to the built-in record. The faulty cases
 * edit the shipped JSON in memory, write it into a copy of the content folder through
 * GameContentTests, and load that copy.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Hearth;
using Hearth.Testing;

namespace Railguard.Tests.Content;

public class BossContentTests
{
    /// <summary>
    /// Records are compared as JSON text. IncludeFields matters because the serializer skips public
    /// fields by default, and records that differ only in fields would then look equal.
    /// </summary>
    private static string Json(object record) => JsonSerializer.Serialize(record, new JsonSerializerOptions { IncludeFields = true });

    [Fact]
    public void The_shipped_bosses_load_without_a_fault_and_match_the_built_in_bosses()
    {
        using Engine engine = HeadlessEngine.Create();
        GameContent content = GameContent.Load(GameContent.DefaultFolder, engine.Log);
        // Looks at the boss file only, so a fault elsewhere does not fail this test.
        Assert.DoesNotContain(content.Faults, f => f.File.Contains("bosses"));
        Assert.Equal(Json(new BossContent()), Json(content.Get<BossContent>()));
    }

    // Each row: a boss, its field replaced by a value (JSON), and the fault reported.
    [Theory]
    [InlineData("dragon", "sequence", "[]", "dragon.sequence: must be a non-empty list")]
    [InlineData("frog", "sequence", """[{ "state": "Idle", "cooldown": 1 }, { "state": "Attack", "cooldown": 2 }]""", "frog.sequence: needs a Jump step")]
    [InlineData("frog", "sequence", """[{ "state": "Jump", "cooldown": 1 }]""", "frog.sequence: needs an Attack step")]
    [InlineData("scorpion", "sequence", """[{ "state": "Walk", "cooldown": 0 }]""", "scorpion.sequence[0].cooldown: must be between 0.05 and 60, found 0")]
    [InlineData("dragon", "flameStop", "0.2", "dragon.flameStop: must come after flameStart")]
    [InlineData("scorpion", "countOfOrbs", "0", "scorpion.countOfOrbs: must be between 1 and 36, found 0")]
    [InlineData("frog", "name", "\" \"", "frog.name: is missing")]
    public void A_faulty_boss_is_named_by_its_field_and_the_game_runs_on_the_built_in_bosses(string boss, string field, string value, string fault)
    {
        string path = System.IO.Path.Combine(GameContent.DefaultFolder, "Bosses", "bosses.json");
        JsonNode root = JsonNode.Parse(System.IO.File.ReadAllText(path))!;
        // The value is JSON text, so a row can put in a list, a number or a string. The rest of
        // the file stays as shipped, which ties the fault to this field.
        root[boss]![field] = JsonNode.Parse(value);
        string folder = GameContentTests.ContentWith("Bosses/bosses.json", root.ToJsonString());
        using Engine engine = HeadlessEngine.Create();
        GameContent content = GameContent.Load(folder, engine.Log);
        Assert.Contains(content.Faults, f => f.ToString().StartsWith("Content/Bosses/bosses.json: " + fault, System.StringComparison.Ordinal));
        // One fault in one boss discards the whole file: the other bosses come from the built-in
        // record as well.
        Assert.Equal(Json(new BossContent()), Json(content.Get<BossContent>()));
    }
}
