namespace Railguard.Desktop.Tests;

/// <summary>A test that types real keys into the game's window; skipped, with the reason, without xvfb-run and xdotool.</summary>
public sealed class KeysFactAttribute : FactAttribute
{
    private string? needs;

    public KeysFactAttribute()
    {
        if (!GameProcess.KeysAvailable) Skip = GameProcess.NoKeysReason;
    }

    /// <summary>A helper program the test also starts (skipped, saying which package has it, when it is missing).</summary>
    public string? Needs
    {
        get => needs;
        set
        {
            needs = value;
            if (Skip is null && value is not null && !GameProcess.HasProgram(value))
                Skip = $"{value} is not installed (apt-get install {(value == "xeyes" ? "x11-apps" : value)}).";
        }
    }
}
