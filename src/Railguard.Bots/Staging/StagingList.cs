using System;
using System.Collections.Generic;
using Hearth;
using Railguard.Scenes;

namespace Railguard.Bots.Staging;

/// <summary>
/// Every staging the game's command line knows: its option (one entry of the option table, listed in the
/// help under <see cref="Section"/>) and how a command line makes it. They run in this order each frame.
/// </summary>
public static class StagingList
{
    /// <summary>The help's heading of the staging options.</summary>
    public const string Section = "Staging (screenshots and smoke runs; a staged run is not a normal game)";

    // The menu's tabs, and the settings page, which opens the same way for its screenshots; a tab is also
    // known by what its button reads ("GUNS").
    private static readonly string[] TabChoices = [.. MenuTabsBuilder.TabNames, SettingsBuilder.TabName];
    private static readonly (string, string)[] TabCaptions = CaptionsOfTabs();

    private static (string, string)[] CaptionsOfTabs()
    {
        var captions = new List<(string, string)>();
        foreach (string tab in MenuTabsBuilder.TabNames)
        {
            foreach (string caption in MenuTabsBuilder.Captions(tab)) captions.Add((caption, tab));
        }
        return captions.ToArray();
    }

    // "Weapons (GUNS), Armor, ...": each tab with what its button reads when that is more than its name in capitals.
    private static string TabList()
    {
        var tabs = new List<string>();
        foreach (string tab in MenuTabsBuilder.TabNames)
        {
            var other = new List<string>();
            foreach (string caption in MenuTabsBuilder.Captions(tab))
            {
                if (!string.Equals(caption, tab, StringComparison.OrdinalIgnoreCase)) other.Add(caption);
            }
            tabs.Add(other.Count == 0 ? tab : $"{tab} ({string.Join(", ", other)})");
        }
        return string.Join(", ", tabs);
    }

    private static readonly Entry[] Entries =
    {
        new(CommandOption.Flag("--play", "press Play as soon as the menu shows (smoke runs of the in-run interface)"),
            static (_, _) => new AutoPlay()),
        new(CommandOption.Flag("--back", "press Escape once, half a second into the menu (or the run once its weapon is taken, with --play)"),
            static (o, _) => new AutoBack(afterPlay: o.Has("--play"))),
        new(CommandOption.Choice("--tab", "NAME", "open the menu tab NAME as soon as the menu shows, by its name or by what its button reads:\n" +
            $"{TabList()}; {SettingsBuilder.TabName}: the settings page", TabChoices, TabCaptions),
            static (o, _) => new OpenTab(o.Text("--tab")!)),
        new(CommandOption.Choice("--pick", "KIND", $"with --play: take the weapon card KIND ({string.Join(", ", Enum.GetNames<GunType>())}) once it has flipped open", Enum.GetNames<GunType>()),
            static (o, _) => new AutoPick(Enum.Parse<GunType>(o.Text("--pick")!))),
        new(CommandOption.Flag("--ride", "with --play: walk the player to the locomotive's side, keep there, and take the first card of every offer"),
            static (o, input) => new AutoRide(input, hits: o.Has("--hit"))),
        new(CommandOption.Flag("--hit", "--ride, and the train takes a 7-point hit every 1.5 s of game time"),
            static (o, input) => o.Has("--ride") || o.Has("--stray") ? null : new AutoRide(input, hits: true)),
        new(CommandOption.Flag("--stray", "with --play: walk the player up the track away from the train, leaving it off screen (with --hit: hit it)"),
            static (o, input) => new AutoStray(input, hits: o.Has("--hit"))),
        new(CommandOption.Choice("--enemies", "SCENE", "with --play and --pick: stage the enemies (wave: elites in the first batch; status: burning and frozen;\n" +
            "snail: exploding snails by the train; crowd: one of each kind around the player)", AutoEnemies.Scenes),
            static (o, _) => new AutoEnemies(o.Text("--enemies")!)),
        new(CommandOption.Flag("--cards", "open a card offer half a second into the run (with --play and --pick)"),
            static (o, _) => new AutoPowerups(offer: true, powerups: o.Has("--powerups"))),
        new(CommandOption.Flag("--powerups", "give the run the Orbs and AcidBall cards and keep throwing ninja stars (with --play and --pick)"),
            static (o, _) => o.Has("--cards") ? null : new AutoPowerups(offer: false, powerups: true)),
        new(CommandOption.Flag("--boss", "go straight to the boss room of the run's theme (with --play and --pick)"),
            static (_, input) => new AutoBoss(input)),
        new(CommandOption.Flag("--bonus", "with --play and --pick: send out the bonus room's golden bug in the first room"),
            static (_, _) => new AutoBonus()),
        new(CommandOption.Choice("--show", "SCREEN", "bring up a screen: win (the rooms end), lose (the train is wrecked) or leave (the question before\n" +
            "leaving the run), in a run (Play pressed and the weapon taken if --play and --pick did not); clear (the clear-data\n" +
            "question on the menu); settings (the settings page, over the run with --play)", AutoShow.Screens),
            static (o, _) => new AutoShow(o.Text("--show")!, pressPlay: !o.Has("--play"),
                weapon: o.Text("--pick") is { } pick ? Enum.Parse<GunType>(pick) : null, playing: o.Has("--play"))),
    };

    /// <summary>The staging options, in the order their stagings run.</summary>
    public static IEnumerable<CommandOption> Options
    {
        get
        {
            foreach (Entry e in Entries) yield return e.Option;
        }
    }

    /// <summary>Adds every staging's option to <paramref name="table"/>, under <see cref="Section"/>.</summary>
    public static void AddTo(OptionTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        foreach (Entry e in Entries) table.Add(e.Option with { Section = Section });
        table.AddRule(Refused);
    }

    /// <summary>Why the stagings <paramref name="parsed"/> asks for cannot come together, or none.</summary>
    public static string? Refused(ParsedOptions parsed)
    {
        ArgumentNullException.ThrowIfNull(parsed);
        // The clear-data question is the menu's own: a run started by --play never shows the menu.
        if (parsed.Has("--play") && string.Equals(parsed.Text("--show"), "clear", StringComparison.Ordinal))
            return "--show clear brings up the menu's clear-data question, which --play leaves at once: drop --play, or show another screen.";
        return null;
    }

    /// <summary>The stagings <paramref name="parsed"/> asks for, in the order they run; those that walk or tap use <paramref name="input"/>.</summary>
    public static List<IStaging> For(ParsedOptions parsed, StagedInput input)
    {
        ArgumentNullException.ThrowIfNull(parsed);
        ArgumentNullException.ThrowIfNull(input);
        var stagings = new List<IStaging>();
        foreach (Entry e in Entries)
        {
            if (parsed.Has(e.Option.Name) && e.Make(parsed, input) is { } staging) stagings.Add(staging);
        }
        return stagings;
    }

    /// <summary>Adds the stagings <paramref name="parsed"/> asks for to <paramref name="engine"/>'s early frame steps and gives them.</summary>
    public static IReadOnlyList<IStaging> Stage(Engine engine, ParsedOptions parsed, StagedInput input)
    {
        ArgumentNullException.ThrowIfNull(engine);
        List<IStaging> stagings = For(parsed, input);
        foreach (IStaging s in stagings) engine.AddSystem(FramePhase.EarlyUpdate, s);
        return stagings;
    }

    private sealed record Entry(CommandOption Option, Func<ParsedOptions, StagedInput, IStaging?> Make);
}
