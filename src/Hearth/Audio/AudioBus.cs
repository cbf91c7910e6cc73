namespace Hearth.Audio;

/// <summary>Which of the mixer's volumes a source plays under (besides the master volume).</summary>
public enum AudioBus
{
    /// <summary>Sound effects (the default).</summary>
    Effects,

    /// <summary>Music.</summary>
    Music,
}
