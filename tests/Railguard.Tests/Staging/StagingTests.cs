/*
 * Checks the stagings, which bring the game to a chosen state from command line options. Staged
 * starts a game, puts a StagedInput in front of the driver's input, parses the options and makes
 * the stagings. They act as the engine is stepped, so a test steps some seconds and then looks at
 * the game's services through Get. Other tests check which stagings a set of options makes, and
 * that the tab option matches the menu's tab bar.
 */
using System.Collections.Generic;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Testing;
using Railguard.Bots.Staging;
using Railguard.Tests.Scenarios;

namespace Railguard.Tests.Staging;

public class StagingTests
{
    // Starts the game on the menu with the stagings of a command line, as the desktop program does.
    private static GameDriver Staged(string commandLine, out IReadOnlyList<IStaging> stagings, out StagedInput input)
    {
        GameDriver game = GameDriver.Start();
        // Wraps the driver's input and becomes the engine's input backend before the stagings are
        // made. They are given the same object, so what they do through it reaches the game as
        // input.
        input = new StagedInput(game.Input);
        game.Engine.Input.Backend = input;
        var table = new OptionTable("test");
        StagingList.AddTo(table);
        // The line is cut at each space, so an option's value has to be a single word.
        stagings = StagingList.Stage(game.Engine, table.Parse(commandLine.Split(' ')), input);
        return game;
    }

    /// <summary>
    /// Reads a static locator, so a game has to be started before this is called.
    /// </summary>
    private static T Get<T>() => ServiceLocator.service.Get<T>();

