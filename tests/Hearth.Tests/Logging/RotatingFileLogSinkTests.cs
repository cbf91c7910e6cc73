/*
 * Checks the log sink that writes to a file and renames it away when it grows too large. Each test
 * writes entries into a new folder and then reads the files back from disk. Old files carry the
 * suffixes .1, .2 and so on, up to the number to keep.
 */
using System;
using System.IO;
using Hearth;
using Hearth.Testing;

namespace Hearth.Tests.Logging;

public class RotatingFileLogSinkTests
{
    /// <summary>
    /// A fixed clock makes the time in each written line predictable, so whole lines can be
    /// compared.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 12, 22, 12, 0, 0);

    [Fact]
    public void The_file_rotates_past_its_size_and_keeps_only_so_many_old_ones()
    {
        string dir = HeadlessEngine.NewFolder("log");
        using (var sink = new RotatingFileLogSink(dir, "game.log", () => Noon, maxBytes: 200, keep: 2))
        {
            // Each line takes about 50 bytes, so 40 lines come to some 2000 bytes, many times the
            // 200 allowed, and old files have to be dropped.
            for (int i = 0; i < 40; i++) sink.Write(new LogEntry(LogLevel.Info, $"line {i:00} of the log", 1));
        }
        string log = Path.Combine(dir, "game.log");
        Assert.True(File.Exists(log + ".1"));
        Assert.True(File.Exists(log + ".2"));
        Assert.False(File.Exists(log + ".3"));
        // The limit leaves room for one more line of about 50 bytes on top of the 200.
        foreach (string f in Directory.GetFiles(dir)) Assert.True(new FileInfo(f).Length < 260, f);
        // The newest line is in the current file (or the one just rotated), written with its time and level.
        string newest = File.Exists(log) && new FileInfo(log).Length > 0 ? File.ReadAllText(log) : File.ReadAllText(log + ".1");
        Assert.Contains("2026-12-22 12:00:00.000 [info] line 39 of the log", newest);
    }

    [Fact]
    public void Logging_goes_on_when_the_files_were_removed_from_outside()
    {
        string dir = HeadlessEngine.NewFolder("log");
        using var sink = new RotatingFileLogSink(dir, "game.log", () => Noon, maxBytes: 120, keep: 1);
        sink.Write(new LogEntry(LogLevel.Warning, "before", 1));
        File.Delete(Path.Combine(dir, "game.log"));
        for (int i = 0; i < 10; i++) sink.Write(new LogEntry(LogLevel.Error, $"after {i}", 2));
        // Ten lines exceed 120 bytes, so the last may sit in the current file or a rotated one.
        // All files are searched.
        string all = string.Join("\n", Array.ConvertAll(Directory.GetFiles(dir), File.ReadAllText));
        Assert.Contains("[error] after 9", all);
    }

    [Fact]
    public void Two_writers_on_one_file_only_append_so_no_line_is_lost_or_spliced()
    {
        string dir = HeadlessEngine.NewFolder("log");
        using (var a = new RotatingFileLogSink(dir, "game.log", () => Noon))
        using (var b = new RotatingFileLogSink(dir, "game.log", () => Noon))
        {
            for (int i = 0; i < 50; i++)
            {
                a.Write(new LogEntry(LogLevel.Info, $"first copy, line {i} with some length to it", 1));
                if (i % 10 == 0) b.Write(new LogEntry(LogLevel.Error, $"second copy {i}", 1));
            }
        }
        string[] lines = File.ReadAllLines(Path.Combine(dir, "game.log"));
        // The second sink writes when i is 0, 10, 20, 30 and 40, so 50 + 5 = 55 lines.
        Assert.Equal(55, lines.Length);
        // Whole lines are matched, so one with another writer's text mixed in would not count.
        for (int i = 0; i < 50; i++) Assert.Contains($"2026-12-22 12:00:00.000 [info] first copy, line {i} with some length to it", lines);
        for (int i = 0; i < 50; i += 10) Assert.Contains($"2026-12-22 12:00:00.000 [error] second copy {i}", lines);
    }
}
