using System;
using System.Collections.Generic;

namespace Hearth.Tweening;

/// <summary>
/// Runs an engine's tweens once per frame, after the coroutine step (<see cref="FramePhase.AfterCoroutines"/>).
/// Game-time tweens advance by the frame's game time (standing still while paused); real-time ones by
/// its real time. Tweens run in the order they were made, so a later tween of the same value wins.
/// </summary>
/// <remarks>
/// A tween that waits (paused, or complete and kept) is parked out of the frame's list after the step and
/// goes back to its place in creation order when it plays again: a crowd of thousands, each enemy keeping a
/// paused hit flash ready, costs the frame nothing for them.
/// </remarks>
public sealed class TweenSystem : IFrameSystem
{
    private readonly List<Tween> tweens = new(256);
    private readonly List<Tween> parked = new(64);
    private readonly List<Tween> woken = new(16);
    // Live tweens by the object they animate (children of sequences too), so killing the tweens of one
    // object (an enemy that dies among thousands) looks only at that object's tweens.
    private readonly Dictionary<object, List<Tween>> byTarget = new(256, ReferenceEqualityComparer.Instance);
    private readonly Stack<List<Tween>> spareLists = new();
    private readonly List<Tween> killing = new(8);
    private bool killingBusy;
    private long made;
    private bool stepping;
    private bool mayLeave;

    private TweenSystem(Engine engine) => Engine = engine;

    /// <summary>The engine whose frames drive these tweens.</summary>
    public Engine Engine { get; }

    /// <summary>Number of live top-level tweens (sequences count once).</summary>
    public int Count
    {
        get
        {
            int n = 0;
            for (int i = 0; i < tweens.Count; i++)
            {
                if (!tweens[i].killed && tweens[i].parent is null) n++;
            }
            for (int i = 0; i < parked.Count; i++)
            {
                if (!parked[i].killed && parked[i].parent is null) n++;
            }
            return n;
        }
    }

