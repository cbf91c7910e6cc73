using System;
using System.Numerics;
using Hearth;

namespace Railguard;

/// <summary>Rocks an object from side to side about its forward axis with a sine wave (on game time).</summary>
public sealed class SineSway : Behaviour
{
    /// <summary>The rocked object; its own transform when left empty.</summary>
    public Transform? target;

    /// <summary>Amplitude in degrees about z.</summary>
    public float swayAmount = 5f;

    /// <summary>Phase advance in radians per second.</summary>
    public float swaySpeed = 1.5f;

    /// <summary>The phase at start.</summary>
    public float swayOffset;

    /// <summary>Rock the local (true) or world (false) Euler angles.</summary>
    public bool useLocalRotation = true;

    /// <summary>The Euler angles captured when the scene starts.</summary>
    public Vector3 originalRotation;

    /// <summary>The current phase.</summary>
    public float timeCounter;

    /// <inheritdoc/>
    protected override void Start()
    {
        if (target is null || target.IsDestroyed) target = transform;
        originalRotation = useLocalRotation ? target.localEulerAngles : target.eulerAngles;
        timeCounter = swayOffset;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        timeCounter += Time.deltaTime * swaySpeed;
        var angles = new Vector3(originalRotation.X, originalRotation.Y, originalRotation.Z + MathF.Sin(timeCounter) * swayAmount);
        if (useLocalRotation) target!.localEulerAngles = angles;
        else target!.eulerAngles = angles;
    }
}
