/*
 * Checks the table of screen texts from three sides: the shipped texts.json, the TextsContent
 * record and the source code that reads it. Reflection over TextsContent yields dotted keys such
 * as home.play, which are compared with the keys of the JSON file and searched for in the source.
 * Further tests load a replaced table through LoadWith, which leaves the engine for the caller to
 * dispose, and examine the faults and the resulting texts. Two tests start the whole game on a
 * translated table and read the labels its screens show.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;
using Hearth;
using Hearth.Testing;
using Hearth.UI;
using Railguard.Scenes;
using Railguard.Tests.Scenarios;

namespace Railguard.Tests.Content;

public class TextsContentTests
{
    /// <summary>
    /// The texts are public fields, which the serializer leaves out by default. Without
    /// IncludeFields the comparisons below would see none of them and pass on any table.
    /// </summary>
    private static string Json(object record) => JsonSerializer.Serialize(record, new JsonSerializerOptions { IncludeFields = true });

    [Fact]
    public void The_shipped_table_is_the_games_own_texts_without_a_fault_or_a_stray_key()
    {
        using Engine engine = HeadlessEngine.Create();
        GameContent content = GameContent.Load(GameContent.DefaultFolder, engine.Log);
        // Warnings count here as well, which is how a stray key in the shipped file is caught.
        Assert.DoesNotContain(content.Faults, f => f.File == "Content/Texts/texts.json");
        Assert.Equal(Json(new TextsContent()), Json(content.Get<TextsContent>()));

        // Every text is written in the file (none left to the built-in value unseen by a translator).
        using JsonDocument shipped = JsonDocument.Parse(File.ReadAllText(Path.Combine(GameContent.DefaultFolder, "Texts", "texts.json")));
        var written = new SortedSet<string>(StringComparer.Ordinal);
        KeysOf(shipped.RootElement, "", written);
        // Fails both ways: on a field the file does not write and on a key that no field has.
        Assert.Equal(TableKeys(), written);
    }

    [Fact]
    public void The_code_reads_every_text_of_the_table_and_no_other()
    {
        string src = Path.Combine(RepositoryRoot(), "src");
        var code = new System.Text.StringBuilder();
        foreach (string file in Directory.GetFiles(src, "*.cs", SearchOption.AllDirectories))
        {
            // Separators are made uniform so that the path filters below work on Windows too.
            string rel = Path.GetRelativePath(src, file).Replace('\\', '/');
            // Build output is left out, and so is the folder of the table itself, whose own code
            // must not count as a reader of its texts.
            if (rel.Contains("/obj/", StringComparison.Ordinal) || rel.Contains("/bin/", StringComparison.Ordinal) || rel.StartsWith("Railguard/Content/Texts/", StringComparison.Ordinal)) continue;
            code.AppendLine(File.ReadAllText(file));
        }
        string all = code.ToString();
        // The code reads the table's own fields, so a read of a text the table lacks does not build.
        SortedSet<string> keys = TableKeys();

        // A hint's words are read as one (texts.pause.hint), and what reads them takes every field.
        var unread = new List<string>();
        foreach (string key in keys)
        {
            bool read = false;
            // Tries the full key, then each parent that still has a dot: pause.hint.key, then
            // pause.hint, but not pause, so handing on a whole screen does not count as reading
            // its texts. The closing word boundary keeps a read of texts.home.clearDataQuestion
            // from passing for one of home.clearData.
            for (string path = key; !read && path.Contains('.', StringComparison.Ordinal); path = path[..path.LastIndexOf('.')])
                read = Regex.IsMatch(all, @"\b[Tt]exts\." + Regex.Escape(path) + @"\b");
            if (!read) unread.Add(key);
        }
        Assert.True(unread.Count == 0, "texts no code reads: " + string.Join(", ", unread));
    }

    /// <summary>
    /// A row writes only the part of the table it damages. The first also holds a good translation,
    /// JOUER, beside the blank one, to show what becomes of valid texts in a damaged file.
    /// </summary>
    public static TheoryData<string, string, string> DamagedTables => new()
    {
        // What the file holds, the field named, and what the fault says.
        { """{ "home": { "play": "JOUER", "keep": " " } }""", "home.keep", "is missing" },
        { """{ "home": { "play": 7 } }""", "home.play", "must be text, found the number 7" },
        { """{ "home": { "play": null } }""", "home.play", "must be text, found null" },
        { """{ "results": { "reward": "+{gem}" } }""", "results.reward", "has no hole {gems} and has the hole {gem} that the game does not fill" },
        { """{ "results": { "reward": "+" } }""", "results.reward", "has no hole {gems}" },
        { """{ "hud": { "wave": "Wave {room} of {rooms" } }""", "hud.wave", "has a { that is not closed" },
        { """{ "pause": { "hint": { "key": "" } } }""", "pause.hint.key", "is missing" },
    };

    [Theory]
    [MemberData(nameof(DamagedTables))]
    public void A_damaged_text_names_its_field_and_the_game_keeps_its_own_texts(string table, string field, string fault)
    {
        GameContent content = LoadWith(table, out Engine engine);
        using (engine)
        {
            Assert.Single(content.Faults, f => !f.IsWarning && f.File == "Content/Texts/texts.json" && f.Field == field && f.Fault.Contains(fault, StringComparison.Ordinal));
            // The whole table is compared, so one bad text discards the good ones in the same
            // file: JOUER must not survive beside a blank home.keep.
            Assert.Equal(Json(new TextsContent()), Json(content.Get<TextsContent>()));
            // Equal JSON only proves equal wording; filling the text proves that its hole is still
            // bound and usable after the failed load.
            Assert.Equal("+5", content.Get<TextsContent>().results.reward.Format(5));
        }
    }

    [Fact]
    public void A_screen_left_out_or_not_an_object_is_a_fault()
    {
        GameContent content = LoadWith("""{ "home": "PLAY" }""", out Engine engine);
        using (engine) Assert.Single(content.Faults, f => !f.IsWarning && f.Field == "home" && f.Fault.Contains("must be an object", StringComparison.Ordinal));
        // The first engine is already disposed here, so the variable can take the second one.
        content = LoadWith("""{ "home": null }""", out engine);
        using (engine) Assert.Single(content.Faults, f => !f.IsWarning && f.Field == "home");
        // Read after the engine is gone: the texts do not depend on a live engine.
        Assert.Equal("PLAY", content.Get<TextsContent>().home.play);
    }

    [Fact]
    public void A_key_the_game_does_not_know_is_a_warning_and_the_rest_is_used()
    {
        GameContent content = LoadWith("""{ "home": { "play": "JOUER", "plai": "X" }, "hoem": {} }""", out Engine engine);
        using (engine)
        {
            // An unknown key inside a screen is named by its dotted path, an unknown screen by its
            // bare name.
            Assert.Contains(content.Faults, f => f.IsWarning && f.Field == "home.plai");
            Assert.Contains(content.Faults, f => f.IsWarning && f.Field == "hoem");
            // Warnings do not discard the file, so the translation beside the misspelt key is
            // used, unlike in the damaged tables above.
            Assert.Equal("JOUER", content.Get<TextsContent>().home.play);
        }
    }

    [Fact]
    public void Another_file_of_the_same_texts_is_what_the_menu_shows()
    {
        string folder = GameContentTests.ContentWith("Texts/texts.json", """
            { "home": { "title": "RAILGUARD", "tagline": "Protège le train", "levelCaption": "NIVEAU", "play": "JOUER", "clearData": "EFFACER",
              "clearDataQuestion": "TOUT EFFACER ?", "clearDataWarning": "Tout sera perdu.", "clear": "EFFACER", "keep": "GARDER" } }
            """);
        using GameDriver game = GameDriver.Start(content: folder);
        Assert.Equal("JOUER", game.Menu.menuData.play_b!.GetComponentInChildren<TextLabel>()!.text);
        game.Tap("ClearDataButton");
        // Checks that the tap opened the question, since hidden screens are built along with the
        // scene and can exist without being shown.
        Assert.True(game.Find("ClearDataConfirm").activeInHierarchy);
        Assert.Contains(game.Find("ClearDataConfirm").GetComponentsInChildren<TextLabel>(), l => l.text == "Tout sera perdu.");
    }

    [Fact]
    public void A_translated_text_may_put_its_holes_in_another_order()
    {
        // Values are given in the game's order, room then rooms. Format(2, 5) therefore puts 5 in
        // the first hole of this text and 2 in the second.
        GameContent content = LoadWith("""{ "hud": { "wave": "{rooms} salles, salle {room}" } }""", out Engine engine);
        using (engine)
        {
            // The table holds a single text, so this also shows that screens left out of the file
            // are no error.
            Assert.DoesNotContain(content.Faults, f => !f.IsWarning);
            Assert.Equal("5 salles, salle 2", content.Get<TextsContent>().hud.wave.Format(2, 5));
        }
    }

    [Fact]
    public void A_whole_translated_table_reaches_every_screen_the_scene_builds()
    {
        // Every text of the game's own table marked as translated ("[PLAY]"), holes kept: no label the scene
        // builds may still show one of the game's own texts.
        var table = System.Text.Json.Nodes.JsonNode.Parse(Json(new TextsContent()))!;
        // Filled texts serialize as plain strings with their holes in place, so the marks go
        // around the holes and the result can be loaded as a table.
        Mark(table);
        using GameDriver game = GameDriver.Start(content: GameContentTests.ContentWith("Texts/texts.json", table.ToJsonString()));
        // A refused table would bring back the built-in texts, and the label check below would
        // then fail for the wrong reason.
        Assert.DoesNotContain(Forgekit.ServiceLocator.service.Get<GameContent>().Faults, f => f.File == "Content/Texts/texts.json");
        var own = new HashSet<string>(StringComparer.Ordinal);
        OwnTexts(new TextsContent(), own);
        // Hidden screens too: the pause panel, the questions, the result screens are built with the scene.
        var objects = new List<GameObject>();
        game.Engine.GetAllObjects(objects);
        var labels = new List<TextLabel>();
        foreach (GameObject o in objects)
        {
            if (o.GetComponent<TextLabel>() is { } label) labels.Add(label);
        }
        // Guards the check itself: if only visible objects were listed, the hidden screens would
        // go unexamined and the test would still pass.
        Assert.Contains(labels, l => !l.gameObject.activeInHierarchy);
        var untranslated = new SortedSet<string>(StringComparer.Ordinal);
        foreach (TextLabel label in labels)
        {
            // The whole label must match, so "[PLAY]" is not taken for "PLAY". Offenders are
            // gathered first so that one failure names them all.
            if (own.Contains(label.text)) untranslated.Add(label.gameObject.name + " (" + label.text + ")");
        }
        Assert.True(untranslated.Count == 0, "labels in the game's own words: " + string.Join(", ", untranslated));
        Assert.Equal("[PLAY]", game.Menu.menuData.play_b!.GetComponentInChildren<TextLabel>()!.text);

        // What the components write as the run goes reads from the same table.
        game.PressPlay();
        game.StepSeconds(1f);
        // Texts with holes are not in the set of own texts, so this one is checked by its result.
        // The brackets around 1/3 show that the label was filled from the translated text.
        Assert.Equal("[Wave: 1/3]", game.Find(HudBuilder.WaveLabel).GetComponent<TextLabel>()!.text);
    }

    /// <summary>
    /// Puts brackets around each non-empty string, in place and down through nested objects.
    /// Numbers, nulls and arrays stay as they are.
    /// </summary>
    private static void Mark(System.Text.Json.Nodes.JsonNode node)
    {
        if (node is System.Text.Json.Nodes.JsonObject o)
        {
            // The keys are copied first because assigning o[key] while the object is being
            // enumerated would break the enumeration.
            foreach (string key in new List<string>(EnumerateKeys(o)))
            {
                if (o[key] is System.Text.Json.Nodes.JsonValue v && v.TryGetValue(out string? text)) o[key] = text.Length == 0 ? text : "[" + text + "]";
                else if (o[key] is { } child) Mark(child);
            }
        }
    }

    /// <summary>
    /// Yields lazily from the live object, so it is the caller's list that makes the copy.
    /// </summary>
    private static IEnumerable<string> EnumerateKeys(System.Text.Json.Nodes.JsonObject o)
    {
        foreach (KeyValuePair<string, System.Text.Json.Nodes.JsonNode?> p in o) yield return p.Key;
    }

    // The texts of the game's own table that a label could show as they stand (those of three letters or more), but
    // for a hint's key cap: the settings page shows the same names ("Esc", "Enter") for the keys that are bound.
    private static void OwnTexts(object group, HashSet<string> texts)
    {
        foreach (FieldInfo f in group.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (group is PromptTexts && f.Name == nameof(PromptTexts.key)) continue;
            object? value = f.GetValue(group);
            // A text with holes gives null here, since no label shows it unfilled. The last branch
            // must then shut out TextFormat by type, or such a text would be walked as if it were
            // a group of texts.
            string? text = value is string s ? s : value is TextFormat t && t.Holes.Count == 0 ? t.Text : null;
            if (text is not null)
            {
                if (text.Trim().Length >= 3) texts.Add(text);
            }
            else if (value is not null && value is not TextFormat)
            {
                OwnTexts(value, texts);
            }
        }
    }

    /// <summary>
    /// The engine is returned running through the out parameter, and the caller must dispose it. A
    /// caller that loads twice has to dispose the first before reusing the variable.
    /// </summary>
    private static GameContent LoadWith(string table, out Engine engine)
    {
        engine = HeadlessEngine.Create();
        return GameContent.Load(GameContentTests.ContentWith("Texts/texts.json", table), engine.Log);
    }

    // The dotted names of every text of the table ("home.play").
    internal static SortedSet<string> TableKeys()
    {
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        FieldsOf(typeof(TextsContent), "", keys);
        return keys;
    }

    /// <summary>
    /// Strings and TextFormats end a path; a field of another type is taken for a group and walked.
    /// The group types must form a tree, as nothing here stops a type that contains itself. A new
    /// kind of text needs adding to the test for leaves, or its fields will not yield the right
    /// key.
    /// </summary>
    private static void FieldsOf(Type type, string path, SortedSet<string> keys)
    {
        foreach (FieldInfo f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            string key = path.Length == 0 ? f.Name : path + "." + f.Name;
            if (f.FieldType == typeof(string) || f.FieldType == typeof(TextFormat)) keys.Add(key);
            else FieldsOf(f.FieldType, key, keys);
        }
    }

    /// <summary>
    /// Whatever is not an object ends a path, null and lists included, so {"home":{"play":null}}
    /// still yields home.play. An empty object yields nothing.
    /// </summary>
    private static void KeysOf(JsonElement e, string path, SortedSet<string> keys)
    {
        if (e.ValueKind != JsonValueKind.Object)
        {
            keys.Add(path);
            return;
        }
        foreach (JsonProperty p in e.EnumerateObject()) KeysOf(p.Value, path.Length == 0 ? p.Name : path + "." + p.Name, keys);
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test binaries to the nearest folder with a README.md, so one placed in a
        // folder on the way would end the climb too early. At the root GetDirectoryName returns
        // null, which ends the loop and fails the assertion.
        string? dir = AppContext.BaseDirectory;
        while (dir is not null && !File.Exists(Path.Combine(dir, "README.md"))) dir = Path.GetDirectoryName(dir);
        Assert.NotNull(dir);
        return dir;
    }
}
