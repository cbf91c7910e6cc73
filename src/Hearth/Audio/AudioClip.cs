using System;

namespace Hearth.Audio;

/// <summary>
/// A sound by name, made from a recipe. The game never ships sound files: it defines its clips as data
/// (see <see cref="SoundRecipe"/>) in its own files, and the desktop host synthesises each one the first
/// time it plays and keeps the result. A clip the host cannot make is an error in the log.
/// </summary>
public sealed class AudioClip
{
    /// <summary>A clip named <paramref name="name"/> (for logs and tests) that sounds as <paramref name="recipe"/> says and lasts as long.</summary>
    public AudioClip(string name, SoundRecipe recipe)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        this.recipe = recipe ?? throw new ArgumentNullException(nameof(recipe));
        this.name = name;
        length = recipe.Duration;
    }

    /// <summary>The clip's name.</summary>
    public string name { get; }

    /// <summary>How long one play lasts, in seconds.</summary>
    public float length { get; }

    /// <summary>How the host makes the sound.</summary>
    public SoundRecipe recipe { get; }

    /// <inheritdoc/>
    public override string ToString() => name;
}