    /// <summary>The engine's tween system, registered the first time it is asked for.</summary>
    public static TweenSystem Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        TweenSystem? s = engine.GetSystem<TweenSystem>();
        if (s is null)
        {
            s = new TweenSystem(engine);
            engine.AddSystem(FramePhase.AfterCoroutines, s);
        }
        return s;
    }

    /// <inheritdoc/>
    public void Step(Engine engine)
    {
        GameClock clock = engine.Time;
        float scaled = clock.deltaTime;
        float real = clock.unscaledDeltaTime;
        int frame = clock.frameCount;
        // Tweens made during this step (in callbacks) wait for the next frame, as do those played again.
        stepping = true;
        int n = tweens.Count;
        for (int i = 0; i < n; i++)
        {
            // A crowd's tweens lie far apart in memory: start loading a few ahead.
            if (i + 4 < n) MemoryHint.Fetch(tweens[i + 4]);
            Tween t = tweens[i];
            if (t.killed || t.parent is not null) continue;
            float dt = t.createdFrame == frame ? 0f : t.unscaled ? real : scaled;
            try
            {
                t.Advance(dt);
            }
            catch (Exception e)
            {
                // One broken callback or setter must not stop every other tween.
                engine.Log.Exception(e, $"tween on '{t.TargetName}'");
                t.Kill();
            }
        }
        stepping = false;
        Compact();
    }

    /// <inheritdoc/>
    public void OnSceneUnloaded(Engine engine)
    {
        // Tweens of the old scene's objects end here instead of on the next step.
        for (int i = 0; i < tweens.Count; i++)
        {
            Tween t = tweens[i];
            if (t.killed || t.parent is not null) continue;
            if ((t.link is not null && t.link.IsDestroyed) || t.TargetGone) t.Kill();
        }
        for (int i = parked.Count - 1; i >= 0; i--)
        {
            if (i >= parked.Count) continue;
            Tween t = parked[i];
            if (t.parent is not null) Unpark(t);
            else if ((t.link is not null && t.link.IsDestroyed) || t.TargetGone) t.Kill();
        }
    }

    internal void Add(Tween tween)
    {
        tween.createdFrame = Engine.Time.frameCount;
        tween.made = made++;
        tweens.Add(tween);
    }

    // A parked tween plays again: back to its place in creation order (after this frame's step if it runs).
    internal void Wake(Tween tween)
    {
        Unpark(tween);
        if (stepping) woken.Add(tween);
        else Insert(tween);
    }

    // Takes a tween out of the parked ones (played again or killed).
    internal void Unpark(Tween tween)
    {
        int slot = tween.parkedSlot;
        tween.parkedSlot = -1;
        if (slot < 0 || slot >= parked.Count || parked[slot] != tween) return;
        int last = parked.Count - 1;
        if (slot != last)
        {
            parked[slot] = parked[last];
            parked[slot].parkedSlot = slot;
        }
        parked.RemoveAt(last);
    }

    private void Insert(Tween tween)
    {
        int lo = 0, hi = tweens.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (tweens[mid].made < tween.made) lo = mid + 1;
            else hi = mid;
        }
        tweens.Insert(lo, tween);
    }

    internal void Index(Tween tween)
    {
        object? target = tween.target;
        if (target is null || tween.indexSlot >= 0) return;
        if (!byTarget.TryGetValue(target, out List<Tween>? list))
        {
            list = spareLists.Count > 0 ? spareLists.Pop() : new List<Tween>(4);
            byTarget.Add(target, list);
        }
        tween.indexedUnder = target;
        tween.indexSlot = list.Count;
        list.Add(tween);
    }

    internal void Unindex(Tween tween)
    {
        object? key = tween.indexedUnder;
        int slot = tween.indexSlot;
        tween.indexedUnder = null;
        tween.indexSlot = -1;
        if (key is null || !byTarget.TryGetValue(key, out List<Tween>? list)) return;
        if (slot < 0 || slot >= list.Count || list[slot] != tween) return;
        int last = list.Count - 1;
        if (slot != last)
        {
            list[slot] = list[last];
            list[slot].indexSlot = slot;
        }
        list.RemoveAt(last);
        if (list.Count == 0)
        {
            byTarget.Remove(key);
            spareLists.Push(list);
        }
    }

    // The live top-level tween a listed tween belongs to (itself, or the sequence holding it), or null.
    private static Tween? LiveTop(Tween tween)
    {
        Tween top = tween;
        while (top.parent is not null) top = top.parent;
        return top.killed ? null : top;
    }

    internal int KillAll(object target, bool complete)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!byTarget.TryGetValue(target, out List<Tween>? list)) return 0;
        // Kill callbacks may make or kill tweens on the same target, so the ones to kill are copied first;
        // a kill started from such a callback gets a list of its own.
        List<Tween> batch = killingBusy ? new List<Tween>(list.Count) : killing;
        bool outer = !killingBusy;
        killingBusy = true;
        try
        {
            for (int i = 0; i < list.Count; i++)
            {
                Tween? top = LiveTop(list[i]);
                if (top is not null && !batch.Contains(top)) batch.Add(top);
            }
            // In creation order, as the frame runs them, so with complete the latest end value stays.
            for (int i = 1; i < batch.Count; i++)
            {
                Tween t = batch[i];
                int j = i - 1;
                while (j >= 0 && batch[j].made > t.made)
                {
                    batch[j + 1] = batch[j];
                    j--;
                }
                batch[j + 1] = t;
            }
            int killedCount = 0;
            for (int i = 0; i < batch.Count; i++)
            {
                Tween t = batch[i];
                if (t.killed) continue;
                t.Kill(complete);
                killedCount++;
            }
            return killedCount;
        }
        finally
        {
            batch.Clear();
            if (outer) killingBusy = false;
        }
    }

    internal bool IsTweening(object target)
    {
        if (!byTarget.TryGetValue(target, out List<Tween>? list)) return false;
        for (int i = 0; i < list.Count; i++)
        {
            if (LiveTop(list[i]) is not null) return true;
        }
        return false;
    }

    // A tween was killed, paused, completed or put in a sequence since the frame's list was last compacted.
    internal void MayLeave() => mayLeave = true;

    private void Compact()
    {
        // Most frames of a crowd no tween stops: the list stays as it is, untouched.
        if (mayLeave)
        {
            mayLeave = false;
            int w = 0;
            for (int r = 0; r < tweens.Count; r++)
            {
                Tween t = tweens[r];
                if (t.killed || t.parent is not null) continue;
                if (t.paused || t.completed)
                {
                    t.parkedSlot = parked.Count;
                    parked.Add(t);
                    continue;
                }
                if (w != r) tweens[w] = t;
                w++;
            }
            if (w < tweens.Count) tweens.RemoveRange(w, tweens.Count - w);
        }
        for (int i = 0; i < woken.Count; i++)
        {
            Tween t = woken[i];
            if (!t.killed && t.parkedSlot < 0) Insert(t);
        }
        woken.Clear();
    }
}
