using Hearth;

namespace Railguard.Scenes;

/// <summary>The interface colours shared by the scene builders.</summary>
public static class UiPalette
{
    /// <summary>Behind the loading screen.</summary>
    public static Color Backdrop => Color.FromHex("#1B2432");

    /// <summary>Empty part of a bar.</summary>
    public static Color BarBack => Color.FromHex("#0E141CCC");

    /// <summary>Health and progress fill.</summary>
    public static Color BarFill => Color.FromHex("#5FD16B");

    /// <summary>Plain buttons.</summary>
    public static Color Button => Color.FromHex("#3A78D8");

    /// <summary>Buttons that leave the run.</summary>
    public static Color ButtonAlt => Color.FromHex("#D8653A");

    /// <summary>Dimmer over the game behind a panel.</summary>
    public static Color Dim => Color.FromHex("#000000A0");

    /// <summary>Panel body.</summary>
    public static Color Panel => Color.FromHex("#26344A");

    /// <summary>Text.</summary>
    public static Color Text => Color.white;
}
