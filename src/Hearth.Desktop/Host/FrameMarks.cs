using System.Diagnostics;

namespace Hearth.Desktop;

/// <summary>
/// The moments one frame passes its steps, as stopwatch timestamps, and the milliseconds of its parts
/// read from them. The engine's step is either before the drawing (stepped) or inside the swap, after the
/// drawing went to the driver (overlap start to end), or on a thread of its own while the frame was handed
/// over (worker start to end); a frame has the marks of the places its step did not run on the interface's
/// end (overlap) or at zero (worker), so those parts count zero.
/// </summary>
internal struct FrameMarks
{
    public long Start;
    public long Stepped;
    public long WorldDrawn;
    public long InterfaceDrawn;
    public long OverlapStart;
    public long OverlapEnd;
    public long Swapped;
    public long WorkerStart;
    public long WorkerEnd;

    /// <summary>The engine's step, wherever in the frame it ran.</summary>
    public readonly double StepMilliseconds => Milliseconds(Start, Stepped) + Milliseconds(OverlapStart, OverlapEnd) + Milliseconds(WorkerStart, WorkerEnd);

    /// <summary>Drawing the world.</summary>
    public readonly double WorldMilliseconds => Milliseconds(Stepped, WorldDrawn);

    /// <summary>Drawing the interface (and saving a screenshot, when the frame takes one).</summary>
    public readonly double InterfaceMilliseconds => Milliseconds(WorldDrawn, InterfaceDrawn);

    /// <summary>Presenting, without a step that overlapped it.</summary>
    public readonly double SwapMilliseconds => Milliseconds(InterfaceDrawn, OverlapStart) + Milliseconds(OverlapEnd, Swapped);

    /// <summary>From the start of the frame to the end of the swap.</summary>
    public readonly double ThroughSwapMilliseconds => Milliseconds(Start, Swapped);

    public static double Milliseconds(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;
}
