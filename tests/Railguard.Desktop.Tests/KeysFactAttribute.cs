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
            if (Skip is not null || value is null) return;
            bool present = value == GameProcess.PythonXlib ? GameProcess.HasPythonXlib() : GameProcess.HasProgram(value);
            if (!present) Skip = $"{value} is not installed (apt-get install {(value == "xeyes" ? "x11-apps" : value)}).";
        }
    }
}
