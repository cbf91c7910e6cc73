using System;
using System.Numerics;

namespace Hearth.Tweening;

/// <summary>
/// An animation of one value over time, or a <see cref="TweenSequence"/> of them. Made by the
/// extension methods in <see cref="TweenExtensions"/> and the factories here, configured with the
/// fluent setters in <see cref="TweenFluent"/>, and run by the engine's <see cref="TweenSystem"/>.
/// </summary>
/// <remarks>
/// Timing: a tween made during a frame starts counting from that frame's time, so it shows its start
/// value in the tween step of the frame that made it and advances from the next frame on; a tween
/// made between frames (for example by a test before <see cref="Engine.Step"/>) advances by the whole
/// next frame. Start values are read when the tween begins, after its delay.
/// A tween of duration 0 (or a non-finite duration) completes in the first tween step after it was
/// made (after its delay), setting its end value and calling OnComplete once.
/// A killed tween stays dead: its handle can be kept, asked and killed again safely. Tween objects
/// are not recycled, so an old handle can never steer someone else's tween.
/// </remarks>
public abstract class Tween
{
    // A little slack so that 1 s over sixty 1/60 s frames ends on frame 60, not 61.
    private const double TimeSlack = 1e-6;

    internal readonly TweenSystem system;
    internal TweenSequence? parent;
    internal int createdFrame;
    // Creation order (tweens run in it) and, while the tween waits paused or complete, its place among the parked.
    internal long made;
    internal int parkedSlot = -1;
    // Where the tween stands in the system's list of tweens on its target (see TweenSystem.Index).
    internal object? indexedUnder;
    internal int indexSlot = -1;

    internal float duration;
    internal float delay;
    internal Ease ease = Ease.OutQuad;
    internal int loops = 1;
    internal LoopType loopType = LoopType.Restart;
    internal bool unscaled;
    internal bool autoKill = true;
    internal object? target;
    internal GameObject? link;
    internal Action? onStart;
    internal Action? onUpdate;
    internal Action? onComplete;
    internal Action? onKill;

    internal bool begun;
    internal bool completed;
    internal bool killed;
    internal bool paused;
    private bool delayDone;
    private bool skip;
    private double delayElapsed;
    private double runTime;

    private protected Tween(TweenSystem system, float duration, object? target)
    {
        this.system = system;
        this.target = target;
        if (!float.IsFinite(duration))
        {
            system.Engine.Log.Warning($"A tween on '{TargetName}' has a duration that is not a finite number; it completes at once.");
            duration = 0f;
        }
        this.duration = MathF.Max(0f, duration);
        system.Add(this);
        system.Index(this);
    }

    /// <summary>True until the tween is killed (a completed tween is killed unless auto-kill was switched off).</summary>
    public bool IsActive => !killed;

    /// <summary>True while the tween runs: alive, not paused and not complete.</summary>
    public bool IsPlaying => !killed && !paused && !completed;

    /// <summary>True once the tween has reached its end.</summary>
    public bool IsComplete => completed;

    /// <summary>Seconds of one round, without the delay.</summary>
    public float Duration => duration;

    /// <summary>Seconds played since the delay ended (all rounds).</summary>
    public float Elapsed => (float)runTime;

    /// <summary>The object the tween animates (a transform, a material, ...) or what <see cref="TweenFluent.SetTarget{T}"/> named.</summary>
    public object? Target => target;

    /// <summary>Makes a tween of a float read by <paramref name="getter"/> and written by <paramref name="setter"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float to, float duration)
        => new FloatTween(TweenSystem.Of(Engine.Current), getter, setter, 0f, to, duration);

