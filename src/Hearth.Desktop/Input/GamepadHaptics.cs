using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>The desktop's vibration: a short, light rumble of the first gamepad, when one is connected.</summary>
public sealed class GamepadHaptics : IHaptics
{
    private const int Pad = 0;
    private const float Strength = 0.45f;
    private const float Seconds = 0.08f;

    /// <inheritdoc/>
    public bool IsAvailable => Raylib.IsWindowReady() && Raylib.IsGamepadAvailable(Pad);

    /// <inheritdoc/>
    public void Pop()
    {
        if (IsAvailable) Raylib.SetGamepadVibration(Pad, Strength, Strength, Seconds);
    }
}
