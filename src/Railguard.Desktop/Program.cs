using System;
using System.IO;
using Hearth;
using Hearth.Desktop;

#pragma warning disable RS0030 // the program's entry point talks to the terminal: usage, bad command lines, and where the log is when it stops

namespace Railguard.Desktop;

/// <summary>Starts the game in a desktop window.</summary>
public static class Program
{
    // The game's name for its folders, log, window and usage; its own options after the host's.
    private static readonly AppIdentity App = new("Railguard")
    {
        CommandName = "Railguard.Desktop",
        Version = BuildInfo.Version,
        BuildLine = BuildInfo.Line("Railguard", GameContent.VersionOf(GameContent.DefaultFolder)),
        ExtraUsage =
            "  --play              press Play as soon as the menu shows (smoke runs of the in-run interface)\n" +
            "  --back              press Escape once, half a second into the menu (or the run once its weapon is taken, with --play)\n" +
            "  --pick KIND         with --play: take the weapon card KIND (Pistol, Shotgun, AR) once it has flipped open\n" +
            "  --cards             open a card offer half a second into the run (with --play and --pick)\n" +
            "  --powerups          give the run the Orbs and AcidBall cards and keep throwing ninja stars (with --play and --pick)\n" +
            "  --bonus             with --play and --pick: send out the bonus room's golden bug in the first room\n" +
            "  --ride              keep the player beside the locomotive and take the first card of every offer (with --play)\n" +
            "  --hit               with --ride: the train takes a 7-point hit every 1.5 s of game time\n" +
            "  --tab NAME          open the menu tab NAME (Weapons, Armor, Skills, Gifts, Home, Ranks, Runs) as soon as the menu shows\n" +
            "  --enemies SCENE     with --play and --pick: stage the enemies (wave: elites in the first batch; status: burning and frozen;\n" +
            "                      snail: exploding snails by the train; crowd: one of each kind around the player)\n" +
            "  --boss              go straight to the boss room of the run's theme (with --play and --pick)\n" +
            "  --version           print the game's name, version, commit and content version, and exit\n" +
            "  --icon PATH         write the game's icon as a 256x256 PNG (for desktop entries and app bundles), and exit\n" +
            "  --show SCREEN       bring up a screen half a second in: win or lose (with --play: the rooms end, the train is\n" +
            "                      wrecked), clear (the clear-data question on the menu)\n",
    };

    /// <summary>The file that the running copy holds in the config folder, so a second copy on the same folders steps back.</summary>
    public const string LockFileName = "railguard.lock";

    /// <summary>What a second copy says before it exits with code 1.</summary>
    public static string AlreadyRunning => App.Name + " is already running with this data folder.";

