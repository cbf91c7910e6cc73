namespace Railguard;

/// <summary>What every panel over the screens shares.</summary>
public sealed class PanelsTexts
{
    /// <summary>The caption of a panel's close button (the chest, the settings page, a run's story).</summary>
    public string close = "X";
}