    // The command line, the game seconds it is given, and what a screenshot of it would show.
    public static TheoryData<string, float, string> Rows => new()
    {
        { "--play", 1f, "run" },
        { "--tab skills", 0.5f, "skills page" },
        { "--play --pick ar", 3f, "AR" },
        { "--play --pick Shotgun --ride", 12f, "beside the train" },
        { "--play --pick Pistol --hit", 6f, "train hit" },
        { "--play --pick AR --enemies crowd", 3f, "crowd" },
        { "--play --pick AR --cards", 2f, "offer" },
        { "--play --pick AR --powerups", 2f, "powerups" },
        { "--play --pick AR --boss", 25f, "boss room" },
        { "--play --pick AR --bonus", 2f, "golden bug" },
        { "--play --pick AR --show win", 40f, "win" },
        { "--play --pick AR --show lose", 3f, "lose" },
        { "--show clear", 1f, "clear question" },
        { "--back", 1f, "quit hint" },
        { "--play --pick AR --back", 3f, "pause panel" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_staging_brings_up_what_its_screenshot_shows(string commandLine, float seconds, string shows)
    {
        using GameDriver game = Staged(commandLine, out _, out _);
        // Read before any time is stepped, so that the "train hit" row can measure the loss from
        // here.
        float trainHealth = Get<Railguard.Train>().data.currentHealth;
        game.Engine.StepSeconds(seconds);

        MainMenu menu = game.Menu;
        switch (shows)
        {
            case "run":
                Assert.Same(menu.play, menu.current);
                break;
            case "skills page":
                // The pattern is false for null as well, so a missing panel fails the assert
                // instead of throwing.
                Assert.True(GameObject.Find("SkillsPanel") is { activeInHierarchy: true });
                break;
            case "AR":
                Assert.Equal(GunType.AR, Get<Gun>().currentGun!.gunType);
                break;
            case "beside the train":
                Transform train = Get<Railguard.Train>().transform;
                // The spot beside the train lies 2.2 units along its right. The distance to it is
                // taken over X and Z, so a difference in height does not count.
                Vector3 side = train.position + train.right * 2.2f;
                Vector3 player = Get<Player>().transform.position;
                Assert.True(Vector2.Distance(new(side.X, side.Z), new(player.X, player.Z)) < 1.5f, $"player at {player}, the train's side at {side}");
                // The ride is either still steering with the stick or has arrived, within 0.5
                // units of the spot.
                Assert.True(game.Engine.Input.stick.Length() > 0f || Vector3.Distance(side, player) < 0.5f);
                break;
            case "train hit":
                // At least 14 points must be gone: from 100, a health of 86 or less passes.
                Assert.True(Get<Railguard.Train>().data.currentHealth <= trainHealth - 14f, $"{Get<Railguard.Train>().data.currentHealth} of {trainHealth}");
                break;
            case "crowd":
                // Compares numbers alone: at least as many enemies as there are kinds, without
                // checking that each kind is there.
                Assert.True(Get<EnemyManager>().spawnedEnemiesToKill.Count >= System.Enum.GetValues<EnemyKind>().Length);
                break;
            case "offer":
                Assert.True(Get<RoguelikeManager>().IsOfferOpen);
                break;
            case "powerups":
                List<SequenceItem> sequence = Get<PowerupSeqManager>().sequence;
                Assert.Contains(sequence, i => i.CardType == CardType.Orbs);
                Assert.Contains(sequence, i => i.CardType == CardType.AcidBall);
                break;
            case "boss room":
                Assert.Equal(Rooms.Boss, Get<LevelManager>().currentRoom);
                break;
            case "golden bug":
                Assert.True(EngineObject.FindObjectOfType<GoldenBug>()!.IsOut);
                break;
            case "win":
                Assert.Same(menu.win, menu.current);
                break;
            case "lose":
                Assert.Same(menu.lose, menu.current);
                break;
            case "clear question":
                Assert.True(menu.menuData.m_layout!.transform.Find("ClearDataConfirm")!.gameObject.activeSelf);
                break;
            case "quit hint":
                // When the search by name finds nothing, the hint is taken from its view, and it
                // must be active either way.
                Assert.True((GameObject.Find("QuitHint") ?? EngineObject.FindObjectOfType<QuitHintView>()!.hint!).activeInHierarchy);
                break;
            case "pause panel":
                Assert.True(Get<UtilityManager>().pausePanel!.activeInHierarchy);
                break;
            default:
                // A row added without a check of its own fails here instead of passing unchecked.
                Assert.Fail($"No check for '{shows}'.");
                break;
        }
    }

    [Fact]
    public void The_ride_walks_the_player_with_the_stick_and_takes_each_card_with_a_tap()
    {
        using GameDriver game = Staged("--play --pick Pistol --ride", out IReadOnlyList<IStaging> stagings, out StagedInput input);
        IStaging ride = Assert.Single(stagings, s => s is AutoRide);
        Assert.True(ride.ThroughInput);
        Vector3 start = Get<Player>().transform.position;
        game.Engine.StepSeconds(3f);
        // The stick must be pushed through the staged input while the player moves, which shows
        // that the ride walks the player and does not just place him.
        Assert.True(input.Leaning);
        Assert.NotEqual(start, Get<Player>().transform.position);

        // An offer is taken by a tap on its first card, after the cards have been dealt out.
        RoguelikeManager cards = Get<RoguelikeManager>();
        // Opens an offer by hand. It is still open after one second and closed after three, and
        // since the test taps nothing itself, the ride must have taken the card.
        cards.LoadCards(3);
        game.Engine.StepSeconds(1f);
        Assert.True(cards.IsOfferOpen);
        game.Engine.StepSeconds(2f);
        Assert.False(cards.IsOfferOpen);

        // Off the run, the stick is let go, so the player's own input counts again.
        game.Engine.Scenes.LoadNow(GameSetup.GameScene);
        // Loading the scene anew ends the run; the frames that follow let the ride notice and
        // release the stick.
        game.Engine.StepFrames(5);
        Assert.False(input.Leaning);
    }

    // Options that make one staging between them: the stagings made, by type.
    [Theory]
    [InlineData("--ride --hit", "AutoRide")]
    [InlineData("--hit", "AutoRide")]
    [InlineData("--cards --powerups", "AutoPowerups")]
    [InlineData("--powerups", "AutoPowerups")]
    [InlineData("--play --back", "AutoPlay AutoBack")]
    public void Options_that_share_a_staging_make_it_once(string commandLine, string made)
    {
        using GameDriver game = Staged(commandLine, out IReadOnlyList<IStaging> stagings, out _);
        // Joins the type names in the order the stagings were made, so the number, the kinds and
        // the order are all checked. "--ride --hit" must give one AutoRide, not two.
        Assert.Equal(made, string.Join(" ", System.Linq.Enumerable.Select(stagings, s => s.GetType().Name)));
    }

    // A player reads the tab's caption ("GUNS"), so --tab takes what each built button shows as well as its name.
    [Fact]
    public void Every_caption_the_tab_bar_shows_opens_its_tab()
    {
        // Collected as plain strings from a first game that is closed before the others start, so
        // nothing here refers to a dead scene.
        var captions = new List<(string caption, string tab)>();
        using (GameDriver bar = GameDriver.Start())
        {
            foreach (LayoutData tab in Get<LayoutManager>().layoutDatas)
            {
                // Cuts the common suffix off the button's name, which leaves the tab's name, such
                // as "Weapons".
                string name = tab.button!.gameObject.name[..^Railguard.Scenes.MenuTabsBuilder.TabSuffix.Length];
                // The argument true includes labels on inactive objects, so captions hidden at the
                // moment are collected too.
                foreach (Hearth.UI.TextLabel label in tab.button.gameObject.GetComponentsInChildren<Hearth.UI.TextLabel>(true)) captions.Add((label.text, name));
            }
        }
        // Keeps the loop below from passing on an empty list, and pins a case where the caption
        // and the tab's name differ.
        Assert.Contains(("GUNS", "Weapons"), captions);
        foreach ((string caption, string tab) in captions)
        {
            using GameDriver game = Staged("--tab " + caption.ToLowerInvariant(), out _, out _);
            // Each caption gets a fresh game and is passed in lower case, so the option has to
            // match without regard to case.
            game.Engine.StepSeconds(0.5f);
            Assert.Equal(tab + Railguard.Scenes.MenuTabsBuilder.TabSuffix, Get<LayoutManager>().currentLayout!.button!.gameObject.name);
        }
    }

    [Fact]
    public void The_tab_option_knows_every_tab_of_the_menus_bar()
    {
        using GameDriver game = GameDriver.Start();
        LayoutManager bar = Get<LayoutManager>();
        // Compares the two lists item by item, so a tab that is added, dropped or moved in just
        // one of them fails.
        Assert.Equal(Railguard.Scenes.MenuTabsBuilder.TabNames, bar.layoutDatas.ConvertAll(t => t.button!.gameObject.name[..^Railguard.Scenes.MenuTabsBuilder.TabSuffix.Length]));
    }
}
