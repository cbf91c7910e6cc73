using System;
using System.Globalization;
using System.IO;
using System.Text;
using System.Text.Json;
using Hearth;

namespace Railguard;

/// <summary>
/// Our stand-in for the publisher's analytics SDK. It accepts the three operations the game uses and
/// appends every report as one JSON line to <c>analytics.jsonl</c> in the log folder, so a designer can
/// read what would have been sent; the file rotates like the log (1 MB, three old ones kept). It never
/// blocks the game and never fails visibly: a file that cannot be written is reported once as a warning
/// and the reports are then only counted; a score that is not a finite number is written as null.
/// </summary>
public sealed class BrightsailAnalytics : IDisposable
{
    /// <summary>The file name beside the logs.</summary>
    public const string FileName = "analytics.jsonl";

    private readonly string folder;
    private readonly string path;
    private readonly Logger log;
    private readonly Func<DateTime> clock;
    private readonly long maxBytes;
    private RotatingFile? file;
    private bool writeFailed;

    /// <summary>A stand-in writing into <paramref name="folder"/>; the file rotates past <paramref name="maxBytes"/>.</summary>
    public BrightsailAnalytics(string folder, Logger log, Func<DateTime> clock, long maxBytes = 1_000_000)
    {
        this.folder = folder;
        path = Path.Combine(folder, FileName);
        this.log = log;
        this.clock = clock;
        this.maxBytes = maxBytes;
    }

    /// <summary>Where the reports go.</summary>
    public string FilePath => path;

    /// <summary>Number of reports accepted so far.</summary>
    public int ReportCount { get; private set; }

    /// <summary>
    /// Subscribes to the initialisation-finished notice. The stand-in is ready at once, so the callback
    /// runs right away (consent flags both true: nothing leaves the machine).
    /// </summary>
    public void OnInitFinished(Action<bool, bool> callback) => callback(true, true);

    /// <summary>Reports a game start.</summary>
    public void GameStarted(int levelNumber)
    {
        Write(w =>
        {
            w.WriteString("event", "game_started");
            w.WriteNumber("levelNumber", levelNumber);
        });
    }

    /// <summary>Reports a game finish.</summary>
    public void GameFinished(bool completed, float score, int levelNumber)
    {
        if (!float.IsFinite(score))
            log.Warning($"Analytics: the score {score.ToString(CultureInfo.InvariantCulture)} is not a finite number; it is reported as null.");
        Write(w =>
        {
            w.WriteString("event", "game_finished");
            w.WriteBoolean("completed", completed);
            if (float.IsFinite(score)) w.WriteNumber("score", score);
            else w.WriteNull("score"); // JSON has no NaN or infinity
            w.WriteNumber("levelNumber", levelNumber);
        });
    }

    /// <summary>Closes the report file.</summary>
    public void Dispose()
    {
        file?.Dispose();
        file = null;
    }

    private void Write(Action<Utf8JsonWriter> body)
    {
        ReportCount++;
        if (writeFailed) return;
        try
        {
            using var buffer = new MemoryStream();
            using (var w = new Utf8JsonWriter(buffer))
            {
                w.WriteStartObject();
                w.WriteString("time", clock().ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture));
                body(w);
                w.WriteEndObject();
            }
            file ??= new RotatingFile(folder, FileName, maxBytes);
            file.AppendLine(Encoding.UTF8.GetString(buffer.ToArray()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writeFailed = true;
            log.Warning($"Analytics reports cannot be written to {path}: {e.Message}");
        }
    }
}
