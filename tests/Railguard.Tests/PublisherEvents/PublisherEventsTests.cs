/*
 * Checks how level starts and ends are reported: as a readable line in the log and as one JSON
 * object per line in a file in the log folder. PublisherEvents registers itself as a service, logs
 * each report and passes it to its Sdk, which writes the file. The tests cover the normal path, a
 * file that cannot be written, scores JSON cannot express and the rotation of a file that has
 * grown too large.
 */
using System.IO;
using Forgekit;
using Hearth;
using Railguard;

namespace Railguard.Tests.PublisherEventsTests;

public class PublisherEventsTests
{
    [Fact]
    public void Reports_are_logged_with_the_publisher_prefix_and_appended_as_json_lines_beside_the_logs()
    {
        using Engine engine = TestGame.WithRegistry();
        using LogCapture cap = engine.Log.StartCapture();
        PublisherEvents events = new GameObject("Publisher").AddComponent<PublisherEvents>();

        // Adding the component is enough to register it; no frame has been stepped yet.
        Assert.Same(events, ServiceLocator.service.Get<PublisherEvents>());
        Assert.True(cap.Has(LogLevel.Info, "Brightsail : InitNewSdk"));

        events.OnLevelStarted(3);
        events.OnLevelEnd(true, 10, 3);
        // The fraction shows that the decimal point is written the same way in the log and in the
        // file.
        events.OnLevelEnd(false, 5.5f, 4);

        Assert.True(cap.Has(LogLevel.Info, "Brightsail : OnLevelStarted (3)"));
        Assert.True(cap.Has(LogLevel.Info, "Brightsail : OnGameFinished (completed: True,score: 10,levelNumber: 3)"));
        Assert.True(cap.Has(LogLevel.Info, "Brightsail : OnGameFinished (completed: False,score: 5.5,levelNumber: 4)"));

        string file = Path.Combine(engine.Paths.LogFolder, "analytics.jsonl");
        Assert.Equal(file, events.Sdk!.FilePath);
        string[] lines = File.ReadAllLines(file);
        Assert.Equal(3, lines.Length);
        Assert.Contains("\"event\":\"game_started\",\"levelNumber\":3", lines[0]);
        // JSON wants its booleans in lower case, while the log line above has the "True" of .NET.
        Assert.Contains("\"event\":\"game_finished\",\"completed\":true,\"score\":10,\"levelNumber\":3", lines[1]);
        Assert.Contains("\"completed\":false,\"score\":5.5,\"levelNumber\":4", lines[2]);
    }

    [Fact]
    public void An_unwritable_report_file_warns_once_and_the_game_goes_on()
    {
        using Engine engine = TestGame.WithRegistry();
        using LogCapture cap = engine.Log.StartCapture();
        // A folder where the file should be makes every append fail.
        Directory.CreateDirectory(Path.Combine(engine.Paths.LogFolder, "analytics.jsonl"));
        PublisherEvents events = new GameObject("Publisher").AddComponent<PublisherEvents>();

        // Both reports fail to reach the file, but only the first failure warns, so a bad disk
        // does not flood the log.
        events.OnLevelStarted(1);
        events.OnLevelEnd(false, 5, 1);

        Assert.Single(cap.Messages(LogLevel.Warning).FindAll(m => m.StartsWith("Analytics reports cannot be written")));
        Assert.True(cap.Has(LogLevel.Info, "Brightsail : OnGameFinished (completed: False,score: 5,levelNumber: 1)"));
        // The count covers reports made, not reports written: it is 2 although the file took none.
        Assert.Equal(2, events.Sdk!.ReportCount);
    }

    [Fact]
    public void A_score_that_is_not_a_number_is_reported_as_null_with_a_warning_and_the_next_reports_go_on()
    {
        using Engine engine = TestGame.WithRegistry();
        using LogCapture cap = engine.Log.StartCapture();
        PublisherEvents events = new GameObject("Publisher").AddComponent<PublisherEvents>();

        // JSON has no literal for NaN or infinity, so writing them as they are would make the line
        // unreadable to a parser.
        events.OnLevelEnd(true, float.NaN, 2);
        events.OnLevelEnd(false, float.PositiveInfinity, 2);
        events.OnLevelStarted(3);

        string[] lines = File.ReadAllLines(events.Sdk!.FilePath);
        Assert.Equal(3, lines.Length);
        Assert.Contains("\"completed\":true,\"score\":null,\"levelNumber\":2", lines[0]);
        Assert.Contains("\"completed\":false,\"score\":null,\"levelNumber\":2", lines[1]);
        Assert.Contains("\"event\":\"game_started\",\"levelNumber\":3", lines[2]);
        // One warning for each bad score, unlike the write failure, which warns once for all
        // reports.
        Assert.Equal(2, cap.Messages(LogLevel.Warning).FindAll(m => m.StartsWith("Analytics: the score ") && m.EndsWith("is not a finite number; it is reported as null.")).Count);
        // The log line keeps the raw value, so the cause of the null can still be found there.
        Assert.True(cap.Has(LogLevel.Info, "Brightsail : OnGameFinished (completed: True,score: NaN,levelNumber: 2)"));
    }

    [Fact]
    public void The_report_file_rotates_like_the_log()
    {
        using Engine engine = TestGame.WithRegistry();
        string folder = Path.Combine(engine.Paths.LogFolder, "rotation");
        // A folder of its own keeps these files apart from the engine's log, and 400 bytes is
        // small enough to fill several times over.
        using var sdk = new BrightsailAnalytics(folder, engine.Log, () => engine.Platform.LocalNow, maxBytes: 400);
        // Sixty reports overflow the file more often than there are numbered copies, so the oldest
        // ones must be dropped.
        for (int i = 0; i < 60; i++) sdk.GameStarted(i);

        string file = Path.Combine(folder, BrightsailAnalytics.FileName);
        Assert.True(File.Exists(file + ".1"));
        Assert.True(File.Exists(file + ".3"));
        // Three numbered copies are the limit: a fourth would mean that old files pile up.
        Assert.False(File.Exists(file + ".4"));
        // The bound is above the 400 given, so a file may run somewhat past maxBytes, but not by
        // 100 bytes or more.
        foreach (string f in Directory.GetFiles(folder)) Assert.True(new FileInfo(f).Length < 500, f);
        // The last report may itself have triggered a rotation. The current file is then missing
        // or empty and the report sits in the ".1" copy.
        string newest = File.Exists(file) && new FileInfo(file).Length > 0 ? File.ReadAllText(file) : File.ReadAllText(file + ".1");
        Assert.Contains("\"levelNumber\":59", newest);
    }
}
