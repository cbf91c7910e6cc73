/*
 * Plays whole runs with bots and checks what the wallet, the level record, the themes and the next
 * scene's train hold afterwards. BotPlayer.PlayRun plays one run, optionally with a time limit,
 * and Continue leaves the result screen for the next scene. The level record moves at the win, but
 * the result's gems are credited only on Continue, so the order of the checks matters. ContentWith
 * makes altered content so that an outcome does not hang on the balance. The last test looks for
 * leftovers by reflection: CollectComponents gathers live objects, FindStaleWiring reads their
 * fields, and CheckValue and CheckTarget follow handlers to destroyed objects.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.IO;
using System.Reflection;
using System.Text.RegularExpressions;
using Forgekit;
using Hearth;
using Hearth.Testing;
using Railguard.Bots;

namespace Railguard.Tests.Scenarios;

using Train = Railguard.Train;

/// <summary>Whole runs, menu to result screen and on to the next run, played by the shared bots on the real game scene.</summary>
public class WholeRunScenarioTests
{
    /// <summary>
    /// Reads a whole number out of the saved JSON by its text, not through the game's own loader,
    /// so it shows what is really on disk. The first field of that name in the record counts.
    /// </summary>
    private static int Saved(GameDriver game, string key, string field)
    {
        Match m = Regex.Match(game.ReadSave(key), "\"" + field + "\": (-?\\d+)");
        Assert.True(m.Success, $"{key}.json has no {field}:\n{game.ReadSave(key)}");
        return int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
    }

    // The wallet's amount of one currency ("gem" or "goldCoin") as saved.
    private static int Wallet(GameDriver game, string currency)
    {
        // Amount has to come right after Name; \s* also matches line breaks, so the indented form
        // of the file fits.
        Match m = Regex.Match(game.ReadSave("Currencies"), "\"Name\": \"" + currency + "\",\\s*\"Amount\": (\\d+)");
        Assert.True(m.Success, $"the wallet has no {currency}:\n{game.ReadSave("Currencies")}");
        return int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
    }

    // The shipped content with the train's health set to <paramref name="trainHealth"/> and, when given, every
    // boss's to <paramref name="bossHealth"/>: runs that end one way whatever the balance of the day.
    internal static string ContentWith(int trainHealth, int? bossHealth = null)
    {
        // Works on a copy in a new folder, so the shipped files stay as they are for the other
        // tests.
        string folder = HeadlessEngine.NewFolder("content");
        foreach (string file in Directory.GetFiles(GameContent.DefaultFolder, "*.json", SearchOption.AllDirectories))
        {
            // The relative path keeps the subfolders, so Train/train.json lands in the Train
            // folder of the copy. That folder has to be created first, because File.Copy does not
            // make it.
            string to = Path.Combine(folder, Path.GetRelativePath(GameContent.DefaultFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        string train = Path.Combine(folder, "Train", "train.json");
        // Each match is replaced, and a file without a match is written back unchanged, so the
        // key's spelling here has to follow the content file.
        File.WriteAllText(train, Regex.Replace(File.ReadAllText(train), "\"baseHealth\": \\d+", "\"baseHealth\": " + trainHealth.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        // Without a boss health the bosses keep their shipped values. The quote in front of health
        // in the pattern keeps it from matching a longer key such as baseHealth.
        if (bossHealth is int health)
        {
            string bosses = Path.Combine(folder, "Bosses", "bosses.json");
            File.WriteAllText(bosses, Regex.Replace(File.ReadAllText(bosses), "\"health\": \\d+", "\"health\": " + health.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }
        return folder;
    }

    // A train no level can wreck and bosses that fall to a few shots: the win path, level after level.
    private static string SturdyTrainContent() => ContentWith(100000, bossHealth: 5);

    /// <summary>
    /// Runs on the shipped content, unlike the tests on SturdyTrainContent, so a change of balance
    /// can decide whether this bot still wins.
    /// </summary>
    [Fact]
    public void A_bot_that_stays_by_the_train_wins_level_1_and_the_next_run_plays_level_2()
    {
        using GameDriver game = GameDriver.Start();
        int gemsBefore = game.Get<EconomyManager>().GetGemCount;
        var player = new BotPlayer(game.Engine, game.Input, new StayByTrainBot());

        BotRunResult run = player.PlayRun();

        Assert.True(run.Won, run.ToString());
        Assert.Equal(2, Saved(game, "levelData", "levelNumber"));
        // Read before Continue, which ends the scene and with it the run's gold.
        int gold = game.Get<EconomyManager>().GetGoldCount;
        Assert.True(gold > 0, "a won level earned no gold");
        player.Continue();
        // The saved gems equal the starting amount plus winGems, so this also requires that the
        // run itself hands out none.
        Assert.Equal(gemsBefore + game.Get<EconomyManager>().winGems, Wallet(game, "gem"));
        Assert.Equal(0, Wallet(game, "goldCoin")); // gold lasts one run
        // Fetched again after Continue, so that the provider asked is the one now in play.
        Assert.Equal(2, game.Get<LevelProvider>().data.levelNumber);
        Assert.Same(game.Menu.menu, game.Menu.current);
    }

    [Fact]
    public void Over_won_levels_the_themes_go_forest_egypt_dungeon_forest_and_the_level_number_counts_up()
    {
        using GameDriver game = GameDriver.Start(content: SturdyTrainContent());
        var player = new BotPlayer(game.Engine, game.Input, new StayByTrainBot());
        var played = new List<(int Level, Themes Theme)>();
        // Three themes need a fourth run to show the cycle starting over: levels 1, 2, 3 and 4
        // fall on places 0, 1, 2 and 0.
        for (int i = 0; i < 4; i++)
        {
            BotRunResult run = player.PlayRun();
            Assert.True(run.Won, $"run {i + 1}: {run}");
            Assert.True(run.RoomSeconds.Count >= 2, $"run {i + 1} ended after {run.RoomSeconds.Count} rooms");
            played.Add((run.LevelNumber, run.Theme));
            // The level record moves on at the win; the wallet holds the run's gold until the scene ends, then
            // gets the win's gems, and the next run starts again from no gold.
            Assert.Equal(run.LevelNumber + 1, Saved(game, "levelData", "levelNumber"));
            // Taken afresh in each round, since the wallet's gems carry over from run to run while
            // the gold does not.
            int gems = game.Get<EconomyManager>().GetGemCount, gold = game.Get<EconomyManager>().GetGoldCount;
            Assert.True(gold > 0, $"run {i + 1} earned no gold");
            player.Continue();
            Assert.Equal(gems + game.Get<EconomyManager>().winGems, Wallet(game, "gem"));
            Assert.Equal(0, Wallet(game, "goldCoin"));
            Assert.Equal(0, game.Get<EconomyManager>().GetGoldCount);
        }
        Assert.Equal(new[] { (1, Themes.Forest), (2, Themes.Egypt), (3, Themes.Dungeon), (4, Themes.Forest) }, played);
        Assert.Equal(5, Saved(game, "levelData", "levelNumber"));
    }

    [Fact]
    public void A_player_who_never_moves_gets_a_result_screen_within_fifteen_minutes()
    {
        using GameDriver game = GameDriver.Start();
        var player = new BotPlayer(game.Engine, game.Input, new StandStillBot());

        // The limit is 900 s of game time. Winning and losing are both accepted; what counts is
        // that the run ends and the screen matches its result.
        BotRunResult run = player.PlayRun(15f * 60f);

        Assert.True(run.Ended, run.ToString());
        Assert.True(ReferenceEquals(game.Menu.current, run.Won ? game.Menu.win : game.Menu.lose));
    }

    /// <summary>
    /// A train with 5 health makes the loss certain enough to test, and the bosses keep their
    /// shipped health because none is given.
    /// </summary>
    [Fact]
    public void A_lost_run_credits_the_lose_gems_keeps_the_level_and_the_next_scene_starts_with_a_whole_train()
    {
        using GameDriver game = GameDriver.Start(content: ContentWith(trainHealth: 5));
        int gemsBefore = game.Get<EconomyManager>().GetGemCount;
        var player = new BotPlayer(game.Engine, game.Input, new StandStillBot());

        BotRunResult run = player.PlayRun(15f * 60f);

        Assert.True(run.Lost, run.ToString());
        // Asked before Continue, while the wrecked train's scene is still the current one.
        Assert.True(game.Get<Train>().data.currentHealth <= 0f);
        player.Continue();
        Assert.Equal(gemsBefore + game.Get<EconomyManager>().loseGems, Wallet(game, "gem"));
        Assert.Equal(1, Saved(game, "levelData", "levelNumber"));
        Assert.Equal(1, game.Get<LevelProvider>().data.levelNumber);
        // The next scene's train starts whole, and is whole when its run starts.
        Train train = game.Get<Train>();
        Assert.False(train.IsDestroyed);
        Assert.Equal(train.data.baseHealth, train.data.currentHealth);
        // Two seconds are enough to get the run under way, so this catches a start that would
        // carry over the lost run's health.
        player.PlayRun(2f);
        Assert.Equal(train.data.baseHealth, game.Get<Train>().data.currentHealth);
    }

    [Fact]
    public void After_the_result_button_a_reload_a_skill_purchase_and_another_run_nothing_of_the_old_scene_is_still_wired()
    {
        using GameDriver game = GameDriver.Start(content: SturdyTrainContent());
        var player = new BotPlayer(game.Engine, game.Input, new StayByTrainBot());
        // Gathered before the first run. The list keeps references to the objects, so they can
        // still be asked after two scene loads whether they were destroyed.
        var oldScene = new List<EngineObject>();
        CollectComponents(game.Engine, oldScene);

        Assert.True(player.PlayRun().Won);
        player.Continue();
        game.Engine.Scenes.LoadNow(GameSetup.GameScene); // and a reload of the menu's own
        game.StepFrames(3);
        SkilltreeManager tree = SkillTreeScenarioTests.OpenSkills(game);
        int gems = game.Get<EconomyManager>().GetGemCount;
        game.Tap(SkillTreeScenarioTests.Card(tree, "Gloves").button!);
        // Shows that the tap reached a working card in the reloaded scene, and so that the
        // purchase handlers were really used before the search for leftovers.
        Assert.True(game.Get<EconomyManager>().GetGemCount < gems, "the skill purchase took no gems");
        // The skill page is left first, with a second for the change, so that the next run starts
        // from the home page.
        game.Tap("HomeTab");
        game.StepSeconds(1f);
        BotRunResult second = player.PlayRun(90f);
        // One room entry is enough: this run only has to exercise the new scene's wiring, not to
        // be won.
        Assert.True(second.RoomSeconds.Count >= 1, second.ToString() + " state " + game.Menu.current + " weapons open " + EngineObject.FindObjectOfType<GunSelectionManager>()?.IsOpen + " scale " + game.Engine.Time.timeScale);

        List<EngineObject> survivors = oldScene.FindAll(o => !Gone(o));
        Assert.True(survivors.Count == 0, $"{survivors.Count} objects of the first scene still live: " + string.Join(", ", survivors.ConvertAll(o => o is GameObject g ? $"{g.name} ({g.scene.name}, root {g.transform.root.name})" : o.ToString())));
        var stale = new List<string>();
        FindStaleWiring(game.Engine, stale);
        Assert.True(stale.Count == 0, "handlers and services of destroyed objects are still wired:\n" + string.Join("\n", stale));
    }

    // A component counts as gone with its object (only behaviours carry their own flag).
    private static bool Gone(EngineObject o) => o.IsDestroyed || (o is Component c && c.gameObject.IsDestroyed);

    /// <summary>
    /// Adds each game object and its components to the list it is given. AddRange copies the
    /// references, so the scratch list can be cleared and used again for the next object.
    /// </summary>
    private static void CollectComponents(Engine engine, List<EngineObject> into)
    {
        var objects = new List<GameObject>();
        engine.GetAllObjects(objects);
        var components = new List<Component>();
        foreach (GameObject go in objects)
        {
            if (go.scene.name == "DontDestroyOnLoad") continue; // kept across loads on purpose
            into.Add(go);
            components.Clear();
            go.GetComponents(components);
            into.AddRange(components);
        }
    }

    // Every delegate a live component, a static event or the service registry holds, and every registered
    // service: none may point at a destroyed object (directly, or through the closure a lambda made).
    private static void FindStaleWiring(Engine engine, List<string> stale)
    {
        var live = new List<EngineObject>();
        CollectComponents(engine, live);
        foreach (EngineObject owner in live)
        {
            if (owner is not Component) continue;
            // Reflection does not return a base class's private fields when asked about the
            // derived type. Climbing the base types and taking only what each declares finds them,
            // and visits no field twice.
            for (Type? t = owner.GetType(); t is not null && t != typeof(object); t = t.BaseType)
            {
                foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    CheckValue(f.GetValue(owner), $"{owner.GetType().Name}.{f.Name}", stale, 0);
            }
        }
        foreach (Type t in typeof(Train).Assembly.GetTypes())
        {
            foreach (FieldInfo f in t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // For these fields the interesting object sits behind the Value property, so that
                // is read and checked instead of the wrapper. The type is recognized by the start
                // of its name, which a renamed wrapper would no longer match.
                if (f.FieldType.IsGenericType && f.FieldType.Name.StartsWith("EngineStatic", StringComparison.Ordinal))
                    CheckValue(f.FieldType.GetProperty("Value")!.GetValue(f.GetValue(null)), $"static {t.Name}.{f.Name}", stale, 0);
            }
        }
        // The registry is a private field found by its name; if it is renamed, GetField returns
        // null and this line throws, so the check can't quietly pass.
        var services = (IDictionary)typeof(ServiceLocatorModule).GetField("_services", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(ServiceLocator.service)!;
        foreach (DictionaryEntry e in services)
        {
            if (e.Value is EngineObject o && Gone(o)) stale.Add($"service {((Type)e.Key).Name} is a destroyed object");
        }
    }

    /// <summary>
    /// Takes a delegate apart into its handlers, since one delegate may hold several. A value whose
    /// type name starts with UIEvent is opened and the items of its lists are checked the same way.
    /// They are passed on with depth 1, and only depth 0 opens a UIEvent, so the search goes one
    /// level down and ends.
    /// </summary>
    private static void CheckValue(object? value, string where, List<string> stale, int depth)
    {
        if (value is Delegate d)
        {
            foreach (Delegate h in d.GetInvocationList()) CheckTarget(h.Target, $"{where} -> {h.Method.Name}", stale, depth);
        }
        else if (value is not null && depth == 0 && value.GetType().Name.StartsWith("UIEvent", StringComparison.Ordinal))
        {
            foreach (FieldInfo f in value.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            {
                // A string is also enumerable, as a row of characters, and is left out because it
                // can't hold a handler.
                if (f.GetValue(value) is IEnumerable list and not string)
                {
                    foreach (object? item in list) CheckValue(item, where, stale, depth + 1);
                }
            }
        }
    }

    /// <summary>
    /// Judges the object a handler is bound to. An engine object is reported if it is gone; a null
    /// target belongs to a static method and holds nothing. A lambda's closure, known by
    /// DisplayClass in its type name, has its captured fields checked instead. The depth limit ends
    /// the walk: a delegate held directly starts at 0, so its closure and one nested in it are
    /// read, while one from a UIEvent list starts at 1, so only its own closure is.
    /// </summary>
    private static void CheckTarget(object? target, string where, List<string> stale, int depth)
    {
        if (target is EngineObject o)
        {
            if (Gone(o)) stale.Add($"{where}: {o} is destroyed");
            return;
        }
        if (target is null || depth > 1 || !target.GetType().Name.Contains("DisplayClass", StringComparison.Ordinal)) return;
        foreach (FieldInfo f in target.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            object? captured = f.GetValue(target);
            // A lambda that uses variables from more than one scope may hold a further closure in
            // a field, which is why a captured DisplayClass is followed as well.
            if (captured is EngineObject c && Gone(c)) stale.Add($"{where}: captures {f.Name} = {c}, destroyed");
            else if (captured is not null && captured.GetType().Name.Contains("DisplayClass", StringComparison.Ordinal)) CheckTarget(captured, where, stale, depth + 1);
        }
    }
}
