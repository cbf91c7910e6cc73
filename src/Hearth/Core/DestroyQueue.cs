using System.Collections.Generic;

namespace Hearth;

/// <summary>
/// Destroys asked for during a frame, done at its end: at once, or once a delay in game time is over.
/// </summary>
internal sealed class DestroyQueue
{
    private readonly List<EngineObject> queue = new(32);
    private readonly List<(EngineObject Obj, double Due)> timed = new();

    public void Add(EngineObject obj, float delay, double now)
    {
        if (delay > 0f && float.IsFinite(delay))
        {
            timed.Add((obj, now + delay));
            return;
        }
        if (obj.destroyQueued) return;
        obj.destroyQueued = true;
        queue.Add(obj);
    }

    /// <summary>Queues the timed destroys that are due, then destroys everything queued.</summary>
    public void Run(double now, Lifecycle lifecycle)
    {
        if (timed.Count > 0)
        {
            for (int i = timed.Count - 1; i >= 0; i--)
            {
                if (timed[i].Due > now) continue;
                EngineObject o = timed[i].Obj;
                timed.RemoveAt(i);
                Add(o, 0f, now);
            }
        }
        // OnDestroy may destroy more; keep going until the queue is empty.
        for (int i = 0; i < queue.Count; i++) lifecycle.DestroyNow(queue[i]);
        queue.Clear();
    }

    public void OnSceneUnloaded()
    {
        queue.Clear();
        timed.RemoveAll(static d => d.Obj.destroyed);
    }
}
