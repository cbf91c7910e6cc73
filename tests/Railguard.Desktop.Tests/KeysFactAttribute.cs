namespace Railguard.Desktop.Tests;

/// <summary>A test that types real keys into the game's window; skipped, with the reason, without xvfb-run and xdotool.</summary>
public sealed class KeysFactAttribute : FactAttribute
{
    public KeysFactAttribute()
    {
        if (!GameProcess.KeysAvailable) Skip = GameProcess.NoKeysReason;
    }
}
