using System;
using System.Globalization;
using System.Text;

namespace Hearth.Desktop;

/// <summary>
/// Frame times split into the parts of a frame, kept as percentiles without storing the frames: each part
/// counts its times in fine logarithmic bins (1 % wide), once for the current stretch of a few seconds
/// and once for the whole run, so recording a frame allocates nothing and costs a few additions.
/// </summary>
public sealed class FrameStats
{
    /// <summary>The parts of a frame, in the order a frame runs them.</summary>
    public static readonly string[] PartNames = { "frame", "engine", "world", "interface", "swap" };

    /// <summary>Index of the whole frame (from one frame's start to the next one's).</summary>
    public const int Frame = 0;

    /// <summary>Index of the engine's step (game logic, physics, interface layout).</summary>
    public const int Engine = 1;

    /// <summary>Index of drawing the world.</summary>
    public const int World = 2;

    /// <summary>Index of drawing the interface.</summary>
    public const int Interface = 3;

    /// <summary>Index of presenting the frame (the last queued drawing, the buffer swap, reading input).</summary>
    public const int Swap = 4;

    private readonly Histogram[] window = new Histogram[PartNames.Length];
    private readonly Histogram[] run = new Histogram[PartNames.Length];
    private double windowSeconds;

    /// <summary>Creates the statistics, reporting every <paramref name="intervalSeconds"/> seconds of frames.</summary>
    public FrameStats(double intervalSeconds = 5.0)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(intervalSeconds);
        IntervalSeconds = intervalSeconds;
        for (int i = 0; i < PartNames.Length; i++)
        {
            window[i] = new Histogram();
            run[i] = new Histogram();
        }
    }

    /// <summary>Seconds of frames between two reports.</summary>
    public double IntervalSeconds { get; }

    /// <summary>Frames recorded over the whole run.</summary>
    public long Frames => run[Frame].Count;

    /// <summary>
    /// Records one frame's parts, in milliseconds (<see cref="Frame"/>, <see cref="Engine"/>, …). True when
    /// the current stretch has lasted its interval: report it with <see cref="Report"/>.
    /// </summary>
    public bool Record(ReadOnlySpan<double> milliseconds)
    {
        for (int i = 0; i < PartNames.Length && i < milliseconds.Length; i++)
        {
            window[i].Add(milliseconds[i]);
            run[i].Add(milliseconds[i]);
        }
        windowSeconds += milliseconds[Frame] / 1000.0;
        return windowSeconds >= IntervalSeconds;
    }

    private readonly double[] pending = new double[PartNames.Length];

    /// <summary>
    /// Records the frame before, whose whole frame ran from <paramref name="lastFrameStart"/> (0: there was none)
    /// to this one's start, so it holds the wait for the frame cap; keeps this frame's parts for the next call.
    /// True when a report is due (see <see cref="Record"/>).
    /// </summary>
    internal bool RecordFrame(in FrameMarks marks, long lastFrameStart)
    {
        bool due = false;
        if (lastFrameStart != 0)
        {
            pending[Frame] = FrameMarks.Milliseconds(lastFrameStart, marks.Start);
            due = Record(pending);
        }
        pending[Engine] = marks.StepMilliseconds;
        pending[World] = marks.WorldMilliseconds;
        pending[Interface] = marks.InterfaceMilliseconds;
        pending[Swap] = marks.SwapMilliseconds;
        return due;
    }

    /// <summary>The percentile <paramref name="p"/> (0–100) of one part in the current stretch, or over the whole run.</summary>
    public double Percentile(int part, double p, bool wholeRun = false) => (wholeRun ? run : window)[part].Percentile(p);

    /// <summary>The mean time of one part in the current stretch, or over the whole run (0 before any frame).</summary>
    public double Mean(int part, bool wholeRun = false)
    {
        Histogram h = (wholeRun ? run : window)[part];
        return h.Count == 0 ? 0 : h.Sum / h.Count;
    }

    /// <summary>Starts a new stretch without reporting the one before.</summary>
    public void StartStretch()
    {
        foreach (Histogram h in window) h.Clear();
        windowSeconds = 0;
    }

    /// <summary>The slowest time of one part in the current stretch, or over the whole run.</summary>
    public double Worst(int part, bool wholeRun = false) => (wholeRun ? run : window)[part].Worst;

    /// <summary>
    /// The report line of the current stretch (then starts the next one), or of the whole run:
    /// "Frame times over the last 5.0 s (300 frames, 60.0 FPS), ms p50/p95/p99/worst: frame 3.10/4.02/…; engine …".
    /// </summary>
    public string Report(bool wholeRun = false)
    {
        Histogram[] set = wholeRun ? run : window;
        long frames = set[Frame].Count;
        double seconds = set[Frame].Sum / 1000.0;
        var sb = new StringBuilder(256);
        sb.Append(wholeRun ? "Frame times over the whole run, " : "Frame times over the last ");
        sb.Append(CultureInfo.InvariantCulture, $"{seconds:0.0} s ({frames} frames, {(seconds > 0 ? frames / seconds : 0):0.0} FPS), ms p50/p95/p99/worst:");
        for (int i = 0; i < set.Length; i++)
        {
            Histogram h = set[i];
            sb.Append(i == 0 ? " " : "; ");
            sb.Append(CultureInfo.InvariantCulture, $"{PartNames[i]} {h.Percentile(50):0.00}/{h.Percentile(95):0.00}/{h.Percentile(99):0.00}/{h.Worst:0.00}");
        }
        sb.Append('.');
        if (!wholeRun) StartStretch();
        return sb.ToString();
    }

    // Counts of times in bins 1 % wide from 1 µs up (a few minutes in the last bin); the worst time is kept exactly.
    private sealed class Histogram
    {
        private const double Smallest = 0.001;
        private const int Bins = 2000;
        private static readonly double Step = Math.Log(1.01);
        private readonly long[] counts = new long[Bins];

        public long Count { get; private set; }

        public double Sum { get; private set; }

        public double Worst { get; private set; }

        public void Add(double ms)
        {
            if (!(ms >= 0)) ms = 0; // NaN and negative times (a clock that stepped back) count as nothing
            int bin = ms <= Smallest ? 0 : Math.Min(Bins - 1, 1 + (int)(Math.Log(ms / Smallest) / Step));
            counts[bin]++;
            Count++;
            Sum += ms;
            if (ms > Worst) Worst = ms;
        }

        // The upper edge of the bin that holds the p-th percentile, never above the worst time seen.
        public double Percentile(double p)
        {
            if (Count == 0) return 0;
            long rank = Math.Max(1, (long)Math.Ceiling(Count * Math.Clamp(p, 0, 100) / 100.0));
            long seen = 0;
            for (int i = 0; i < Bins; i++)
            {
                seen += counts[i];
                if (seen >= rank) return Math.Min(Worst, i == 0 ? Smallest : Smallest * Math.Exp(i * Step));
            }
            return Worst;
        }

        public void Clear()
        {
            Array.Clear(counts);
            Count = 0;
            Sum = 0;
            Worst = 0;
        }
    }
}
