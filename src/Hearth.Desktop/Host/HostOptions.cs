using System;
using System.Globalization;
using System.IO;

namespace Hearth.Desktop;

/// <summary>
/// The desktop host's command-line options: <see cref="AddTo"/> puts them in a program's option table
/// (the player's options, then the ones for measuring and testing), and <see cref="From"/> reads them back.
/// </summary>
public sealed class HostOptions
{
    private static readonly string[] OverlapChoices = { "auto", "always", "never" };
    private static readonly System.Buffers.SearchValues<char> SizeSeparators = System.Buffers.SearchValues.Create("xX");

    /// <summary>The heading of the options for measuring and testing the game.</summary>
    public const string TestingSection = "Measuring and testing";

    /// <summary>Adds the host's options to <paramref name="table"/>.</summary>
    public static void AddTo(OptionTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        table.Add(CommandOption.Custom("--data-dir", "DIR", "keep saves, settings and logs under DIR (DIR/saves, DIR/config, DIR/logs)", DataFolder))
            .Add(CommandOption.Whole("--seed", "N", "seed the game's random numbers with the integer N"))
            .Add(CommandOption.Flag("--fullscreen", "start in full screen (F11 or Alt+Enter toggles it)"))
            .Add(CommandOption.Custom("--size", "WxH", $"open the window W pixels wide and H high (default {DesktopHost.DefaultWidth}x{DesktopHost.DefaultHeight})", v => Size(v, "--size")))
            .Add(CommandOption.Flag("--verbose", "show every log line on the console, not only errors"))
            .Add(CommandOption.Whole("--smoke", "N", "run N frames, then exit", least: 1) with { Section = TestingSection })
            .Add(CommandOption.Custom("--screenshot", "PATH", "with --smoke: save the last frame as a PNG file at PATH", Screenshot) with { Section = TestingSection })
            .Add(CommandOption.Text("--shot-after", "TEXT", "with --screenshot: save the frame after the first log line containing TEXT instead of the last") with { Section = TestingSection })
            .Add(CommandOption.Flag("--frame-stats", "log frame-time percentiles (engine, world, interface, swap) every 5 s and at exit") with { Section = TestingSection })
            .Add(CommandOption.Flag("--uncapped", "run frames as fast as they come instead of at the frame cap (for measuring)") with { Section = TestingSection })
            .Add(CommandOption.Choice("--overlap", "WHEN", "when the game steps while the driver draws the frame before: auto (while frames\n" +
                "run behind the frame cap; the default), always, or never", OverlapChoices) with
            { Section = TestingSection })
            .AddRule(static o => o.Has("--screenshot") && !o.Has("--smoke") ? "--screenshot needs --smoke N (the screenshot is of the last of N frames)." : null)
            .AddRule(static o => o.Has("--shot-after") && !o.Has("--screenshot") ? "--shot-after needs --screenshot PATH (it says which frame the screenshot is of)." : null);
    }

    /// <summary>The host's options among those <paramref name="parsed"/> holds.</summary>
    public static HostOptions From(ParsedOptions parsed)
    {
        ArgumentNullException.ThrowIfNull(parsed);
        return new HostOptions
        {
            ShowHelp = parsed.HelpAsked,
            DataDir = parsed.Text("--data-dir"),
            Seed = parsed.Find<int>("--seed"),
            SmokeFrames = parsed.Find<int>("--smoke"),
            ScreenshotPath = parsed.Text("--screenshot"),
            ScreenshotAfter = parsed.Text("--shot-after"),
            WindowSize = parsed.Get("--size", (DesktopHost.DefaultWidth, DesktopHost.DefaultHeight)),
            SizeGiven = parsed.Has("--size"),
            Fullscreen = parsed.Has("--fullscreen"),
            Verbose = parsed.Has("--verbose"),
            FrameStats = parsed.Has("--frame-stats"),
            Uncapped = parsed.Has("--uncapped"),
            Overlap = parsed.Get("--overlap", "auto") switch
            {
                "always" => FrameOverlap.Always,
                "never" => FrameOverlap.Never,
                _ => FrameOverlap.WhenBehind,
            },
        };
    }