    /// <summary>Makes a tween of a vector read by <paramref name="getter"/> and written by <paramref name="setter"/>.</summary>
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration)
        => new Vector3Tween(TweenSystem.Of(Engine.Current), getter, setter, to, duration);

    /// <summary>Makes a tween of a free value from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="onValue"/>.</summary>
    public static Tween Float(float from, float to, float duration, Action<float> onValue)
        => new FloatTween(TweenSystem.Of(Engine.Current), null, onValue, from, to, duration);

    /// <summary>Makes an empty sequence (a timeline) to fill with Append, Join, Insert and callbacks.</summary>
    public static TweenSequence Sequence() => new(TweenSystem.Of(Engine.Current));

    /// <summary>Kills every tween on <paramref name="target"/> (also sequences that hold one); returns how many were killed.</summary>
    public static int KillAll(object target, bool complete = false) => TweenSystem.Of(Engine.Current).KillAll(target, complete);

    /// <summary>Whether a live tween (or a sequence holding one) animates <paramref name="target"/>.</summary>
    public static bool IsTweening(object target) => TweenSystem.Of(Engine.Current).IsTweening(target);

    /// <summary>Kills the tween; with <paramref name="complete"/> it first jumps to its end and calls OnComplete. Safe to call from its own callbacks and more than once.</summary>
    public void Kill(bool complete = false)
    {
        if (killed) return;
        if (complete && !completed) Complete();
        if (killed) return;
        killed = true;
        system.MayLeave();
        if (parkedSlot >= 0) system.Unpark(this);
        Died();
        onKill?.Invoke();
    }

    /// <summary>Jumps to the end (an endless tween to the end of its current round) and calls OnComplete.</summary>
    public void Complete()
    {
        if (killed || completed) return;
        if (!begun) Begin();
        if (killed) return;
        delayDone = true;
        if (loops >= 0) runTime = (double)duration * loops;
        RenderEnd();
        Finish();
    }

    /// <summary>Stops the tween where it is until <see cref="Play"/>.</summary>
    public void Pause()
    {
        paused = true;
        system.MayLeave();
    }

    /// <summary>Resumes a paused tween.</summary>
    public void Play()
    {
        paused = false;
        if (parkedSlot >= 0) system.Wake(this);
    }

    /// <summary>Goes back to the start value and plays again (from before the delay when <paramref name="includeDelay"/>). Dead tweens stay dead.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (killed) return;
        completed = false;
        paused = false;
        if (parkedSlot >= 0) system.Wake(this);
        runTime = 0;
        if (includeDelay)
        {
            delayElapsed = 0;
            delayDone = false;
        }
        if (begun)
        {
            OnRestart();
            if (!skip) Render(0);
        }
    }

    internal string TargetName => target switch
    {
        EngineObject eo => eo.IsDestroyed ? "destroyed object" : eo.name,
        null => "no target",
        _ => target.GetType().Name,
    };

    /// <summary>The span this tween takes inside a sequence: delay plus all rounds (an endless tween counts once).</summary>
    internal double Span => delay + (double)duration * Math.Max(loops, 1);

    /// <summary>True when the animated object is gone; the tween then ends quietly.</summary>
    internal virtual bool TargetGone => target is EngineObject eo && eo.IsDestroyed;

    /// <summary>Whether the tween, or a tween inside it, animates <paramref name="obj"/>.</summary>
    internal virtual bool Involves(object obj) => ReferenceEquals(target, obj);

    /// <summary>Marks the value as impossible to animate: the tween leaves it alone and completes at once.</summary>
    private protected void SkipWithWarning(string what)
    {
        skip = true;
        system.Engine.Log.Warning($"A tween on '{TargetName}' was skipped: its {what} is not a finite number.");
    }

    /// <summary>One frame of a top-level tween.</summary>
    internal void Advance(float dt)
    {
        if (killed || paused || completed) return;
        if ((link is not null && link.IsDestroyed) || TargetGone)
        {
            Kill();
            return;
        }
        if (!delayDone)
        {
            delayElapsed += dt;
            if (delayElapsed < delay - TimeSlack) return;
            dt = (float)Math.Max(0, delayElapsed - delay);
            delayDone = true;
            if (!begun) Begin();
            if (killed) return;
        }
        runTime += dt;
        if (loops < 0 && duration > 0f && runTime > duration * 2000.0)
        {
            // Keep endless tweens precise: drop whole pairs of rounds (pairs keep the yoyo direction).
            double pair = duration * 2.0;
            runTime -= Math.Floor(runTime / pair) * pair;
        }
        bool done = Render(runTime);
        if (killed) return;
        onUpdate?.Invoke();
        if (done && !killed && !completed) Finish();
    }

    /// <summary>Plays the tween at <paramref name="t"/> seconds after its start slot inside a sequence (its delay included).</summary>
    internal void SeekInParent(double t)
    {
        if (killed) return;
        if (TargetGone) return;
        if (t < delay)
        {
            if (begun) Render(0);
            completed = false;
            return;
        }
        if (!begun) Begin();
        if (killed) return;
        runTime = t - delay;
        bool done = Render(runTime);
        onUpdate?.Invoke();
        if (done && !completed)
        {
            completed = true;
            system.MayLeave();
            onComplete?.Invoke();
        }
        else if (!done)
        {
            completed = false;
        }
    }

    /// <summary>
    /// A top-level tween that dies leaves the target index with everything inside it. A tween killed inside a
    /// live sequence stays listed: the sequence still counts as animating its target until it dies itself.
    /// </summary>
    private void Died()
    {
        if (parent is null) Unindex();
    }

    /// <summary>Takes the tween (and the tweens inside it) out of the target index.</summary>
    internal virtual void Unindex() => system.Unindex(this);

    /// <summary>Forgets that the tween completed, so a looping sequence can play it again.</summary>
    internal void ResetCompletion() => completed = false;

    private void Begin()
    {
        begun = true;
        CaptureStart();
        onStart?.Invoke();
    }

    private void Finish()
    {
        completed = true;
        system.MayLeave();
        onComplete?.Invoke();
        if (autoKill && !killed)
        {
            killed = true;
            Died();
            onKill?.Invoke();
        }
    }

    /// <summary>Shows the tween at <paramref name="time"/> seconds after its delay; true when it has reached its end.</summary>
    private bool Render(double time)
    {
        if (duration <= 0f || skip)
        {
            if (!skip) RenderEnd();
            return true;
        }
        if (loops >= 0 && time >= (double)duration * loops - TimeSlack)
        {
            RenderEnd();
            return true;
        }
        int round = (int)(time / duration);
        double local = time - (double)round * duration;
        ApplyRound(local / duration, round);
        return false;
    }

    private void RenderEnd()
    {
        if (skip) return;
        int lastRound = loops > 0 ? loops - 1 : 0;
        ApplyRound(1.0, lastRound);
    }

    /// <summary>Shows progress <paramref name="progress"/> (0..1, linear) of round <paramref name="round"/>.</summary>
    private protected virtual void ApplyRound(double progress, int round)
    {
        float p = (float)progress;
        if (loopType == LoopType.Yoyo && (round & 1) == 1) p = 1f - p;
        Apply(Easing.Evaluate(ease, p), p);
    }

    /// <summary>Reads the start value when the tween begins.</summary>
    private protected abstract void CaptureStart();

    /// <summary>Writes the value at eased progress <paramref name="eased"/> (linear progress <paramref name="linear"/>).</summary>
    private protected abstract void Apply(float eased, float linear);

    /// <summary>Called when a begun tween restarts, before it is shown at its start.</summary>
    private protected virtual void OnRestart() { }
}
