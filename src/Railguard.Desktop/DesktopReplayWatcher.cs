using System;
using Hearth;
using Hearth.Desktop;
using Hearth.Replay;

namespace Railguard.Desktop;

/// <summary>
/// Watch on the Runs page: the replay plays in the window in the game's place, and when it ends (or Escape is
/// pressed) its end line goes to the game's log and the game comes back where it was.
/// </summary>
public sealed class DesktopReplayWatcher : IReplayWatcher
{
    private readonly DesktopHost host;
    private readonly Engine game;
    private readonly AppIdentity app;
    private ReplaySession? session;

    /// <summary>Watches in <paramref name="host"/>'s window, coming back to <paramref name="game"/>.</summary>
    public DesktopReplayWatcher(DesktopHost host, Engine game, AppIdentity app)
    {
        this.host = host ?? throw new ArgumentNullException(nameof(host));
        this.game = game ?? throw new ArgumentNullException(nameof(game));
        this.app = app ?? throw new ArgumentNullException(nameof(app));
        host.DriverFinished += Finished;
    }

    /// <inheritdoc/>
    public string? Watch(string path)
    {
        if (session is not null) return "A replay is already playing.";
        try
        {
            session = ReplaySession.Open(path, app: app);
        }
        catch (ReplayFileException e)
        {
            return e.Message;
        }
        finally
        {
            // Opening built the replay's game on this thread: the game's frame goes on with the game's engine.
            game.MakeCurrent();
        }
        game.Log.Info($"Watching the replay {path}.");
        host.Attach(session.Engine);
        var driver = new ReplayDriver(session.Player) { HoldAtEnd = true };
        ReplaySession playing = session;
        driver.Ended += () =>
        {
            playing.Player.Finish(playing.Engine.Log);
            game.Log.Info(playing.Player.EndLine());
        };
        host.Driver = driver;
        return null;
    }

    private void Finished(IFrameDriver driver)
    {
        if (session is null || driver is not ReplayDriver replay) return;
        session.Dispose();
        session = null;
        game.MakeCurrent();
        if (replay.Left) game.Log.Info("Replay left before its end.");
        // The Escape that left the replay is still down as the game comes back: it must not close the page too.
        game.Input.UseUpHeldKeys();
        host.Attach(game);
    }
}
