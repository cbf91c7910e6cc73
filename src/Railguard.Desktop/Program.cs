using System;
using Hearth;
using Hearth.Desktop;

namespace Railguard.Desktop;

/// <summary>Starts the game in a desktop window.</summary>
public static class Program
{
    private const string GameUsage =
        "  --play              press Play as soon as the menu shows (smoke runs of the in-run interface)\n" +
        "  --tab NAME          open the menu tab NAME (Skills, Gifts, Home, Ranks, ...) as soon as the menu shows\n";

    /// <summary>Opens the window, runs the game until it closes, and returns the exit code (2 for a bad command line).</summary>
    public static int Main(string[] args)
    {
        // Before any native memory is touched: the heap settings only help if they come first.
        GlibcHeap.Configure();
        // The game's own option: start the run from the menu at once (for smoke runs of the in-run interface).
        bool autoPlay = System.Array.IndexOf(args, "--play") >= 0;
        if (autoPlay) args = System.Array.FindAll(args, a => a != "--play");
        string? openTab = null;
        int tabAt = System.Array.IndexOf(args, "--tab");
        if (tabAt >= 0)
        {
            if (tabAt + 1 >= args.Length)
            {
                Console.Error.WriteLine("--tab needs a tab name.");
                return 2;
            }
            openTab = args[tabAt + 1];
            args = System.Array.FindAll(args, a => a != "--tab" && !ReferenceEquals(a, openTab));
        }
        HostOptions options;
        try
        {
            options = HostOptions.Parse(args);
        }
        catch (HostOptionsException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.Write(HostOptions.Usage + GameUsage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.Out.Write(HostOptions.Usage + GameUsage);
            return 0;
        }

        var platform = new DesktopPlatform();
        using var host = new DesktopHost(options);
        int code;
        using (var engine = new Engine(new EngineOptions
        {
            Paths = options.DataDir is null ? AppPaths.Default() : AppPaths.UnderFolder(options.DataDir),
            Seed = options.Seed,
            Platform = platform,
            Input = new DesktopInput(),
            ConsoleLog = true,
        }))
        {
            platform.Log = engine.Log;
            Haptics.Of(engine).Backend = new GamepadHaptics();
            try
            {
                host.Open("Railguard", withAudio: true, log: engine.Log);
            }
            catch (WindowUnavailableException e)
            {
                engine.Log.Error(e.Message); // the console log shows it on standard error
                return 1;
            }
            host.Attach(engine);
            GameSetup.Configure(engine);
            if (autoPlay) engine.AddSystem(FramePhase.EarlyUpdate, new AutoPlay());
            if (openTab is not null) engine.AddSystem(FramePhase.EarlyUpdate, new OpenTab(openTab));
            try
            {
                engine.Scenes.LoadNow(GameSetup.BootScene);
                code = host.Run();
                engine.Log.Info($"Closing after {host.FramesDrawn} frames.");
            }
            catch (Exception e)
            {
                // Saves are written whole or not at all, so stopping here loses nothing already saved;
                // say where the log is so the player can send it with a report.
                engine.Log.Error($"The game stopped because of an error it could not recover from: {e}");
                Console.Error.WriteLine($"Railguard stopped because of an error. The log is in {engine.Paths.LogFolder}.");
                code = 1;
            }
        }
        Console.Out.Flush();
        return code;
    }
}
