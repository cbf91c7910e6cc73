namespace Hearth.Audio;

/// <summary>What a recorded call to the headless audio backend did.</summary>
public enum AudioCallKind
{
    /// <summary>A voice was started.</summary>
    Play,
    /// <summary>A voice was stopped.</summary>
    Stop,
    /// <summary>A voice's volume changed.</summary>
    SetVolume,
    /// <summary>A one-shot was played.</summary>
    OneShot,
}
