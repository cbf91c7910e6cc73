using System;
using Hearth;
using Hearth.Desktop;

#pragma warning disable RS0030 // a crash is told on the terminal too, with where the log is

namespace Railguard.Desktop;

/// <summary>One session of the game in the window: from the boot scene until the window closes, a crash reported, not thrown.</summary>
public static class GameRun
{
    /// <summary>Loads the boot scene and runs frames until the window closes or the game quits, then calls <paramref name="afterRun"/>; gives the exit code.</summary>
    public static int Play(Engine engine, DesktopHost host, string gameName, Action? afterRun = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        return Play(engine, host.Run, () => host.FramesDrawn, gameName, afterRun, Console.Error);
    }

    // The session around any frame loop: the last resort for an error nothing else handled, which is logged
    // and told on <paramref name="console"/> with where the log is, for exit code 1.
    internal static int Play(Engine engine, Func<int> runFrames, Func<int> framesDrawn, string gameName, Action? afterRun, System.IO.TextWriter console)
    {
        try
        {
            engine.Scenes.LoadNow(GameSetup.BootScene);
            int code = runFrames();
            afterRun?.Invoke();
            engine.Log.Info($"Closing after {framesDrawn()} frames.");
            return code;
        }
        catch (Exception e)
        {
            // Saves are written whole or not at all, so stopping here loses nothing already saved;
            // say where the log is so the player can send it with a report.
            engine.Log.Error($"The game stopped because of an error it could not recover from: {e}");
            console.WriteLine($"{gameName} stopped because of an error. The log is in {engine.Paths.LogFolder}.");
            return 1;
        }
        finally
        {
            Console.Out.Flush();
        }
    }

    /// <summary>Logs <paramref name="reason"/> as an error (the console log shows it on standard error too); gives exit code 1.</summary>
    public static int Fail(Engine engine, string reason)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Log.Error(reason);
        return 1;
    }
}
