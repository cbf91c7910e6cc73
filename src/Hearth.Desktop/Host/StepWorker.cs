using System;
using System.Diagnostics;
using System.Runtime.ExceptionServices;
using System.Threading;

namespace Hearth.Desktop;

/// <summary>
/// A thread of its own that steps the engine while the window's thread hands the frame the last step left to
/// the graphics driver. Handing a frame over costs the window's thread most of a busy frame under software GL
/// (the driver works out every vertex on the thread that draws), so the step runs beside it instead of after it.
/// One step at a time: <see cref="Begin"/> starts it, <see cref="Wait"/> waits for it and passes on what it threw.
/// </summary>
internal sealed class StepWorker : IDisposable
{
    private readonly SemaphoreSlim go = new(0, 1), done = new(0, 1);
    private readonly Action<Engine, float> step;
    private readonly Thread thread;
    private Engine? engine;
    private float dt;
    private ExceptionDispatchInfo? failure;
    private volatile bool stopping;

    public StepWorker(Action<Engine, float> step)
    {
        this.step = step;
        thread = new Thread(Loop) { IsBackground = true, Name = "Engine step" };
        thread.Start();
    }

    /// <summary>When the last step began and ended, as stopwatch timestamps.</summary>
    public long Started { get; private set; }

    /// <inheritdoc cref="Started"/>
    public long Ended { get; private set; }

    /// <summary>The engine the last step left current on its thread (an engine is current per thread).</summary>
    public Engine? LeftCurrent { get; private set; }

    /// <summary>Starts stepping <paramref name="target"/> by <paramref name="seconds"/>.</summary>
    public void Begin(Engine target, float seconds)
    {
        engine = target;
        dt = seconds;
        go.Release();
    }

    /// <summary>
    /// Waits for the step begun last, and makes the engine it left current on this thread too, as a step here
    /// would have; what the step threw is thrown here.
    /// </summary>
    public void Wait()
    {
        done.Wait();
        engine = null;
        LeftCurrent?.MakeCurrent();
        if (failure is { } f)
        {
            failure = null;
            f.Throw();
        }
    }

    private void Loop()
    {
        while (true)
        {
            go.Wait();
            if (stopping) return;
            Started = Stopwatch.GetTimestamp();
            try
            {
                step(engine!, dt);
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
            Ended = Stopwatch.GetTimestamp();
            LeftCurrent = Engine.CurrentOrNull;
            done.Release();
        }
    }

    public void Dispose()
    {
        stopping = true;
        go.Release();
        thread.Join(TimeSpan.FromSeconds(2));
        go.Dispose();
        done.Dispose();
    }
}
