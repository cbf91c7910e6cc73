namespace Hearth.Animation;

/// <summary>A state of an animator controller: a clip played at a speed.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip? clip)
    {
        this.name = name;
        this.clip = clip;
    }

    /// <summary>The state's name.</summary>
    public string name { get; }

    /// <summary>The clip it plays (none: a state without animation, whose exit time has come at once).</summary>
    public AnimationClip? clip { get; }

    /// <summary>Playback speed of the clip in this state.</summary>
    public float speed { get; set; } = 1f;
}
