using System;

namespace Hearth.Tweening;

/// <summary>
/// Fluent settings for tweens and sequences; each returns the tween so calls chain:
/// <c>t.TweenScale(1f, 0.3f).SetEase(Ease.OutBack).SetDelay(0.2f).OnComplete(Done)</c>.
/// Set them in the frame the tween is made; a callback setter replaces an earlier callback.
/// </summary>
public static class TweenFluent
{
    /// <summary>Sets the ease curve (default <see cref="Ease.OutQuad"/>; sequences ignore it).</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.ease = ease;
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> before the tween begins (negative or non-finite counts as 0).</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.delay = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> rounds (-1 without end) that restart or go back and forth.</summary>
    public static T SetLoops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.loops = count < 0 ? -1 : Math.Max(1, count);
        tween.loopType = type;
        return tween;
    }

    /// <summary>With <paramref name="unscaled"/> the tween runs on real time, also while the game is paused.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : Tween
    {
        tween.unscaled = unscaled;
        return tween;
    }

    /// <summary>Names the object the tween belongs to, for <see cref="Tween.KillAll"/> (free value tweens have none of their own).</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.system.Unindex(tween);
        tween.target = target;
        // A dead tween (or one inside a dead sequence) is not listed again.
        Tween top = tween;
        while (top.parent is not null) top = top.parent;
        if (!top.killed) tween.system.Index(tween);
        return tween;
    }

    /// <summary>Ties the tween to an object: when the object is destroyed the tween is killed quietly (no OnComplete).</summary>
    public static T SetLink<T>(this T tween, GameObject? gameObject) where T : Tween
    {
        tween.link = gameObject;
        return tween;
    }

    /// <summary>With false, a completed tween stays alive (and can <see cref="Tween.Restart"/>) until killed.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill) where T : Tween
    {
        tween.autoKill = autoKill;
        return tween;
    }

    /// <summary>Called once when the tween begins, after its delay.</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onStart = callback;
        return tween;
    }

    /// <summary>Called after every frame in which the tween moved.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onUpdate = callback;
        return tween;
    }

    /// <summary>Called once when the tween reaches its end (not when it is killed early).</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onComplete = callback;
        return tween;
    }

    /// <summary>Called once when the tween dies: after completing, when killed, or when its object went away.</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onKill = callback;
        return tween;
    }
}
