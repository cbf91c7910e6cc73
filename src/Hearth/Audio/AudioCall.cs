namespace Hearth.Audio;

/// <summary>One call the headless backend received: what, which clip and voice, at which volume.</summary>
public readonly record struct AudioCall(AudioCallKind Kind, string Clip, int Voice, float Volume, bool Loop);
