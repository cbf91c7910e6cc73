using System;

namespace Hearth.Audio;

/// <summary>
/// A sound by name and length. The game never ships sound files: the desktop host synthesises the
/// sound of each well-known name (see <see cref="AudioClips"/>) and stays silent for unknown ones.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Creates a clip; the length must be a finite number above 0.</summary>
    public AudioClip(string name, float lengthSeconds)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!float.IsFinite(lengthSeconds) || lengthSeconds <= 0f)
            throw new ArgumentOutOfRangeException(nameof(lengthSeconds), lengthSeconds, "A clip lasts a finite time above 0 seconds.");
        this.name = name;
        length = lengthSeconds;
    }

    /// <summary>The clip's name; the desktop host picks the synthesised sound by it.</summary>
    public string name { get; }

    /// <summary>How long one play lasts, in seconds.</summary>
    public float length { get; }

    /// <inheritdoc/>
    public override string ToString() => name;
}
