using System;
using System.Collections.Generic;

namespace Hearth.Tweening;

/// <summary>
/// Runs an engine's tweens once per frame, after the coroutine step (<see cref="FramePhase.AfterCoroutines"/>).
/// Game-time tweens advance by the frame's game time (standing still while paused); real-time ones by
/// its real time. Tweens run in the order they were made, so a later tween of the same value wins.
/// </summary>
public sealed class TweenSystem : IFrameSystem
{
    private readonly List<Tween> tweens = new(256);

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
        // Tweens made during this step (in callbacks) wait for the next frame.
        int n = tweens.Count;
        for (int i = 0; i < n; i++)
        {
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
    }

    internal void Add(Tween tween)
    {
        tween.createdFrame = Engine.Time.frameCount;
        tweens.Add(tween);
    }

    internal int KillAll(object target, bool complete)
    {
        ArgumentNullException.ThrowIfNull(target);
        int killedCount = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            Tween t = tweens[i];
            if (t.killed || t.parent is not null || !t.Involves(target)) continue;
            t.Kill(complete);
            killedCount++;
        }
        return killedCount;
    }

    internal bool IsTweening(object target)
    {
        for (int i = 0; i < tweens.Count; i++)
        {
            Tween t = tweens[i];
            if (!t.killed && t.parent is null && t.Involves(target)) return true;
        }
        return false;
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < tweens.Count; r++)
        {
            Tween t = tweens[r];
            if (t.killed || t.parent is not null) continue;
            tweens[w++] = t;
        }
        if (w < tweens.Count) tweens.RemoveRange(w, tweens.Count - w);
    }
}
