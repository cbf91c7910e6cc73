namespace Hearth.Animation;

/// <summary>
/// A call that a clip makes at a time: the named method on the behaviours of the animator's object.
/// The method may take no argument, or one int, float, string or bool (the int parameter, not 0 = true)
/// or the <see cref="AnimationEvent"/> itself.
/// </summary>
public sealed class AnimationEvent
{
    /// <summary>Creates an event at <paramref name="time"/> seconds into its clip.</summary>
    public AnimationEvent(float time, string functionName)
    {
        System.ArgumentException.ThrowIfNullOrEmpty(functionName);
        this.time = float.IsFinite(time) && time > 0f ? time : 0f;
        this.functionName = functionName;
    }

    /// <summary>Seconds into the clip.</summary>
    public float time { get; }

    /// <summary>The name of the method that receives the event.</summary>
    public string functionName { get; }

    /// <summary>Argument for an int or bool receiver.</summary>
    public int intParameter { get; init; }

    /// <summary>Argument for a float receiver.</summary>
    public float floatParameter { get; init; }

    /// <summary>Argument for a string receiver.</summary>
    public string stringParameter { get; init; } = string.Empty;
}
