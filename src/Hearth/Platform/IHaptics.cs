namespace Hearth;

/// <summary>A device that can vibrate (the desktop host: a short gamepad rumble). Set it on <see cref="Haptics.Backend"/>.</summary>
public interface IHaptics
{
    /// <summary>Whether there is something to vibrate right now (a pad with a rumble motor is connected).</summary>
    bool IsAvailable { get; }

    /// <summary>One short, light vibration.</summary>
    void Pop();
}
