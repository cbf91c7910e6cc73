using Hearth.Desktop;

namespace Railguard.Desktop;

/// <summary>
/// Between the player's settings and the desktop window: the window the settings ask for, and what the window
/// was when the game closed, remembered for the next start. <c>--size</c> and <c>--fullscreen</c> win for the
/// start they are given on, so what they changed is not remembered.
/// </summary>
public sealed class SettingsWindow
{
    private readonly SettingsManager settings;
    private readonly DesktopHost host;
    private readonly HostOptions options;

    /// <summary>Ties <paramref name="settings"/> to <paramref name="host"/>: a change of either follows the other.</summary>
    public SettingsWindow(SettingsManager settings, DesktopHost host, HostOptions options)
    {
        this.settings = settings;
        this.host = host;
        this.options = options;
    }

    /// <summary>The window <paramref name="s"/> asks for.</summary>
    public static WindowSettings Of(GameSettings s) => new()
    {
        Borderless = s.windowMode == WindowMode.Borderless,
        Width = s.windowWidth,
        Height = s.windowHeight,
        Placed = s.windowPlaced,
        X = s.windowX,
        Y = s.windowY,
        VSync = s.vsync,
        FrameCap = s.frameCap,
    };

    /// <summary>From now on, a change on the settings page reaches the window at once, and F11 reaches the settings.</summary>
    public void Follow()
    {
        settings.Changed += s => host.ApplyWindow(Of(s));
        host.WindowChanged += w => settings.Change(s => s.windowMode = w.Borderless ? WindowMode.Borderless : WindowMode.Windowed);
    }

    /// <summary>Keeps the window's mode, size and place for the next start (but not what this start's options set).</summary>
    public void Remember()
    {
        WindowSettings now = host.CurrentWindow();
        settings.Change(s =>
        {
            if (!options.Fullscreen) s.windowMode = now.Borderless ? WindowMode.Borderless : WindowMode.Windowed;
            if (options.SizeGiven || now.Width < GameSettings.MinWindowWidth || now.Height < GameSettings.MinWindowHeight) return;
            s.windowWidth = now.Width;
            s.windowHeight = now.Height;
            s.windowPlaced = now.Placed;
            s.windowX = now.X;
            s.windowY = now.Y;
        });
    }
}
