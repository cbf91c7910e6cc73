using System;
using System.Collections.Generic;

namespace Hearth.Tweening;

/// <summary>
/// A timeline of tweens and callbacks placed at fixed times. It plays as one tween: delay, loops
/// (restart or yoyo), pause, kill and real-time update apply to the whole timeline, and the tweens in
/// it follow the timeline's clock. Its own ease is not used: ease the tweens inside it.
/// </summary>
/// <remarks>
/// Fill it before it begins (in the frame it is made): tweens added later are refused with a warning.
/// Configure a tween (delay, loops) before adding it, since its place on the timeline is fixed when
/// it is added. An endless tween inside a sequence plays one round.
/// </remarks>
public sealed class TweenSequence : Tween
{
    // Timeline positions come from divisions; this much rounding never moves an item to another frame.
    private const double Eps = 1e-6;

    private readonly List<Item> items = new();
    private double cursor;
    private double lastStart;
    private double last = -1;
    private int lastRound;

    internal TweenSequence(TweenSystem system) : base(system, 0f, null) => ease = Ease.Linear;

    /// <summary>Number of tweens and callbacks on the timeline.</summary>
    public int Count => items.Count;

    /// <summary>Adds <paramref name="tween"/> at the end of the timeline.</summary>
    public TweenSequence Append(Tween tween)
    {
        if (!Accept(tween)) return this;
        Place(cursor, tween);
        lastStart = cursor;
        cursor += tween.Span;
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> to start together with the tween added last.</summary>
    public TweenSequence Join(Tween tween)
    {
        if (!Accept(tween)) return this;
        Place(lastStart, tween);
        cursor = Math.Max(cursor, lastStart + tween.Span);
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> to start at <paramref name="atSeconds"/> on the timeline.</summary>
    public TweenSequence Insert(float atSeconds, Tween tween)
    {
        if (!Accept(tween)) return this;
        Place(SafeTime(atSeconds), tween);
        return this;
    }

    /// <summary>Adds an empty wait at the end of the timeline.</summary>
    public TweenSequence AppendInterval(float seconds)
    {
        if (!AcceptCallback()) return this;
        cursor += SafeTime(seconds);
        Grow(cursor);
        return this;
    }

    /// <summary>Adds a call at the end of the timeline.</summary>
    public TweenSequence AppendCallback(Action callback)
    {
        if (!AcceptCallback()) return this;
        ArgumentNullException.ThrowIfNull(callback);
        items.Add(new Item(cursor, null, callback));
        Grow(cursor);
        return this;
    }

    /// <summary>Adds a call at <paramref name="atSeconds"/> on the timeline.</summary>
    public TweenSequence InsertCallback(float atSeconds, Action callback)
    {
        if (!AcceptCallback()) return this;
        ArgumentNullException.ThrowIfNull(callback);
        double at = SafeTime(atSeconds);
        items.Add(new Item(at, null, callback));
        Grow(at);
        return this;
    }

    internal override bool Involves(object obj)
    {
        if (ReferenceEquals(target, obj)) return true;
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].Tween is { } t && t.Involves(obj)) return true;
        }
        return false;
    }

    internal override void Unindex()
    {
        base.Unindex();
        for (int i = 0; i < items.Count; i++) items[i].Tween?.Unindex();
    }

    private protected override void CaptureStart() { }

    private protected override void Apply(float eased, float linear) { }

    private protected override void ApplyRound(double progress, int round)
    {
        bool backward = loopType == LoopType.Yoyo && (round & 1) == 1;
        double pos = (backward ? 1.0 - progress : progress) * duration;
        if (round != lastRound)
        {
            // Finish the round we were in at its boundary, then start the new one.
            bool wasBackward = loopType == LoopType.Yoyo && (lastRound & 1) == 1;
            MoveTo(wasBackward ? 0 : duration);
            if (killed) return;
            if (loopType == LoopType.Restart) Rewind();
            else ResetChildren();
            lastRound = round;
        }
        MoveTo(pos);
    }

    private protected override void OnRestart()
    {
        Rewind();
        lastRound = 0;
    }

    private void MoveTo(double pos)
    {
        if (pos >= last)
        {
            for (int i = 0; i < items.Count && !killed; i++)
            {
                Item it = items[i];
                if (it.Callback is { } cb)
                {
                    if (it.At > last + Eps && it.At <= pos + Eps) cb();
                    continue;
                }
                Tween t = it.Tween!;
                if (pos < it.At - Eps) continue;
                // A child that already finished this round keeps its end value without being touched again.
                if (t.completed && pos - it.At >= t.Span) continue;
                t.SeekInParent(pos - it.At);
            }
        }
        else
        {
            // Going back: latest first, so the earliest tween's start value is what remains.
            for (int i = items.Count - 1; i >= 0 && !killed; i--)
            {
                Item it = items[i];
                if (it.Callback is { } cb)
                {
                    if (it.At < last - Eps && it.At >= pos - Eps) cb();
                    continue;
                }
                Tween t = it.Tween!;
                if (!t.begun || last < it.At) continue;
                t.SeekInParent(Math.Max(0, pos - it.At));
            }
        }
        last = pos;
    }

    /// <summary>Puts every begun child back to its start (latest first) without calling anything, ready to play again.</summary>
    private void Rewind()
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            if (items[i].Tween is { begun: true } t) t.SeekInParent(0);
        }
        ResetChildren();
        last = -1;
    }

    private void ResetChildren()
    {
        for (int i = 0; i < items.Count; i++) items[i].Tween?.ResetCompletion();
    }

    private bool Accept(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!AcceptCallback()) return false;
        if (tween == this || tween.parent is not null || tween.killed || tween.begun)
        {
            system.Engine.Log.Warning("A tween that is dead, running or already in a sequence cannot be added to a sequence.");
            return false;
        }
        if (tween.loops < 0)
        {
            system.Engine.Log.Warning("An endless tween inside a sequence plays one round.");
            tween.loops = 1;
        }
        return true;
    }

    private bool AcceptCallback()
    {
        if (!begun && !killed) return true;
        system.Engine.Log.Warning("A sequence that has begun or was killed cannot take more tweens or callbacks.");
        return false;
    }

    private void Place(double at, Tween tween)
    {
        tween.parent = this;
        system.MayLeave();
        items.Add(new Item(at, tween, null));
        Grow(at + tween.Span);
    }

    private void Grow(double end)
    {
        if (end > duration) duration = (float)end;
    }

    private static double SafeTime(float seconds) => float.IsFinite(seconds) && seconds > 0f ? seconds : 0;

    private readonly record struct Item(double At, Tween? Tween, Action? Callback);
}
