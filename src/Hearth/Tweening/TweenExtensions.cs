using System.Numerics;

namespace Hearth.Tweening;

/// <summary>Tween makers on transforms, colourables and fadables. Each tween targets the object it animates.</summary>
public static class TweenExtensions
{
    /// <summary>Moves the world position to <paramref name="to"/>.</summary>
    public static Tween TweenMove(this Transform transform, Vector3 to, float duration)
        => new TransformTween(SystemOf(transform), transform, TransformProperty.Position, to, duration);

    /// <summary>Moves the local position to <paramref name="to"/>.</summary>
    public static Tween TweenLocalMove(this Transform transform, Vector3 to, float duration)
        => new TransformTween(SystemOf(transform), transform, TransformProperty.LocalPosition, to, duration);

    /// <summary>Scales the local scale to <paramref name="to"/>.</summary>
    public static Tween TweenScale(this Transform transform, Vector3 to, float duration)
        => new TransformTween(SystemOf(transform), transform, TransformProperty.LocalScale, to, duration);

    /// <summary>Scales the local scale to <paramref name="to"/> on every axis.</summary>
    public static Tween TweenScale(this Transform transform, float to, float duration)
        => TweenScale(transform, new Vector3(to), duration);

    /// <summary>Scales the local x scale only.</summary>
    public static Tween TweenScaleX(this Transform transform, float to, float duration)
        => new TransformTween(SystemOf(transform), transform, TransformProperty.LocalScale, new Vector3(to, 0f, 0f), duration, axes: 1);

    /// <summary>Scales the local y scale only.</summary>
    public static Tween TweenScaleY(this Transform transform, float to, float duration)
        => new TransformTween(SystemOf(transform), transform, TransformProperty.LocalScale, new Vector3(0f, to, 0f), duration, axes: 2);

    /// <summary>Scales the local z scale only.</summary>
    public static Tween TweenScaleZ(this Transform transform, float to, float duration)
        => new TransformTween(SystemOf(transform), transform, TransformProperty.LocalScale, new Vector3(0f, 0f, to), duration, axes: 4);

    /// <summary>Turns the world rotation to Euler angles <paramref name="euler"/> (degrees).</summary>
    public static Tween TweenRotate(this Transform transform, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest)
        => new RotationTween(SystemOf(transform), transform, local: false, euler, duration, mode);

    /// <summary>Turns the local rotation to Euler angles <paramref name="euler"/> (degrees).</summary>
    public static Tween TweenLocalRotate(this Transform transform, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest)
        => new RotationTween(SystemOf(transform), transform, local: true, euler, duration, mode);

    /// <summary>Jumps the world position to <paramref name="end"/> in <paramref name="jumps"/> arcs of height <paramref name="height"/>.</summary>
    public static Tween TweenJump(this Transform transform, Vector3 end, float height, int jumps, float duration)
        => new JumpTween(SystemOf(transform), transform, end, height, jumps, duration);

    /// <summary>Kills every tween on this transform (see <see cref="Tween.KillAll"/>); returns how many.</summary>
    public static int KillTweens(this Transform transform, bool complete = false)
        => SystemOf(transform).KillAll(transform, complete);

    /// <summary>Blends the colour to <paramref name="to"/>.</summary>
    public static Tween TweenColor(this IColorable colorable, Color to, float duration)
        => new ColorTween(SystemOf(colorable), colorable, to, duration);

    /// <summary>Fades the opacity to <paramref name="to"/>.</summary>
    public static Tween TweenFade(this IFadable fadable, float to, float duration)
        => new FadeTween(SystemOf(fadable), fadable, to, duration);

    private static TweenSystem SystemOf(object target)
    {
        System.ArgumentNullException.ThrowIfNull(target);
        return TweenSystem.Of(target is EngineObject eo ? eo.Engine : Engine.Current);
    }
}
