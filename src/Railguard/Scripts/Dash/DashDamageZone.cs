using System;
using System.Numerics;
using Hearth;
using Hearth.Tweening;

namespace Railguard;

/// <summary>A damage zone that stretches along its forward axis over a given time, then reports that it is done.</summary>
public sealed class DashDamageZone : Behaviour
{
    /// <summary>
    /// Stretches the zone's local z scale to <paramref name="zLength"/> over <paramref name="dur"/> seconds
    /// and then calls <paramref name="callback"/>. The length alone: adding the zone's world position to it
    /// would make the same dash longer or shorter depending on where in the arena it happens.
    /// </summary>
    public Tween Init(float dur, float zLength, Action? callback)
    {
        Tween tween = transform.TweenScaleZ(zLength, dur).SetLink(gameObject);
        if (callback is not null) tween.OnComplete(callback);
        return tween;
    }

    /// <summary>Back to its unstretched size.</summary>
    public void ResetScale() => transform.localScale = Vector3.One;
}