    /// <summary>Reads a command line of the host's options only (tools and tests); fails with a <see cref="HostOptionsException"/> that says what is wrong.</summary>
    public static HostOptions Parse(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var table = new OptionTable("host");
        AddTo(table);
        try
        {
            return From(table.Parse(args));
        }
        catch (OptionException e)
        {
            throw new HostOptionsException(e.Message, e);
        }
    }

    /// <summary>Folder for saves, settings and logs; none means the per-user folders.</summary>
    public string? DataDir { get; private init; }

    /// <summary>The random seed; none seeds from the clock.</summary>
    public int? Seed { get; private init; }

    /// <summary>Frames to run before exiting; none runs until the window closes.</summary>
    public int? SmokeFrames { get; private init; }

    /// <summary>Where to save the last frame (full path), or none.</summary>
    public string? ScreenshotPath { get; private init; }

    /// <summary>With <see cref="ScreenshotPath"/>: the screenshot is of the frame after the first log line containing this text (the last frame if it never comes), or none.</summary>
    public string? ScreenshotAfter { get; private init; }

    /// <summary>The window's width and height at start, in pixels.</summary>
    public (int Width, int Height) WindowSize { get; private init; } = (DesktopHost.DefaultWidth, DesktopHost.DefaultHeight);

    /// <summary>Whether <c>--size</c> was given (it then wins over the remembered size for this start).</summary>
    public bool SizeGiven { get; private init; }

    /// <summary>Whether to start in full screen.</summary>
    public bool Fullscreen { get; private init; }

    /// <summary>Whether the console shows every log line (otherwise errors only; the log file keeps all).</summary>
    public bool Verbose { get; private init; }

    /// <summary>Whether frame-time percentiles go to the log every few seconds and at exit.</summary>
    public bool FrameStats { get; private init; }

    /// <summary>Whether frames run as fast as they come, with no frame cap.</summary>
    public bool Uncapped { get; private init; }

    /// <summary>When the engine steps while the driver draws the frame before.</summary>
    public FrameOverlap Overlap { get; private init; }

    /// <summary>Whether only the usage was asked for.</summary>
    public bool ShowHelp { get; private init; }

    private static string DataFolder(string dir)
    {
        if (dir.Trim().Length == 0) throw new OptionException("--data-dir needs a folder name.");
        string full = FullPath(dir, "--data-dir");
        if (File.Exists(full)) throw new OptionException($"--data-dir needs a folder; '{dir}' is a file.");
        if (FileAbove(full) is string file)
            throw new OptionException($"--data-dir needs a folder; '{dir}' lies under '{file}', which is a file.");
        return full;
    }

    private static string Screenshot(string shot)
    {
        if (!shot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new OptionException($"--screenshot writes a PNG file; '{shot}' does not end in .png.");
        return FullPath(shot, "--screenshot");
    }

    // The nearest existing path above a folder, when it is a file: no folder can be made under it.
    private static string? FileAbove(string folder)
    {
        for (string? up = Path.GetDirectoryName(folder); !string.IsNullOrEmpty(up); up = Path.GetDirectoryName(up))
        {
            if (File.Exists(up)) return up;
            if (Directory.Exists(up)) return null;
        }
        return null;
    }

    private static (int, int) Size(string text, string option)
    {
        int x = text.AsSpan().IndexOfAny(SizeSeparators);
        if (x <= 0
            || !int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int h))
            throw new OptionException($"{option} needs a size like 1280x720; '{text}' is not one.");
        if (w < MinWidth || h < MinHeight || w > 16384 || h > 16384)
            throw new OptionException($"{option} must be between {MinWidth}x{MinHeight} and 16384x16384; got {text}.");
        return (w, h);
    }

    /// <summary>The smallest window width the host allows.</summary>
    public const int MinWidth = 270;

    /// <summary>The smallest window height the host allows.</summary>
    public const int MinHeight = 480;

    private static string FullPath(string path, string option)
    {
        try
        {
            return Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new OptionException($"{option}: '{path}' is not a usable path ({e.Message}).");
        }
    }
}
