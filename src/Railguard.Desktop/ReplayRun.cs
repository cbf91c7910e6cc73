using System;
using System.Collections.Generic;
using Hearth;
using Hearth.Desktop;
using Hearth.Replay;
using Railguard.Bots.Staging;

#pragma warning disable RS0030 // a replay's end line is printed on the terminal as well as logged

namespace Railguard.Desktop;

/// <summary>The program's replays: a replay file checked and played in the window, and the session's own runs recorded.</summary>
public static class ReplayRun
{
    /// <summary>Why the <c>--replay</c> file cannot be played, or none (also when no replay was asked for).</summary>
    public static string? Refusal(ParsedOptions parsed)
    {
        ArgumentNullException.ThrowIfNull(parsed);
        if (parsed.Text(ReplayOptions.Replay) is not { } path) return null;
        try
        {
            ReplaySession.Check(path);
            return null;
        }
        catch (ReplayFileException e)
        {
            return e.Message;
        }
    }

    /// <summary><c>--replay FILE</c>: the replay plays in the window and its end line is printed; 0 on a match, 1 otherwise.</summary>
    public static int Play(Engine engine, DesktopHost host, ParsedOptions parsed, AppIdentity app)
    {
        ArgumentNullException.ThrowIfNull(parsed);
        string path = parsed.Text(ReplayOptions.Replay)!;
        int speed = int.Parse(parsed.Text(ReplayOptions.Speed) ?? "1", System.Globalization.CultureInfo.InvariantCulture);
        ReplaySession session;
        try
        {
            session = ReplaySession.Open(path, app: app, consoleLog: true, consoleLevel: LogLevel.Error);
        }
        catch (ReplayFileException e)
        {
            engine.MakeCurrent();
            return GameRun.Fail(engine, e.Message);
        }
        using (session)
        {
            // A screenshot run holds the end on screen until its frames are done.
            var driver = new ReplayDriver(session.Player) { HoldAtEnd = host.SmokeFrames is not null, Speed = speed };
            driver.Ended += () => { if (driver.HoldAtEnd) session.Player.Finish(session.Engine.Log); };
            host.Attach(session.Engine);
            host.Driver = driver;
            host.DriverFinished += _ => host.Stop();
            host.Run();
            string line = driver.Left ? "Replay left before its end." : session.Player.EndLine();
            bool match = !driver.Left && (driver.HoldAtEnd ? session.Player.Matches : session.Player.Finish(session.Engine.Log));
            engine.MakeCurrent();
            engine.Log.Info(line);
            Console.Out.WriteLine(line);
            Console.Out.Flush();
            host.Attach(engine);
            return match ? 0 : 1;
        }
    }

    /// <summary>
    /// Marks the session's runs as not replayable when a staging moves the game outside the input, and with
    /// <c>--record FILE</c> has each finished run's replay written to that file too.
    /// </summary>
    public static void MarkStaged(Engine engine, IReadOnlyList<IStaging> staged, ParsedOptions parsed)
    {
        ReplayRecorder recorder = ReplayRecorder.Of(engine)!;
        foreach (IStaging s in staged)
        {
            if (s.ThroughInput) continue;
            recorder.NotReplayable = $"staged with {s.GetType().Name}, which moves the game outside the input.";
            engine.Log.Info("Runs of this session are not replayable: " + recorder.NotReplayable);
            break;
        }
        if (parsed.Text(ReplayOptions.Record) is { } path) recorder.AlsoSaveTo = path;
    }
}
