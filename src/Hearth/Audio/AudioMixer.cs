using System;

namespace Hearth.Audio;

/// <summary>
/// The volumes every source of one engine plays under: a master volume, one per <see cref="AudioBus"/>, and
/// a background gain the host lowers while the window is in the background. A source's loudness is its own
/// volume times <see cref="Gain"/> of its bus; a change reaches the voices that are playing at once.
/// </summary>
public sealed class AudioMixer
{
    private float master = 1f, music = 1f, effects = 1f, background = 1f;

    /// <summary>Raised after any volume changes (the audio system passes it on to the playing voices).</summary>
    public event Action? Changed;

    /// <summary>The master volume in [0, 1].</summary>
    public float masterVolume
    {
        get => master;
        set => Set(ref master, value);
    }

    /// <summary>The music volume in [0, 1].</summary>
    public float musicVolume
    {
        get => music;
        set => Set(ref music, value);
    }

    /// <summary>The sound effects' volume in [0, 1].</summary>
    public float effectsVolume
    {
        get => effects;
        set => Set(ref effects, value);
    }

    /// <summary>The gain while the window is in the background: 1 normally, 0 to keep quiet.</summary>
    public float backgroundGain
    {
        get => background;
        set => Set(ref background, value);
    }

    /// <summary>What a source on <paramref name="bus"/> is multiplied by.</summary>
    public float Gain(AudioBus bus) => master * background * (bus == AudioBus.Music ? music : effects);

    private void Set(ref float slot, float value)
    {
        float v = float.IsFinite(value) ? Mathf.Clamp01(value) : 0f;
        if (v == slot) return;
        slot = v;
        Changed?.Invoke();
    }
}