    /// <summary>Opens the window, runs the game until it closes, and returns the exit code (2 for a bad command line).</summary>
    public static int Main(string[] args)
    {
        ParentConsole.Attach();
        // Before any native memory is touched: the heap settings only help if they come first.
        GlibcHeap.Configure();
        if (Array.IndexOf(args, "--version") >= 0)
        {
            Console.Out.WriteLine(App.BuildLine);
            return 0;
        }
        string? iconFile = TakeValue(ref args, "--icon");
        if (iconFile is not null)
        {
            if (iconFile.Length > 0 && Hearth.Desktop.PictureImage.SavePng(Railguard.Art.AppArt.WindowIcon, 256, Path.GetFullPath(iconFile))) return 0;
            Console.Error.WriteLine($"--icon needs a PNG file that can be written, not '{iconFile}'.");
            return 2;
        }
        // The game's own option: start the run from the menu at once (for smoke runs of the in-run interface).
        bool autoPlay = System.Array.IndexOf(args, "--play") >= 0;
        bool autoBack = System.Array.IndexOf(args, "--back") >= 0;
        bool autoRide = System.Array.IndexOf(args, "--ride") >= 0;
        bool autoHit = System.Array.IndexOf(args, "--hit") >= 0;
        bool autoCards = System.Array.IndexOf(args, "--cards") >= 0;
        bool autoPowerups = System.Array.IndexOf(args, "--powerups") >= 0;
        bool autoBoss = System.Array.IndexOf(args, "--boss") >= 0;
        bool autoBonus = System.Array.IndexOf(args, "--bonus") >= 0;
        args = System.Array.FindAll(args, a => a is not ("--play" or "--back" or "--ride" or "--hit" or "--cards" or "--powerups" or "--bonus" or "--boss"));
        string? pick = TakeValue(ref args, "--pick");
        string? openTab = TakeValue(ref args, "--tab");
        string? enemyScene = TakeValue(ref args, "--enemies");
        string? showScreen = TakeValue(ref args, "--show");
        if (showScreen is not null && System.Array.IndexOf(AutoShow.Screens, showScreen) < 0)
        {
            Console.Error.WriteLine($"--show takes {string.Join(", ", AutoShow.Screens)}, not '{showScreen}'.");
            return 2;
        }
        if (enemyScene is not null && !System.Linq.Enumerable.Contains(AutoEnemies.Scenes, enemyScene))
        {
            Console.Error.WriteLine($"--enemies takes {string.Join(", ", AutoEnemies.Scenes)}, not '{enemyScene}'.");
            return 2;
        }
        GunType pickedGun = default;
        if (pick is not null && !Enum.TryParse(pick, ignoreCase: false, out pickedGun))
        {
            Console.Error.WriteLine($"--pick takes Pistol, Shotgun or AR, not '{pick}'.");
            return 2;
        }
        HostOptions options;
        try
        {
            options = HostOptions.Parse(args);
        }
        catch (HostOptionsException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.Write(HostOptions.Usage(App));
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.Out.Write(HostOptions.Usage(App));
            return 0;
        }

        AppPaths paths = options.DataDir is null ? AppPaths.Default(App.Name) : AppPaths.UnderFolder(options.DataDir);
        // Two copies on one set of folders would overwrite each other's saves and settings: the first holds
        // the lock for as long as it runs.
        using InstanceLock? held = InstanceLock.TryAcquire(paths.ConfigFolder, LockFileName, out bool heldElsewhere, out string? lockProblem);
        var platform = new DesktopPlatform();
        using var host = new DesktopHost(options);
        host.WindowIcon = Railguard.Art.AppArt.WindowIcon;
        int code;
        using (var engine = new Engine(new EngineOptions
        {
            App = App,
            Paths = paths,
            Seed = options.Seed,
            Platform = platform,
            Input = new DesktopInput(),
            ConsoleLog = true,
            ConsoleLevel = options.Verbose ? LogLevel.Info : LogLevel.Error,
        }))
        {
            if (heldElsewhere)
            {
                engine.Log.Error(AlreadyRunning); // the console shows it too
                return 1;
            }
            if (lockProblem is not null)
                engine.Log.Warning($"Could not take the lock file in {paths.ConfigFolder} ({lockProblem}); a second copy on these folders would not be stopped.");
            platform.Log = engine.Log;
            Haptics.Of(engine).Backend = new GamepadHaptics();
            // The player's settings come before the window, so its first frame already has their size, mode and vsync.
            SettingsManager settings = SettingsManager.Load(engine);
            var window = new SettingsWindow(settings, host, options);
            try
            {
                host.Open(App.WindowTitle, withAudio: true, log: engine.Log, window: SettingsWindow.Of(settings.Current));
            }
            catch (WindowUnavailableException e)
            {
                engine.Log.Error(e.Message); // the console log shows it on standard error
                return 1;
            }
            host.Attach(engine);
            window.Follow();
            GameSetup.Configure(engine, settings: settings);
            if (autoPlay) engine.AddSystem(FramePhase.EarlyUpdate, new AutoPlay());
            if (autoBack) engine.AddSystem(FramePhase.EarlyUpdate, new AutoBack(afterPlay: autoPlay));
            if (openTab is not null) engine.AddSystem(FramePhase.EarlyUpdate, new OpenTab(openTab));
            if (pick is not null) engine.AddSystem(FramePhase.EarlyUpdate, new AutoPick(pickedGun));
            if (autoRide || autoHit) engine.AddSystem(FramePhase.EarlyUpdate, new AutoRide(autoHit));
            if (enemyScene is not null) engine.AddSystem(FramePhase.EarlyUpdate, new AutoEnemies(enemyScene));
            if (autoCards || autoPowerups) engine.AddSystem(FramePhase.EarlyUpdate, new AutoPowerups(autoCards, autoPowerups));
            if (autoBoss) engine.AddSystem(FramePhase.EarlyUpdate, new AutoBoss());
            if (autoBonus) engine.AddSystem(FramePhase.EarlyUpdate, new AutoBonus());
            if (showScreen is not null) engine.AddSystem(FramePhase.EarlyUpdate, new AutoShow(showScreen));
            try
            {
                engine.Scenes.LoadNow(GameSetup.BootScene);
                code = host.Run();
                window.Remember();
                engine.Log.Info($"Closing after {host.FramesDrawn} frames.");
            }
            catch (Exception e)
            {
                // Saves are written whole or not at all, so stopping here loses nothing already saved;
                // say where the log is so the player can send it with a report.
                engine.Log.Error($"The game stopped because of an error it could not recover from: {e}");
                Console.Error.WriteLine($"{App.Name} stopped because of an error. The log is in {engine.Paths.LogFolder}.");
                code = 1;
            }
        }
        Console.Out.Flush();
        return code;
    }

    // Removes "name value" from the arguments and returns the value (none when the option is absent or has no value).
    private static string? TakeValue(ref string[] args, string name)
    {
        int at = Array.IndexOf(args, name);
        if (at < 0) return null;
        string? value = at + 1 < args.Length ? args[at + 1] : null;
        var rest = new System.Collections.Generic.List<string>(args);
        rest.RemoveRange(at, value is null ? 1 : 2);
        args = rest.ToArray();
        return value ?? string.Empty;
    }
}
