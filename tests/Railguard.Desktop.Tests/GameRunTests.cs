/*
 * Checks how GameRun.Play ends a session, on a headless engine with no window. The frame loop and
 * the frame count are passed in as delegates, so each test decides whether the loop throws or
 * returns. Log capture starts before Play, and a StringWriter takes the console text, so both can
 * be checked afterwards.
 */
using System;
using System.IO;
using Hearth;
using Hearth.Testing;

namespace Railguard.Desktop.Tests;

public class GameRunTests
{
    [Fact]
    public void An_error_nothing_else_handled_is_logged_told_with_where_the_log_is_and_exits_1()
    {
        using Engine engine = HeadlessEngine.Create();
        using LogCapture log = engine.Log.StartCapture();
        GameSetup.Configure(engine);
        var console = new StringWriter();
        bool afterRun = false;

        // The count of 7 would show up in a closing line, so the checks below can tell that a
        // broken loop logs none and skips the after-run callback.
        int code = GameRun.Play(engine, () => throw new InvalidOperationException("the frame loop broke"), () => 7, "Railguard", () => afterRun = true, console);

        Assert.Equal(1, code);
        Assert.True(log.HasPrefix(LogLevel.Error, "The game stopped because of an error it could not recover from: System.InvalidOperationException: the frame loop broke"));
        Assert.Equal($"Railguard stopped because of an error. The log is in {engine.Paths.LogFolder}.{Environment.NewLine}", console.ToString());
        Assert.False(afterRun);
        Assert.DoesNotContain(log.Messages(LogLevel.Info), m => m.StartsWith("Closing after", StringComparison.Ordinal));
    }

    [Fact]
    public void A_session_that_ends_well_gives_the_loops_code_and_logs_its_closing_line()
    {
        using Engine engine = HeadlessEngine.Create();
        using LogCapture log = engine.Log.StartCapture();
        GameSetup.Configure(engine);
        var console = new StringWriter();

        // Null is accepted when there is nothing to do after the run.
        int code = GameRun.Play(engine, () => 0, () => 7, "Railguard", null, console);

        Assert.Equal(0, code);
        Assert.True(log.Has(LogLevel.Info, "Closing after 7 frames."));
        Assert.Empty(console.ToString());
    }
}
