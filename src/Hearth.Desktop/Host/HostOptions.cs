using System;
using System.Globalization;
using System.IO;

namespace Hearth.Desktop;

/// <summary>The desktop program's command-line options.</summary>
public sealed class HostOptions
{
    /// <summary>What <c>--help</c> prints for <paramref name="app"/>: its command, the host's options, then its own.</summary>
    public static string Usage(AppIdentity app)
    {
        ArgumentNullException.ThrowIfNull(app);
        return $"Usage: {app.CommandName} [options]\n" + HostUsage + app.ExtraUsage;
    }

    private const string HostUsage =
        "  --data-dir DIR      keep saves, settings and logs under DIR (DIR/saves, DIR/config, DIR/logs)\n" +
        "  --seed N            seed the game's random numbers with the integer N\n" +
        "  --smoke N           run N frames, then exit\n" +
        "  --screenshot PATH   with --smoke: save the last frame as a PNG file at PATH\n" +
        "  --fullscreen        start in full screen (F11 or Alt+Enter toggles it)\n" +
        "  --size WxH          open the window W pixels wide and H high (default 540x960)\n" +
        "  --verbose           show every log line on the console, not only errors\n" +
        "  --frame-stats       log frame-time percentiles (engine, world, interface, swap) every 5 s and at exit\n" +
        "  --uncapped          run frames as fast as they come instead of at the frame cap (for measuring)\n" +
        "  --overlap WHEN      when the game steps while the driver draws the frame before: auto (while frames\n" +
        "                      run behind the frame cap; the default), always, or never\n" +
        "  --help              show this text\n";

    /// <summary>Folder for saves, settings and logs; none means the per-user folders.</summary>
    public string? DataDir { get; private set; }

    /// <summary>The random seed; none seeds from the clock.</summary>
    public int? Seed { get; private set; }

    /// <summary>Frames to run before exiting; none runs until the window closes.</summary>
    public int? SmokeFrames { get; private set; }

    /// <summary>Where to save the last frame (full path), or none.</summary>
    public string? ScreenshotPath { get; private set; }

    /// <summary>The window's width and height at start, in pixels.</summary>
    public (int Width, int Height) WindowSize { get; private set; } = (DesktopHost.DefaultWidth, DesktopHost.DefaultHeight);

    /// <summary>Whether <c>--size</c> was given (it then wins over the remembered size for this start).</summary>
    public bool SizeGiven { get; private set; }

    /// <summary>Whether to start in full screen.</summary>
    public bool Fullscreen { get; private set; }

    /// <summary>Whether the console shows every log line (otherwise errors only; the log file keeps all).</summary>
    public bool Verbose { get; private set; }

    /// <summary>Whether frame-time percentiles go to the log every few seconds and at exit.</summary>
    public bool FrameStats { get; private set; }

    /// <summary>Whether frames run as fast as they come, with no frame cap.</summary>
    public bool Uncapped { get; private set; }

    /// <summary>When the engine steps while the driver draws the frame before.</summary>
    public FrameOverlap Overlap { get; private set; }

    /// <summary>Whether only the usage was asked for.</summary>
    public bool ShowHelp { get; private set; }

    /// <summary>Reads the options; fails with a <see cref="HostOptionsException"/> that says what is wrong.</summary>
    public static HostOptions Parse(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var o = new HostOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            switch (a)
            {
                case "--help" or "-h":
                    o.ShowHelp = true;
                    break;
                case "--fullscreen":
                    o.Fullscreen = true;
                    break;
                case "--verbose":
                    o.Verbose = true;
                    break;
                case "--frame-stats":
                    o.FrameStats = true;
                    break;
                case "--uncapped":
                    o.Uncapped = true;
                    break;
                case "--overlap":
                    string when = Value(args, ref i, a);
                    o.Overlap = when switch
                    {
                        "auto" => FrameOverlap.WhenBehind,
                        "always" => FrameOverlap.Always,
                        "never" => FrameOverlap.Never,
                        _ => throw new HostOptionsException($"--overlap takes auto, always or never, not '{when}'."),
                    };
                    break;
                case "--data-dir":
                    string dir = Value(args, ref i, a);
                    if (dir.Trim().Length == 0) throw new HostOptionsException("--data-dir needs a folder name.");
                    o.DataDir = FullPath(dir, a);
                    if (File.Exists(o.DataDir)) throw new HostOptionsException($"--data-dir needs a folder; '{dir}' is a file.");
                    if (FileAbove(o.DataDir) is string file)
                        throw new HostOptionsException($"--data-dir needs a folder; '{dir}' lies under '{file}', which is a file.");
                    break;
                case "--size":
                    o.WindowSize = Size(Value(args, ref i, a), a);
                    o.SizeGiven = true;
                    break;
                case "--seed":
                    o.Seed = Integer(Value(args, ref i, a), a, int.MinValue);
                    break;
                case "--smoke":
                    o.SmokeFrames = Integer(Value(args, ref i, a), a, 1);
                    break;
                case "--screenshot":
                    string shot = Value(args, ref i, a);
                    if (!shot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                        throw new HostOptionsException($"--screenshot writes a PNG file; '{shot}' does not end in .png.");
                    o.ScreenshotPath = FullPath(shot, a);
                    break;
                default:
                    throw new HostOptionsException($"Unknown option '{a}'. Try --help.");
            }
        }
        if (o.ScreenshotPath is not null && o.SmokeFrames is null)
            throw new HostOptionsException("--screenshot needs --smoke N (the screenshot is of the last of N frames).");
        return o;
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

    private static string Value(string[] args, ref int i, string option)
    {
        if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new HostOptionsException($"{option} needs a value.");
        return args[++i];
    }

    private static (int, int) Size(string text, string option)
    {
        int x = text.IndexOfAny(new[] { 'x', 'X' });
        if (x <= 0
            || !int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int h))
            throw new HostOptionsException($"{option} needs a size like 1280x720; '{text}' is not one.");
        if (w < MinWidth || h < MinHeight || w > 16384 || h > 16384)
            throw new HostOptionsException($"{option} must be between {MinWidth}x{MinHeight} and 16384x16384; got {text}.");
        return (w, h);
    }

    /// <summary>The smallest window width the host allows.</summary>
    public const int MinWidth = 270;

    /// <summary>The smallest window height the host allows.</summary>
    public const int MinHeight = 480;

    private static int Integer(string text, string option, int min)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
            throw new HostOptionsException($"{option} needs a whole number; '{text}' is not one.");
        if (n < min) throw new HostOptionsException($"{option} must be at least {min}; got {n}.");
        return n;
    }

    private static string FullPath(string path, string option)
    {
        try
        {
            return Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new HostOptionsException($"{option}: '{path}' is not a usable path ({e.Message}).");
        }
    }
}
