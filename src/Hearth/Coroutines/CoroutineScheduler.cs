/*
 * Drives iterators as routines that pause between frames. Start runs a routine up to its first
 * wait, and Tick later resumes those whose wait is over; both go through Advance, which turns the
 * yielded value into a wait kind plus a time or target that IsReady tests. A routine is a stack of
 * iterators, with the innermost on top. Ended routines stay in the running list, marked done,
 * until Tick compacts it, so indexes hold steady during the pass.
 */
using System;
using System.Collections;
using System.Collections.Generic;

namespace Hearth;

/// <summary>Runs the engine's timed routines in the coroutine step of each frame.</summary>
public sealed class CoroutineScheduler
{
    // A little slack so that a wait of 1 s over sixty 1/60 s frames ends on frame 60, not 61.
    private const double TimeSlack = 1e-6;

    private readonly Engine engine;
    private readonly List<Coroutine?> running = new(64);
    /// <summary>
    /// Number of done entries still in the running list; whatever marks a listed routine done must
    /// raise it, or Count goes wrong.
    /// </summary>
    private int finishedSinceCompact;

    internal CoroutineScheduler(Engine engine) => this.engine = engine;

    /// <summary>Number of routines still running.</summary>
    public int Count => running.Count - finishedSinceCompact;

    /// <summary>
    /// The routine's code runs before this returns, so the handle may already be done. On a
    /// destroyed or inactive owner nothing runs, and the handle comes back done without entering
    /// the running list.
    /// </summary>
    internal Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var c = new Coroutine(owner);
        if (owner.destroyed || !owner.gameObject.activeInHierarchy)
        {
            engine.Log.Warning($"Coroutine couldn't be started because the game object '{owner.gameObject.name}' is inactive.");
            c.IsDone = true;
            return c;
        }
        c.stack.Push(routine);
        (owner.coroutines ??= new List<Coroutine>(2)).Add(c);
        // Listed before Advance, because a routine that ends at once goes through Finish, which
        // takes it off the owner's list and counts it as a done entry here.
        running.Add(c);
        Advance(c);
        return c;
    }

    internal void Stop(Coroutine c)
    {
        if (c.IsDone) return;
        Finish(c);
    }

    internal void StopAll(Behaviour owner)
    {
        List<Coroutine>? list = owner.coroutines;
        if (list is null || list.Count == 0) return;
        // Marks entries directly instead of calling Finish, which would remove them one by one
        // from the list being walked.
        for (int i = list.Count - 1; i >= 0; i--)
        {
            Coroutine c = list[i];
            if (!c.IsDone)
            {
                c.IsDone = true;
                c.stack.Clear();
                finishedSinceCompact++;
            }
        }
        list.Clear();
    }

    internal void Tick()
    {
        // Routines started during the pass land beyond n; Start has already advanced them this
        // frame.
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            Coroutine? c = running[i];
            if (c is null || c.IsDone) continue;
            if (IsReady(c)) Advance(c);
        }
        if (finishedSinceCompact > 0) Compact();
    }

    internal void Clear()
    {
        running.Clear();
        finishedSinceCompact = 0;
    }

    private bool IsReady(Coroutine c)
    {
        GameClock clock = engine.Time;
        // Holds for every kind of wait, so even a wait of 0 seconds lasts until the next frame.
        if (clock.frameCount < c.resumeFrame) return false;
        switch (c.wait)
        {
            case Coroutine.WaitKind.NextFrame: return true;
            case Coroutine.WaitKind.GameTime: return clock.timeAsDouble + TimeSlack >= c.until;
            case Coroutine.WaitKind.RealTime: return clock.unscaledTimeAsDouble + TimeSlack >= c.until;
            case Coroutine.WaitKind.Until: return Check(c, ((WaitUntil)c.waitTarget!).Condition, true);
            case Coroutine.WaitKind.While: return !Check(c, ((WaitWhile)c.waitTarget!).Condition, false);
            // If the awaited routine ends earlier in the same pass, the waiting one resumes this
            // frame; if it sits later in the list, one frame after.
            case Coroutine.WaitKind.Routine: return ((Coroutine)c.waitTarget!).IsDone;
            case Coroutine.WaitKind.Operation: return ((AsyncOperation)c.waitTarget!).isDone;
            default: return true;
        }
    }

    /// <summary>
    /// A condition that throws ends its routine. Both callers pass the onError value that makes
    /// IsReady true, and Advance then does nothing because the routine is done.
    /// </summary>
    private bool Check(Coroutine c, Func<bool> condition, bool onError)
    {
        try
        {
            return condition();
        }
        catch (Exception e)
        {
            engine.Log.Exception(e, c.Owner.gameObject.name);
            Finish(c);
            return onError;
        }
    }

    /// <summary>
    /// Loops until the routine waits or ends, so entering or leaving nested iterators costs no
    /// frame.
    /// </summary>
    private void Advance(Coroutine c)
    {
        while (!c.IsDone)
        {
            IEnumerator top = c.stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                engine.Log.Exception(e, c.Owner.IsDestroyed ? "destroyed object" : c.Owner.gameObject.name);
                // An exception in a nested iterator ends the whole routine; the outer ones don't
                // get to handle it.
                Finish(c);
                return;
            }
            // Stopping has emptied the stack, so going on to Pop would throw.
            if (c.IsDone) return; // the routine stopped itself
            if (!moved)
            {
                c.stack.Pop();
                if (c.stack.Count == 0)
                {
                    Finish(c);
                    return;
                }
                continue; // the outer routine goes on at once
            }

            c.resumeFrame = engine.Time.frameCount + 1;
            c.waitTarget = null;
            switch (top.Current)
            {
                case null:
                    c.wait = Coroutine.WaitKind.NextFrame;
                    return;
                case WaitForSeconds w:
                    c.wait = Coroutine.WaitKind.GameTime;
                    // Counted from the moment of the yield: at time 2.5, a wait of 1 s ends at
                    // 3.5.
                    c.until = engine.Time.timeAsDouble + w.Seconds;
                    return;
                case WaitForSecondsRealtime r:
                    c.wait = Coroutine.WaitKind.RealTime;
                    c.until = engine.Time.unscaledTimeAsDouble + r.Seconds;
                    return;
                case WaitUntil u:
                    c.wait = Coroutine.WaitKind.Until;
                    c.waitTarget = u;
                    return;
                case WaitWhile ww:
                    c.wait = Coroutine.WaitKind.While;
                    c.waitTarget = ww;
                    return;
                case Coroutine other:
                    c.wait = Coroutine.WaitKind.Routine;
                    c.waitTarget = other;
                    return;
                case AsyncOperation op:
                    c.wait = Coroutine.WaitKind.Operation;
                    c.waitTarget = op;
                    return;
                case IEnumerator nested:
                    c.stack.Push(nested);
                    continue; // a nested routine runs at once, up to its own first yield
                // Any other yielded value, such as a number, waits one frame just like null.
                default:
                    c.wait = Coroutine.WaitKind.NextFrame;
                    return;
            }
        }
    }

    private void Finish(Coroutine c)
    {
        c.IsDone = true;
        c.stack.Clear();
        c.waitTarget = null;
        c.Owner.coroutines?.Remove(c);
        finishedSinceCompact++;
    }

    private void Compact()
    {
        // Moves live routines forward in their order, then cuts the tail: with the second of three
        // done, w ends at 2 and one entry is removed.
        int w = 0;
        for (int r = 0; r < running.Count; r++)
        {
            Coroutine? c = running[r];
            if (c is null || c.IsDone) continue;
            running[w++] = c;
        }
        running.RemoveRange(w, running.Count - w);
        finishedSinceCompact = 0;
    }
}
