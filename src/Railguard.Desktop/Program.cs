using System;
using Hearth;
using Hearth.Desktop;
using Railguard.Bots.Staging;

#pragma warning disable RS0030 // the program's entry point talks to the terminal: usage, bad command lines, and where the log is when it stops

namespace Railguard.Desktop;

/// <summary>Starts the game in a desktop window.</summary>
public static class Program
{
    // The game's name for its folders, log, window and usage.
    private static readonly AppIdentity App = BuildInfo.Identity("Railguard", "Railguard.Desktop");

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
        if (GameOptions.Table(App.CommandName).ParseOrStop(args, Console.Out, Console.Error, out int stop) is not { } parsed) return stop;
        if (ReleaseOptions.Answer(parsed, App) is int answered) return answered;
        HostOptions options = HostOptions.From(parsed);
        AppPaths paths = options.DataDir is null ? AppPaths.Default(App.Name) : AppPaths.UnderFolder(options.DataDir);
        // Two copies on one set of folders would overwrite each other's saves and settings: the first holds
        // the lock for as long as it runs.
        using InstanceLock? held = InstanceLock.TryAcquire(paths.ConfigFolder, LockFileName, out bool heldElsewhere, out string? lockProblem);
        // Before the engine opens the log: the running copy's log is its own, and a second copy says so on the terminal only.
        if (heldElsewhere)
        {
            Console.Error.WriteLine("[error] " + AlreadyRunning);
            return 1;
        }
        var platform = new DesktopPlatform();
        var input = new StagedInput(new DesktopInput());
        using var host = new DesktopHost(options) { WindowIcon = Railguard.Art.AppArt.WindowIcon, PictureFolder = paths.LogFolder };
        using var engine = new Engine(new EngineOptions
        {
            App = App,
            Paths = paths,
            Seed = options.Seed,
            Platform = platform,
            Input = input,
            ConsoleLog = true,
            ConsoleLevel = options.Verbose ? LogLevel.Info : LogLevel.Error,
        });
        if (lockProblem is not null)
            engine.Log.Warning($"Could not take the lock file in {paths.ConfigFolder} ({lockProblem}); a second copy on these folders would not be stopped.");
        platform.Log = engine.Log;
        Haptics.Of(engine).Backend = new GamepadHaptics();
        // A replay file that cannot be played is refused before any window opens.
        if (ReplayRun.Refusal(parsed) is { } refused) return GameRun.Fail(engine, refused);
        // The player's settings come before the window, so its first frame already has their size, mode and vsync.
        SettingsManager settings = SettingsManager.Load(engine);
        var window = new SettingsWindow(settings, host, options);
        try
        {
            host.Open(App.WindowTitle, withAudio: true, log: engine.Log, window: SettingsWindow.Of(settings.Current));
        }
        catch (WindowUnavailableException e)
        {
            return GameRun.Fail(engine, e.Message);
        }
        // The player asked for this size on the command line: the console says so even without --verbose.
        if (host.SizeCut is { } cut) Console.Error.WriteLine(cut);
        // From here on Ctrl+C and a shutdown close the window as its close button does.
        using CloseSignals signals = CloseSignals.Register(host);
        if (parsed.Has(ReplayOptions.Replay)) return ReplayRun.Play(engine, host, parsed, App);
        host.Attach(engine);
        window.Follow();
        GameSetup.Configure(engine, settings: settings);
        var watcher = new DesktopReplayWatcher(host, engine, App);
        engine.Scenes.BeforeFirstSceneLoad(() => Forgekit.ServiceLocator.service.Register<IReplayWatcher>(watcher));
        ReplayRun.MarkStaged(engine, StagingList.Stage(engine, parsed, input), parsed);
        return GameRun.Play(engine, host, App.Name, window.Remember);
    }
}
