using System.Collections.Generic;

namespace Hearth.Animation;

/// <summary>A named stretch of animation: its length, whether it loops, and the events it fires on the way.</summary>
/// <remarks>The clip carries no pose data: drawing follows the state and time that the animator exposes.</remarks>
public sealed class AnimationClip
{
    private readonly List<AnimationEvent> eventList = new();

    /// <summary>Creates a clip of <paramref name="length"/> seconds (negative or non-finite counts as 0).</summary>
    public AnimationClip(string name, float length, bool loop = false)
    {
        this.name = name ?? string.Empty;
        this.length = float.IsFinite(length) && length > 0f ? length : 0f;
        isLooping = loop;
    }

    /// <summary>The clip's name.</summary>
    public string name { get; }

    /// <summary>Seconds one play of the clip lasts.</summary>
    public float length { get; }

    /// <summary>Whether the clip starts over at its end.</summary>
    public bool isLooping { get; }

    /// <summary>The events, in time order.</summary>
    public IReadOnlyList<AnimationEvent> events => eventList;

    /// <summary>Adds an event (kept in time order) and returns the clip.</summary>
    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        System.ArgumentNullException.ThrowIfNull(animationEvent);
        int i = eventList.Count;
        while (i > 0 && eventList[i - 1].time > animationEvent.time) i--;
        eventList.Insert(i, animationEvent);
        return this;
    }

    /// <summary>Adds an event calling <paramref name="functionName"/> at <paramref name="time"/> with an optional int (or bool) argument.</summary>
    public AnimationClip AddEvent(float time, string functionName, int intParameter = 0)
        => AddEvent(new AnimationEvent(time, functionName) { intParameter = intParameter });
}
